using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// Breaks field lines into rows that fit the field section. A line that does not fit goes on
/// under its value (after "name = "), or one indent in when the name leaves too little room
/// there, breaking after a space where it can and mid-word where it must.
/// </summary>
internal static class FieldWrap
{
    private const string Separator = " = ";

    /// <summary>Continuation rows under the value need at least this share of the section's room.</summary>
    private const float MinValueShare = 0.4f;

    public static void Wrap(IReadOnlyList<FieldLine> lines, AuthoringPanel panel, ITextMetrics metrics, List<FieldRow> rows)
    {
        rows.Clear();
        var right = panel.FieldArea.XMax - AuthoringPanel.Padding;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var text = line.Text.AsSpan();
            var size = panel.FieldTextSize(line.IsHeading);
            var x = panel.TextX(line.Depth);
            // The first row breaks at a space only within the value: a name left alone on its row reads as a field without one.
            var separator = text.IndexOf(Separator);
            var length = Fitting(text, right - x, size, metrics, separator < 0 ? 1 : separator + Separator.Length);
            rows.Add(new FieldRow(i, 0, length, x));
            if (length == text.Length)
            {
                continue;
            }

            var under = ContinuationX(text, separator, x, right, panel, line.Depth, size, metrics);
            for (var start = length; start < text.Length; start += length)
            {
                length = Fitting(text[start..], right - under, size, metrics, 1);
                rows.Add(new FieldRow(i, start, length, under));
            }
        }
    }

    private static float ContinuationX(ReadOnlySpan<char> text, int separator, float x, float right, AuthoringPanel panel, int depth, float size, ITextMetrics metrics)
    {
        if (separator >= 0)
        {
            var underValue = x + metrics.MeasureWidth(text[..(separator + Separator.Length)], size, bold: true);
            if (right - underValue >= MinValueShare * (right - x))
            {
                return underValue;
            }
        }

        return panel.TextX(depth + 1);
    }

    /// <summary>
    /// How many characters from the start go on one row of <paramref name="room"/>: up to a space at or after
    /// <paramref name="earliestBreak"/> if there is one, and at least one character, so every row moves on.
    /// </summary>
    private static int Fitting(ReadOnlySpan<char> text, float room, float size, ITextMetrics metrics, int earliestBreak)
    {
        if (metrics.MeasureWidth(text, size, bold: true) <= room)
        {
            return text.Length;
        }

        var fits = 1;
        while (fits < text.Length && metrics.MeasureWidth(text[..(fits + 1)], size, bold: true) <= room)
        {
            fits++;
        }

        var space = text[..(fits + 1)].LastIndexOf(' ');
        return space >= earliestBreak ? space + 1 : fits;
    }
}
