/*
 * Covers files whose structure reads far enough to save some values. FileWith builds a file with
 * one replaceable entry between good ones; a test damages it, opens a store, then checks the kept
 * values and the single warning. Unlike a file that is unusable as a whole, the original stays in
 * place and a copy gets the damaged suffix, until the next Save rewrites the original. Positions
 * in warnings are part of the contract, so changing the layout of FileWith means recalculating the
 * lines, columns and cut lengths used here.
 */
using System.Text;
using Aerowatch.Engine.Diagnostics;

namespace Aerowatch.Engine.Tests.Storage;

/// <summary>
/// A value that does not read is dropped with a warning naming its key and its 1-based line and
/// column; every other value is kept, a copy of the file is set aside beside it, and the next save
/// writes the values that read. A byte-order mark before a good file is no damage at all.
/// </summary>
public sealed class PreferenceValueDamageTests : IDisposable
{
    private readonly PreferenceFileFixture _file = new();

    public void Dispose() => _file.Dispose();

    /// <summary>A file with one bad entry, "Bad", on line 4 (column 5) between good ones.</summary>
    private static string FileWith(string badEntry) =>
        "{\n  \"version\": 1,\n  \"values\": {\n    \"Bad\": " + badEntry + ",\n" +
        "    \"Coins\": {\"int\": 70},\n    \"Name\": {\"string\": \"été\"},\n    \"Volume\": {\"float\": 0.5}\n  }\n}\n";

