using System.Collections;
using System.Globalization;
using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Authoring;

/// <summary>A value in a few characters for the field list: numbers and vectors with 2 decimals, objects by name, lists by count.</summary>
public static class ValueText
{
    /// <summary>Longer texts are cut to this many characters and an ellipsis.</summary>
    public const int MaxLength = 40;

    public static string Format(object? value) => value switch
    {
        null => "null",
        string text => Cut($"\"{text}\""),
        bool flag => flag ? "true" : "false",
        float number => number.ToString("0.##", CultureInfo.InvariantCulture),
        double number => number.ToString("0.##", CultureInfo.InvariantCulture),
        Vector2 v => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2})"),
        Vector3 v => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})"),
        Vector4 v => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2}, {v.W:F2})"),
        Quaternion q => string.Create(CultureInfo.InvariantCulture, $"({q.X:F2}, {q.Y:F2}, {q.Z:F2}, {q.W:F2})"),
        Rendering.Color c => string.Create(CultureInfo.InvariantCulture, $"rgba({c.R:F2}, {c.G:F2}, {c.B:F2}, {c.A:F2})"),
        Enum e => e.ToString(),
        IFormattable number when value.GetType().IsPrimitive => number.ToString(null, CultureInfo.InvariantCulture),
        SceneObject obj => Cut($"'{obj.Name}'"),
        Transform transform => Cut($"'{transform.SceneObject.Name}'"),
        Component component => Cut(component.ToString()),
        Delegate => "handler",
        ICollection collection => collection.Count == 1 ? "1 item" : $"{collection.Count} items",
        IEnumerable => "items",
        _ => Cut(Plain(value)),
    };

    /// <summary>A type's own text when it has one, else its name (not its namespace-qualified name).</summary>
    private static string Plain(object value)
    {
        var text = value.ToString();
        var type = value.GetType();
        return string.IsNullOrEmpty(text) || text == type.FullName ? type.Name : text;
    }

    private static string Cut(string text) => text.Length <= MaxLength ? text : string.Concat(text.AsSpan(0, MaxLength - 1), "…");
}
