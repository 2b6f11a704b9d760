namespace Aerowatch.Engine.Ui;

/// <summary>
/// Measures text for the rich-text labels of one runtime. Sizes are font sizes, and the results
/// are in the same units (labels measure in canvas reference units). The desktop layer
/// replaces the headless <see cref="ApproximateTextMetrics"/> with its font's real metrics
/// through <see cref="UiSystem.TextMetrics"/>.
/// </summary>
public interface ITextMetrics
{
    /// <summary>Advance width of one line of <paramref name="text"/>, which holds no line breaks.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold);

    /// <summary>Distance from one line's top to the next line's top.</summary>
    float LineHeight(float size);
}
