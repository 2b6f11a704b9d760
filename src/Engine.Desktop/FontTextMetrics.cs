using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Desktop;

/// <summary>The UI's text metrics from the real font, so layout matches what is drawn.</summary>
internal sealed class FontTextMetrics(FontLibrary fonts) : ITextMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold) =>
        text.IsEmpty ? 0f : fonts.Measure(text, size, bold).X;

    public float LineHeight(float size) => size * 1.2f;
}
