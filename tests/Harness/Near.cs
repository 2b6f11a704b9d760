using System.Numerics;
using Xunit;

namespace Aerowatch.Testing;

/// <summary>Assertions for vectors and rotations that allow float rounding.</summary>
public static class Near
{
    public const float Tolerance = 1e-4f;

    /// <summary>For positions on the screen, in pixels, where layout sums round further.</summary>
    public const float PixelTolerance = 0.01f;

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Tolerance)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }

    /// <summary>Passes when both quaternions turn vectors the same way (q and -q are the same rotation).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = Tolerance)
    {
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual)));
        if (dot < 1f - tolerance)
        {
            Assert.Fail($"Expected rotation {expected}, got {actual} (|dot| {dot}).");
        }
    }
}
