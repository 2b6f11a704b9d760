using System.Numerics;
using Aerowatch.Engine.Rendering;

/// <summary>
/// A colour in CIE 1976 L*a*b* (from sRGB through XYZ, D65 white) with an opacity, for
/// comparing colours as people see them. The operators compare L, A and B within
/// <see cref="COLOR_COPARISON_EPSILON"/> and ignore opacity; <see cref="Equals(ColorLAB)"/>
/// is exact. All arithmetic is in 32-bit floats.
/// </summary>
public struct ColorLAB : IEquatable<ColorLAB>
{
    public const float COLOR_COPARISON_EPSILON = 0.01f;

    private const string InvalidIndexMessage = "Invalid Vector3 index!";

    public ColorLAB(float l, float a, float b, float alpha)
    {
        L = l;
        A = a;
        B = b;
        Alpha = alpha;
    }

    public ColorLAB(float l, float a, float b)
        : this(l, a, b, 1f)
    {
    }

    public ColorLAB(Color color)
    {
        var lab = XYZtoLab(RGBtoXYZ(color.R, color.G, color.B));
        L = lab.L;
        A = lab.A;
        B = lab.B;
        Alpha = color.A;
    }

    public float L { get; set; }

    public float A { get; set; }

    public float B { get; set; }

    public float Alpha { get; set; }

    /// <summary>0 is L, 1 is A, 2 is B, 3 is Alpha.</summary>
    /// <exception cref="IndexOutOfRangeException">Any other index, on read and on write.</exception>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => L,
            1 => A,
            2 => B,
            3 => Alpha,
            _ => throw new IndexOutOfRangeException(InvalidIndexMessage),
        };
        set
        {
            switch (index)
            {
                case 0:
                    L = value;
                    break;
                case 1:
                    A = value;
                    break;
                case 2:
                    B = value;
                    break;
                case 3:
                    Alpha = value;
                    break;
                default:
                    throw new IndexOutOfRangeException(InvalidIndexMessage);
            }
        }
    }

    public static bool operator ==(ColorLAB left, ColorLAB right) =>
        MathF.Abs(left.L - right.L) < COLOR_COPARISON_EPSILON
        && MathF.Abs(left.A - right.A) < COLOR_COPARISON_EPSILON
        && MathF.Abs(left.B - right.B) < COLOR_COPARISON_EPSILON;

    /// <summary>Not the negation of ==: a difference of exactly the tolerance is neither.</summary>
    public static bool operator !=(ColorLAB left, ColorLAB right) =>
        MathF.Abs(left.L - right.L) > COLOR_COPARISON_EPSILON
        || MathF.Abs(left.A - right.A) > COLOR_COPARISON_EPSILON
        || MathF.Abs(left.B - right.B) > COLOR_COPARISON_EPSILON;

    public static implicit operator Vector4(ColorLAB color) => new(color.L, color.A, color.B, color.Alpha);

    public static implicit operator ColorLAB(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    /// <summary>Gamma-encoded sRGB channels (0..1) to XYZ, opacity 1.</summary>
    public static ColorXYZ RGBtoXYZ(float r, float g, float b)
    {
        r = Decode(r);
        g = Decode(g);
        b = Decode(b);
        return new ColorXYZ(
            (0.4124f * r) + (0.3576f * g) + (0.1805f * b),
            (0.2126f * r) + (0.7152f * g) + (0.0722f * b),
            (0.0193f * r) + (0.1192f * g) + (0.9505f * b),
            1f);
    }

    public static ColorLAB RGBtoLab(float r, float g, float b) => XYZtoLab(RGBtoXYZ(r, g, b));

    public static ColorLAB XYZtoLab(ColorXYZ colorXYZ)
    {
        ArgumentNullException.ThrowIfNull(colorXYZ);
        return XYZtoLab(colorXYZ.X, colorXYZ.Y, colorXYZ.Z, colorXYZ.Alpha);
    }

    public static ColorLAB XYZtoLab(float x, float y, float z, float alpha)
    {
        var fx = Fxyz(x / ColorXYZ.WhiteX);
        var fy = Fxyz(y / ColorXYZ.WhiteY);
        var fz = Fxyz(z / ColorXYZ.WhiteZ);
        return new ColorLAB((116f * fy) - 16f, 500f * (fx - fy), 200f * (fy - fz), alpha);
    }

    /// <summary>Exact on all four components; a NaN equals a NaN.</summary>
    public readonly bool Equals(ColorLAB other) =>
        L.Equals(other.L) && A.Equals(other.A) && B.Equals(other.B) && Alpha.Equals(other.Alpha);

    public override readonly bool Equals(object? obj) => obj is ColorLAB other && Equals(other);

    public override readonly int GetHashCode() => ((Vector4)this).GetHashCode();

    public override readonly string ToString() => FormattableString.Invariant($"Lab({L}, {A}, {B}, {Alpha})");

    private static float Decode(float channel) =>
        channel > 0.04045f ? MathF.Pow((channel + 0.055f) / 1.055f, 2.4f) : channel / 12.92f;

    // The CIE function f: a cube root above (6/29)^3, a line below it.
    private static float Fxyz(float t) => t > 0.008856f ? MathF.Pow(t, 1f / 3f) : (7.787f * t) + 0.13793103f;
}
