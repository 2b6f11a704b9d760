using System.Globalization;
using System.Text;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// Writes a number into a label through a designer's format of one argument ({0}). A new text is
/// made only when the label does not show it yet, since a count repeats numbers over frames, and
/// a format is parsed again only when it changes.
/// </summary>
internal sealed class FormattedNumberText
{
    private string? parsedFormat;
    private CompositeFormat? compositeFormat;
    private char[] buffer = new char[32];

    /// <summary>Shows <paramref name="value"/> through <paramref name="format"/>; a bad format names the field <paramref name="formatField"/> of <paramref name="owner"/>.</summary>
    public void Write(RichTextLabel label, string format, int value, Component owner, string formatField)
    {
        var parsed = Parse(format, owner, formatField);
        int length;
        while (!buffer.AsSpan().TryWrite(CultureInfo.InvariantCulture, parsed, out length, value))
        {
            buffer = new char[buffer.Length * 2];
        }

        var text = buffer.AsSpan(0, length);
        if (!text.SequenceEqual(label.Text))
        {
            label.Text = new string(text);
        }
    }

    private CompositeFormat Parse(string format, Component owner, string formatField)
    {
        if (compositeFormat is not null && ReferenceEquals(parsedFormat, format))
        {
            return compositeFormat;
        }

        CompositeFormat parsed;
        try
        {
            parsed = CompositeFormat.Parse(format ?? string.Empty);
        }
        catch (FormatException e)
        {
            throw new InvalidOperationException($"The {formatField} of {owner} is not a format: {e.Message}", e);
        }

        if (parsed.MinimumArgumentCount > 1)
        {
            throw new InvalidOperationException(
                $"The {formatField} \"{format}\" of {owner} asks for more than the one number {{0}}.");
        }

        compositeFormat = parsed;
        parsedFormat = format;
        return parsed;
    }
}
