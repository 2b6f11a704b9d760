using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// One thing to draw, in screen pixels (origin bottom-left) and in its final colour: the
/// colour of the graphic (or of the text run), times the button tint, with the alpha of every
/// UI group above it multiplied in. Which fields matter depends on <see cref="Kind"/>.
/// </summary>
public readonly struct UiDrawCommand
{
    public UiDrawKind Kind { get; internal init; }

    /// <summary>
    /// The element's rectangle; for text, the run's line box: the run's glyphs start at its left
    /// edge and the line's top is its top edge, its height is the line height.
    /// </summary>
    public ScreenRect Rect { get; internal init; }

    public Color Color { get; internal init; }

    /// <summary>The sprite of sprite and filled kinds; null draws a plain area of the colour.</summary>
    public Sprite? Sprite { get; internal init; }

    /// <summary>Sliced sprites: border widths in pixels (left, bottom, right, top), shrunk to fit the rectangle.</summary>
    public Vector4 Border { get; internal init; }

    /// <summary>Filled kinds: the filled share, 0..1.</summary>
    public float FillAmount { get; internal init; }

    public HorizontalFillOrigin HorizontalOrigin { get; internal init; }

    public RadialFillOrigin RadialOrigin { get; internal init; }

    /// <summary>Radial fills: true when the pie grows clockwise from its origin.</summary>
    public bool Clockwise { get; internal init; }

    /// <summary>Text: the label's whole text; the run is <see cref="TextLength"/> characters from <see cref="TextStart"/>.</summary>
    public string? Text { get; internal init; }

    public int TextStart { get; internal init; }

    public int TextLength { get; internal init; }

    /// <summary>Text: font size in pixels.</summary>
    public float FontSize { get; internal init; }

    public bool Bold { get; internal init; }

    public Color OutlineColor { get; internal init; }

    /// <summary>Text: outline width in pixels; 0 draws no outline.</summary>
    public float OutlineWidth { get; internal init; }

    /// <summary>The image or label this command draws.</summary>
    public UiGraphic Source { get; internal init; }

    /// <summary>Text: the characters of the run.</summary>
    public ReadOnlySpan<char> TextSpan => Text is null ? default : Text.AsSpan(TextStart, TextLength);

    /// <summary>Horizontal fills: the part of <see cref="Rect"/> that shows.</summary>
    public ScreenRect FilledRect
    {
        get
        {
            var width = Rect.Width * FillAmount;
            var x = HorizontalOrigin == HorizontalFillOrigin.Left ? Rect.X : Rect.XMax - width;
            return new ScreenRect(x, Rect.Y, width, Rect.Height);
        }
    }

    public override string ToString() => Kind == UiDrawKind.Text
        ? $"Text \"{TextSpan}\" at {Rect} size {FontSize} {Color}"
        : $"{Kind} at {Rect} {Color}";
}
