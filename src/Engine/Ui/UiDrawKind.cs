namespace Aerowatch.Engine.Ui;

/// <summary>What a <see cref="UiDrawCommand"/> draws.</summary>
public enum UiDrawKind
{
    /// <summary>A rectangle filled with the colour.</summary>
    Rectangle,

    /// <summary>The sprite stretched over the rectangle, tinted with the colour.</summary>
    Sprite,

    /// <summary>The sprite drawn in nine slices: corners of <see cref="UiDrawCommand.Border"/> keep their size.</summary>
    SlicedSprite,

    /// <summary>The part of the sprite (or a plain rectangle) in <see cref="UiDrawCommand.FilledRect"/>.</summary>
    FilledHorizontal,

    /// <summary>A pie of <see cref="UiDrawCommand.FillAmount"/> of a turn about the centre, cut from the sprite (or from a plain rectangle).</summary>
    FilledRadial,

    /// <summary>One run of a label's text: one style, on one line.</summary>
    Text,
}
