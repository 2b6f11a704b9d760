using System.Numerics;

namespace Aerowatch.Engine.Splines;

/// <summary>
/// One piece of a path between two neighbouring control points, as a cubic p(u) = a u³ + b u² + c u + d
/// for u from 0 at the first point to 1 at the second.
/// </summary>
internal readonly struct CurveSegment
{
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly Vector3 _c;
    private readonly Vector3 _d;

    private CurveSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        _a = a;
        _b = b;
        _c = c;
        _d = d;
    }

    /// <summary>
    /// The centripetal Catmull-Rom piece from <paramref name="p1"/> to <paramref name="p2"/>, shaped by the
    /// points before and after. Knots spaced by the square root of the chord keep the curve free of cusps
    /// and loops when neighbouring legs differ a lot in length. All consecutive points must differ.
    /// </summary>
    public static CurveSegment Centripetal(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var t01 = MathF.Sqrt(Vector3.Distance(p0, p1));
        var t12 = MathF.Sqrt(Vector3.Distance(p1, p2));
        var t23 = MathF.Sqrt(Vector3.Distance(p2, p3));

        // Tangents at both ends in knot units, then scaled to the piece's own 0..1 parameter.
        var m1 = ((p1 - p0) / t01) - ((p2 - p0) / (t01 + t12)) + ((p2 - p1) / t12);
        var m2 = ((p2 - p1) / t12) - ((p3 - p1) / (t12 + t23)) + ((p3 - p2) / t23);
        m1 *= t12;
        m2 *= t12;

        // The cubic Hermite piece with those end tangents.
        return new CurveSegment(
            (2f * p1) - (2f * p2) + m1 + m2,
            (-3f * p1) + (3f * p2) - (2f * m1) - m2,
            m1,
            p1);
    }

    public Vector3 Position(float u) => (((((_a * u) + _b) * u) + _c) * u) + _d;

    /// <summary>The derivative dp/du; its direction is the path's heading.</summary>
    public Vector3 Derivative(float u) => (((3f * _a * u) + (2f * _b)) * u) + _c;
}
