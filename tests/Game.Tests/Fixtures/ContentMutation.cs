/*
 * Turns three numbers into one repeatable damage to a content file. The constructor picks the file
 * and the kind and seeds the random source; Apply then reads the file from a ContentCopy, damages
 * it and writes it back. Cutting and bit flips work on raw bytes, while the other kinds parse the
 * JSON, gather its values with Collect, choose one with Pick and edit the tree. Every choice comes
 * from the one random source, so adding, removing or reordering a draw changes what a given seed
 * does.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>
/// One damage done to one shipped content file, drawn from a seed: a key dropped, a value of the
/// wrong type, an extreme number, an element repeated, the file cut short or a few bytes flipped.
/// </summary>
internal sealed class ContentMutation
{
    // The settings are listed twice: each of their few numbers changes how every level plays.
    public static readonly string[] Files =
    [
        "levels/level-01.json", "levels/level-02.json", "levels/level-03.json", "levels/level-04.json", "levels/level-05.json",
        "settings/player-game.json", "settings/player-move.json", "settings/camera-width.json",
        "settings/player-game.json", "settings/player-move.json", "settings/camera-width.json",
        "skins/skins.json", "skins/tags.json", "shop/rocket-looks.json",
    ];

    /// <summary>
    /// JSON texts, parsed when used. 3.4e38 just fits a float and 1e39 does not; the quoted ones
    /// are strings where a number is expected.
    /// </summary>
    private static readonly string[] Extremes =
        ["-1", "0", "1e9", "-1e9", "2147483647", "-2147483648", "1e39", "1e-9", "0.5", "3.4e38", "\"NaN\"", "\"Infinity\"", "\"-1\""];

    private static readonly string[] WrongTypes = ["\"x\"", "true", "[]", "{}", "null", "[1, 2]", "\"#FFFFFF\""];

    private readonly Random _random;

    public ContentMutation(int file, int kind, int seed)
    {
        // The remainder is taken first, so Math.Abs cannot overflow even for int.MinValue. With 14
        // entries, -15 leaves -1 and picks entry 1.
        File = Files[Math.Abs(file % Files.Length)];
        // 6 is the number of kinds and must follow the enum; 8 leaves 2, which is ExtremeNumber.
        Kind = (MutationKind)Math.Abs(kind % 6);
        _random = new Random(seed);
    }

    public enum MutationKind
    {
        DropKey,
        WrongType,
        ExtremeNumber,
        RepeatElement,
        Truncate,
        FlipBytes,
    }

    public string File { get; }

    public MutationKind Kind { get; }

    /// <summary>What was done, set by <see cref="Apply"/>, to be printed when a case fails.</summary>
    public string Description { get; private set; } = "";

    public void Apply(ContentCopy content)
    {
        var text = content.Read(File);
        if (Kind is MutationKind.Truncate or MutationKind.FlipBytes)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            if (Kind == MutationKind.Truncate)
            {
                // The length is below the full one, so at least one byte goes, and it can be 0,
                // which leaves an empty file.
                var length = _random.Next(bytes.Length);
                bytes = bytes[..length];
                Describe($"cut to {length} of {text.Length} bytes");
            }
            else
            {
                var flips = new List<string>();
                // The limit is drawn again at each check: the first pass always runs, the second
                // needs a 2 or 3 and the third a 3, so there are one to three flips.
                for (var i = 0; i < _random.Next(1, 4); i++)
                {
                    var at = _random.Next(bytes.Length);
                    var bit = 1 << _random.Next(8);
                    bytes[at] ^= (byte)bit;
                    flips.Add(FormattableString.Invariant($"byte {at} ^ {bit}"));
                }

                Describe(string.Join(", ", flips));
            }

            // Written as bytes because a flipped bit can make invalid UTF-8, which a string would
            // not keep. The full name is needed since the File property hides the class.
            System.IO.File.WriteAllBytes(content.PathOf(File), bytes);
            return;
        }

        var root = JsonNode.Parse(text)!;
        var values = new List<JsonNode>();
        Collect(root, values);

        // Scenery is most of a level's values but only decoration; the gameplay values are aimed at more often.
        if (_random.NextDouble() < 0.75 && values.Any(v => !IsScenery(v)))
        {
            // The root is never scenery, so the list cannot become empty.
            values.RemoveAll(IsScenery);
        }

        // ExtremeNumber takes any plain value, strings and booleans included. Where a kind finds
        // no candidate, the last value collected stands in.
        var target = Kind switch
        {
            MutationKind.ExtremeNumber => Pick(values.Where(v => v is JsonValue).DefaultIfEmpty(values[^1]).ToList()),
            MutationKind.RepeatElement => Pick(values.Where(v => v.Parent is JsonArray).DefaultIfEmpty(values[^1]).ToList()),
            _ => Pick(values.Where(v => v.Parent is not null).DefaultIfEmpty(values[^1]).ToList()),
        };
        // Taken before the edit, since a removed node no longer knows its place in the tree.
        var path = target.GetPath();
        if (Kind == MutationKind.DropKey && target.Parent is JsonObject owner)
        {
            owner.Remove(target.GetPropertyName());
            Describe($"dropped {path}");
        }
        else if (Kind == MutationKind.DropKey && target.Parent is JsonArray list)
        {
            list.Remove(target);
            Describe($"dropped {path}");
        }
        else if (Kind == MutationKind.RepeatElement && target.Parent is JsonArray array)
        {
            // A node can have only one parent, so a clone goes in, directly before the original.
            array.Insert(array.IndexOf(target), target.DeepClone());
            Describe($"repeated {path}");
        }
        else
        {
            // A RepeatElement whose target is not in an array also ends here and gets a value of
            // the wrong type.
            var replacement = Kind == MutationKind.ExtremeNumber ? Pick(Extremes) : Pick(WrongTypes);
            target.ReplaceWith(JsonNode.Parse(replacement));
            Describe($"{path} := {replacement}");
        }

        content.Write(File, root.ToJsonString());
    }

    /// <summary>The level the damaged file is, or 1 for the files every level reads.</summary>
    public int Level => File.StartsWith("levels/level-", StringComparison.Ordinal)
        ? int.Parse(File.AsSpan(13, 2), CultureInfo.InvariantCulture)
        : 1;

    public override string ToString() => Description;

    /// <summary>
    /// Matches by path from the root, so everything nested below the scenery counts too.
    /// </summary>
    private static bool IsScenery(JsonNode node) => node.GetPath().StartsWith("$.scenery", StringComparison.Ordinal);

    /// <summary>
    /// Adds a parent before its children, in document order, so the root comes first. JSON nulls
    /// have no node and are left out, so they are never picked.
    /// </summary>
    private static void Collect(JsonNode? node, List<JsonNode> values)
    {
        if (node is null)
        {
            return;
        }

        values.Add(node);
        var children = node switch
        {
            JsonObject o => o.Select(p => p.Value),
            JsonArray a => a,
            _ => [],
        };
        foreach (var child in children)
        {
            Collect(child, values);
        }
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private void Describe(string what) => Description = string.Create(CultureInfo.InvariantCulture, $"{File}, {Kind}: {what}");
}
