/*
 * Drives a UIStateController through the LevelManager of a StateScreens scene and checks the
 * alphas, input flags and active objects of its groups. Each test builds its own StateScreens,
 * whose controller wakes during construction. Changes then come from the manager or from direct
 * calls on the controller, and the fades advance as Step or Settle runs frames. Settle runs 32
 * frames, more than a default fade lasts, so what is read after it is at rest. Shown lists groups
 * in the order of AllGroups, not in the order they appeared.
 */
using Aerowatch.Game.Tests.Fixtures;
using static LevelManager;

namespace Aerowatch.Game.Tests.Ui.State;

/// <summary>
/// Which groups the UI state controller shows as the level moves through its states: the
/// forced path on waking and at the first notification, the ordinary path after it, and the
/// fades themselves (linear, on scaled time, input only once a fade in ends).
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class StateChangeTests : ProcessStaticsTest
{
    [Fact]
    public void Waking_shows_the_ready_to_play_groups_and_fades_out_every_other_group_without_switching_objects()
    {
        var ui = new StateScreens();
        ui.Settle();

        Assert.Equal("Ready 1.00", ui.Shown);
        Assert.True(ui.Ready.Interactable && ui.Ready.BlocksInput);
        Assert.All(ui.AllGroups.Where(g => g != ui.Ready), g => Assert.False(g.Interactable || g.BlocksInput, g.Name));
        // Fading out leaves the object active at alpha 0. Win is inactive because the fixture
        // switched it off, and waking does not switch it on.
        Assert.True(ui.Playing.SceneObject.ActiveSelf);
        Assert.False(ui.Win.SceneObject.ActiveSelf);
        Assert.Empty(ui.World.Errors);
    }

    [Fact]
    public void Each_level_state_shows_its_groups_and_fades_out_those_of_the_state_before_that_it_does_not_show()
    {
        var ui = new StateScreens();
        ui.Settle();
        var seen = new List<string>();
        // Records what is shown only after the fades end, so each entry of the list is a state at
        // rest.
        void After(Action change)
        {
            change();
            ui.Settle();
            seen.Add(ui.Shown);
        }

        After(ui.Manager.StartLevel);
        After(ui.Manager.PauseLevel);
        After(ui.Manager.ResumeLevel);
        After(ui.Manager.WinLevel);
        // Completing the won level brings the ready group back, so the next StartLevel begins a
        // second round, which ends in a loss.
        After(ui.Manager.CompleteLevel);
        After(ui.Manager.StartLevel);
        After(ui.Manager.LoseLevel);

        Assert.Equal(
        [
            "Playing 1.00, Shared 1.00",
            "Shared 1.00, Pause 1.00",
            "Playing 1.00, Shared 1.00",
            "Win 1.00",
            "Ready 1.00",
            "Playing 1.00, Shared 1.00",
            "Lose 1.00",
        ], seen);
    }

    [Fact]
    public void The_first_notification_fades_out_every_group_of_other_states_and_later_ones_only_the_previous_states()
    {
        var ui = new StateScreens();
        ui.Settle();
        // Lose belongs to neither the old nor the new state. It still fades to 0 here, because the
        // first notification clears every group that Playing does not list.
        ui.Lose.Alpha = 1f;

        ui.Manager.StartLevel();
        ui.Settle();
        Assert.Equal("Playing 1.00, Shared 1.00", ui.Shown);

        // The same setting by hand survives now: pausing fades out only what Playing listed and
        // Pause does not.
        ui.Lose.Alpha = 1f;
        ui.Manager.PauseLevel();
        ui.Settle();
        Assert.Equal("Shared 1.00, Lose 1.00, Pause 1.00", ui.Shown);
    }

    [Fact]
    public void A_fade_is_linear_over_the_fade_time_and_a_group_takes_input_only_when_its_fade_in_ends()
    {
        var ui = new StateScreens();
        ui.Settle();

        ui.Manager.StartLevel();
        ui.Step(15);

        // Half of the fade is done after 15 frames, about 0.033 a frame, so the tolerance of 0.02
        // is narrower than one frame's step.
        Assert.Equal(0.5f, ui.Playing.Alpha, 0.02f);
        Assert.Equal(0.5f, ui.Ready.Alpha, 0.02f);
        Assert.False(ui.Playing.Interactable || ui.Playing.BlocksInput);
        // A group on its way out keeps taking input until its fade ends.
        Assert.True(ui.Ready.Interactable && ui.Ready.BlocksInput);

        ui.Settle();
        Assert.Equal((1f, true, true), (ui.Playing.Alpha, ui.Playing.Interactable, ui.Playing.BlocksInput));
        Assert.Equal((0f, false, false), (ui.Ready.Alpha, ui.Ready.Interactable, ui.Ready.BlocksInput));
    }

    [Fact]
    public void A_group_both_states_show_stays_fully_visible_through_the_change()
    {
        var ui = new StateScreens();
        ui.Manager.StartLevel();
        ui.Settle();

        ui.Manager.PauseLevel();
        // Checked on every frame, since a dip and return to 1 would not show at the end.
        for (var frame = 0; frame < StateScreens.FadeFrames; frame++)
        {
            ui.Step();
            Assert.Equal(1f, ui.Shared.Alpha);
        }

        Assert.True(ui.Shared.Interactable);
    }

    [Fact]
    public void A_group_on_an_inactive_object_is_switched_on_at_alpha_0_and_fades_in()
    {
        var ui = new StateScreens();
        ui.Manager.StartLevel();
        ui.Settle();

        ui.Manager.WinLevel();
        // No frame has run yet: the object is switched on, at alpha 0, within the WinLevel call
        // itself.
        Assert.True(ui.Win.SceneObject.ActiveSelf);
        Assert.Equal((0f, false, false), (ui.Win.Alpha, ui.Win.Interactable, ui.Win.BlocksInput));

        ui.Settle();
        Assert.Equal((1f, true, true), (ui.Win.Alpha, ui.Win.Interactable, ui.Win.BlocksInput));
    }

    [Fact]
    public void Fades_run_on_through_a_time_scale_of_0_and_a_pause_so_the_pause_card_appears()
    {
        var ui = new StateScreens();
        ui.Settle();
        ui.Manager.StartLevel();
        ui.Step(10);
        Assert.InRange(ui.Playing.Alpha, 0.2f, 0.5f);

        // The fade is a third done. Thirty more frames finish it although the scale is 0, so it
        // does not wait for scaled time.
        ui.World.Runtime.Time.TimeScale = 0f;
        ui.Step(30);
        Assert.Equal(1f, ui.Playing.Alpha);

        ui.World.Runtime.Time.TimeScale = 1f;
        ui.Manager.PauseLevel();
        ui.Step(40);

        Assert.True(ui.World.Runtime.Time.IsPaused);
        Assert.Equal("Shared 1.00, Pause 1.00", ui.Shown);
    }

    [Fact]
    public void The_same_state_notified_again_reruns_its_fades_in_and_fades_nothing_out()
    {
        var ui = new StateScreens();
        ui.Manager.StartLevel();
        ui.Settle();
        // Both alphas are off their resting values: Playing must climb back to 1, while Ready must
        // stay at 0.70 because a repeated state has no groups to leave.
        ui.Playing.Alpha = 0.4f;
        ui.Ready.Alpha = 0.7f;

        ui.Controller.OnLevelStateChanged(LevelStateType.Playing);
        ui.Settle();

        Assert.Equal("Ready 0.70, Playing 1.00, Shared 1.00", ui.Shown);
    }

    [Fact]
    public void Forced_into_a_state_no_ui_state_stands_for_every_group_of_every_state_fades_out()
    {
        // Relabelling the pause state as Lost before the controller wakes leaves no UI state for
        // Paused.
        var ui = new StateScreens(s => s.Controller.UIStatePause.LevelStateType = LevelStateType.Lost);
        ui.Manager.StartLevel();
        ui.Settle();

        ui.Controller.ChangeLevelStateWithForceUpdate(LevelStateType.Paused);
        ui.Settle();

        Assert.Equal(string.Empty, ui.Shown);
    }

    [Fact]
    public void Leaving_for_a_state_no_ui_state_stands_for_keeps_the_groups_the_ready_to_play_state_lists()
    {
        var ui = new StateScreens(s =>
        {
            s.Controller.UIStatePause.LevelStateType = LevelStateType.Lost;
            // Shared is listed by both Playing and the ready state. After the pause it stays
            // because the ready state lists it, while Ready, already at 0, is spared but not faded
            // in.
            s.Controller.UIStateReadyToPlay = new(LevelStateType.NotPlaying, s.Ready, s.Shared);
        });
        ui.Manager.StartLevel();
        ui.Settle();

        ui.Manager.PauseLevel();
        ui.Settle();

        Assert.Equal("Shared 1.00", ui.Shown);
    }

    [Fact]
    public void States_are_copied_when_the_controller_wakes_so_later_changes_to_the_named_states_are_not_seen()
    {
        var ui = new StateScreens();
        // The controller has already woken, so this replacement comes too late; if it were read,
        // Lose would show.
        ui.Controller.UIStatePlaying = new(LevelStateType.Playing, ui.Lose);

        ui.Manager.StartLevel();
        ui.Settle();

        Assert.Equal("Playing 1.00, Shared 1.00", ui.Shown);
        // The copy is of the list, not of the groups: its entry holds the very same group object.
        Assert.Same(ui.Playing, ui.Controller.UIStates[1].activeUiGroups![0]);
    }
}
