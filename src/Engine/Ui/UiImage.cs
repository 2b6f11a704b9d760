using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// A picture over its rectangle: a sprite, or a plain rectangle of its colour when it has
/// none, drawn simple, sliced, or filled (horizontally or radially) by <see cref="FillAmount"/>.
/// Images catch pointers by default. Nothing is drawn for an image that would not show: fully
/// transparent, without area, or filled by 0.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    public UiImage()
        : base(raycastTarget: true)
    {
    }

    /// <summary>The picture; null draws a plain rectangle (or plain fill) of the colour.</summary>
    public Sprite? Sprite { get; set; }

    public ImageKind Kind { get; set; } = ImageKind.Simple;

    /// <summary>The filled share for the filled kinds, clamped to 0..1 (NaN counts as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public HorizontalFillOrigin HorizontalOrigin { get; set; } = HorizontalFillOrigin.Left;

    public RadialFillOrigin RadialOrigin { get; set; } = RadialFillOrigin.Top;

    /// <summary>Whether a radial fill grows clockwise from its origin.</summary>
    public bool Clockwise { get; set; } = true;

    internal override void Draw(UiDrawList list, UiRect rect, float groupAlpha, ITextMetrics metrics)
    {
        var color = FinalColor(Color, groupAlpha);
        var area = rect.FreshScreenRect;
        var filled = Kind is ImageKind.FilledHorizontal or ImageKind.FilledRadial;
        if (color.A <= 0f || area.Width <= 0f || area.Height <= 0f || (filled && _fillAmount <= 0f))
        {
            return;
        }

        var sprite = Sprite;
        var kind = Kind switch
        {
            ImageKind.FilledHorizontal => UiDrawKind.FilledHorizontal,
            ImageKind.FilledRadial => UiDrawKind.FilledRadial,
            _ when sprite is null => UiDrawKind.Rectangle,
            ImageKind.Sliced when sprite.IsSliced => UiDrawKind.SlicedSprite,
            _ => UiDrawKind.Sprite,
        };

        list.Add(new UiDrawCommand
        {
            Kind = kind,
            Rect = area,
            Color = color,
            Sprite = sprite,
            Border = kind == UiDrawKind.SlicedSprite ? BorderInPixels(sprite!.Border, rect.PixelScale, area) : Vector4.Zero,
            FillAmount = filled ? _fillAmount : 1f,
            HorizontalOrigin = HorizontalOrigin,
            RadialOrigin = RadialOrigin,
            Clockwise = Clockwise,
            Source = this,
        });
    }

    /// <summary>Sprite pixels count as reference units; borders wider than the rectangle shrink in proportion.</summary>
    private static Vector4 BorderInPixels(Vector4 border, Vector2 pixelScale, ScreenRect area)
    {
        var left = border.X * pixelScale.X;
        var right = border.Z * pixelScale.X;
        var bottom = border.Y * pixelScale.Y;
        var top = border.W * pixelScale.Y;
        var across = left + right > area.Width ? area.Width / (left + right) : 1f;
        var upDown = bottom + top > area.Height ? area.Height / (bottom + top) : 1f;
        return new Vector4(left * across, bottom * upDown, right * across, top * upDown);
    }
}
