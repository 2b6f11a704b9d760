/*
 * Parses JSON text into a tree and a layout, writes the tree back through the layout and compares
 * the text. The first two tests change nothing in between and expect the same text; the last edits
 * the tree first and expects the new items to follow the list they join.
 */
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Authoring;

namespace Aerowatch.Game.Tests.Authoring;

/// <summary>A file written back from its tree is the file as it was: every shipped level, and the layouts a designer may have typed.</summary>
public sealed class JsonLayoutTests
{
    /// <summary>
    /// Sorted by ordinal so that the cases come in the same order whatever the file system returns.
    /// </summary>
    public static TheoryData<string> ShippedLevels()
    {
        var levels = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedContent.Folder, "levels"), "*.json").Order(StringComparer.Ordinal))
        {
            levels.Add(Path.GetFileName(file));
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_shipped_level_written_back_unchanged_is_the_same_to_the_byte(string file)
    {
        var text = File.ReadAllText(Path.Combine(ShippedContent.Folder, "levels", file));

        var (root, layout) = JsonLayout.Parse(text);

        Assert.Equal(text, layout.Write(root));
    }

    /// <summary>
    /// The first text has an escaped and a plain é side by side, and numbers such as 1.50 and 1E-2
    /// that a plain rewrite could respell. The second has Windows line ends and no line end after
    /// the last brace.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"note\": \"caf\\u00e9 \u00e9t\u00e9 \\\"quoted\\\"\",\n  \"n\": [1.50, -0.0, 2e3, 1E-2],\n  \"deep\": {\"a\": [[1, 2], []], \"b\": {}, \"c\": null, \"d\": true}\n}\n")]
    [InlineData("{\r\n  \"list\": [\r\n    {\"x\": 1},\r\n    {\r\n      \"y\": [false, null]\r\n    }\r\n  ]\r\n}")]
    [InlineData("[1, {\"a\": 2}]\n")]
    public void Unknown_members_escapes_number_spellings_and_line_ends_are_kept(string text)
    {
        var (root, layout) = JsonLayout.Parse(text);

        Assert.Equal(text, layout.Write(root));
    }

    [Fact]
    public void A_new_point_is_written_on_one_line_in_the_layout_of_its_list()
    {
        var (root, layout) = JsonLayout.Parse("{\n  \"path\": [\n    [0, 1, 2],\n    [3, 4, 5]\n  ],\n  \"inline\": [[0, 1, 2]]\n}\n");
        // The same kind of edit is made to two lists: path has one point per line, so the new one
        // gets its own indented line, while inline stays on one line. The commas must come out
        // right both in the middle and at the end.
        root["path"]!.AsArray().Insert(1, new System.Text.Json.Nodes.JsonArray(1.5, 2.25, -3));
        root["inline"]!.AsArray().Add(new System.Text.Json.Nodes.JsonArray(7, 8, 9));

        Assert.Equal("{\n  \"path\": [\n    [0, 1, 2],\n    [1.5, 2.25, -3],\n    [3, 4, 5]\n  ],\n  \"inline\": [[0, 1, 2], [7, 8, 9]]\n}\n", layout.Write(root));
    }
}
