using System.Globalization;
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;

/// <summary>
/// The texts a player reads, in the language of the run: one per runtime
/// (<see cref="Of"/>). It speaks the game's built-in English until <see cref="Load"/> reads the
/// content's tables and picks the stored language ("Language" in the preference store), else the
/// system's (<see cref="SystemLanguage"/>), else English. A key the language lacks shows its
/// English text, with one warning per key and language. <see cref="SetLanguage"/> switches at
/// once: labels that show a key (<see cref="TranslatedLabel"/>) follow <see cref="OnLanguageChanged"/>.
/// </summary>
public sealed class GameTexts
{
    public const string LANGUAGE_PREFS_KEY = "Language";

    private readonly Dictionary<string, StringTable> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<(string Language, string Key)> _warned = [];
    private StringTable _english = StringTables.BuiltInEnglish;
    private StringTable _current = StringTables.BuiltInEnglish;
    private PreferenceStore? _preferences;
    private Log? _log;

    public GameTexts() => _tables.Add(StringTables.English, _english);

    /// <summary>Raised after the language changed, once every text reads in the new one.</summary>
    public event Action? OnLanguageChanged;

    /// <summary>The language's two-letter code ("en", "de", "es").</summary>
    public string Language => _current.Language;

    /// <summary>The codes of the languages there are tables for, in order.</summary>
    public IReadOnlyList<string> Languages => [.. _tables.Keys.Order(StringComparer.Ordinal)];

    /// <summary>The system's names for its language, most wanted first (see <see cref="SystemLanguage.Names"/>); a test fixes them.</summary>
    public IEnumerable<string?> SystemLanguageNames { get; set; } = SystemLanguage.Names();

    /// <summary>Counts the changes of language, so that a text made from a table can tell it is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>The runtime's texts.</summary>
    public static GameTexts Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Service<GameTexts>();
    }

    /// <summary>
    /// Reads the tables of <paramref name="content"/> and speaks the stored language, else the
    /// system's. A table that cannot be read is an error and left out; so is a text whose
    /// placeholders differ from English's, whose English text shows.
    /// </summary>
    public void Load(ContentCatalog content, PreferenceStore preferences, Log log)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(log);
        (_preferences, _log) = (preferences, log);
        var (tables, faults) = StringTables.Read(content);
        foreach (var fault in faults)
        {
            log.Error(fault.File is StringTables.EnglishFile or StringTables.Folder
                ? $"{fault.Message.TrimEnd('.')}. The game shows its built-in English texts."
                : $"{fault.Message.TrimEnd('.')}. That language is left out.");
        }

        _tables.Clear();
        _english = tables.FirstOrDefault(t => t.Language == StringTables.English) ?? StringTables.BuiltInEnglish;
        _tables.Add(StringTables.English, _english);
        foreach (var table in tables.Where(t => t.Language != StringTables.English))
        {
            _tables.Add(table.Language, WithMatchingPlaceholders(content, table, log));
        }

        _warned.Clear();
        var stored = preferences.GetString(LANGUAGE_PREFS_KEY);
        if (stored.Length > 0 && !_tables.ContainsKey(stored))
        {
            log.Warning($"The stored language '{stored}' has no table in {StringTables.Folder}/; the system's language is used. Languages: {string.Join(", ", Languages)}.");
        }

        var chosen = _tables.ContainsKey(stored) ? stored : SystemLanguage.Choose(SystemLanguageNames, [.. _tables.Keys]);
        Switch(_tables[chosen]);
    }

    /// <summary>
    /// Speaks <paramref name="language"/> from now on and keeps it in the preference store;
    /// every label that shows a key changes at once. False, and nothing changes, when there is
    /// no table for it.
    /// </summary>
    public bool SetLanguage(string language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (!_tables.TryGetValue(language, out var table))
        {
            return false;
        }

        _preferences?.SetString(LANGUAGE_PREFS_KEY, language);
        Switch(table);
        return true;
    }

    /// <summary>The text of <paramref name="key"/> in the language; English when the language lacks it; the key itself when English does too.</summary>
    public string Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_current.Texts.TryGetValue(key, out var text))
        {
            return text;
        }

        var english = _english.Texts.TryGetValue(key, out var fallback) ? fallback : null;
        if (_warned.Add((_current.Language, key)))
        {
            _log?.Warning(english is null
                ? $"No text for the key '{key}' in {StringTables.EnglishFile}: the key shows as it is. Add it to every table of {StringTables.Folder}/."
                : $"No text for the key '{key}' in {_current.File}: its English text shows. Add it there.");
        }

        return english ?? key;
    }

    /// <summary>The text of <paramref name="key"/> with <paramref name="value"/> for its {0}; a new string, so a caller that shows it every frame keeps it.</summary>
    public string Format(string key, int value) => string.Format(CultureInfo.InvariantCulture, Get(key), value);

    private void Switch(StringTable table)
    {
        if (ReferenceEquals(table, _current))
        {
            return;
        }

        _current = table;
        Version++;
        OnLanguageChanged?.Invoke();
    }

    // Formatting a text whose placeholders English's number does not fill would throw in the middle of a frame.
    private StringTable WithMatchingPlaceholders(ContentCatalog content, StringTable table, Log log)
    {
        var unfit = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, text) in table.Texts)
        {
            if (_english.Texts.TryGetValue(key, out var englishText) && StringTables.PlaceholderFault(key, englishText, text) is { } fault)
            {
                log.Error($"{content.FaultAt(table.File, new ContentFault(JsonPathBuilder.Member("$", key), fault)).Message}; its English text shows instead.");
                unfit.Add(key);
            }
        }

        return unfit.Count == 0 ? table : table.Without(unfit);
    }
}
