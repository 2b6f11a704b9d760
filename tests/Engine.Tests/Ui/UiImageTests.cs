/*
 * Checks which draw command a UiImage produces for each kind of image: plain, sprite, sliced, and
 * filled horizontally or radially. Most tests make an image through the Image helper, set its
 * properties and inspect the single command that UiFixture.CommandsOf collects by building the
 * draw list anew, so a property changed between two calls shows in the second.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

/// <summary>Images of 400 x 200 reference units (200 x 100 pixels) in the middle of a 540 x 960 screen.</summary>
public class UiImageTests
{
    private readonly UiFixture _f = new();

    /// <summary>
    /// NaN needs its own case, because Math.Clamp would hand it back unchanged; here it has to
    /// become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amounts_are_clamped_to_zero_and_one(float written, float kept)
    {
        var image = new UiImage { FillAmount = written };

        Assert.Equal(kept, image.FillAmount);
    }

    /// <summary>
    /// The image spans x 170 to 370. A quarter of its 200 pixels is 50, so from the left the fill
    /// starts at 170 and from the right at 370 - 50 = 320.
    /// </summary>
    [Theory]
    [InlineData(HorizontalFillOrigin.Left, 0.25f, 170f, 50f)]
    [InlineData(HorizontalFillOrigin.Right, 0.25f, 320f, 50f)]
    [InlineData(HorizontalFillOrigin.Left, 1f, 170f, 200f)]
    public void A_horizontal_fill_shows_its_share_from_its_origin(HorizontalFillOrigin origin, float amount, float x, float width)
    {
        var image = Image(ImageKind.FilledHorizontal);
        image.HorizontalOrigin = origin;
        image.FillAmount = amount;

        var drawn = Assert.Single(_f.CommandsOf(image));

        Assert.Equal(UiDrawKind.FilledHorizontal, drawn.Kind);
        // Rect keeps the full image whatever the amount; only FilledRect shrinks to the share
        // shown.
        Assert.Equal(new ScreenRect(170f, 430f, 200f, 100f), drawn.Rect);
        Assert.Equal(new ScreenRect(x, 430f, width, 100f), drawn.FilledRect);
        Assert.Equal(amount, drawn.FillAmount);
    }

    [Fact]
    public void A_radial_fill_starts_at_the_top_and_turns_clockwise_unless_told_otherwise()
    {
        var image = Image(ImageKind.FilledRadial);
        image.Sprite = Sprite.Circle;
        image.FillAmount = 0.6f;

        var drawn = Assert.Single(_f.CommandsOf(image));
        Assert.Equal((UiDrawKind.FilledRadial, 0.6f, RadialFillOrigin.Top, true, Sprite.Circle), (drawn.Kind, drawn.FillAmount, drawn.RadialOrigin, drawn.Clockwise, drawn.Sprite));

        image.RadialOrigin = RadialFillOrigin.Left;
        image.Clockwise = false;
        drawn = Assert.Single(_f.CommandsOf(image));
        Assert.Equal((RadialFillOrigin.Left, false), (drawn.RadialOrigin, drawn.Clockwise));
    }

    /// <summary>
    /// Zero must yield no command at all, rather than one of zero width or angle.
    /// </summary>
    [Theory]
    [InlineData(ImageKind.FilledHorizontal)]
    [InlineData(ImageKind.FilledRadial)]
    public void An_empty_fill_draws_nothing(ImageKind kind)
    {
        var image = Image(kind);
        image.FillAmount = 0f;

        Assert.Empty(_f.CommandsOf(image));
    }

    [Fact]
    public void A_sliced_panel_keeps_its_corners_and_shrinks_them_only_where_the_panel_is_too_small()
    {
        var image = Image(ImageKind.Sliced, new Vector2(40f, 400f));
        image.Sprite = Sprite.RoundedPanel;

        var drawn = Assert.Single(_f.CommandsOf(image));

        // Borders of 32 sprite pixels are 16 screen pixels at a scale of 0.5; across, 32 do not fit in 20.
        Assert.Equal(UiDrawKind.SlicedSprite, drawn.Kind);
        // The panel is 20 x 200 pixels. The two side borders are cut to 10 each to share the
        // width, while the other two keep 16, as 32 fits easily in 200.
        Assert.Equal(new Vector4(10f, 16f, 10f, 16f), drawn.Border);
    }

    /// <summary>
    /// Slicing needs a sprite to cut up, so a sliced image without one falls back to a rectangle,
    /// as a simple image does.
    /// </summary>
    [Theory]
    [InlineData(ImageKind.Simple, false, UiDrawKind.Rectangle)]
    [InlineData(ImageKind.Simple, true, UiDrawKind.Sprite)]
    [InlineData(ImageKind.Sliced, false, UiDrawKind.Rectangle)]
    public void Images_without_a_sprite_draw_plain_rectangles(ImageKind kind, bool withSprite, UiDrawKind drawnAs)
    {
        var image = Image(kind);
        image.Sprite = withSprite ? Sprite.Circle : null;

        Assert.Equal(drawnAs, Assert.Single(_f.CommandsOf(image)).Kind);
    }

    /// <summary>
    /// The default size gives the 200 x 100 pixel image whose numbers the fill tests expect.
    /// </summary>
    private UiImage Image(ImageKind kind, Vector2? size = null)
    {
        var image = UiFixture.Image(_f.Rect("Image", size: size ?? new(400f, 200f)));
        image.Kind = kind;
        return image;
    }
}
