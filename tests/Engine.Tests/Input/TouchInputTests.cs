/*
 * Feeds presses and releases by finger id into a TouchInput and checks the phases and movement it
 * reports after each BeginFrame. Calls between two BeginFrame calls are gathered and shown by the
 * next one, and an ended touch stays listed for one frame before it is dropped. The last tests
 * cover the screen size and density.
 */
using System.Numerics;
using Aerowatch.Engine.Input;

namespace Aerowatch.Engine.Tests.Input;

public class TouchInputTests
{
    [Fact]
    public void A_press_begins_moves_holds_and_ends_for_one_frame()
    {
        var input = new TouchInput();
        var phases = new List<(TouchPhase Phase, Vector2 Delta)>();
        // Adds one entry per listed touch, so a frame without touches adds nothing: the five
        // frames below give four entries.
        void Frame()
        {
            input.BeginFrame();
            foreach (var touch in input.Touches)
            {
                phases.Add((touch.Phase, touch.DeltaPosition));
            }
        }

        input.Press(0, new Vector2(10, 10));
        Frame();
        // A second Press for a finger that is still down is a move, and its delta is (14, 7) -
        // (10, 10) = (4, -3).
        input.Press(0, new Vector2(14, 7));
        Frame();
        Frame();
        input.Release(0);
        Frame();
        Frame();

        Assert.Equal(
            [
                (TouchPhase.Began, Vector2.Zero),
                (TouchPhase.Moved, new Vector2(4, -3)),
                (TouchPhase.Stationary, Vector2.Zero),
                (TouchPhase.Ended, Vector2.Zero),
            ],
            phases);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_begins_then_ends()
    {
        var input = new TouchInput();
        input.Press(3, new Vector2(5, 5));
        // The release comes before any frame has shown the touch, so the end must wait one frame
        // for Began to be seen first.
        input.Release(3);

        input.BeginFrame();
        var first = input.GetTouch(0);
        input.BeginFrame();
        var second = input.GetTouch(0);
        input.BeginFrame();

        Assert.Equal((3, TouchPhase.Began), (first.FingerId, first.Phase));
        Assert.Equal((3, TouchPhase.Ended), (second.FingerId, second.Phase));
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Two_fingers_are_reported_side_by_side_in_press_order()
    {
        var input = new TouchInput();
        input.Press(0, new Vector2(1, 1));
        input.BeginFrame();
        // Finger 0 has already had its Began frame and gets no new report, so it turns Stationary
        // while finger 1 begins.
        input.Press(1, new Vector2(9, 9));
        input.BeginFrame();

        Assert.Equal(
            [(0, TouchPhase.Stationary), (1, TouchPhase.Began)],
            input.Touches.Select(t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void A_finger_pressed_again_after_its_end_is_a_new_touch()
    {
        var input = new TouchInput();
        input.Press(0, new Vector2(1, 1));
        input.BeginFrame();
        input.Release(0);
        input.BeginFrame();
        // The frame before reported the end, so this press starts afresh. Carrying over the old
        // position would give a delta of (49, 49) instead of zero.
        input.Press(0, new Vector2(50, 50));
        input.BeginFrame();

        var touch = input.GetTouch(0);
        Assert.Equal(TouchPhase.Began, touch.Phase);
        Assert.Equal(Vector2.Zero, touch.DeltaPosition);
    }

    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, -1)]
    public void A_screen_without_area_is_refused(int width, int height)
    {
        var input = new TouchInput();

        Assert.Throws<ArgumentOutOfRangeException>(() => input.SetScreen(width, height));
        // A refused call leaves the earlier size of 540 by 960 in place, so neither argument may
        // be stored before both are checked.
        Assert.Equal((540, 960), (input.ScreenWidth, input.ScreenHeight));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void An_unknown_density_falls_back_to_96_dpi(float dpi)
    {
        // Zero and NaN both count as unknown; NaN fails every ordered comparison, so a plain "less
        // than or equal to zero" test would let it through.
        var input = new TouchInput();
        input.SetScreen(1080, 1920, dpi);

        Assert.Equal(TouchInput.DefaultDpi, input.Dpi);
    }
}
