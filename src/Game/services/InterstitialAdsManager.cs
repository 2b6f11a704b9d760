using Aerowatch.Engine.Injection;
using Tarvic.Core;

/// <summary>
/// Hooks full-screen interstitials into the level cycle: one is requested and loaded at every
/// level start; when a level is completed and <see cref="showAdsOnLevelComplete"/> is set, every
/// <see cref="PlatformSettings.InterstitialFrequency"/>-th completion shows it; the interstitial
/// is let go at each completion either way, so the next start loads a fresh one. A level reloaded
/// for its content (<see cref="LevelManager.IsReloading"/>) is not counted. The game is
/// built for Android, so the Android settings are the ones read. Faults of the configuration
/// are logged as errors and the level cycle goes on without the interstitial.
/// </summary>
public class InterstitialAdsManager : SceneSingleton<InterstitialAdsManager>
{
    /// <summary>Interstitial frequency for runs in the authoring tools; nothing reads it here.</summary>
    public int editorInterstitialFrequncy;

    /// <summary>Ad unit and interstitial frequency for Android.</summary>
    public PlatformSettings? androidSettings;

    /// <summary>The same for iOS; nothing reads it in an Android build.</summary>
    public PlatformSettings? iOSSettings;

    /// <summary>Whether an interstitial is shown when a level is completed.</summary>
    public bool showAdsOnLevelComplete;

    /// <summary>Number of interstitials shown so far.</summary>
    public int showedAdsCount;

    private LevelManager? _levelManager;

    // Completions since the last interstitial shown; one is due when it reaches the frequency.
    private int completionsSinceShown;

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    public void RequestAndLoadInterstitialAd()
    {
        var adUnitId = GetAdUnitID();
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            Runtime.Log.Error($"The interstitial ads manager on '{Name}' has no Android ad unit id: no interstitial is requested.");
            return;
        }

        Services.Load(adUnitId);
    }

    public void ShowInterstitialAd()
    {
        if (Services.Show())
        {
            showedAdsCount++;
            completionsSinceShown = 0;
        }
    }

    public void DestroyInterstitialAd() => Services.Release();

    protected override void OnEnable()
    {
        var levelManager = Manager;
        levelManager.OnLevelStart += RequestAndLoadInterstitialAd;
        levelManager.OnLevelComplete += OnLevelComplete;
    }

    protected override void OnDisable()
    {
        if (_levelManager is { IsDestroyed: false } levelManager)
        {
            levelManager.OnLevelStart -= RequestAndLoadInterstitialAd;
            levelManager.OnLevelComplete -= OnLevelComplete;
        }
    }

    private LevelManager Manager => _levelManager ?? throw new InvalidOperationException(
        $"The interstitial ads manager on '{Name}' has no level manager: it must be injected first.");

    private IInterstitialAdService Services => AdsAndAnalyticsServices.Of(Runtime).Ads;

    private void OnLevelComplete()
    {
        if (!Manager.IsReloading)
        {
            completionsSinceShown++;
            if (showAdsOnLevelComplete && IsInterstitialDue())
            {
                ShowInterstitialAd();
            }
        }

        DestroyInterstitialAd();
    }

    private bool IsInterstitialDue()
    {
        if (androidSettings is null)
        {
            Runtime.Log.Error($"The interstitial ads manager on '{Name}' has no Android settings: no interstitial is shown.");
            return false;
        }

        var frequency = GetInterstitialFrequency();
        if (frequency < 1)
        {
            Runtime.Log.Error($"The interstitial ads manager on '{Name}' has an Android interstitial frequency of {frequency}: " +
                "it must be 1 or more to show interstitials when levels are completed.");
            return false;
        }

        return completionsSinceShown >= frequency;
    }

    private string? GetAdUnitID() => androidSettings?.AdUnitId;

    private int GetInterstitialFrequency() => androidSettings?.InterstitialFrequency ?? 0;
}
