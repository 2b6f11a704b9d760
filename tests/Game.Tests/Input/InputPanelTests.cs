/*
 * Drives the panel of the main scene frame by frame: a helper sets or lifts a finger, steps the
 * world once, and an attached log turns each event raised into a line of text. The assertions
 * compare those lines, or just their names, in order. The constructor fixes the screen density
 * before it loads the scene, so distances in pixels convert to inches by a simple division by 100.
 */
using System.Numerics;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Input;

/// <summary>
/// Presses on the main scene's full-screen input panel, fed in as touches: the events raised,
/// their order and units, the one swipe per press, and the rules judged at release.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class InputPanelTests : ProcessStaticsTest
{
    // 100 dots per inch: 10 pixels are 0.1 inch, the swipe distance.
    private const float Dpi = 100f;
    /// <summary>
    /// In inches this is 2.70, 4.80, the position seen in the expected log lines.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly GameWorld _world = new();
    private readonly MainScene _main;
    /// <summary>
    /// Attached without move events, so the tests on taps and swipes need not list every frame's
    /// movement.
    /// </summary>
    private readonly InputEventLog _log;

    public InputPanelTests()
    {
        _world.Runtime.Input.SetScreen(540, 960, Dpi);
        _main = _world.LoadMain();
        _log = InputEventLog.Attach(_main.InputPanel);
    }

    private InputPanel Panel => _main.InputPanel;

    [Fact]
    public void A_press_released_where_it_began_is_start_end_and_tap_with_start_and_end_in_inches_and_tap_in_pixels()
    {
        Press(Centre);
        Release();

        Assert.Equal(["Start 2.70,4.80", "End 2.70,4.80", "Tap 270.00,480.00"], _log.Entries);
    }

    [Fact]
    public void Each_frame_of_a_press_raises_the_movement_since_the_last_sample_and_the_position_the_first_from_the_press_start()
    {
        var log = InputEventLog.Attach(Panel, withMoves: true);
        Press(Centre);
        MoveTo(Centre + new Vector2(5f, 0f));
        MoveTo(Centre + new Vector2(5f, 3f));

        // The frame of the press already yields a sample, with no movement. After it, 5 pixels
        // right are 0.05 inch and 3 pixels up are 0.03; each movement counts from the previous
        // sample, not from the start.
        Assert.Equal(
            ["Start 2.70,4.80", "Move 0.00,0.00", "At 2.70,4.80", "Move 0.05,0.00", "At 2.75,4.80", "Move 0.00,0.03", "At 2.75,4.83"],
            log.Entries.Where(e => !e.StartsWith("Tap", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Offsets in pixels per step, with the expected direction. Positive y is up, and the last row
    /// shows that equal sides count as horizontal.
    /// </summary>
    public static TheoryData<float, float, string> Swipes => new()
    {
        { 30f, 4f, "Right" },
        { -30f, 4f, "Left" },
        { 4f, 30f, "Up" },
        { 4f, -30f, "Down" },
        { 20f, 20f, "Right" },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_press_that_travels_beyond_the_swipe_distance_swipes_once_in_the_longer_axis_however_far_it_goes(float dx, float dy, string direction)
    {
        Press(Centre);
        // The first step is already beyond 0.1 inch and the later ones go on to six times the
        // offset, so a panel that did not remember its swipe would raise more.
        for (var step = 1; step <= 6; step++)
        {
            MoveTo(Centre + (new Vector2(dx, dy) * step));
        }

        var swipe = Assert.Single(_log.Named("Swipe"));
        Assert.EndsWith($" {direction}", swipe, StringComparison.Ordinal);
        Assert.Equal(["Start", "Swipe", $"Swipe{direction}"], _log.Names);
    }

    [Fact]
    public void A_diagonal_just_past_the_distance_whose_longer_side_falls_short_swipes_undefined_and_raises_no_directed_swipe()
    {
        // 0.08 inch each way: 0.113 inch in all.
        Press(Centre);
        MoveTo(Centre + new Vector2(8f, 8f));

        // The whole length decides whether there is a swipe, but the longer side alone must also
        // pass the distance to give a direction: 0.113 is beyond 0.1, 0.08 is not. The position is
        // in pixels, 270 + 8 and 480 + 8.
        Assert.Equal(["Start 2.70,4.80", "Swipe 278.00,488.00 Undefined"], _log.Entries);
    }

    [Fact]
    public void Travelling_exactly_the_swipe_distance_is_not_yet_a_swipe()
    {
        // Distances a float holds exactly: 16 pixels at 128 dots per inch are 0.125 inch.
        _world.Runtime.Input.SetScreen(540, 960, 128f);
        Panel.swipeDistance = 0.125f;
        Press(Centre);
        // From 270 / 128 = 2.109375 to 286 / 128 = 2.234375, a difference of exactly 0.125. No
        // rounding can tip the comparison, so the test pins it as strictly greater.
        MoveTo(Centre + new Vector2(16f, 0f));
        Release();

        Assert.Equal(["Start", "End", "Tap"], _log.Names);
    }

    [Fact]
    public void Releasing_after_a_swipe_away_from_the_start_completes_the_swipe_in_pixels()
    {
        Press(Centre);
        MoveTo(Centre + new Vector2(40f, 0f));
        Release();

        Assert.Equal(["Start", "Swipe", "SwipeRight", "End", "SwipeComplete"], _log.Names);
        // 270 + 40 = 310: the completed swipe reports pixels, although the distance is judged in
        // inches.
        Assert.Equal("SwipeComplete 310.00,480.00", _log.Entries[^1]);
    }

    [Fact]
    public void A_swipe_that_comes_back_near_its_start_before_release_is_neither_a_tap_nor_a_completed_swipe()
    {
        Press(Centre);
        MoveTo(Centre + new Vector2(40f, 0f));
        // Five pixels from the start is 0.05 inch, within the swipe distance, so the swipe is not
        // completed; the swipe already raised rules out the tap.
        MoveTo(Centre + new Vector2(5f, 0f));
        Release();

        Assert.Equal(["Start", "Swipe", "SwipeRight", "End"], _log.Names);
    }

    [Fact]
    public void The_release_is_judged_from_the_last_frame_sample_not_from_where_the_finger_lifts()
    {
        Press(Centre);
        MoveTo(Centre + new Vector2(40f, 0f));

        // Back at the start and lifted between two frames: the panel never samples the return.
        _world.Runtime.Input.Press(0, Centre);
        // Only this call steps a frame, so the return to the start and the lift arrive together
        // and the last sample stays at 310.
        Release();

        Assert.Equal(["Start", "Swipe", "SwipeRight", "End", "SwipeComplete"], _log.Names);
        // The distance comes from the old sample, 40 pixels away, but the position reported is
        // where the finger lifted.
        Assert.Equal("SwipeComplete 270.00,480.00", _log.Entries[^1]);
    }

    [Fact]
    public void Silencing_the_move_event_leaves_swipe_detection_seeing_the_movement()
    {
        var log = InputEventLog.Attach(Panel, withMoves: true);
        Panel.riseOnInputMoveEvent = false;
        Press(Centre);
        MoveTo(Centre + new Vector2(0f, 40f));

        Assert.Empty(log.Named("Move"));
        Assert.Single(log.Named("Swipe"));
        // One position for the frame of the press and one for the move: the switch silences the
        // movement only.
        Assert.Equal(2, log.Named("At").Count());
    }

    [Fact]
    public void Turning_swipe_detection_off_makes_every_release_a_tap()
    {
        Panel.riseCheckForSwipesEvent = false;
        Press(Centre);
        // 40 pixels are 0.4 inch, four times the swipe distance, and would be a swipe with
        // detection on.
        MoveTo(Centre + new Vector2(0f, 40f));
        Release();

        Assert.Equal(["Start", "End", "Tap"], _log.Names);
    }

    [Fact]
    public void A_second_press_restarts_the_press_and_the_panel_follows_that_finger_not_the_first_of_the_list()
    {
        var log = InputEventLog.Attach(Panel, withMoves: true);
        Press(Centre);
        var second = new Vector2(100f, 100f);
        Press(second, finger: 1);

        // Finger 0 stays first in the list; it moves far, but the press follows finger 1.
        _world.Runtime.Input.Press(0, Centre + new Vector2(200f, 0f));
        // Steps the frame for both fingers. Finger 1 moves 3 pixels, 0.03 inch, while the 2 inches
        // of finger 0 would raise a swipe if the panel followed it.
        MoveTo(second + new Vector2(3f, 0f), finger: 1);

        Assert.Equal(2, log.Named("Start").Count());
        Assert.Equal("Start 1.00,1.00", log.Named("Start").Last());
        Assert.Equal("At 1.03,1.00", log.Named("At").Last());
        Assert.Empty(log.Named("Swipe"));
    }

    [Fact]
    public void Lifting_either_finger_ends_the_press()
    {
        Press(Centre);
        Press(new Vector2(100f, 100f), finger: 1);
        // Finger 0 is not the one the press follows, and finger 1 is still down, yet the press
        // ends once and the manager's flag clears.
        Release(finger: 0);

        Assert.Equal(["Start", "Start", "End", "Tap"], _log.Names);
        Assert.False(_main.InputManager.HasInputStarted);
    }

    [Fact]
    public void Without_touches_the_position_is_the_pointers_and_in_inches_by_the_density_read_now()
    {
        _world.Runtime.Input.Hover(new Vector2(50f, 80f));

        Assert.Equal(new Vector2(50f, 80f), Panel.GetCurrentInputScreenPosition());
        Assert.Equal(new Vector2(0.5f, 0.8f), Panel.GetCurrentInputDpiPosition());

        // The pointer stays where it was; only the density doubles, so 50 and 80 pixels now read
        // as 0.25 and 0.4 inch.
        _world.Runtime.Input.SetScreen(540, 960, 200f);
        Assert.Equal(new Vector2(0.25f, 0.4f), Panel.GetCurrentInputDpiPosition());
    }

    [Fact]
    public void Start_listeners_run_before_the_press_state_is_reset()
    {
        var movesSeenAtStart = new List<Vector2>();
        Press(Centre);
        MoveTo(Centre + new Vector2(40f, 0f));
        Release();
        // Added after the first press, so it runs only at the second start. The move listener it
        // adds there still hears the sample of that same frame.
        Panel.OnInputStart.Add(_ => Panel.OnInputMove.Add(movesSeenAtStart.Add));

        // The old press ended at x 310 and this one starts at 250. Measured from the old sample,
        // the first movement would be -0.6 inch instead of zero.
        Press(Centre + new Vector2(-20f, 0f));

        // The first sample of the new press measures from its own start, not from the old press.
        Assert.Equal([Vector2.Zero], movesSeenAtStart);
    }

    private void Press(Vector2 position, int finger = 0)
    {
        _world.Runtime.Input.Press(finger, position);
        _world.Step();
    }

    /// <summary>
    /// Does the same as Press: pressing a finger that is already down moves it. The two names only
    /// tell the reader which is meant.
    /// </summary>
    private void MoveTo(Vector2 position, int finger = 0)
    {
        _world.Runtime.Input.Press(finger, position);
        _world.Step();
    }

    private void Release(int finger = 0)
    {
        _world.Runtime.Input.Release(finger);
        _world.Step();
    }
}
