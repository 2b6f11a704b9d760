namespace Aerowatch.Engine.Ui;

/// <summary>
/// Deterministic text metrics for running without a font: every character advances
/// <see cref="Advance"/> of the size (<see cref="BoldAdvance"/> in bold), and lines are
/// <see cref="LineSpacing"/> of the size apart. Close enough to a bold sans-serif font for layout.
/// </summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public const float Advance = 0.55f;
    public const float BoldAdvance = 0.6f;
    public const float LineSpacing = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold) =>
        text.Length * size * (bold ? BoldAdvance : Advance);

    public float LineHeight(float size) => size * LineSpacing;
}
