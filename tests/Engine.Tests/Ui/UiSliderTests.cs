/*
 * Drives one slider through its Value and checks three results at once: the value kept, the fill's
 * right anchor and the pixels drawn. Assigning FillRect comes first, so that writing Value has a
 * rectangle to move.
 */
using System.Numerics;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

public class UiSliderTests
{
    /// <summary>
    /// The 400-unit bar is drawn 200 pixels wide, so 0.25 fills 50 pixels and 1.5, clamped to 1,
    /// fills 200. NaN ends as 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 50f)]
    [InlineData(1.5f, 1f, 200f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void The_value_is_clamped_and_drives_the_fill_rectangle(float written, float kept, float fillPixels)
    {
        var f = new UiFixture();
        var bar = f.Rect("Bar", size: new(400f, 40f));
        var fill = f.Rect("Fill", bar, anchorMin: Vector2.Zero, anchorMax: Vector2.One, pivot: Vector2.Zero, size: Vector2.Zero);
        var image = UiFixture.Image(fill);
        var slider = bar.SceneObject.AddComponent<UiSlider>();
        slider.FillRect = fill;

        slider.Value = written;

        Assert.Equal(kept, slider.Value);
        Assert.Equal(new Vector2(kept, 1f), fill.AnchorMax);
        var drawn = f.CommandsOf(image);
        Assert.Equal(fillPixels, drawn.Sum(c => c.Rect.Width));
        Assert.All(drawn, c => Assert.Equal(170f, c.Rect.X));
    }
}
