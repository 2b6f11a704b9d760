using System.Numerics;

namespace Tarvic.Authoring;

/// <summary>The numbers the editor writes: two decimals, within the level's coordinates.</summary>
public static class EditorNumbers
{
    public const int Decimals = 2;

    public static double Round(double value)
    {
        var rounded = Math.Round(value, Decimals, MidpointRounding.AwayFromZero);

        // A negative zero would be written "-0".
        return rounded == 0 ? 0 : rounded;
    }

    /// <summary>A place as the file will hold it: each coordinate rounded and kept within the level's bounds.</summary>
    public static Vector3 Round(Vector3 value) => new(Coordinate(value.X), Coordinate(value.Y), Coordinate(value.Z));

    private static float Coordinate(float value) =>
        (float)Round(Math.Clamp(value, -ContentLimits.Coordinate, ContentLimits.Coordinate));
}
