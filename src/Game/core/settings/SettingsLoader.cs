using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;

namespace Tarvic.Core;

/// <summary>
/// Reads settings assets from JSON content files. The file is one object whose properties are
/// the asset's public fields in camel case (<c>MoveSpeed</c> is "moveSpeed"). A missing
/// property keeps the field's default; an unknown one is a warning naming the file and the
/// property. A value of the wrong type, a number that is not finite or outside the range its
/// field states (<see cref="ContentRangeAttribute"/>), a file that is missing or not JSON is an
/// error naming the file, the line and the JSON path, and the asset keeps every default: a bad
/// file is never half applied. Field types: float, int, bool, string, 2D and 3D vectors
/// (<c>{"x": 1, "y": 2, "z": 3}</c>).
/// </summary>
public static class SettingsLoader
{
    /// <summary>The settings asset in the named file, or a new asset with its defaults when the file is at fault.</summary>
    public static T Load<T>(ContentCatalog content, string name, Log log) where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            return Read<T>(content, name, log);
        }
        catch (ContentException fault)
        {
            log.Error($"{fault.Message.TrimEnd('.')}; the {typeof(T).Name} settings keep their defaults.");
            return new T();
        }
    }

    /// <summary>The settings asset in the named file; unknown properties are warnings in <paramref name="log"/>.</summary>
    /// <exception cref="ContentException">The file is missing, not JSON, or a value is of the wrong type or out of its range.</exception>
    public static T Read<T>(ContentCatalog content, string name, Log log) where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(log);
        var fields = SettingsFields.Of(typeof(T));
        var asset = new T();
        if (content.ReadJsonDocument(name) is not JsonObject root)
        {
            throw content.FaultAt(name, new ContentFault("$", $"a settings file holds one object of the fields of {typeof(T).Name}"));
        }

        foreach (var (key, node) in root)
        {
            if (!fields.TryGetValue(key, out var field))
            {
                log.Warning(content.FaultAt(name, new ContentFault(PathOf(key), $"{typeof(T).Name} has no field '{key}'; it is ignored. " +
                    $"Its fields are {string.Join(", ", fields.Keys)}.")).Message);
                continue;
            }

            field.SetValue(asset, Read(content, name, typeof(T), field, key, node));
        }

        return ContentRules.FindFault(asset) is { } fault ? throw content.FaultAt(name, fault) : asset;
    }

    private static object Read(ContentCatalog content, string file, Type asset, FieldInfo field, string key, JsonNode? node)
    {
        var type = field.FieldType;
        object? value = type == typeof(float) ? ReadFloat(node)
            : type == typeof(int) ? ReadInt(node)
            : type == typeof(bool) ? ReadBool(node)
            : type == typeof(string) ? ReadString(node)
            : type == typeof(Vector2) ? ReadVector2(node)
            : ReadVector3(node);
        return value ?? throw content.FaultAt(file, new ContentFault(
            PathOf(key), $"'{key}' of {asset.Name} expects {SettingsFields.Expected(type)}, found {Describe(node)}"));
    }

    private static object? ReadFloat(JsonNode? node) => Number(node) is { } number ? number : null;

    private static object? ReadInt(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<int>(out var whole) ? whole : null;

    private static object? ReadBool(JsonNode? node) =>
        node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? node.GetValue<bool>() : null;

    private static object? ReadString(JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : null;

    private static object? ReadVector2(JsonNode? node) =>
        node is JsonObject { Count: 2 } vector && Number(vector["x"]) is { } x && Number(vector["y"]) is { } y
            ? new Vector2(x, y)
            : null;

    private static object? ReadVector3(JsonNode? node) =>
        node is JsonObject { Count: 3 } vector && Number(vector["x"]) is { } x && Number(vector["y"]) is { } y && Number(vector["z"]) is { } z
            ? new Vector3(x, y, z)
            : null;

    /// <summary>A JSON number that is finite as a float; numbers beyond the float range count as not finite.</summary>
    private static float? Number(JsonNode? node)
    {
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue<double>(out var number))
        {
            return null;
        }

        var single = (float)number;
        return float.IsFinite(single) ? single : null;
    }

    private static string Describe(JsonNode? node) => node?.GetValueKind() switch
    {
        null or JsonValueKind.Null => "null",
        JsonValueKind.String => $"the text {node.ToJsonString()}",
        JsonValueKind.Number => $"the number {node.ToJsonString()}",
        JsonValueKind.True or JsonValueKind.False => $"the value {node.ToJsonString()}",
        JsonValueKind.Array => "a list",
        _ => $"the object {node.ToJsonString()}",
    };

    // A null property value has no node to ask for its path.
    private static string PathOf(string key) => JsonPathBuilder.Member("$", key);
}
