using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Tarvic.Core;

/// <summary>The fields a settings file can set on an asset type, by their camel-case JSON names, found once per type.</summary>
internal static class SettingsFields
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, FieldInfo>> Cache = new();

    private static readonly Dictionary<Type, string> ExpectedByType = new()
    {
        [typeof(float)] = "a finite number",
        [typeof(int)] = "a whole number",
        [typeof(bool)] = "true or false",
        [typeof(string)] = "a text",
        [typeof(Vector2)] = "a 2D vector {\"x\": number, \"y\": number} of finite numbers",
        [typeof(Vector3)] = "a 3D vector {\"x\": number, \"y\": number, \"z\": number} of finite numbers",
    };

    /// <summary>The settable fields of the type in declaration order; a field of a type files cannot hold is a fault of the asset class.</summary>
    public static IReadOnlyDictionary<string, FieldInfo> Of(Type type) => Cache.GetOrAdd(type, Find);

    public static string Expected(Type fieldType) => ExpectedByType[fieldType];

    private static Dictionary<string, FieldInfo> Find(Type type)
    {
        var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly)
            {
                continue;
            }

            if (!ExpectedByType.ContainsKey(field.FieldType))
            {
                throw new NotSupportedException(
                    $"{type.Name}.{field.Name} is a {field.FieldType.Name}; settings files hold float, int, bool, string, Vector2 and Vector3 fields.");
            }

            fields.Add(JsonNamingPolicy.CamelCase.ConvertName(field.Name), field);
        }

        return fields;
    }
}
