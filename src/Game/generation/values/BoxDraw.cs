using System.Numerics;
using Aerowatch.Engine.Randomness;

namespace GOAP;

/// <summary>
/// A point in the box between two corners: each component drawn on its own between its ends,
/// both included, in the order x, y, z. Vector ranges and generative vectors draw this way.
/// </summary>
internal static class BoxDraw
{
    public static Vector2 Between(SharedRandom random, Vector2 min, Vector2 max)
    {
        ArgumentNullException.ThrowIfNull(random);
        var x = random.Range(min.X, max.X);
        var y = random.Range(min.Y, max.Y);
        return new Vector2(x, y);
    }

    public static Vector3 Between(SharedRandom random, Vector3 min, Vector3 max)
    {
        ArgumentNullException.ThrowIfNull(random);
        var x = random.Range(min.X, max.X);
        var y = random.Range(min.Y, max.Y);
        var z = random.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }
}
