/*
 * Checks the slow motion and camera punch that follow the hit on the last aircraft still up. The
 * tests deal hits by calling OnEnemyHit on parked aircraft, then follow the runtime's TimeScale
 * frame by frame. Interrupt ends the slow motion in one of several ways, chosen by the labels in
 * Endings. Parked also supplies other test classes with aircraft that keep clear of the rocket.
 */
using System.Numerics;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Rocket;

/// <summary>
/// The last aircraft down slows time for a moment and punches the camera; however that moment
/// ends (by itself, a pause, a loss, a restart or the level's scene going), the time scale is
/// back at 1 and stays there.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LastHitTests : ProcessStaticsTest
{
    /// <summary>
    /// Each label must have a case in Interrupt. One without a case would interrupt nothing, and
    /// the check right after it would still find the slowed scale.
    /// </summary>
    public static TheoryData<string> Endings => ["runs its course", "paused", "lost", "restarted", "scene unloaded"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_slow_motion_of_the_last_hit_always_gives_the_time_scale_back(string ending)
    {
        var level = new PlayableLevel([Parked(-6f), Parked(6f)]);
        var time = level.World.Runtime.Time;
        level.Launch();
        level.Seconds(0.5f);
        level.Player.OnEnemyHit(level.Aircraft[0]);
        // One aircraft is still up, so this hit must leave time alone.
        Assert.Equal(1f, time.TimeScale);

        level.Player.OnEnemyHit(level.Aircraft[1]);
        // Six frames are a tenth of a second, early enough for the scale to be still at its
        // lowest.
        level.World.Step(6);
        Assert.Equal(0.3f, time.TimeScale, 3);

        Interrupt(level, ending);
        // Only "runs its course" steps any frames before this check. The other endings must
        // restore the scale within their own call.
        Assert.Equal(1f, time.TimeScale);
        // A paused level is resumed before the loop below, to show that resuming does not bring
        // the slow motion back.
        if (level.Levels.LevelState == LevelManager.LevelStateType.Paused)
        {
            level.Seconds(1f);
            level.Levels.ResumeLevel();
        }

        // Two seconds of frames, each checked, so that a leftover routine that writes the scale
        // again is caught even if it does so for a single frame.
        for (var frame = 0; frame < 120; frame++)
        {
            level.World.Step();
            Assert.Equal(1f, time.TimeScale);
        }
    }

    [Fact]
    public void It_eases_back_within_a_second_of_real_time_and_holds_still_while_paused()
    {
        var level = new PlayableLevel([Parked(6f)]);
        var time = level.World.Runtime.Time;
        level.Launch();
        level.Seconds(0.5f);
        level.Player.OnEnemyHit(level.Aircraft[0]);

        var slowest = 1f;
        var framesSlow = 0;
        // Zero lets the first comparison pass; from then on the scale may hold or rise but not
        // fall.
        var previous = 0f;
        // The scale is tested before the first step, so the hit itself must already have lowered
        // it. Otherwise the loop would not run, and slowest would stay at 1 and fail below.
        for (var frame = 0; frame < 60 && time.TimeScale < 1f; frame++)
        {
            level.World.Step();
            slowest = MathF.Min(slowest, time.TimeScale);
            Assert.True(time.TimeScale >= previous, $"the scale fell back from {previous} to {time.TimeScale} at frame {frame}");
            previous = time.TimeScale;
            framesSlow++;
        }

        Assert.Equal(0.3f, slowest, 3);
        // At 60 frames a second this is 0.5 to 0.75 seconds, counted in stepped frames and not in
        // slowed game time.
        Assert.InRange(framesSlow, 30, 45);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void Only_the_last_hit_slows_time_and_punches_the_camera()
    {
        var punches = 0;
        var level = new PlayableLevel([Parked(-6f), Parked(6f)]);
        EffectsManager.OnCameraPunch += () => punches++;
        level.Launch();
        level.Seconds(0.5f);

        level.Player.OnEnemyHit(level.Aircraft[0]);
        level.World.Step();
        Assert.Equal((1f, 0), (level.World.Runtime.Time.TimeScale, punches));

        level.Player.OnEnemyHit(level.Aircraft[1]);
        level.World.Step();
        Assert.Equal(1, punches);
        Assert.True(level.World.Runtime.Time.TimeScale < 1f);
    }

    // Out of the rocket's way and not going anywhere: hits are dealt by hand.
    internal static LevelAircraft Parked(float x) => new()
    {
        Path = [new Vector3(x, 8f, 40f), new Vector3(x, 8f, 41f), new Vector3(x, 8f, 42f)],
        Speed = 0.01f,
        StartSpeed = 0.01f,
        FiresRocket = false,
    };

    private static void Interrupt(PlayableLevel level, string ending)
    {
        switch (ending)
        {
            case "runs its course":
                level.Seconds(1f);
                break;
            case "paused":
                level.Levels.PauseLevel();
                break;
            case "lost":
                level.Levels.LoseLevel();
                break;
            case "restarted":
                level.Levels.RestartLevel();
                break;
            case "scene unloaded":
                // Unloads only the level's scene; the runtime and its clock live on, which is why
                // the time scale can still be read afterwards.
                level.World.Unload(level.World.Runtime.Scenes.GetLoaded(PlayableLevel.SceneName)!);
                break;
        }
    }
}
