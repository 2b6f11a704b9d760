using System.Numerics;

/// <summary>Small vector math for level code.</summary>
public static class MathUtil
{
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>The cosine of the angle between the two vectors; 0 when either has no length (and so no direction).</summary>
    public static float GetProjectionValue(Vector2 lhs, Vector2 rhs)
    {
        var lhsLength = lhs.Length();
        var rhsLength = rhs.Length();
        return lhsLength > 0f && rhsLength > 0f ? Vector2.Dot(lhs / lhsLength, rhs / rhsLength) : 0f;
    }

    /// <inheritdoc cref="GetProjectionValue(Vector2, Vector2)"/>
    public static float GetProjectionValue(Vector3 lhs, Vector3 rhs)
    {
        var lhsLength = lhs.Length();
        var rhsLength = rhs.Length();
        return lhsLength > 0f && rhsLength > 0f ? Vector3.Dot(lhs / lhsLength, rhs / rhsLength) : 0f;
    }

    /// <summary>
    /// The horizontal unit vector at <paramref name="angleInDegrees"/> + <paramref name="localRotationAngle"/>
    /// degrees from +z towards +x: (sin θ, 0, cos θ).
    /// </summary>
    public static Vector3 GetDirectionFromAngle(float angleInDegrees, float localRotationAngle)
    {
        var theta = (angleInDegrees + localRotationAngle) * DegreesToRadians;
        return new Vector3(MathF.Sin(theta), 0f, MathF.Cos(theta));
    }
}
