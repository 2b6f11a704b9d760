using System.Numerics;
using System.Text.Json.Nodes;

namespace Tarvic.Authoring;

/// <summary>
/// Writes the editor's changes into a level file's tree and nothing else: only what was edited,
/// and of that only the numbers whose two-decimal value changed, so the rest of the file keeps
/// its text to the last digit. A path whose points were added or removed keeps the elements
/// that still match at either end; only its changed middle is rewritten.
/// </summary>
public static class LevelFileEdits
{
    /// <summary>Applies <paramref name="level"/>'s edits to <paramref name="root"/>; returns the fault when the file lacks something edited, else null.</summary>
    public static string? ApplyTo(JsonNode root, EditedLevel level)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(level);
        foreach (var path in level.Paths)
        {
            if (!path.Edited)
            {
                continue;
            }

            if (path.Entry.Find(root) is not { } entry || entry["path"] is not JsonArray points)
            {
                return $"the file has no {path.Entry.JsonPath}.path to write {path.Label} into";
            }

            Sync(points, path.Points);
            if (path.Marked is { } marked && !SameNumber(entry["segment"], marked))
            {
                entry["segment"] = marked;
            }
        }

        foreach (var obstacle in level.Obstacles)
        {
            if (!obstacle.Edited)
            {
                continue;
            }

            if (obstacle.Entry.Find(root) is not { } entry || !entry.ContainsKey("position"))
            {
                return $"the file has no {obstacle.Entry.JsonPath}.position to write {obstacle.Label} into";
            }

            if (!UpdateInPlace(entry["position"], obstacle.Position))
            {
                entry["position"] = NewPoint(obstacle.Position);
            }
        }

        return null;
    }

    private static void Sync(JsonArray array, IReadOnlyList<Vector3> points)
    {
        var same = 0;
        while (same < array.Count && same < points.Count && SamePoint(array[same], points[same]))
        {
            same++;
        }

        var sameAtEnd = 0;
        while (sameAtEnd < array.Count - same && sameAtEnd < points.Count - same
            && SamePoint(array[array.Count - 1 - sameAtEnd], points[points.Count - 1 - sameAtEnd]))
        {
            sameAtEnd++;
        }

        var fileMiddle = array.Count - same - sameAtEnd;
        var editedMiddle = points.Count - same - sameAtEnd;
        for (var k = 0; k < Math.Min(fileMiddle, editedMiddle); k++)
        {
            if (!UpdateInPlace(array[same + k], points[same + k]))
            {
                array[same + k] = NewPoint(points[same + k]);
            }
        }

        for (var k = fileMiddle; k < editedMiddle; k++)
        {
            array.Insert(same + k, NewPoint(points[same + k]));
        }

        for (var k = editedMiddle; k < fileMiddle; k++)
        {
            array.RemoveAt(same + editedMiddle);
        }
    }

    /// <summary>Writes <paramref name="point"/> into an array of three numbers, replacing only the numbers that changed; false when the node is no such array.</summary>
    private static bool UpdateInPlace(JsonNode? node, Vector3 point)
    {
        if (node is not JsonArray { Count: 3 } array)
        {
            return false;
        }

        SetNumber(array, 0, point.X);
        SetNumber(array, 1, point.Y);
        SetNumber(array, 2, point.Z);
        return true;
    }

    private static JsonArray NewPoint(Vector3 point) =>
        new(JsonValue.Create(EditorNumbers.Round(point.X)), JsonValue.Create(EditorNumbers.Round(point.Y)), JsonValue.Create(EditorNumbers.Round(point.Z)));

    private static void SetNumber(JsonArray array, int index, float value)
    {
        var rounded = EditorNumbers.Round(value);
        if (!SameNumber(array[index], rounded))
        {
            array[index] = rounded;
        }
    }

    private static bool SamePoint(JsonNode? node, Vector3 point) =>
        node is JsonArray { Count: 3 } array
        && SameNumber(array[0], EditorNumbers.Round(point.X))
        && SameNumber(array[1], EditorNumbers.Round(point.Y))
        && SameNumber(array[2], EditorNumbers.Round(point.Z));

    // The file's number counts as the same when it rounds to the same two decimals: its own digits then stay.
    private static bool SameNumber(JsonNode? node, double rounded) =>
        node is JsonValue value && value.TryGetValue<double>(out var number) && EditorNumbers.Round(number) == rounded;
}
