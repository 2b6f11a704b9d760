/*
 * Plays the sample level through SampleLevel, which loads it and leaves it waiting for a first
 * press. A test changes settings or switches the behaviour off and on, presses or releases, then
 * ticks, because input is seen by the next frame and not at the call. Results are read from the
 * cube's position, the level manager's progress and state, the haptics count, and the world's
 * errors, warnings and information messages. Most levels here are built without the example panel,
 * so a press in them also logs "panel not found", which tests on errors must allow for.
 */
using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Examples;
using static LevelManager;

namespace Aerowatch.Game.Tests.Examples;

/// <summary>
/// The sample level's cube: it moves in its own space while the screen is pressed and the
/// level's progress is the share of the depth to the finish it has covered; a press start
/// vibrates and shows the example panel; pauses and resumes are logged, once each, however
/// often the behaviour was switched off and on.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class CubeBumpLevelTests : ProcessStaticsTest
{
    /// <summary>
    /// Depth is ticks times 1.25 units and progress is depth over 20: 4 ticks give 5 and 5/20 =
    /// 0.25. The tick that first sees the press already moves the cube.
    /// </summary>
    [Theory]
    [InlineData(4, 5f, 0.25f)]
    [InlineData(8, 10f, 0.5f)]
    [InlineData(12, 15f, 0.75f)]
    public void Holding_a_press_moves_the_cube_toward_the_finish_and_progress_is_the_share_of_the_way_covered(int ticks, float depth, float progress)
    {
        var level = new SampleLevel();
        Assert.Equal(SampleLevelBuilder.FinishDepth, level.Behaviour.distanceToFinishOnStart);

        level.Press();
        level.Tick(ticks);

        Assert.Equal(new Vector3(0f, 0.5f, depth), level.Cube.Position);
        Assert.Equal(progress, level.Levels.Progress, 5);
        Assert.Equal(LevelStateType.Playing, level.Levels.LevelState);
    }

    [Fact]
    public void Releasing_the_press_stops_the_cube_and_the_next_press_moves_it_on()
    {
        var level = new SampleLevel();
        level.Press();
        level.Tick(4);
        // The tick that sees the release no longer moves the cube, so the depth stays at exactly 4
        // * 1.25 = 5.
        level.Release();

        level.Tick(4);
        Assert.Equal(5f, level.Cube.Position.Z);

        level.Press();
        level.Tick(4);
        Assert.Equal((10f, 0.5f), (level.Cube.Position.Z, level.Levels.Progress));
    }

    [Fact]
    public void The_cube_moves_along_its_own_axes_and_only_its_depth_counts_as_progress()
    {
        var level = new SampleLevel();
        // A quarter turn about the up axis points the cube's own forward axis along the world's X.
        // 8 ticks are one second, so a speed of 8 ends at X = 8 with the depth unchanged, within
        // rounding of the rotation.
        level.Cube.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI / 2f);
        level.Settings.Speed = new Vector3(0f, 0f, 8f);

        level.Press();
        level.Tick(8);

        Assert.Equal(8f, level.Cube.Position.X, 4);
        Assert.Equal(0f, level.Cube.Position.Z, 4);
        Assert.Equal(0f, level.Levels.Progress, 4);
    }

    [Fact]
    public void The_main_camera_target_follows_the_cube()
    {
        var level = new SampleLevel();

        Assert.Same(level.Cube, level.Main.Hub.CameraTarget.Target);
    }

    [Fact]
    public void A_cube_that_starts_at_the_finish_reports_the_level_complete()
    {
        var level = new SampleLevel();
        // Loading measured a distance of 20. Moving the cube while the behaviour is off has the
        // distance taken again from the new place, where it is 0.
        level.Behaviour.Enabled = false;
        level.Cube.Position = new Vector3(0f, 0.5f, SampleLevelBuilder.FinishDepth);
        level.Behaviour.Enabled = true;
        // With no speed the cube stays on the finish. The share covered would then be 0 / 0, and
        // the level must report 1 instead.
        level.Settings.Speed = Vector3.Zero;

        level.Press();
        level.Tick();

        Assert.Equal(0f, level.Behaviour.distanceToFinishOnStart);
        Assert.Equal(1f, level.Levels.Progress);
    }

    [Fact]
    public void Without_published_settings_the_cube_stays_and_one_error_names_the_missing_settings()
    {
        var level = new SampleLevel(publishSettings: false);

        level.Press();
        level.Tick(8);

        Assert.Equal(Vector3.Zero with { Y = 0.5f }, level.Cube.Position);
        Assert.Equal(0f, level.Levels.Progress);
        // The press also logs the missing panel, which is filtered out. Exactly one error may
        // remain after 8 ticks, so the missing settings must not be reported on each tick.
        var missing = Assert.Single(level.World.Errors, e => e != "panel not found");
        Assert.Contains(nameof(GameSettingsExample), missing, StringComparison.Ordinal);
    }

    [Fact]
    public void A_press_start_vibrates_heavily_and_shows_the_example_panel()
    {
        var level = new SampleLevel(examplePanel: true);
        Assert.False(level.Panel!.SceneObject.ActiveSelf);

        level.Press();
        level.Tick();

        Assert.True(level.Panel.SceneObject.ActiveSelf);
        Assert.Equal(1, level.HeavyHaptics);
        Assert.Empty(level.World.Errors);
    }

    [Fact]
    public void Without_an_example_panel_a_press_start_still_vibrates_and_logs_panel_not_found()
    {
        var level = new SampleLevel();

        level.Press();
        level.Tick();

        Assert.Equal(1, level.HeavyHaptics);
        Assert.Equal("panel not found", Assert.Single(level.World.Errors));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void However_often_it_is_switched_off_and_on_the_behaviour_hears_each_pause_resume_and_press_once(int cycles)
    {
        var level = new SampleLevel(examplePanel: true);
        // Without a minimum time between haptics, a press heard twice would count as two instead
        // of being swallowed by the interval.
        level.Main.Hub.HapticManager.minTimeBetweenHaptic = 0f;
        for (var i = 0; i < cycles; i++)
        {
            level.Behaviour.Enabled = false;
            level.Behaviour.Enabled = true;
        }

        level.Press();
        level.Tick();
        level.Behaviour.PauseLevel();
        level.Behaviour.ResumeLevel();

        Assert.Equal(1, level.HeavyHaptics);
        Assert.Equal([CubeBumpLevelBehaviour.PauseMessage, CubeBumpLevelBehaviour.ResumeMessage], LevelMessages(level));
        // SampleLevel emptied the log after loading, so the awake, start and Playing entries come
        // from the press. The pause entry still reads Playing and the resume entry still reads
        // Paused: each event comes before its change of state.
        Assert.Equal("Awake NotPlaying 1, Start NotPlaying 1, State Playing 1, Pause Playing 1, State Paused 1, Resume Paused 1, State Playing 1", level.Events.Joined);
    }

    [Fact]
    public void A_disabled_behaviour_hears_neither_presses_nor_pauses()
    {
        var level = new SampleLevel(examplePanel: true);
        level.Behaviour.Enabled = false;

        level.Press();
        level.Tick(4);
        // The pause goes through the level manager and not the behaviour's own methods, so a
        // message could come only from the behaviour still listening.
        level.Levels.PauseLevel();
        level.Levels.ResumeLevel();

        Assert.Equal(0, level.HeavyHaptics);
        Assert.False(level.Panel!.SceneObject.ActiveSelf);
        Assert.Equal(0f, level.Cube.Position.Z);
        Assert.Empty(LevelMessages(level));
    }

    [Fact]
    public void Its_pause_and_resume_buttons_are_refused_by_the_level_manager_outside_their_states()
    {
        var level = new SampleLevel();

        // No press has started the level, so both calls meet the NotPlaying state and each leaves
        // its own warning, in the order called.
        level.Behaviour.PauseLevel();
        level.Behaviour.ResumeLevel();

        Assert.Equal(LevelStateType.NotPlaying, level.Levels.LevelState);
        Assert.Equal([PauseRefusedWarning, ResumeRefusedWarning], level.World.Warnings);
        Assert.Empty(LevelMessages(level));
    }

    private static List<string> LevelMessages(SampleLevel level) =>
        [.. level.Infos.Where(m => m is CubeBumpLevelBehaviour.PauseMessage or CubeBumpLevelBehaviour.ResumeMessage)];
}
