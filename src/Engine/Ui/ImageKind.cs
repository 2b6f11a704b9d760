namespace Aerowatch.Engine.Ui;

/// <summary>How a <see cref="UiImage"/> covers its rectangle.</summary>
public enum ImageKind
{
    /// <summary>The sprite (or a plain rectangle) stretched over the rectangle.</summary>
    Simple,

    /// <summary>The sprite's borders keep their size and its middle stretches: rounded panels.</summary>
    Sliced,

    /// <summary>A part of the rectangle, <see cref="UiImage.FillAmount"/> of its width, from one side.</summary>
    FilledHorizontal,

    /// <summary>A pie of <see cref="UiImage.FillAmount"/> of a full turn about the centre.</summary>
    FilledRadial,
}
