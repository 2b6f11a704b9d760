/*
 * Compares the README with the rules that `ContentRules.Describe` gives for each content type. For
 * each file the test finds the type by name, cuts out the README section headed with the file's
 * name and looks there for one table row per rule.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>The content folder's README lists every rule the loaders hold content to, as the types state them.</summary>
public sealed class ContentReadmeTests
{
    public static TheoryData<string, string> RuledFiles => new()
    {
        { "levels/*.json", nameof(LevelFile) },
        { PlayerGameSettings.ContentName, nameof(PlayerGameSettings) },
        { PlayerMoveSettings.ContentName, nameof(PlayerMoveSettings) },
        { CameraWidthSettings.ContentName, nameof(CameraWidthSettings) },
        { "skins/tags.json", "SkinTagsFile" },
        { "skins/skins.json", "SkinsFile" },
        { RocketLooksContent.File, "RocketLooksFile" },
    };

    [Theory]
    [MemberData(nameof(RuledFiles))]
    public void Every_rule_of_a_file_is_listed_under_its_name(string file, string typeName)
    {
        // `Assembly.GetType` takes the full name, so these bare names resolve only for types
        // outside any namespace.
        var type = typeof(LevelFile).Assembly.GetType(typeName)!;
        var readme = File.ReadAllText(Path.Combine(ShippedContent.Folder, "README.md"));
        var section = readme[readme.IndexOf($"### `{file}`", StringComparison.Ordinal)..];
        // The section ends at the next heading of any depth, or at the end of the README when none
        // follows.
        var end = section.IndexOf("\n#", 1, StringComparison.Ordinal);
        section = end < 0 ? section : section[..end];

        // Rows must match character for character; the missing ones are gathered so that one
        // failure lists them all.
        var missing = ContentRules.Describe(type)
            .Select(rule => $"| `{rule.JsonPath}` | {rule.Rule} |")
            .Where(line => !section.Contains(line, StringComparison.Ordinal))
            .ToList();

        Assert.True(missing.Count == 0, $"content/README.md under `{file}` lacks:\n{string.Join('\n', missing)}");
    }
}
