/*
 * Checks which element a pointer reaches and which events it then hears, in what order. The
 * constructor puts a logging receiver on two overlapping images, and both write to one shared
 * list, so that list also proves the order between receivers. Tests press, move and release
 * through UiFixture, or feed the runtime's input directly when several reports must fall into one
 * frame. Deltas in the log are in pixels and count from the last event the receiver heard.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

/// <summary>
/// A full-screen "back" image and a 200-pixel "front" image in the middle of a 540 x 960
/// screen, each with a <see cref="PointerLog"/>; the middle of the screen is (270, 480).
/// </summary>
public class PointerRoutingTests
{
    private static readonly Vector2 Middle = new(270f, 480f);
    private static readonly Vector2 Corner = new(20f, 20f);

    private readonly UiFixture _f = new();
    private readonly List<string> _events = [];
    private readonly UiRect _back;
    private readonly UiRect _front;

    public PointerRoutingTests()
    {
        // The back image must be created first: later siblings are drawn on top, and the tests
        // rely on the front one covering the middle.
        _back = Listened("back", _f.Rect("Back", anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero));
        _front = Listened("front", _f.Rect("Front", size: new(400f, 400f)));
    }

    [Fact]
    public void The_last_drawn_graphic_under_the_pointer_catches_it()
    {
        _f.Press(Middle);
        _f.Press(Corner, finger: 1);

        Assert.Equal(["front:down 270,480 0,0", "back:down 20,20 0,0"], _events);
        // Each finger is held separately, so the second press does not replace the first.
        Assert.Equal(2, _f.Ui.Pointers.HeldCount);
    }

    [Fact]
    public void A_canvas_of_a_higher_sort_order_is_on_top_whenever_it_was_made()
    {
        var overlay = _f.Runtime.CreateObject("Overlay").AddComponent<Canvas>();
        // The overlay is the newer canvas, so only its sort order can put it below the other one
        // at -1 and above it at 1. Canvases lists them from bottom to top, hence the reversal in
        // the last assertion.
        overlay.SortOrder = -1;
        var cover = UiFixture.Image(_f.Rect("Cover", overlay.Rect, anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero));

        Assert.Same(_front.GetComponent<UiImage>(), _f.Ui.Pointers.HitTest(Middle));

        overlay.SortOrder = 1;

        Assert.Same(cover, _f.Ui.Pointers.HitTest(Middle));
        Assert.Equal([overlay, _f.Canvas], _f.Ui.Canvases.Reverse());
    }

    [Theory]
    [InlineData(1f, true, true, "front")]
    [InlineData(0f, true, true, "front")]
    [InlineData(1f, false, true, "back")]
    [InlineData(1f, true, false, "back")]
    public void Elements_under_a_group_that_is_not_interactable_or_lets_input_through_are_passed_over(
        float alpha, bool interactable, bool blocksInput, string caught)
    {
        var panel = _f.Rect("Panel", anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        var group = panel.SceneObject.AddComponent<UiGroup>();
        (group.Alpha, group.Interactable, group.BlocksInput) = (alpha, interactable, blocksInput);
        // The panel fills the screen, so the front image stays in the middle under its new parent.
        // The panel has no graphic of its own and cannot catch the press.
        _front.Transform.SetParent(panel.Transform, keepWorldPlacement: false);

        _f.Press(Middle);

        Assert.Equal([$"{caught}:down 270,480 0,0"], _events);
    }

    [Fact]
    public void A_graphic_that_is_no_raycast_target_lets_the_pointer_through()
    {
        _front.GetComponent<UiImage>()!.RaycastTarget = false;

        _f.Press(Middle);

        Assert.Equal(["back:down 270,480 0,0"], _events);
    }

    [Fact]
    public void A_receiver_above_the_catching_graphic_hears_it_and_a_catch_without_receiver_is_swallowed()
    {
        // The icon catches the press but has no receiver, so the search goes up to its parent, the
        // front image. The blocker has no receiver on itself or above it, and its press ends
        // there: the back image is a sibling beneath it and hears nothing.
        UiFixture.Image(_f.Rect("Icon", _front, size: new(50f, 50f)));
        UiFixture.Image(_f.Rect("Blocker", anchorMin: Vector2.Zero, pivot: Vector2.Zero));

        _f.Press(Middle);
        _f.Press(Corner, finger: 1);

        Assert.Equal(["front:down 270,480 0,0"], _events);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_follows_the_pointer_off_the_element()
    {
        Assert.Equal(6f, _f.Ui.Pointers.DragThreshold);

        _f.Press(Middle);
        _f.MoveTo(Middle + new Vector2(3f, 0f));
        _f.MoveTo(Middle + new Vector2(10f, 0f));
        _f.MoveTo(Middle + new Vector2(30f, 10f));
        _f.MoveTo(new Vector2(500f, 900f));
        _f.Release();

        // The 3-pixel move stays below the threshold of 6 and is not reported, so the drag begins
        // with the full 10 pixels from the press, not the 7 since the last move. Later deltas run
        // from the previous event: 500 - 300 = 200 and 900 - 490 = 410. A drag ends with up and
        // end-drag and gives no click.
        Assert.Equal(
            [
                "front:down 270,480 0,0",
                "front:begin-drag 280,480 10,0",
                "front:drag 300,490 20,10",
                "front:drag 500,900 200,410",
                "front:up 500,900 0,0",
                "front:end-drag 500,900 0,0",
            ],
            _events);
        Assert.Equal(0, _f.Ui.Pointers.HeldCount);
    }

    [Fact]
    public void A_release_over_the_element_without_a_drag_is_a_click()
    {
        _f.Press(Middle);
        _f.MoveTo(Middle + new Vector2(4f, 0f));
        _f.Release();

        // Four pixels are within the threshold, so the move stays silent and its delta turns up in
        // the up event. The click follows with nothing left to report.
        Assert.Equal(["front:down 270,480 0,0", "front:up 274,480 4,0", "front:click 274,480 0,0"], _events);
    }

    [Fact]
    public void A_quick_drag_reported_with_its_release_still_drags_first()
    {
        _f.Press(Middle);
        // Reports a new position for the held finger without running a frame, so the router first
        // sees the 50-pixel move together with the release. It must still begin the drag, and must
        // not take the release for a click.
        _f.Runtime.Input.Press(0, Middle + new Vector2(50f, 0f));
        _f.Release();

        Assert.Equal(
            ["front:down 270,480 0,0", "front:begin-drag 320,480 50,0", "front:up 320,480 0,0", "front:end-drag 320,480 0,0"],
            _events);
    }

    [Fact]
    public void A_receiver_disabled_while_held_hears_nothing_more()
    {
        _f.Press(Middle);
        _front.GetComponent<PointerLog>()!.Enabled = false;
        _f.Release();

        // Disabling the receiver drops its up and click, and they are not handed to the back image
        // instead.
        Assert.Equal(["front:down 270,480 0,0"], _events);
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_other_pointers_are_still_routed()
    {
        _front.SceneObject.AddComponent<Throwing>();
        // The log on the front object is silenced so that the expected list holds the back image's
        // event alone.
        _front.GetComponent<PointerLog>()!.Enabled = false;

        // Both presses go straight to the input so that they fall into a single step; otherwise
        // the second would be routed in a frame in which nothing is thrown.
        _f.Runtime.Input.Press(0, Middle);
        _f.Runtime.Input.Press(1, Corner);
        _f.World.Step();

        Assert.Equal(["back:down 20,20 0,0"], _events);
        Assert.Contains(_f.World.Errors, e => e.Contains("pointer Down hook of Throwing", StringComparison.Ordinal));
    }

    private UiRect Listened(string label, UiRect rect)
    {
        UiFixture.Image(rect);
        // Events and Label are required and can be set only on construction, so the log is built
        // here and added as an instance.
        rect.SceneObject.AddComponent(new PointerLog { Events = _events, Label = label });
        return rect;
    }

    private sealed class Throwing : Component, IPointerDownReceiver
    {
        public void OnPointerDown(in PointerEvent pointer) => throw new InvalidOperationException("broken handler");
    }
}
