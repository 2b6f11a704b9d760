/*
 * Builds objects that break one stated rule at a time and checks the path and wording of the fault
 * found. Three steps are tested apart: FindFault checks an object in memory, Describe lists the
 * rules of a type without an object, and FaultAt looks a path up in the file's text to add its
 * line. The nested Track and Gate types carry the rules, and their default values keep them.
 */
using System.Numerics;
using Aerowatch.Engine.Content;

namespace Aerowatch.Engine.Tests.Content;

/// <summary>
/// The rules a content type states on its members: ranges of numbers and vector components,
/// counts of lists, no nulls in lists; the first fault is named by its JSON path, and its line
/// is found in the file's text.
/// </summary>
public sealed class ContentRulesTests
{
    /// <summary>
    /// A null path means that no fault is expected. NaN is neither below 0.5 nor above 20, so a
    /// range check has to ask whether the value is inside, not whether it is outside. A single
    /// point falls under the count of 2 to 4, and the fault then names the list, not an element.
    /// </summary>
    public static TheoryData<Track, string?> Tracks => new()
    {
        { new Track(), null },
        { new Track { Speed = -1f }, "$.speed" },
        { new Track { Speed = float.NaN }, "$.speed" },
        { new Track { Laps = 11 }, "$.laps" },
        { new Track { Start = new Vector3(0f, 101f, 0f) }, "$.start" },
        { new Track { Points = [Vector3.Zero] }, "$.points" },
        { new Track { Points = [Vector3.Zero, new Vector3(float.PositiveInfinity, 0f, 0f)] }, "$.points[1]" },
        { new Track { Gates = [new Gate(), null!] }, "$.gates[1]" },
        { new Track { Gates = [new Gate(), new Gate { Width = 0f }] }, "$.gates[1].width" },
        { new Track { Marks = new Dictionary<string, Gate> { ["odd name"] = new() { Width = 50f } } }, "$.marks['odd name'].width" },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_first_value_out_of_its_rules_is_named_by_its_path(Track track, string? path)
    {
        var fault = ContentRules.FindFault(track);

        Assert.Equal(path, fault?.JsonPath);
    }

    [Fact]
    public void A_fault_says_the_range_and_the_value_found()
    {
        var fault = ContentRules.FindFault(new Track { Speed = -1f })!;

        Assert.Equal("'speed' is 0.5 to 20; found -1", fault.Fault);
    }

    [Fact]
    public void A_number_without_a_stated_range_is_a_fault_of_the_type()
    {
        // A missing range is a mistake in the C# type, not in a content file, so it throws instead
        // of returning a fault.
        var fault = Assert.Throws<InvalidOperationException>(() => ContentRules.FindFault(new Unranged()));

        Assert.Contains("'weight' of Unranged", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_rules_are_described_by_path()
    {
        var rules = ContentRules.Describe(typeof(Track)).ToDictionary(r => r.JsonPath, r => r.Rule);

        Assert.Equal("0.5 to 20", rules["$.speed"]);
        Assert.Equal("2 to 4 items, each -100 to 100", rules["$.points"]);
        // Empty brackets stand for any element, since the rule belongs to the type and there is no
        // list to index.
        Assert.Equal("0.1 to 10", rules["$.gates[].width"]);
    }

    public static TheoryData<string, int?> Lines => new()
    {
        { "$", 1 },
        { "$.speed", 2 },
        { "$.gates", 3 },
        { "$.gates[1]", 5 },
        { "$.gates[1].width", 6 },
        { "$.marks['odd name']", 8 },
        { "$.missing", null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_fault_at_a_path_gets_the_line_where_its_value_starts(string path, int? line)
    {
        using var folder = new ContentFolder();
        folder.Write("t.json", "{\n  \"speed\": -1,\n  \"gates\": [\n    { \"width\": 1 },\n    {\n      \"width\": 0\n    }],\n  \"marks\": { \"odd name\": {} }\n}");

        var fault = new ContentCatalog(folder.Root).FaultAt("t.json", new ContentFault(path, "wrong"));

        Assert.Equal((line, path), (fault.Line, fault.JsonPath));
        Assert.StartsWith("Content file 't.json'", fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Public because the public Tracks property and a theory's parameter use it, and C# forbids a
    /// less accessible type there; the same holds for Gate through Track's members.
    /// </summary>
    public sealed class Track
    {
        [ContentRange(0.5, 20)]
        public float Speed { get; init; } = 1f;

        [ContentRange(1, 10)]
        public int Laps { get; init; } = 1;

        [ContentRange(-100, 100)]
        public Vector3 Start { get; init; }

        [ContentCount(2, 4)]
        [ContentRange(-100, 100)]
        public IReadOnlyList<Vector3> Points { get; init; } = [Vector3.Zero, Vector3.One];

        public IReadOnlyList<Gate> Gates { get; init; } = [];

        public IReadOnlyDictionary<string, Gate> Marks { get; init; } = new Dictionary<string, Gate>();

        public string Name { get; init; } = "track";
    }

    public sealed class Gate
    {
        [ContentRange(0.1, 10)]
        public float Width { get; init; } = 1f;
    }

    private sealed class Unranged
    {
        public double Weight { get; init; }
    }
}
