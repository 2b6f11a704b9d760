using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Services;

/// <summary>
/// A scene with a level manager, bound for injection, and the hooks under test, whose
/// services are recorders; a level is played through the manager as the game plays it.
/// </summary>
internal sealed class LevelHooksScene
{
    public const float TickSeconds = 0.125f;

    public LevelHooksScene(params Component[] hooks)
    {
        var services = AdsAndAnalyticsServices.Of(World.Runtime);
        services.Ads = Ads;
        services.Analytics = Analytics;
        World.Load(0, "Level Hooks", scene =>
        {
            Levels = scene.CreateObject("Levels").AddComponent<LevelManager>();
            scene.CreateObject("Installer").AddComponent(new LevelManagerInstaller { Levels = Levels });
            foreach (var hook in hooks)
            {
                scene.CreateObject(hook.GetType().Name).AddComponent(hook);
            }
        });
    }

    public GameWorld World { get; } = new();

    public LevelManager Levels { get; private set; } = null!;

    public RecordingAds Ads { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>Starts a level, lets <paramref name="ticks"/> frames of <see cref="TickSeconds"/> pass, ends it and completes it.</summary>
    public void Play(bool? win = true, int ticks = 0)
    {
        Levels.StartLevel();
        World.Step(ticks, TickSeconds);
        if (win == true)
        {
            Levels.WinLevel();
        }
        else if (win == false)
        {
            Levels.LoseLevel();
        }

        Levels.CompleteLevel();
    }

    private sealed class LevelManagerInstaller : Installer
    {
        public LevelManager? Levels;

        public override void InstallBindings(Container container) => container.Bind(Levels!);
    }
}

/// <summary>An advertising service that writes down each call; it shows only what was loaded.</summary>
internal sealed class RecordingAds : IInterstitialAdService
{
    private bool loaded;

    public List<string> Calls { get; } = [];

    public void Load(string adUnitId)
    {
        loaded = true;
        Calls.Add($"load {adUnitId}");
    }

    public bool Show()
    {
        Calls.Add(loaded ? "show" : "show nothing");
        return loaded;
    }

    public void Release()
    {
        loaded = false;
        Calls.Add("release");
    }
}

/// <summary>An analytics service that keeps a copy of each event, its parameters in order.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public int Initialisations { get; private set; }

    public List<(string Name, KeyValuePair<string, object>[] Parameters)> Events { get; } = [];

    public void Initialize() => Initialisations++;

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        Events.Add((eventName, [.. parameters]));
}
