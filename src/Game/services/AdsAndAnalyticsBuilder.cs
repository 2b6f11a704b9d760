using Aerowatch.Engine.Scenes;

/// <summary>
/// Places the interstitial ads manager and the level analytics in a scene, each on its own
/// top-level object (both keep themselves across scene unloads). The ad units are placeholders:
/// the real ones are the publisher's configuration, and nothing here sends anything anywhere.
/// </summary>
public static class AdsAndAnalyticsBuilder
{
    public const int InterstitialFrequency = 3;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateObject("Interstitial Ads").AddComponent(new InterstitialAdsManager
        {
            editorInterstitialFrequncy = InterstitialFrequency,
            androidSettings = new PlatformSettings(InterstitialFrequency, "placeholder-android-interstitial"),
            iOSSettings = new PlatformSettings(InterstitialFrequency, "placeholder-ios-interstitial"),
            showAdsOnLevelComplete = true,
        });

        var analytics = scene.CreateObject("Level Analytics");
        analytics.AddComponent<LevelAnalyticsAdapter>();
        analytics.AddComponent<AnalyticsInit>();
    }
}
