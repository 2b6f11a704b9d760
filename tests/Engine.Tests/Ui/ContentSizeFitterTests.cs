/*
 * Checks that ContentSizeFitter resizes its rectangle to the content, either a label on the same
 * object or, without one, its children. Each test builds rectangles through UiFixture, runs a
 * frame by stepping the world or drawing, and reads UiRect.Size. Expected sizes come from the
 * headless text metrics, while an axis left unconstrained keeps the 100 units the rectangle
 * started with.
 */
using System.Numerics;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

/// <summary>Headless metrics: 40-unit text is 22 units a character wide and 48 units a line high.</summary>
public class ContentSizeFitterTests
{
    private readonly UiFixture _f = new();

    [Theory]
    [InlineData(FitMode.PreferredSize, FitMode.Unconstrained, 88f, 100f)]
    [InlineData(FitMode.Unconstrained, FitMode.PreferredSize, 100f, 96f)]
    [InlineData(FitMode.PreferredSize, FitMode.PreferredSize, 88f, 96f)]
    public void A_fitter_sizes_its_rectangle_to_its_label_per_axis(FitMode horizontal, FitMode vertical, float width, float height)
    {
        var rect = Label("abcd\nab", out _);
        var fitter = rect.SceneObject.AddComponent<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (horizontal, vertical);

        _f.World.Step();

        Assert.Equal(new Vector2(width, height), rect.Size);
    }

    [Fact]
    public void A_changed_text_is_fitted_in_the_next_frame()
    {
        var rect = Label("ab", out var label);
        rect.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        _f.World.Step();

        label.Text = "<b>abcdef</b>";
        _f.World.Step();

        // The tags take up no width, and bold characters are 24 units wide here instead of 22: 6 ×
        // 24 = 144.
        Assert.Equal(144f, rect.Size.X);
    }

    [Fact]
    public void Without_a_label_a_fitter_takes_its_largest_child_after_the_child_has_fitted()
    {
        var panel = _f.Rect("Panel");
        var fitter = panel.SceneObject.AddComponent<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (FitMode.PreferredSize, FitMode.PreferredSize);
        var caption = Label("abcdefgh", out _, panel);
        caption.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        _f.Rect("Icon", panel, size: new(60f, 150f));
        _f.Rect("Stretched", panel, anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: new(900f, 900f));

        _f.Draw();

        // The width is the caption's fitted 8 × 22 = 176, so the child has to be fitted before its
        // parent within the same draw; its unfitted width would be 100. The height is the icon's
        // 150. The stretched child is left out, since its size depends on the panel that is being
        // sized.
        Assert.Equal(new Vector2(176f, 150f), panel.Size);
    }

    [Fact]
    public void A_derived_fitter_bounds_the_fitted_size()
    {
        var panel = _f.Rect("Panel");
        var fitter = panel.SceneObject.AddComponent<BoundedFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (FitMode.PreferredSize, FitMode.PreferredSize);
        _f.Rect("Content", panel, size: new(400f, 100f));

        _f.World.Step();

        Assert.Equal(new Vector2(250f, 100f), panel.Size);
    }

    private UiRect Label(string text, out RichTextLabel label, UiRect? parent = null)
    {
        var rect = _f.Rect("Label", parent);
        label = rect.SceneObject.AddComponent<RichTextLabel>();
        label.FontSize = 40f;
        label.Text = text;
        return rect;
    }

    private sealed class BoundedFitter : ContentSizeFitter
    {
        /// <summary>
        /// Clamps each axis separately: the content's 400 is cut to 250, while its height of 100
        /// passes unchanged.
        /// </summary>
        protected override Vector2 Constrain(Vector2 size) => Vector2.Clamp(size, Vector2.Zero, new Vector2(250f));
    }
}