    /// <summary>
    /// The last column is the text that must follow the key and its position in the warning; some
    /// rows give only its beginning. Limits are crossed on purpose: 4294967296 is 2 to the power
    /// 32, above int.MaxValue of 2147483647, and 1e99 is above float.MaxValue of about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, string> BadValues => new()
    {
        { "level far out of range", "{\"int\": 1e12}", "has an \"int\" that is not one (the number 1e12)" },
        { "fractional coins", "{\"int\": 12.5}", "has an \"int\" that is not one (the number 12.5)" },
        { "int beyond 32 bits", "{\"int\": 4294967296}", "has an \"int\" that is not one" },
        { "int as text", "{\"int\": \"3\"}", "has an \"int\" that is not one (a string)" },
        { "int as null", "{\"int\": null}", "has an \"int\" that is not one (null)" },
        { "int as an array", "{\"int\": [1, 2]}", "has an \"int\" that is not one (an array)" },
        { "float as other text", "{\"float\": \"fast\"}", "has a \"float\" that is not one" },
        { "float out of range", "{\"float\": 1e99}", "has a \"float\" that is not one" },
        { "string as number", "{\"string\": 5}", "has a \"string\" that is not one" },
        { "string as an object", "{\"string\": {\"a\": {}}}", "has a \"string\" that is not one (an object)" },
        { "unknown kind", "{\"bool\": true}", "has an unknown kind \"bool\"" },
        { "not an object", "3", "is not an object" },
        { "an array", "[{\"int\": 1}]", "is not an object" },
        { "no value", "{}", "holds no value" },
        { "two values", "{\"int\": 1, \"float\": 2}", "holds more than one value" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_that_does_not_read_is_dropped_with_a_warning_naming_it_and_every_other_value_is_kept(
        string fault, string badEntry, string reason)
    {
        var content = FileWith(badEntry);
        File.WriteAllText(_file.FilePath, content);

        var store = _file.MakeStore();

        Assert.False(store.HasKey("Bad"), fault);
        Assert.Equal(70, store.GetInt("Coins"));
        Assert.Equal("été", store.GetString("Name"));
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        var warning = Assert.Single(_file.Messages.Messages(LogLevel.Warning));
        // "Bad" stands after four spaces on the fourth line, hence column 5: the position is that
        // of the key's opening quote, not of the bad value.
        Assert.Contains($"\"Bad\" (line 4, column 5) {reason}", warning, StringComparison.Ordinal);
        // The three are Coins, Name and Volume.
        Assert.Contains("The 3 other values are kept", warning, StringComparison.Ordinal);
        Assert.Contains(_file.FilePath + PreferenceFileFixture.DamagedSuffix, warning, StringComparison.Ordinal);
        Assert.Empty(_file.Messages.Messages(LogLevel.Error));
        // Loading alone does not rewrite the file; both it and the copy still hold the damaged
        // content.
        Assert.Equal(content, File.ReadAllText(_file.FilePath));
        Assert.Equal(content, File.ReadAllText(_file.FilePath + PreferenceFileFixture.DamagedSuffix));

        // No value was set, yet this save must write: dropping a bad value leaves the store with
        // something to save.
        store.Save();
        var reread = _file.MakeStore();

        Assert.Equal(70, reread.GetInt("Coins"));
        Assert.False(reread.HasKey("Bad"));
        // Both stores log to the same sink, so a count still at one shows that the second load
        // found nothing wrong.
        Assert.Single(_file.Messages.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_byte_order_mark_before_a_good_file_is_accepted_without_a_warning()
    {
        // GetBytes does not add the byte-order mark, so it is put in front by hand.
        var content = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(FileWith("{\"int\": 3}"))).ToArray();
        File.WriteAllBytes(_file.FilePath, content);

        var store = _file.MakeStore();

        Assert.Equal(3, store.GetInt("Bad"));
        Assert.Equal(70, store.GetInt("Coins"));
        Assert.Empty(_file.Messages.Messages(LogLevel.Warning));
        Assert.False(File.Exists(_file.FilePath + PreferenceFileFixture.DamagedSuffix));
    }

    [Fact]
    public void A_byte_order_mark_does_not_shift_the_columns_of_a_bad_value()
    {
        var content = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"Level\":{\"int\":1e12}}}")).ToArray();
        File.WriteAllBytes(_file.FilePath, content);

        _file.MakeStore();

        // The text before the key is 13 characters up to the first comma and 10 more for the
        // values member, so the key starts at column 24. Counting the three bytes of the mark
        // would give 27.
        Assert.Contains("\"Level\" (line 1, column 24)", Assert.Single(_file.Messages.Messages(LogLevel.Warning)), StringComparison.Ordinal);
    }

    public static TheoryData<int, int, int> Truncations => new()
    {
        // Cut inside "Coins": only "Bad" reads.
        { 70, 1, 5 },
        // Cut inside the key "Name": "Bad" and "Coins" read; from line 6 on nothing does.
        { 90, 2, 6 },
        // Cut inside the value of "Name".
        { 98, 2, 6 },
        // Cut inside the key "Volume", after "Name".
        { 120, 3, 7 },
    };

    [Theory]
    [MemberData(nameof(Truncations))]
    public void A_truncated_file_keeps_every_value_before_the_cut_and_names_the_line_where_it_breaks(int length, int kept, int line)
    {
        // The cut is made on bytes, not characters, to match the lengths in the table.
        var whole = Encoding.UTF8.GetBytes(FileWith("{\"int\": 3}"));
        File.WriteAllBytes(_file.FilePath, whole[..length]);

        var store = _file.MakeStore();

        Assert.Equal(3, store.GetInt("Bad"));
        // Values are kept in file order, so Coins is there exactly when at least two were read.
        Assert.Equal(kept >= 2, store.HasKey("Coins"));
        Assert.False(store.HasKey("Volume"));
        var warning = Assert.Single(_file.Messages.Messages(LogLevel.Warning));
        Assert.Contains($"the JSON breaks at line {line}, column ", warning, StringComparison.Ordinal);
        // The text stops before a plural "s", so it matches both one value and several.
        Assert.Contains($"The {kept} other value", warning, StringComparison.Ordinal);
        // JsonException messages carry a zero-based "LineNumber"; it would contradict the 1-based
        // position if it were passed on.
        Assert.DoesNotContain("LineNumber", warning, StringComparison.Ordinal);
        Assert.True(File.Exists(_file.FilePath + PreferenceFileFixture.DamagedSuffix));
    }

    [Fact]
    public void The_break_of_a_broken_file_is_given_in_1_based_lines_and_columns()
    {
        File.WriteAllText(_file.FilePath, "{\n  \"version\": 1,\n  \"values\": {\n    \"Coins\": {\"int\": 70}\n    \"Level\": {\"int\": 2}\n  }\n}\n");

        var store = _file.MakeStore();

        Assert.Equal(70, store.GetInt("Coins"));
        Assert.False(store.HasKey("Level"));
        Assert.Contains("the JSON breaks at line 5, column 5:", Assert.Single(_file.Messages.Messages(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_set_aside_whole_names_a_1_based_position_too()
    {
        // Cut before the values begin, so nothing can be kept and the file is moved away instead
        // of copied.
        File.WriteAllText(_file.FilePath, "{\"version\": 1,\n  \"val");

        _file.MakeStore();

        Assert.Contains("line 2, column ", Assert.Single(_file.Messages.Messages(LogLevel.Warning)), StringComparison.Ordinal);
        Assert.False(File.Exists(_file.FilePath));
    }

    [Fact]
    public void A_string_that_is_not_valid_utf8_is_dropped_and_said_to_be_so()
    {
        var content = Encoding.UTF8.GetBytes(FileWith("{\"string\": \"ab\"}"));
        // Finds the "a" inside the quotes. A character index serves as a byte index only because
        // the text before it is ASCII; the "é" letters come later in the file.
        var at = Encoding.UTF8.GetString(content).IndexOf("\"ab\"", StringComparison.Ordinal) + 1;
        // 0xFF cannot occur in valid UTF-8, so this spoils one string and leaves the JSON
        // structure around it intact.
        content[at] = 0xFF;
        File.WriteAllBytes(_file.FilePath, content);

        var store = _file.MakeStore();

        Assert.False(store.HasKey("Bad"));
        Assert.Equal(70, store.GetInt("Coins"));
        Assert.Contains("has a \"string\" that is not one (a string that is not valid UTF-8)",
            Assert.Single(_file.Messages.Messages(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_break_reads_as_one_sentence()
    {
        File.WriteAllText(_file.FilePath, "{\"version\":1,\"values\":{\"Coins\":{\"int\":70},\"Name\":{\"string\":\"ab");

        _file.MakeStore();

        var warning = Assert.Single(_file.Messages.Messages(LogLevel.Warning));
        Assert.Contains("the JSON breaks at line 1, column ", warning, StringComparison.Ordinal);
        // A full stop followed by a comma would mean that the parser's message was inserted with
        // its own end of sentence.
        Assert.DoesNotContain(".,", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void Many_bad_values_give_one_warning_that_lists_ten_and_counts_the_rest()
    {
        // Gives Bad0 to Bad24, each bad because 0.5 is not an int. The warning names the first
        // ten, Bad0 to Bad9, and counts the other 15.
        var entries = string.Join(",", Enumerable.Range(0, 25).Select(i => $"\"Bad{i}\":{{\"int\":0.5}}"));
        File.WriteAllText(_file.FilePath, "{\"version\":1,\"values\":{" + entries + ",\"Coins\":{\"int\":70}}}");

        var store = _file.MakeStore();

        Assert.Equal(70, store.GetInt("Coins"));
        var warning = Assert.Single(_file.Messages.Messages(LogLevel.Warning));
        Assert.Contains("25 values do not read", warning, StringComparison.Ordinal);
        Assert.Contains("\"Bad9\"", warning, StringComparison.Ordinal);
        // The closing quote matters in these checks: without it "Bad1" would also match "Bad10".
        Assert.DoesNotContain("\"Bad10\"", warning, StringComparison.Ordinal);
        Assert.Contains("and 15 more", warning, StringComparison.Ordinal);
    }
}
