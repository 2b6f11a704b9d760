using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Aerowatch.Engine.Content;

/// <summary>
/// One language's texts, read from <c>strings/CODE.json</c>: one object of key to text. Keys are
/// words, dots and underscores (<c>result.level</c>); texts keep the labels' markup
/// (<c>&lt;b&gt;Paused&lt;/b&gt;</c>) and write a number they show as a placeholder (<c>Level {0}</c>).
/// </summary>
public sealed partial class StringTable
{
    private readonly Dictionary<string, string> _texts;

    private StringTable(string language, string file, Dictionary<string, string> texts)
    {
        Language = language;
        File = file;
        _texts = texts;
    }

    /// <summary>The language's two-letter code, the file's name without its extension ("de").</summary>
    public string Language { get; }

    /// <summary>The content file the table was read from.</summary>
    public string File { get; }

    public IReadOnlyDictionary<string, string> Texts => _texts;

    /// <summary>The same table without <paramref name="keys"/>.</summary>
    public StringTable Without(IReadOnlySet<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var kept = new Dictionary<string, string>(_texts.Count, StringComparer.Ordinal);
        foreach (var (key, text) in _texts)
        {
            if (!keys.Contains(key))
            {
                kept.Add(key, text);
            }
        }

        return new StringTable(Language, File, kept);
    }

    /// <summary>The table read from the named content file.</summary>
    /// <exception cref="ContentException">The file is missing, not JSON, or not an object of key to text; the message names the file, the line and the JSON path.</exception>
    public static StringTable Read(ContentCatalog content, string file)
    {
        ArgumentNullException.ThrowIfNull(content);
        return Parse(file, content.ReadJsonDocument(file), fault => content.FaultAt(file, fault));
    }

    /// <summary>The table of <paramref name="root"/>, a file's JSON; <paramref name="faultAt"/> makes the exception for a fault of it.</summary>
    public static StringTable Parse(string file, JsonNode root, Func<ContentFault, Exception> faultAt)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(faultAt);
        if (root is not JsonObject entries)
        {
            throw faultAt(new ContentFault("$", "a string table holds one object of key to text, such as { \"pause.title\": \"<b>Paused</b>\" }"));
        }

        var texts = new Dictionary<string, string>(entries.Count, StringComparer.Ordinal);
        foreach (var (key, node) in entries)
        {
            var path = JsonPathBuilder.Member("$", key);
            if (!KeyPattern().IsMatch(key))
            {
                throw faultAt(new ContentFault(path, $"the key '{key}' is not a key: keys are letters, digits, dots and underscores"));
            }

            if (node?.GetValueKind() != JsonValueKind.String || node.GetValue<string>() is not { Length: > 0 } text)
            {
                throw faultAt(new ContentFault(path, $"'{key}' is a text in double quotes, not empty"));
            }

            if (FormatFault(text) is { } fault)
            {
                throw faultAt(new ContentFault(path, $"'{key}': {fault}"));
            }

            texts.Add(key, text);
        }

        return new StringTable(Path.GetFileNameWithoutExtension(file), file, texts);
    }

    /// <summary>The placeholders of <paramref name="text"/> ("{0}", "{1}"), sorted and each once.</summary>
    public static SortedSet<int> Placeholders(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var found = new SortedSet<int>();
        foreach (Match match in PlaceholderPattern().Matches(text))
        {
            found.Add(int.Parse(match.Groups[1].ValueSpan, System.Globalization.CultureInfo.InvariantCulture));
        }

        return found;
    }

    /// <summary>Why a text with placeholders cannot be formatted (a lone brace, a placeholder that is not a number); null when it can.</summary>
    private static string? FormatFault(string text)
    {
        if (!text.Contains('{', StringComparison.Ordinal) && !text.Contains('}', StringComparison.Ordinal))
        {
            return null;
        }

        try
        {
            CompositeFormat.Parse(text);
            return null;
        }
        catch (FormatException)
        {
            return $"'{text}' has a brace that is not a placeholder such as {{0}}; write a brace as {{{{ or }}}}";
        }
    }

    [GeneratedRegex(@"^[A-Za-z0-9_.]+$")]
    private static partial Regex KeyPattern();

    [GeneratedRegex(@"(?<!\{)\{(\d+)[^{}]*\}")]
    private static partial Regex PlaceholderPattern();
}
