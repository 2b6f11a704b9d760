using System.Collections;
using System.Globalization;
using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Authoring;

/// <summary>A value in a few characters for the field list: numbers and vectors to 2 decimals without trailing zeros, objects by name, lists by count.</summary>
public static class ValueText
{
    /// <summary>Longer texts are cut to this many characters and an ellipsis.</summary>
    public const int MaxLength = 40;

    public static string Format(object? value) => value switch
    {
        null => "null",
        string text => Cut($"\"{text}\""),
        bool flag => flag ? "true" : "false",
        float number => Number(number),
        double number => Number(number),
        Vector2 v => $"({Number(v.X)}, {Number(v.Y)})",
        Vector3 v => $"({Number(v.X)}, {Number(v.Y)}, {Number(v.Z)})",
        Vector4 v => $"({Number(v.X)}, {Number(v.Y)}, {Number(v.Z)}, {Number(v.W)})",
        Quaternion q => $"({Number(q.X)}, {Number(q.Y)}, {Number(q.Z)}, {Number(q.W)})",
        Rendering.Color c => $"rgba({Number(c.R)}, {Number(c.G)}, {Number(c.B)}, {Number(c.A)})",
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

    /// <summary>Two decimals at most; a small negative that rounds away reads as 0, not -0.</summary>
    private static string Number(double number)
    {
        var text = number.ToString("0.##", CultureInfo.InvariantCulture);
        return text == "-0" ? "0" : text;
    }

    /// <summary>A type's own text when it has one, else its name (not its namespace-qualified name).</summary>
    private static string Plain(object value)
    {
        var text = value.ToString();
        var type = value.GetType();
        return string.IsNullOrEmpty(text) || text == type.FullName ? type.Name : text;
    }

    private static string Cut(string text) => text.Length <= MaxLength ? text : string.Concat(text.AsSpan(0, MaxLength - 1), "…");
}
