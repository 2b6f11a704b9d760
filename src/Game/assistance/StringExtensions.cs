using System.Collections.ObjectModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Aerowatch.Engine.Rendering;

namespace Tarvic.Assistance;

/// <summary>Text shaping for labels, display names, file and class names.</summary>
public static class StringExtensions
{
    private static readonly char[] InvalidFileNameCharacters = Path.GetInvalidFileNameChars();

    private static readonly char[] InvalidClassNameCharacters = [.. InvalidFileNameCharacters, '[', ']', ' ', '{', '}', '(', ')'];

    /// <summary>The characters this platform does not allow in file names, read once.</summary>
    public static readonly ReadOnlyCollection<char> INVALID_FILE_NAME_CHARACTERS = Array.AsReadOnly(InvalidFileNameCharacters);

    /// <summary><paramref name="value"/> in colour markup: "&lt;color=#RRGGBBAA&gt;value&lt;/color&gt;", channels clamped and rounded to 8 bits.</summary>
    public static string SetColor(this string value, Color color) => SetColor(value, color.ToHex());

    /// <summary><paramref name="value"/> in colour markup with <paramref name="color"/> as written ("#FF0000", "red").</summary>
    public static string SetColor(this string value, string color) => string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", color, value);

    /// <summary>
    /// The parts of <paramref name="value"/> between the separators, empty parts dropped, joined
    /// with <paramref name="newValue"/>: runs of separators and separators at either end vanish.
    /// No separators leave the text as it is.
    /// </summary>
    public static string Replace(this string value, string[] separators, string newValue)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(separators);

        // Split with no separators would split at white space instead.
        return separators.Length == 0 ? value : string.Join(newValue, value.Split(separators, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <inheritdoc cref="Replace(string, string[], string)"/>
    public static string Replace(this string value, char[] separators, string newValue)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(separators);
        return separators.Length == 0 ? value : string.Join(newValue, value.Split(separators, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary><paramref name="value"/> without the characters the platform forbids in file names; empty or missing text as it is.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? ToValidFileName(this string? value) =>
        string.IsNullOrEmpty(value) ? value : value.Replace(InvalidFileNameCharacters, string.Empty);

    /// <summary>As <see cref="ToValidFileName"/>, also without brackets, braces, parentheses and spaces.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? ToValidClassName(this string? value) =>
        string.IsNullOrEmpty(value) ? value : value.Replace(InvalidClassNameCharacters, string.Empty);

    /// <summary>Title casing by the current culture's rules.</summary>
    public static string ToTitleCase(this string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return CultureInfo.CurrentCulture.TextInfo.ToTitleCase(value);
    }

    /// <summary>The first character and every one after white space upper-cased (by the current culture); nothing else changes.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? ToTitleCaseUnmodified(this string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return value;
        }

        var culture = CultureInfo.CurrentCulture;
        var chars = value.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if ((i == 0 || char.IsWhiteSpace(chars[i - 1])) && !char.IsWhiteSpace(chars[i]))
            {
                chars[i] = char.ToUpper(chars[i], culture);
            }
        }

        return new string(chars);
    }

    /// <summary>
    /// A name as people read it: a space before every upper-case character from the second on
    /// that does not already follow a space ("SkinTagType" reads "Skin Tag Type"); empty or
    /// missing text as it is.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? ToDisplayValue(this string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return value;
        }

        var text = new StringBuilder(value.Length + 8);
        text.Append(value[0]);
        for (var i = 1; i < value.Length; i++)
        {
            if (char.IsUpper(value[i]) && value[i - 1] != ' ')
            {
                text.Append(' ');
            }

            text.Append(value[i]);
        }

        return text.ToString();
    }

    /// <summary>"[tag] " and the display value of <paramref name="value"/>, which loses its ending <paramref name="tag"/> first ("EndPointMarker", "Marker": "[Marker] End Point").</summary>
    public static string ToTaggedDisplayValue(this string? value, string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return ToTaggedDisplayValue(value, tag, tag.Length);
    }

    /// <summary>
    /// "[tag] " and the display value of <paramref name="value"/>; when <paramref name="value"/>
    /// ends with <paramref name="tag"/>, its last <paramref name="stripLengthEnd"/> characters are removed first.
    /// </summary>
    public static string ToTaggedDisplayValue(this string? value, string tag, int stripLengthEnd)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentOutOfRangeException.ThrowIfNegative(stripLengthEnd);
        if (value is not null && value.EndsWith(tag, StringComparison.Ordinal))
        {
            if (stripLengthEnd > value.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(stripLengthEnd), stripLengthEnd,
                    $"Cannot strip {stripLengthEnd} characters from '{value}', which has {value.Length}.");
            }

            value = value[..^stripLengthEnd];
        }

        return "[" + tag + "] " + ToDisplayValue(value);
    }

    /// <summary>The member of <typeparamref name="T"/> named <paramref name="value"/>.</summary>
    /// <exception cref="ArgumentException">No member has that name (numbers are not names).</exception>
    public static T ToEnum<T>(this string value, bool ignoreCase = false) where T : struct, Enum =>
        TryParseName(value, ignoreCase, out T result)
            ? result
            : throw new ArgumentException($"'{value}' names no member of {typeof(T).Name}.", nameof(value));

    /// <summary>The member of <typeparamref name="T"/> named <paramref name="value"/>, or <paramref name="defaultValue"/> when none is.</summary>
    public static T ToEnum<T>(this string? value, T defaultValue, bool ignoreCase = false) where T : struct, Enum =>
        TryParseName(value, ignoreCase, out T result) ? result : defaultValue;

    private static bool TryParseName<T>(string? value, bool ignoreCase, out T result) where T : struct, Enum
    {
        result = default;
        var name = value.AsSpan().Trim();

        // Numbers parse too, undefined ones included; only member names count here.
        if (name.IsEmpty || char.IsAsciiDigit(name[0]) || name[0] is '-' or '+')
        {
            return false;
        }

        return Enum.TryParse(name, ignoreCase, out result);
    }
}
