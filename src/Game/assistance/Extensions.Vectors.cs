using System.Numerics;

/// <summary>
/// Small helpers for level code: vectors and angles, random placement, collections and
/// screen rectangles. The random ones take a generator or use <see cref="Tarvic.Assistance.ProcessRandom"/>.
/// </summary>
public static partial class Extensions
{
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>The distance between two points in the horizontal plane (x and z); heights do not count.</summary>
    public static float Vector2Distance(this Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public static Vector3 AbsVector3(this Vector3 source) => Vector3.Abs(source);

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    /// <summary>(x, y): the depth is dropped.</summary>
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    /// <summary>True when the two points are less than 0.001 apart.</summary>
    public static bool Approximately(this Vector3 v1, Vector3 v2) => Vector3.DistanceSquared(v1, v2) < 1e-6f;

    /// <summary>
    /// The angle in degrees from <paramref name="a"/> to <paramref name="b"/>, in (−180, 180]:
    /// positive when the turn about <paramref name="normal"/> follows the right-hand rule.
    /// </summary>
    public static float AngleSigned(this Vector3 a, Vector3 b, Vector3 normal) =>
        MathF.Atan2(Vector3.Dot(normal, Vector3.Cross(a, b)), Vector3.Dot(a, b)) * RadiansToDegrees;

    /// <summary><paramref name="point"/> turned by <paramref name="rotation"/> about <paramref name="origin"/>.</summary>
    public static Vector3 RotateAround(this Vector3 point, Vector3 origin, Quaternion rotation) =>
        origin + Vector3.Transform(point - origin, rotation);

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float RotationNormalizedDeg(float rotation)
    {
        var normalized = rotation % 360f;
        if (normalized < 0f)
        {
            normalized += 360f;
        }

        // A tiny negative remainder plus 360 rounds to 360 itself, which belongs at 0.
        return normalized >= 360f ? 0f : normalized;
    }
}
