/*
 * Checks the string tables in two ways: the shipped folder is read directly, and a private copy is
 * damaged and then passed to ContentValidator or GameTexts. The damage must be written before
 * either of them runs, and their messages arrive in the capturing sink through the log. Each test
 * case has its own copy and sink, so faults do not add up between cases. The last two tests go
 * beyond the messages and check that the game still has English texts to show.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Ui.Texts;

/// <summary>
/// What <c>aerowatch validate</c> says of the string tables: the shipped three agree key for key;
/// a damaged copy gets one error per fault, naming the file and the key or the line.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class StringTableValidationTests : ProcessStaticsTest
{
    private readonly CapturingLogSink _messages = new();
    private readonly Log _log = new();
    private readonly ContentCopy _content = new();

    public StringTableValidationTests() => _log.AddSink(_messages);

    [Fact]
    public void The_shipped_tables_are_english_german_and_spanish_with_the_same_keys()
    {
        var (tables, faults) = StringTables.Read(new ContentCatalog(ShippedContent.Folder));

        Assert.Empty(faults);
        Assert.Equal(["de", "en", "es"], tables.Select(t => t.Language));
        var english = tables.Single(t => t.Language == StringTables.English);
        Assert.Empty(StringTables.KeyFaults(english, tables));
        // Compares the keys without relying on KeyFaults, so a mismatch that it overlooked would
        // still fail here. Sorting makes the order of keys in the files irrelevant.
        Assert.All(tables, t => Assert.Equal(english.Texts.Keys.Order(), t.Texts.Keys.Order()));
        // The built-in table steps in when the English file is gone, so a key added to the file
        // must be added there as well.
        Assert.Equal(english.Texts.Keys.Order(), StringTables.BuiltInEnglish.Texts.Keys.Order());
    }

    [Fact]
    public void Every_key_the_game_names_is_in_the_english_table()
    {
        // Reflection picks up each public field of TextKeys, so a new key is covered without
        // touching this test. A public field that is not a static string would break the read or
        // the cast.
        var keys = typeof(TextKeys).GetFields().Select(f => (string)f.GetValue(null)!);
        var english = StringTable.Read(new ContentCatalog(ShippedContent.Folder), StringTables.EnglishFile);

        Assert.All(keys, key => Assert.True(english.Texts.ContainsKey(key), $"{StringTables.EnglishFile} lacks '{key}'"));
    }

    public static TheoryData<string, string, string[]> Damages => new()
    {
        { "strings/de.json", "{\n  \"loading\": \"Wird geladen\",\n  \"result.level\": \"Level\"\n}", ["'strings/de.json', line 3", "'result.level' shows no placeholder where English \"Level {0}\" shows {0}"] },
        { "strings/es.json", "{\n  \"loading\": \"Cargando\",\n  \"pause.title\": \"Pausa\"", ["'strings/es.json', line 3"] },
        { "strings/de.json", "{ \"loading\": 5 }", ["'strings/de.json', line 1, at $.loading", "'loading' is a text in double quotes"] },
        { "strings/de.json", "[\"Wird geladen\"]", ["'strings/de.json'", "one object of key to text"] },
        { "strings/es.json", "{ \"result.level\": \"Nivel {0\" }", ["'strings/es.json'", "a brace that is not a placeholder"] },
        { "strings/Fr.json", "{}", ["'strings/Fr.json'", "named after its language's code in lower case"] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_table_is_an_error_naming_its_file_and_what_is_wrong(string file, string text, string[] expected)
    {
        _content.Write(file, text);

        ContentValidator.Validate(_content.Catalog, _log);

        var errors = _messages.Messages(LogLevel.Error).ToList();
        // All parts must stand in the same message. Other errors may accompany it, such as missing
        // keys in a table cut down to one entry, but each must name the damaged file.
        Assert.Contains(errors, e => expected.All(part => e.Contains(part, StringComparison.Ordinal)));
        Assert.All(errors, e => Assert.Contains(file, e, StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_missing_from_a_table_and_one_english_lacks_are_an_error_each_naming_the_file_and_the_key()
    {
        // Editing the parsed table removes exactly one key and leaves the rest valid, so no other
        // fault can appear.
        var german = System.Text.Json.Nodes.JsonNode.Parse(_content.Read("strings/de.json"))!.AsObject();
        german.Remove(TextKeys.PauseTitle);
        _content.Write("strings/de.json", german.ToJsonString());
        _content.Set("strings/es.json", "shop", "\"Tienda\"");

        ContentValidator.Validate(_content.Catalog, _log);

        // The whole list is compared, so an extra error, or Spanish before German, would fail.
        Assert.Equal(
            [
                "Content file 'strings/de.json': the key 'pause.title' is missing; strings/en.json has it as \"<b>Paused</b>\"",
                "Content file 'strings/es.json', at $.shop: the key 'shop' is not in strings/en.json: add it there first, or remove it",
            ],
            _messages.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_folder_without_english_is_an_error_and_the_game_keeps_its_built_in_english()
    {
        File.Delete(_content.PathOf(StringTables.EnglishFile));
        // There is no French table, so the choice falls to English, whose file has just been
        // deleted. The text must then come from the built-in table, and "en" must still be listed.
        var texts = new GameTexts { SystemLanguageNames = ["fr-FR"] };

        texts.Load(_content.Catalog, new Aerowatch.Engine.Storage.MemoryPreferenceStore(), _log);

        Assert.Contains(_messages.Messages(LogLevel.Error), e => e.Contains("'strings/en.json'", StringComparison.Ordinal) && e.Contains("is missing", StringComparison.Ordinal));
        Assert.Equal(("en", "<b>Paused</b>"), (texts.Language, texts.Get(TextKeys.PauseTitle)));
        Assert.Equal(["de", "en", "es"], texts.Languages);
    }

    [Fact]
    public void A_folder_without_string_tables_is_one_error_and_the_game_speaks_its_built_in_english()
    {
        Directory.Delete(_content.PathOf(StringTables.Folder), recursive: true);
        // Spanish would be chosen if its table were there. With the folder gone the run speaks
        // English, and one error stands for all the missing tables.
        var texts = new GameTexts { SystemLanguageNames = ["es-ES"] };

        texts.Load(_content.Catalog, new Aerowatch.Engine.Storage.MemoryPreferenceStore(), _log);

        var error = Assert.Single(_messages.Messages(LogLevel.Error));
        Assert.StartsWith("Content file 'strings': the folder is missing", error, StringComparison.Ordinal);
        Assert.EndsWith("The game shows its built-in English texts.", error, StringComparison.Ordinal);
        Assert.Equal(("en", "Tap to start"), (texts.Language, texts.Get(TextKeys.TapToStart)));
    }

    protected override void Dispose(bool disposing)
    {
        // The copy is released only on an explicit dispose, while the base class has its turn in
        // either case.
        if (disposing)
        {
            _content.Dispose();
        }

        base.Dispose(disposing);
    }
}
