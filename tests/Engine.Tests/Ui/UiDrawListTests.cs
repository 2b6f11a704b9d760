/*
 * Checks the order of the commands in the UI draw list and that a busy but steady UI allocates
 * nothing per frame. The first test builds a small tree with the Named helper and compares the
 * names of what was drawn. The second warms up a scene with a button, text, slider and dial, then
 * measures the bytes allocated over many frames, using DragCounter to prove that input was really
 * flowing.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

[Collection(AllocationCollection.Name)]
public class UiDrawListTests
{
    [Fact]
    public void Commands_come_in_painters_order_across_canvases_and_down_the_hierarchy()
    {
        var f = new UiFixture();
        var popups = f.Runtime.CreateObject("Pop-ups").AddComponent<Canvas>();
        // The pop-up canvas and its Toast are made first but come last in the list, because the
        // higher sort order outweighs creation order.
        popups.SortOrder = 10;
        Named(f.Rect("Toast", popups.Rect));
        var panel = Named(f.Rect("Panel"));
        Named(f.Rect("Title", panel)).SceneObject.AddComponent<RichTextLabel>().Text = "Hi <b>there</b>";
        // Two ways to be left out: an inactive object here, a disabled image on the next line.
        Named(f.Rect("Hidden", panel)).SceneObject.SetActive(false);
        Named(f.Rect("Off", panel)).GetComponent<UiImage>()!.Enabled = false;
        var nested = Named(f.Rect("Nested", panel)).SceneObject.AddComponent<Canvas>();
        // Although Nested is a child of Panel, its own canvas takes it out of Panel's place in the
        // order: it follows Footer (order 5 after the fixture's canvas) and precedes Toast (10).
        nested.SortOrder = 5;
        Named(f.Rect("Footer"));

        // Text commands show their characters, so the label on Title yields its image first and
        // then one entry per run.
        var drawn = f.Draw().Commands.ToArray().Select(c => c.Kind == UiDrawKind.Text ? $"text {c.TextSpan}" : c.Source.Name).ToList();

        Assert.Equal(["Panel", "Title", "text Hi ", "text there", "Footer", "Nested", "Toast"], drawn);
    }

    [Fact]
    public void A_steady_ui_runs_its_frames_and_builds_its_draw_list_without_allocating()
    {
        var f = new UiFixture();
        var panel = f.Rect("Panel", anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        panel.SceneObject.AddComponent<UiGroup>().Alpha = 0.8f;
        var drags = panel.SceneObject.AddComponent<DragCounter>();
        var button = f.Rect("Button", panel, size: new(300f, 120f));
        UiFixture.Image(button).Sprite = Sprite.RoundedPanel;
        button.GetComponent<UiImage>()!.Kind = ImageKind.Sliced;
        button.SceneObject.AddComponent<UiButton>();
        var caption = f.Rect("Caption", button).SceneObject.AddComponent<RichTextLabel>();
        caption.Text = "Level <color=yellow>7</color>\n<b>GO</b>";
        caption.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var bar = f.Rect("Bar", panel, anchorMin: new(0f, 1f), anchorMax: Vector2.One, size: new(0f, 40f));
        var fill = f.Rect("Fill", bar, anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        UiFixture.Image(fill);
        var slider = bar.SceneObject.AddComponent<UiSlider>();
        slider.FillRect = fill;
        var dial = UiFixture.Image(f.Rect("Dial", panel, anchorMin: Vector2.Zero, pivot: Vector2.Zero));
        dial.Kind = ImageKind.FilledRadial;
        f.Draw();

        var frame = 0;
        void Frame()
        {
            // A finger held on the button and dragged to and fro, a slider and a dial moving each frame.
            frame++;
            // The x runs from 270 to 289, inside the button's 195 to 345, so the finger moves each
            // frame without leaving it.
            f.Runtime.Input.Press(0, new Vector2(270f + (frame % 20), 480f));
            slider.Value = (frame % 100) / 100f;
            // Adding one keeps the amount between 0.02 and 1; at zero the dial would draw nothing.
            dial.FillAmount = ((frame % 50) + 1) / 50f;
            f.World.Step();
            f.Draw();
        }

        // First calls may allocate for compilation and growing buffers, so these frames run before
        // the measurement.
        for (var i = 0; i < 50; i++)
        {
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Without this check the test could pass with no drags handled at all.
        Assert.True(drags.Count > 100, $"{drags.Count} drag events.");
        Assert.Empty(f.World.Errors);
    }

    /// <summary>
    /// Gives the object a visible image and hands the rectangle back, so calls can be chained.
    /// </summary>
    private static UiRect Named(UiRect rect)
    {
        UiFixture.Image(rect, Color.Gray);
        return rect;
    }

    private sealed class DragCounter : Component, IDragReceiver
    {
        public int Count { get; private set; }

        public void OnBeginDrag(in PointerEvent pointer) => Count++;

        public void OnDrag(in PointerEvent pointer) => Count++;

        public void OnEndDrag(in PointerEvent pointer) => Count++;
    }
}
