/*
 * Writes small JSON texts into a temporary content folder and reads them through the catalog in
 * two ways, as a typed record and as a tree of nodes. The fault tables put one bad line between a
 * fixed beginning and end, so the expected line number stays 5 while the path varies. AssertNames
 * then checks the file, line, path and message of the error together. The remaining tests cover
 * null files, a byte order mark and options given by the caller.
 */
using Aerowatch.Engine.Content;

namespace Aerowatch.Engine.Tests.Content;

public sealed class ContentJsonTests : IDisposable
{
    private const string Name = "levels/3.json";

    // The fifth line of each text below holds the fault.
    private const string Before = "{\n  \"number\": 3,\n  \"aircraft\": [\n    { \"name\": \"a\", \"speed\": 1.5 },\n";
    private const string After = "\n  ]\n}\n";

    private readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_well_formed_file_reads_as_its_type_and_as_nodes()
    {
        _folder.Write(Name, Before + "    { \"name\": \"b\", \"speed\": 2 }" + After);
        var catalog = new ContentCatalog(_folder.Root);

        var level = catalog.ReadJson<LevelData>(Name);
        var nodes = catalog.ReadJsonDocument(Name);

        // Number and Aircraft are compared apart because a record's equality compares an array
        // member by reference; AircraftData itself compares by value.
        Assert.Equal(3, level.Number);
        Assert.Equal([new AircraftData("a", 1.5f), new AircraftData("b", 2f)], level.Aircraft);
        Assert.Equal(2, (int)nodes["aircraft"]![1]!["speed"]!);
        Assert.Equal("$.aircraft[1].speed", nodes["aircraft"]![1]!["speed"]!.GetPath());
    }

    /// <summary>
    /// Before ends its fourth line with element 0 and a comma, so the faulty text is element 1 of
    /// aircraft and the paths start with $.aircraft[1]. When the comma after "b" is missing, the
    /// typed read gives the path of the element and no property.
    /// </summary>
    public static TheoryData<string, string, string> TypedFaults => new()
    {
        { "wrong kind of value", "    { \"name\": \"b\", \"speed\": \"fast\" }", "$.aircraft[1].speed" },
        { "missing comma", "    { \"name\": \"b\" \"speed\": 2 }", "$.aircraft[1]" },
        { "unknown property", "    { \"name\": \"b\", \"sped\": 2 }", "$.aircraft[1].sped" },
        { "property named twice", "    { \"name\": \"b\", \"name\": \"c\", \"speed\": 2 }", "$.aircraft[1].name" },
        { "null where a name is needed", "    { \"name\": null, \"speed\": 2 }", "$.aircraft[1].name" },
    };

    [Theory]
    [MemberData(nameof(TypedFaults))]
    public void A_fault_read_as_a_type_names_the_file_the_line_and_the_path(string fault, string line5, string path)
    {
        _folder.Write(Name, Before + line5 + After);
        var catalog = new ContentCatalog(_folder.Root);

        var error = Assert.Throws<ContentException>(() => catalog.ReadJson<LevelData>(Name));

        AssertNames(error, 5, path, fault);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_says_what_was_found()
    {
        _folder.Write(Name, Before + "    { \"name\": \"b\", \"speed\": \"fast\" }" + After);
        var catalog = new ContentCatalog(_folder.Root);

        var error = Assert.Throws<ContentException>(() => catalog.ReadJson<LevelData>(Name));

        Assert.Contains("'String' as a number", error.Message);
    }

    /// <summary>
    /// The same missing comma is placed at the last property read, .name, when the file is read as
    /// nodes. In [1, 2 3] the path ends at index 1, the 2 before the gap. A name with a space is
    /// written in brackets and quotes, since the dotted form would be ambiguous.
    /// </summary>
    public static TheoryData<string, string, string> DocumentFaults => new()
    {
        { "missing comma", "    { \"name\": \"b\" \"speed\": 2 }", "$.aircraft[1].name" },
        { "missing value", "    { \"name\": \"b\", \"speed\": }", "$.aircraft[1].speed" },
        { "missing comma in an array", "    [1, 2 3]", "$.aircraft[1][1]" },
        { "property named twice", "    { \"name\": \"b\", \"name\": \"c\" }", "$.aircraft[1].name" },
        { "odd property name twice", "    { \"top speed\": 1, \"top speed\": 2 }", "$.aircraft[1]['top speed']" },
    };

    [Theory]
    [MemberData(nameof(DocumentFaults))]
    public void A_fault_read_as_nodes_names_the_file_the_line_and_the_path(string fault, string line5, string path)
    {
        _folder.Write(Name, Before + line5 + After);
        var catalog = new ContentCatalog(_folder.Root);

        var error = Assert.Throws<ContentException>(() => catalog.ReadJsonDocument(Name));

        AssertNames(error, 5, path, fault);
    }

    [Theory]
    [InlineData("null")]
    [InlineData(" null \n")]
    public void A_file_holding_null_is_a_fault(string text)
    {
        // The text null is well-formed JSON that deserializes to a null result without an error,
        // so the catalog has to turn it into a fault itself.
        _folder.Write(Name, text);
        var catalog = new ContentCatalog(_folder.Root);

        Assert.Equal(Name, Assert.Throws<ContentException>(() => catalog.ReadJson<LevelData>(Name)).File);
        Assert.Equal(Name, Assert.Throws<ContentException>(() => catalog.ReadJsonDocument(Name)).File);
    }

    [Fact]
    public void A_byte_order_mark_is_not_a_fault()
    {
        // Written directly because the folder's Write adds no byte order mark; UTF8Encoding(true)
        // puts one in front of the text.
        File.WriteAllText(_folder.Path("settings.json"), "{\"number\":1,\"aircraft\":[]}", new System.Text.UTF8Encoding(true));
        var catalog = new ContentCatalog(_folder.Root);

        Assert.Equal(1, catalog.ReadJson<LevelData>("settings.json").Number);
    }

    [Fact]
    public void Given_options_replace_the_default_ones()
    {
        _folder.Write(Name, "{\"Number\":4,\"Aircraft\":[],\"Extra\":true}");
        var catalog = new ContentCatalog(_folder.Root);

        // Plain JsonSerializerOptions match Number and Aircraft by exact case and skip Extra, so
        // the text refused under the catalog's own options reads on the next line.
        Assert.Throws<ContentException>(() => catalog.ReadJson<LevelData>(Name));
        Assert.Equal(4, catalog.ReadJson<LevelData>(Name, new System.Text.Json.JsonSerializerOptions()).Number);
    }

    private static void AssertNames(ContentException error, int line, string path, string fault)
    {
        Assert.Equal(Name, error.File);
        Assert.True(line == error.Line, $"{fault}: line {error.Line} in {error.Message}");
        Assert.True(path == error.JsonPath, $"{fault}: path {error.JsonPath} in {error.Message}");
        Assert.StartsWith($"Content file '{Name}', line {line}, at {path}: ", error.Message);
        // System.Text.Json ends its messages with its own zero-based LineNumber, which would
        // disagree with the line counted from 1 above.
        Assert.DoesNotContain("LineNumber", error.Message);
    }

    private sealed record AircraftData(string Name, float Speed);

    private sealed record LevelData(int Number, AircraftData[] Aircraft);
}
