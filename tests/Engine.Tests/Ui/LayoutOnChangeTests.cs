/*
 * Guards the rule that layout work is done only when something changed and that the partial result
 * equals a full one. A LayoutTree is built and settled, one change is applied, and a frame is run.
 * Its draw commands are then compared with those drawn after every canvas has been marked stale.
 * Other tests count layouts to show that idle frames do none, and hit-test straight after a move.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

/// <summary>The UI lays out only after a change, and then shows what laying everything out afresh shows.</summary>
public class LayoutOnChangeTests
{
    /// <summary>
    /// Keyed by name so that the theory passes plain strings and each change shows up as its own
    /// test case. An entry must leave its last change pending, because the test runs the frame
    /// itself.
    /// </summary>
    private static readonly Dictionary<string, Action<LayoutTree>> Changes = new()
    {
        ["anchors"] = t => t.Panel.AnchorMax = new Vector2(1f, 0.7f),
        ["offsets"] = t => t.Panel.OffsetMin = new Vector2(20f, 40f),
        ["size"] = t => t.Corner.SizeDelta = new Vector2(300f, 80f),
        ["pivot"] = t => t.Corner.Pivot = Vector2.One,
        ["anchored position"] = t => t.Corner.AnchoredPosition = new Vector2(50f, -60f),
        ["screen size"] = t => t.F.Runtime.Input.SetScreen(1280, 720),
        ["screen density"] = t => t.F.Runtime.Input.SetScreen(540, 960, 300f),
        ["moved by its transform"] = t => t.Corner.Transform.LocalPosition += new Vector3(30f, -10f, 0f),
        ["scaled by its transform"] = t => t.Panel.Transform.LocalScale = new Vector3(0.5f, 0.75f, 1f),
        ["new parent"] = t => t.Corner.Transform.SetParent(t.Panel.Transform, keepWorldPlacement: false),
        ["new parent keeping the place"] = t => t.Corner.Transform.SetParent(t.Badge.Transform),
        ["child of a fitter left"] = t => t.Icon.Transform.SetParent(t.Panel.Transform, keepWorldPlacement: false),
        ["child of a fitter deactivated"] = t => t.Icon.SceneObject.SetActive(false),
        ["child of a fitter activated"] = t =>
        {
            // The extra child is added inactive and a frame is run first, so that activation is
            // the only change still pending. The badge then widens from the caption's 66 units to
            // 300.
            var extra = t.F.Rect("Extra", t.Badge, size: new(300f, 20f));
            extra.SceneObject.SetActive(false);
            t.F.World.Step();
            extra.SceneObject.SetActive(true);
        },
        ["child of a fitter added"] = t => UiFixture.Image(t.F.Rect("Extra", t.Badge, size: new(300f, 20f))),
        ["child of a fitter destroyed"] = t => t.F.Runtime.Destroy(t.Icon.SceneObject),
        ["fitter enabled"] = t =>
        {
            // The text changes while the fitter is off, and a frame passes. Enabling must
            // therefore trigger the layout by itself, as no text change is left to do it.
            t.CaptionFitter.Enabled = false;
            t.Label.Text = "abcdefghij";
            t.F.World.Step();
            t.CaptionFitter.Enabled = true;
        },
        ["fit mode"] = t => t.CaptionFitter.VerticalFit = FitMode.PreferredSize,
        ["fitted text"] = t => t.Label.Text = "abcdefghij",
        ["fitted font size"] = t => t.Label.FontSize = 60f,
        ["fitted label disabled"] = t => t.Label.Enabled = false,
        ["text metrics"] = t => t.F.Ui.TextMetrics = new WideMetrics(),
        ["slider value"] = t => t.Slider.Value = 0.8f,
        ["child, then its parent"] = t =>
        {
            // The order is deliberate: descendants are changed before the panel above them, so the
            // layout has to cope with an ancestor going stale after its children.
            t.Label.Text = "abcdefghij";
            t.Slider.Value = 0.8f;
            t.Panel.AnchorMax = new Vector2(0.6f, 0.5f);
        },
        ["canvas disabled and enabled"] = t =>
        {
            // The screen is resized while the canvas is off and a frame goes by, so the canvas
            // must catch up with the new size when it is enabled.
            t.F.Canvas.Enabled = false;
            t.F.Runtime.Input.SetScreen(800, 600);
            t.F.World.Step();
            t.F.Canvas.Enabled = true;
        },
        ["scene with a canvas loaded"] = t => OverlayScene(t),
        ["scene with a canvas unloaded"] = t => t.F.Runtime.Scenes.UnloadAsync(OverlayScene(t)),
    };

    /// <summary>Changes after which the picture is as it was.</summary>
    private static readonly HashSet<string> Unseen = ["screen density", "scene with a canvas unloaded"];

    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void After_a_change_the_frame_draws_what_a_full_layout_draws(string change)
    {
        var tree = new LayoutTree();
        var before = tree.Drawn();

        Changes[change](tree);
        tree.F.World.Step();
        // Taken before the full layout below, which redraws the same tree; captured afterwards, it
        // would match even if the partial layout had missed something.
        var drawn = tree.Drawn();

        Assert.Equal(tree.DrawnAfterFullLayout(), drawn);
        if (!Unseen.Contains(change))
        {
            Assert.NotEqual(before, drawn);
        }
    }

    /// <summary>
    /// The two cases reach the layout by different routes: one tween writes to the transform, the
    /// other to a property of the rectangle. Each of the five frames must differ from the one
    /// before, so all of them have to fall within the tween's 0.1 seconds.
    /// </summary>
    [Theory]
    [InlineData("scale")]
    [InlineData("anchored position")]
    public void Every_frame_of_a_tween_on_a_rectangle_lays_out(string tweened)
    {
        var tree = new LayoutTree();
        if (tweened == "scale")
        {
            tree.Corner.Transform.ScaleTo(2f, 0.1f);
        }
        else
        {
            tree.F.Runtime.Tweens.Vector2(() => tree.Bar.AnchoredPosition, v => tree.Bar.AnchoredPosition = v, new Vector2(0f, -200f), 0.1f);
        }

        for (var frame = 0; frame < 5; frame++)
        {
            var before = tree.Drawn();
            tree.F.World.Step();
            var drawn = tree.Drawn();

            Assert.NotEqual(before, drawn);
            Assert.Equal(tree.DrawnAfterFullLayout(), drawn);
        }
    }

    [Fact]
    public void A_frame_without_a_change_does_no_layout()
    {
        var tree = new LayoutTree();
        var layouts = tree.F.Ui.LayoutCount;

        tree.F.World.Step(3);
        tree.Drawn();
        tree.F.Ui.Pointers.HitTest(new Vector2(100f, 100f));
        // Assigning a value that is already there must not count as a change; "abc" is the text
        // the tree was built with.
        tree.Label.Text = "abc";
        tree.Corner.AnchoredPosition = tree.Corner.AnchoredPosition;
        tree.F.World.Step();

        Assert.Equal(layouts, tree.F.Ui.LayoutCount);
    }

    [Fact]
    public void A_hit_test_right_after_a_move_finds_the_rectangle_where_it_went()
    {
        var tree = new LayoutTree();
        var image = tree.Inner.GetComponent<UiImage>();

        tree.Corner.Transform.LocalPosition += new Vector3(0f, -500f, 0f);
        // Reading ScreenRect brings the layout up to date after the first move, so the second move
        // has to make it stale again. That move is 200 units, or 100 pixels, more than the 45
        // pixels from the inner box's centre to its edge. The old centre is therefore empty, and
        // the box is found 100 pixels to the right.
        var centre = tree.Inner.ScreenRect.Center;
        tree.Corner.Transform.LocalPosition += new Vector3(200f, 0f, 0f);

        Assert.Null(tree.F.Ui.Pointers.HitTest(centre));
        Assert.Same(image, tree.F.Ui.Pointers.HitTest(centre + new Vector2(100f, 0f)));
    }

    private static Scene OverlayScene(LayoutTree tree)
    {
        return tree.F.World.Load(
            scene =>
            {
                var canvas = scene.CreateObject("Overlay").AddComponent<Canvas>();
                var rect = new SceneObject("Box", canvas.Transform).AddComponent<UiRect>();
                rect.SizeDelta = new Vector2(300f, 300f);
                UiFixture.Image(rect);
            },
            "Overlay");
    }

    private sealed class WideMetrics : ITextMetrics
    {
        /// <summary>
        /// Differs from the headless metrics at any size: "abc" at 40 units measures 120 instead of
        /// 66, so a layout that kept old measurements would show.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold) => text.Length * size;

        public float LineHeight(float size) => size * 2f;
    }
}
