using System.Globalization;

namespace Aerowatch.Engine.Audio.Synthesis;

/// <summary>
/// One note of a <see cref="NoteSequence"/>: where it starts and how long it is held, in beats,
/// its pitch as a MIDI note number (60 is middle C) and its loudness 0..1.
/// </summary>
public readonly record struct Note(float Beat, float Beats, int Key, float Velocity = 1f)
{
    private const string Letters = "C D EF G A B";

    /// <summary>The note's frequency in equal temperament, A4 (key 69) at 440 Hz.</summary>
    public float Hertz => HertzOf(Key);

    public static float HertzOf(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    /// <summary>
    /// The key of a note name: a letter, an optional sharp (#) or flat (b), an octave ("C4" is 60,
    /// "F#3" is 54, "Bb2" is 46).
    /// </summary>
    public static int KeyOf(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var letter = Letters.IndexOf(char.ToUpperInvariant(name[0]), StringComparison.Ordinal);
        var rest = name.AsSpan(1);
        var shift = 0;
        if (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            shift = rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (letter < 0 || name[0] == ' ' || !int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{name}' is not a note name such as C4, F#3 or Bb2.");
        }

        return ((octave + 1) * 12) + letter + shift;
    }
}
