using System.Numerics;

/// <summary>
/// A colour in CIE XYZ with an opacity, each component held within the D65 white point
/// (X 0..0.9505, Y 0..1, Z 0..1.089): writes and constructors clamp, never report. The
/// operators compare X, Y and Z within <see cref="ColorLAB.COLOR_COPARISON_EPSILON"/> and
/// ignore opacity; <see cref="Equals(ColorXYZ?)"/> is exact.
/// </summary>
public sealed class ColorXYZ : IEquatable<ColorXYZ>
{
    internal const float WhiteX = 0.9505f;
    internal const float WhiteY = 1f;
    internal const float WhiteZ = 1.089f;

    /// <summary>The reference white. Conversions use their own copy of these figures, so a change here cannot skew them.</summary>
    public static readonly ColorXYZ D65 = new(WhiteX, WhiteY, WhiteZ, 1f);

    private float x;
    private float y;
    private float z;

    public ColorXYZ(float x, float y, float z, float alpha)
    {
        X = x;
        Y = y;
        Z = z;
        Alpha = alpha;
    }

    public ColorXYZ(float x, float y, float z)
        : this(x, y, z, 1f)
    {
    }

    public float X
    {
        get => x;
        set => x = Math.Clamp(value, 0f, WhiteX);
    }

    public float Y
    {
        get => y;
        set => y = Math.Clamp(value, 0f, WhiteY);
    }

    public float Z
    {
        get => z;
        set => z = Math.Clamp(value, 0f, WhiteZ);
    }

    /// <summary>Opacity, never clamped.</summary>
    public float Alpha { get; set; }

    public static bool operator ==(ColorXYZ? left, ColorXYZ? right) =>
        left is null || right is null
            ? left is null && right is null
            : MathF.Abs(left.x - right.x) < ColorLAB.COLOR_COPARISON_EPSILON
              && MathF.Abs(left.y - right.y) < ColorLAB.COLOR_COPARISON_EPSILON
              && MathF.Abs(left.z - right.z) < ColorLAB.COLOR_COPARISON_EPSILON;

    /// <summary>Not the negation of ==: a difference of exactly the tolerance is neither.</summary>
    public static bool operator !=(ColorXYZ? left, ColorXYZ? right) =>
        left is null || right is null
            ? left is not null || right is not null
            : MathF.Abs(left.x - right.x) > ColorLAB.COLOR_COPARISON_EPSILON
              || MathF.Abs(left.y - right.y) > ColorLAB.COLOR_COPARISON_EPSILON
              || MathF.Abs(left.z - right.z) > ColorLAB.COLOR_COPARISON_EPSILON;

    public static implicit operator Vector4(ColorXYZ color)
    {
        ArgumentNullException.ThrowIfNull(color);
        return new Vector4(color.x, color.y, color.z, color.Alpha);
    }

    public static implicit operator ColorXYZ(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public bool Equals(ColorXYZ? other) =>
        other is not null && x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && Alpha.Equals(other.Alpha);

    public override bool Equals(object? obj) => obj is ColorXYZ other && Equals(other);

    public override int GetHashCode() => ((Vector4)this).GetHashCode();

    public override string ToString() => FormattableString.Invariant($"XYZ({x}, {y}, {z}, {Alpha})");
}
