using System.Numerics;

namespace Aerowatch.Engine.Tests.Splines;

/// <summary>Control points of paths with the features that stress a curve: sharp corners, uneven legs, climbs.</summary>
internal static class PathShapes
{
    public static readonly string[] Names = ["line", "corner", "zigzag", "uneven", "climb"];

    public static Vector3[] Get(string name) => name switch
    {
        "line" => [Vector3.Zero, new Vector3(0, 0, 10)],
        "corner" => [Vector3.Zero, new Vector3(12, 0, 0), new Vector3(12, 0, 4)],
        "zigzag" => Zigzag(20, 10f, 6f),
        "uneven" => [Vector3.Zero, new Vector3(0.5f, 0, 0), new Vector3(30, 0, 2), new Vector3(31, 0, 1), new Vector3(31, 0, -20)],
        "climb" => [Vector3.Zero, new Vector3(10, 4, 0), new Vector3(10, 10, 10), new Vector3(0, 16, 10), new Vector3(-5, 30, 0)],
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such path shape."),
    };

    /// <summary>Points marching along +Z, alternating left and right of the axis.</summary>
    public static Vector3[] Zigzag(int count, float step, float swing)
    {
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = new Vector3(i % 2 == 0 ? -swing : swing, 0, i * step);
        }

        return points;
    }
}
