using System.Text.Json.Nodes;
using Aerowatch.Engine.Content;

/// <summary>
/// The string tables of a content folder (<c>strings/*.json</c>, one per language, the file's
/// name its code) and the checks that hold them together: English, the table every other falls
/// back to, is there; every table has English's keys and no others; a text shows the same
/// placeholders as its English one. The game's own English (the shipped <c>strings/en.json</c>,
/// built into the game) stands in when a folder's English cannot be read.
/// </summary>
public static class StringTables
{
    public const string Folder = "strings";
    public const string English = "en";
    public const string EnglishFile = $"{Folder}/{English}.json";

    private const string BuiltInResource = "strings/en.json";

    /// <summary>The English texts the game is built with.</summary>
    public static StringTable BuiltInEnglish { get; } = ReadBuiltIn();

    /// <summary>The tables of the folder that read well, and the fault of each file that does not.</summary>
    public static (IReadOnlyList<StringTable> Tables, IReadOnlyList<ContentException> Faults) Read(ContentCatalog content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var tables = new List<StringTable>();
        var faults = new List<ContentException>();
        IReadOnlyList<string> files;
        try
        {
            files = content.List(Folder, ".json");
        }
        catch (ContentException fault)
        {
            faults.Add(fault);
            return (tables, faults);
        }

        foreach (var file in files)
        {
            if (SystemLanguage.CodeOf(Path.GetFileNameWithoutExtension(file)) != Path.GetFileNameWithoutExtension(file))
            {
                faults.Add(new ContentException(file, $"a string table is named after its language's code in lower case, such as '{Folder}/de.json'"));
                continue;
            }

            try
            {
                tables.Add(StringTable.Read(content, file));
            }
            catch (ContentException fault)
            {
                faults.Add(fault);
            }
        }

        if (!files.Contains(EnglishFile, StringComparer.Ordinal))
        {
            faults.Add(new ContentException(EnglishFile, "the file is missing: English holds every key, and the other languages fall back to it"));
        }

        return (tables, faults);
    }

    /// <summary>
    /// The keys that break the tables' agreement with <paramref name="english"/>: a key missing
    /// from a table, or one English does not have, each naming the file and the key.
    /// </summary>
    public static IReadOnlyList<ContentException> KeyFaults(StringTable english, IEnumerable<StringTable> tables)
    {
        ArgumentNullException.ThrowIfNull(english);
        ArgumentNullException.ThrowIfNull(tables);
        var faults = new List<ContentException>();
        foreach (var table in tables)
        {
            if (ReferenceEquals(table, english))
            {
                continue;
            }

            foreach (var (key, englishText) in english.Texts)
            {
                if (!table.Texts.ContainsKey(key))
                {
                    faults.Add(new ContentException(table.File, $"the key '{key}' is missing; {english.File} has it as \"{englishText}\""));
                }
            }

            foreach (var key in table.Texts.Keys)
            {
                if (!english.Texts.ContainsKey(key))
                {
                    faults.Add(new ContentException(table.File, $"the key '{key}' is not in {english.File}: add it there first, or remove it", jsonPath: JsonPathBuilder.Member("$", key)));
                }
            }
        }

        return faults;
    }

    /// <summary>Why <paramref name="text"/> cannot stand for <paramref name="englishText"/>: their placeholders differ; null when they agree.</summary>
    public static string? PlaceholderFault(string key, string englishText, string text)
    {
        ArgumentNullException.ThrowIfNull(englishText);
        ArgumentNullException.ThrowIfNull(text);
        var expected = StringTable.Placeholders(englishText);
        var found = StringTable.Placeholders(text);
        return expected.SetEquals(found) ? null
            : $"'{key}' shows {Describe(found)} where English \"{englishText}\" shows {Describe(expected)}";
    }

    private static string Describe(SortedSet<int> placeholders) =>
        placeholders.Count == 0 ? "no placeholder" : string.Join(", ", placeholders.Select(p => $"{{{p}}}"));

    private static StringTable ReadBuiltIn()
    {
        using var stream = typeof(StringTables).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new InvalidOperationException($"The game is built without its English texts ('{BuiltInResource}').");
        var root = JsonNode.Parse(stream) ?? throw new InvalidOperationException($"The built-in '{BuiltInResource}' is empty.");
        return StringTable.Parse(EnglishFile, root, fault => new InvalidOperationException($"The built-in '{BuiltInResource}' at {fault.JsonPath}: {fault.Fault}"));
    }
}
