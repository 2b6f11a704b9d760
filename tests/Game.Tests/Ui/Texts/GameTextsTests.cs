/*
 * Loads GameTexts from a temporary folder of three small tables and checks the language chosen,
 * the texts shown and the messages logged. Load picks the language from the stored preference,
 * then from the system names, so tables and preferences must be in place before it is called. The
 * log, its sink and the preferences are shared by all loads within one test, so message counts
 * cover everything since the test began. The test framework makes a new instance, and so a new
 * folder, for each case.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Ui.Texts;

/// <summary>
/// The texts of a small content folder: English with three keys, German lacking one and Spanish
/// with all three. Which language a run speaks, what a missing key shows, numbers in texts.
/// </summary>
public sealed class GameTextsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _messages = new();
    private readonly Log _log = new();
    private readonly MemoryPreferenceStore _preferences = new();

    public GameTextsTests()
    {
        _log.AddSink(_messages);
        _folder.Write("strings/en.json", """{ "hello": "<b>Hello</b>", "bye": "Bye", "level": "Level {0}" }""");
        // The missing "bye" is deliberate: the fallback to English is tested with it.
        _folder.Write("strings/de.json", """{ "hello": "<b>Hallo</b>", "level": "Level {0}" }""");
        _folder.Write("strings/es.json", """{ "hello": "<b>Hola</b>", "bye": "Adiós", "level": "Nivel {0}" }""");
    }

    /// <summary>
    /// Blank and null names are skipped, and the first name that states a language decides. With
    /// "fr-FR" before "de_DE.UTF-8" the result is English, not German, because there is no French
    /// table and later names are not tried.
    /// </summary>
    public static TheoryData<string?[], string> SystemLanguages => new()
    {
        { ["de-DE"], "de" },
        { ["es-MX"], "es" },
        { ["fr-FR"], "en" },
        { ["en-GB"], "en" },
        { [""], "en" },
        { [], "en" },
        { ["", null, null, "es_ES.UTF-8"], "es" },
        { ["", "de_AT.UTF-8@euro", "es_ES.UTF-8"], "de" },
        { ["", "C.UTF-8", "POSIX"], "en" },
        { ["fr-FR", "de_DE.UTF-8"], "en" },
    };

    [Theory]
    [MemberData(nameof(SystemLanguages))]
    public void With_nothing_stored_the_run_speaks_the_systems_language_when_there_is_a_table_for_it(string?[] systemNames, string expected)
    {
        var texts = Load(systemNames);

        Assert.Equal(expected, texts.Language);
        // A language taken from the system is not written down, or the next run would take it for
        // a stored choice.
        Assert.False(_preferences.HasKey(GameTexts.LANGUAGE_PREFS_KEY));
    }

    [Fact]
    public void A_stored_language_wins_over_the_systems_and_an_unknown_one_is_a_warning()
    {
        _preferences.SetString(GameTexts.LANGUAGE_PREFS_KEY, "es");
        Assert.Equal("es", Load(["de-DE"]).Language);

        // The unknown code is passed over with a warning, and the system's German is used as if
        // nothing were stored.
        _preferences.SetString(GameTexts.LANGUAGE_PREFS_KEY, "xx");
        Assert.Equal("de", Load(["de-DE"]).Language);
        Assert.Contains(_messages.Messages(LogLevel.Warning), m => m.Contains("'xx'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_the_language_lacks_shows_its_english_text_with_one_warning_however_often_it_is_asked_for()
    {
        var texts = Load(["de-DE"]);

        // The query is lazy: the 100 lookups run when the next assertion enumerates it, so the
        // warnings must be counted after that.
        var shown = Enumerable.Range(0, 100).Select(_ => texts.Get("bye")).Distinct();

        Assert.Equal(["Bye"], shown);
        Assert.Equal("<b>Hallo</b>", texts.Get("hello"));
        var warning = Assert.Single(_messages.Messages(LogLevel.Warning));
        Assert.Contains("'bye'", warning, StringComparison.Ordinal);
        Assert.Contains("strings/de.json", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_key_no_table_has_shows_itself_with_one_warning()
    {
        var texts = Load(["en-US"]);

        // Both lookups return the key itself, but only the first one logs.
        Assert.Equal(["no.such.key", "no.such.key"], new[] { texts.Get("no.such.key"), texts.Get("no.such.key") });
        Assert.Single(_messages.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The last row also shows that large numbers get no thousands separator.
    /// </summary>
    [Theory]
    [InlineData("en", 7, "Level 7")]
    [InlineData("de", 12, "Level 12")]
    [InlineData("es", 10000, "Nivel 10000")]
    public void A_text_with_a_placeholder_shows_the_number_given(string language, int number, string expected)
    {
        var texts = Load(["en-US"]);
        Assert.True(texts.SetLanguage(language));

        Assert.Equal(expected, texts.Format("level", number));
    }

    [Fact]
    public void Switching_stores_the_language_tells_the_listeners_once_and_an_unknown_one_changes_nothing()
    {
        var texts = Load(["en-US"]);
        var changes = 0;
        texts.OnLanguageChanged += () => changes++;

        Assert.True(texts.SetLanguage("es"));
        // Choosing the current language again succeeds without raising the event, so the count
        // stays at 1. The refused "fr" leaves the language and the stored value at "es".
        Assert.True(texts.SetLanguage("es"));
        Assert.False(texts.SetLanguage("fr"));

        Assert.Equal((1, "es", "Adiós"), (changes, texts.Language, texts.Get("bye")));
        Assert.Equal("es", _preferences.GetString(GameTexts.LANGUAGE_PREFS_KEY));
    }

    [Fact]
    public void A_translation_whose_placeholders_differ_from_english_is_an_error_and_shows_english()
    {
        // Only "level" is at fault, with {1} where English has {0}. That one key shows English,
        // and "hello" stays Spanish.
        _folder.Write("strings/es.json", """{ "hello": "Hola", "bye": "Adiós", "level": "Nivel {1}" }""");
        var texts = Load(["es-ES"]);

        Assert.Equal(("Level 3", "Hola"), (texts.Format("level", 3), texts.Get("hello")));
        var error = Assert.Single(_messages.Messages(LogLevel.Error));
        Assert.Contains("'strings/es.json', line 1, at $.level", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_that_is_not_json_is_an_error_naming_the_file_and_the_line_and_that_language_is_left_out()
    {
        // The colon is missing on the third line. One syntax error drops the whole German table,
        // so even "hello" would now come from English.
        _folder.Write("strings/de.json", "{\n  \"hello\": \"Hallo\",\n  \"bye\" \"Tschüss\"\n}");
        var texts = Load(["de-DE"]);

        Assert.Equal(("en", "Bye"), (texts.Language, texts.Get("bye")));
        Assert.Equal(["en", "es"], texts.Languages);
        var error = Assert.Single(_messages.Messages(LogLevel.Error));
        Assert.StartsWith("Content file 'strings/de.json', line 3", error, StringComparison.Ordinal);
        Assert.EndsWith("That language is left out.", error, StringComparison.Ordinal);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call makes a new GameTexts, as a fresh run would. The system names are set first
    /// because Load uses them to pick the language.
    /// </summary>
    private GameTexts Load(string?[] systemNames)
    {
        var texts = new GameTexts { SystemLanguageNames = systemNames };
        texts.Load(new ContentCatalog(_folder.FullPath), _preferences, _log);
        return texts;
    }
}
