using System.Diagnostics;
using Aerowatch.Engine;
using Aerowatch.Engine.Benchmarks;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Storage;
using Tarvic.Core;

/// <summary>The game's own benchmark scenarios on the shipped content, through the headless host.</summary>
public static class GameBench
{
    /// <summary>
    /// Level 1 in play, from the rocket's launch through its flight, the hit and the win sequence
    /// to the result screen: the frames of a typical level with the main scene, its UI and the
    /// level scene live. Analytics events are dropped rather than written to the log.
    /// </summary>
    public static FrameFigures PlayingLevel(ContentCatalog content, int frames = 1200)
    {
        ArgumentNullException.ThrowIfNull(content);
        var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore(), new Log()));
        StartLevelInPlay(host, content);

        // A short warm-up: the level is won about ten seconds of game time after its launch.
        return FrameSampler.Measure(host.Step, warmupFrames: 60, frames, TimeSpan.Zero);
    }

    /// <summary>
    /// The authoring view's cost on level <paramref name="level"/> in play (see <see cref="AuthoringBench"/>),
    /// with the rocket as the selection.
    /// </summary>
    public static AuthoringFigures AuthoringView(ContentCatalog content, int level)
    {
        ArgumentNullException.ThrowIfNull(content);
        var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore(), new Log()));
        StartLevelInPlay(host, content, level);
        return AuthoringBench.Measure(host, host.Runtime.FindFirst<PlayerMoveBehaviour>()?.SceneObject);
    }

    /// <summary>
    /// Boots the game from <paramref name="content"/> on the host's fresh runtime and puts a level
    /// (level 1 unless told) in play as a player would: started, with the rocket launched. Analytics
    /// events are dropped rather than written to the log. The render bench draws the same.
    /// </summary>
    public static void StartLevelInPlay(HeadlessHost host, ContentCatalog content, int level = 1)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(content);
        host.Runtime.Preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, level);
        Boot(host, content);
        AdsAndAnalyticsServices.Of(host.Runtime).Analytics = new DiscardingAnalyticsService();
        host.Runtime.FindFirst<LevelManager>()?.StartLevel();
        EnemyBehaviour.OnStartPointReached?.Invoke();
    }

    /// <summary>Milliseconds to load each shipped level scene after the first (median of the loads), warm.</summary>
    public static double LevelLoadMilliseconds(ContentCatalog content, int rounds = 3)
    {
        ArgumentNullException.ThrowIfNull(content);
        var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore(), new Log()));
        Boot(host, content);
        var runtime = host.Runtime;
        var names = runtime.FindFirst<LevelSystem>()!.levels.Select(l => l.SceneName).ToArray();
        var samples = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            foreach (var name in names)
            {
                var start = Stopwatch.GetTimestamp();
                var load = runtime.Scenes.LoadAsync(name);
                while (!load.IsDone)
                {
                    host.Step();
                }

                samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                runtime.Scenes.UnloadAsync(load.Scene!);
                host.Step();
            }
        }

        samples.Sort();
        return Math.Round(samples[samples.Count / 2], 2);
    }

    private static void Boot(HeadlessHost host, ContentCatalog content)
    {
        GameScenes.Register(host.Runtime, content);
        GameScenes.Start(host.Runtime);
        host.Run(120, GameScenes.IsLevelShown);
    }
}
