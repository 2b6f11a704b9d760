using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Storage;
using Tarvic.Core;

/// <summary>
/// Plays one level headless with one player until its first result: a fresh save kept in memory,
/// the game booted from its loading screen straight at that level, as <c>headless --level N</c>
/// does. The seed drives the game's shared generator, the player's own choices and the length
/// of each frame, which wavers around 1/60 s as a real window's does.
/// </summary>
public static class LevelTrial
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>How far a frame's length wavers either side of <see cref="FrameSeconds"/>, as a share of it.</summary>
    public const float FrameJitter = 0.1f;

    /// <summary>The most frames one play may take: two minutes at 60 frames a second.</summary>
    public const int MaxFrames = 7_200;

    public static TouchScreenPlayer CreatePlayer(BalancePlayer player, int seed) => player switch
    {
        BalancePlayer.Bot => new AutoPlayer(seed),
        BalancePlayer.NeverSteering => new NeverSteeringPlayer(seed),
        BalancePlayer.RandomSteerer => new RandomSteerer(seed),
        _ => throw new ArgumentOutOfRangeException(nameof(player), player, "Not a balance player."),
    };

    /// <summary>
    /// Plays level <paramref name="level"/> (1 or more) of <paramref name="content"/> with
    /// <paramref name="player"/>; <paramref name="check"/> proves a generated level (by default as the game does, on this thread).
    /// </summary>
    public static TrialResult Play(ContentCatalog content, int level, BalancePlayer player, int seed, Log? log = null, ILevelCandidateCheck? check = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, level);
        var runtime = new Runtime(preferences, log ?? new Log());
        runtime.Random.Seed(seed);
        GameScenes.Register(runtime, content, check ?? new BalanceCandidateCheck(content.RootFolder, onWorker: false));
        GameScenes.Start(runtime);

        var playing = CreatePlayer(player, seed);
        var host = new HeadlessHost(runtime) { AfterFrame = playing.AfterFrame };
        var frames = new SharedRandom(unchecked((seed * 7919) + 17));
        var started = double.NaN;
        var coinsAtStart = 0;
        LevelManager? levels = null;
        LevelManager.LevelStateType? outcome = null;
        for (var frame = 0; frame < MaxFrames && outcome is null; frame++)
        {
            host.Step(1, FrameSeconds * (1f + frames.Range(-FrameJitter, FrameJitter)));
            levels ??= runtime.FindFirst<LevelManager>();
            if (levels is null)
            {
                continue;
            }

            if (double.IsNaN(started) && levels.LevelState == LevelManager.LevelStateType.Playing)
            {
                started = runtime.Time.UnscaledTotal;
                coinsAtStart = Coins(runtime);
            }

            if (levels.LevelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost)
            {
                outcome = levels.LevelState;
            }
        }

        var flight = double.IsNaN(started) ? 0d : runtime.Time.UnscaledTotal - started;
        var earned = double.IsNaN(started) ? 0 : Coins(runtime) - coinsAtStart;
        runtime.Quit();
        return new TrialResult(outcome, flight, earned, playing.Corrections);
    }

    private static int Coins(Runtime runtime) => runtime.FindFirst<ResourceController>()?.Coins ?? 0;
}
