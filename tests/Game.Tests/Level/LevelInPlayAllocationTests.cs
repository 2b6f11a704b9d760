using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Level;

/// <summary>
/// A level may allocate while it loads, not while it is played: level 1 as it ships with a pair
/// of blocks added, from the launch through the rocket's flight past its aircraft (which the
/// unsteered rocket overtakes, so it leaves play without a hit) with the blocks in view (their
/// beacons blink, the obstacle hint shows) and the win sequence up to the result screen, costs no
/// managed allocation on any frame, counting the draw lists the window builds after it and the
/// audio it ticks (the sounds registered before, as a player's game has them by then). A hit
/// copies its text pop-up and coin icons from their templates, which are not pooled.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelInPlayAllocationTests : ProcessStaticsTest
{
    // Level 1 teaches the steer alone, with no block; these stand on its flight line past the
    // point where the rocket, fired at once, overtakes the aircraft, so the win comes before them.
    private const string Blocks = """
        [
          {"shape": "box", "position": [0, 8, 45], "size": [1.4, 1.4, 1.4], "color": "#F57C00"},
          {"shape": "box", "position": [-1.6, 8, 45], "size": [1.4, 1.4, 1.4], "color": "#F57C00"}
        ]
        """;

    private const int WarmupFrames = 60;
    private const int MaxFrames = 2_400;

    // Frames watched once the level is won: the curtain, the result screen and its fades.
    private const int FramesAfterWin = 600;

    [Fact]
    public void The_launch_the_flight_past_the_aircraft_and_the_win_allocate_nothing()
    {
        using var content = new ContentCopy();
        content.Set("levels/level-01.json", "obstacles", Blocks);
        var session = new GameSession(contentFolder: content.Root);
        session.Boot();
        var runtime = session.World.Runtime;
        var mixer = AudioMixer.Of(runtime);
        Assert.True(runtime.FindFirst<GameAudio>()!.IsReady, "The sounds are not registered.");
        var analytics = new CountingAnalytics();
        AdsAndAnalyticsServices.Of(runtime).Analytics = analytics;
        var aircraft = runtime.FindAll<EnemyBehaviour>();
        Assert.NotEmpty(aircraft);
        var renderList = runtime.Service<RenderList>();
        var levels = session.LevelManager;
        levels.StartLevel();
        EnemyBehaviour.OnStartPointReached?.Invoke();
        for (var i = 0; i < WarmupFrames; i++)
        {
            runtime.RunFrame(GameWorld.FrameSeconds);
            renderList.Build(runtime);
            UiDrawList.Build(runtime);
            mixer.Tick();
        }

        Assert.Empty(session.World.Errors);

        // The captured log keeps its room: the lines logged in play do not grow it.
        session.World.LogSink.Clear();
        var allocating = new List<string>();
        var downAt = -1;
        var wonAt = -1;
        var hintShown = false;
        for (var frame = 1; frame <= MaxFrames && (wonAt < 0 || frame - wonAt <= FramesAfterWin); frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.RunFrame(GameWorld.FrameSeconds);
            renderList.Build(runtime);
            UiDrawList.Build(runtime);
            mixer.Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            hintShown |= session.Ui.Alpha("Obstacle Hint") > 0f;
            if (downAt < 0 && AnyDown(aircraft))
            {
                downAt = frame;
            }

            if (wonAt < 0 && levels.LevelState == LevelManager.LevelStateType.Won)
            {
                wonAt = frame;
            }

            if (bytes != 0 && allocating.Count < 20)
            {
                allocating.Add($"frame {frame} (aircraft down at {downAt}, won at {wonAt}): {bytes} B");
            }
        }

        Assert.True(downAt > 0, $"No aircraft left play in {MaxFrames} frames.");
        Assert.True(wonAt > downAt, $"Level 1 was not won in {MaxFrames} frames after its aircraft left play at frame {downAt}.");
        Assert.True(hintShown, "The obstacle hint did not show in the frames watched.");
        Assert.Equal(1, analytics.Finishes);
        Assert.Empty(allocating);
        Assert.Empty(session.World.Errors);
    }

    private static bool AnyDown(List<EnemyBehaviour> aircraft)
    {
        foreach (var enemy in aircraft)
        {
            if (enemy.IsDeath || enemy.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }
}
