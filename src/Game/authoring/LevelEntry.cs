using System.Text.Json.Nodes;

namespace Tarvic.Authoring;

/// <summary>Where in a level file an edited thing lives: a top-level member (<c>rocket</c>) or an item of a top-level list (<c>aircraft[1]</c>).</summary>
public readonly record struct LevelEntry(string Member, int? Index = null)
{
    public const string Rocket = "rocket";
    public const string Aircraft = "aircraft";
    public const string Obstacles = "obstacles";

    public string JsonPath => Index is { } index ? $"$.{Member}[{index}]" : $"$.{Member}";

    /// <summary>The entry's object in a level file's tree; null when the file has no such entry.</summary>
    public JsonObject? Find(JsonNode root)
    {
        var member = root[Member];
        var entry = Index is { } index ? member is JsonArray list && index < list.Count ? list[index] : null : member;
        return entry as JsonObject;
    }
}
