using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// Breaks field lines into rows that fit the field section. A line whose value breaks at a space
/// goes on under the value (after "name = "), or one indent in when the name leaves too little
/// room there; a value without such a space starts a row of its own, one indent in, so a name
/// is not cut mid-word. Words longer than a row break where they must.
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
            var separator = text.IndexOf(Separator);
            var valueStart = separator < 0 ? 0 : separator + Separator.Length;
            var length = Fitting(text, right - x, size, metrics, Math.Max(1, valueStart));
            if (length == text.Length)
            {
                rows.Add(new FieldRow(i, 0, length, x));
                continue;
            }

            var brokeInValue = valueStart > 0 && length > valueStart && text[length - 1] == ' ';
            if (!brokeInValue && valueStart > 0 && length >= valueStart)
            {
                length = valueStart;
            }

            rows.Add(new FieldRow(i, 0, length, x));
            var under = brokeInValue ? ContinuationX(text, separator, x, right, panel, line.Depth, size, metrics) : panel.TextX(line.Depth + 1);
            for (var start = length; start < text.Length; start += length)
            {
                length = Fitting(text[start..], right - under, size, metrics, 1);
                rows.Add(new FieldRow(i, start, length, under));
            }
        }
    }

    private static float ContinuationX(ReadOnlySpan<char> text, int separator, float x, float right, AuthoringPanel panel, int depth, float size, ITextMetrics metrics)
    {
        var underValue = x + metrics.MeasureWidth(text[..(separator + Separator.Length)], size, bold: true);
        return right - underValue >= MinValueShare * (right - x) ? underValue : panel.TextX(depth + 1);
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
