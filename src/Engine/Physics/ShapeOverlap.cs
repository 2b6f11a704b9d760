/*
 * Decides whether two world shapes touch, for the physics step's candidate pairs and for sphere
 * queries. Test drops pairs whose bounds are apart, then picks a routine by kind: two rounded
 * shapes compare the distance between their core segments with their radii, a rounded shape and a
 * box compare segment-to-box distance with one radius, and two boxes look for a separating axis.
 * Shapes that just meet count as touching. The point means something only when the result is true.
 */
using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>Whether two world shapes touch, and a point where they do.</summary>
internal static class ShapeOverlap
{
    // Keeps the box test from finding false gaps along near-parallel edge pairs.
    private const float AxisEpsilon = 1e-6f;

    public static bool Test(in WorldShape a, in WorldShape b, out Vector3 point)
    {
        if (!a.BoundsOverlap(b))
        {
            point = default;
            return false;
        }

        if (a.IsBox && b.IsBox)
        {
            return Boxes(a, b, out point);
        }

        if (a.IsBox || b.IsBox)
        {
            // The box routine wants the rounded shape first; swapping is harmless because the
            // point is in world space.
            return a.IsBox ? RoundedAndBox(b, a, out point) : RoundedAndBox(a, b, out point);
        }

        return Rounded(a, b, out point);
    }

    private static bool Rounded(in WorldShape a, in WorldShape b, out Vector3 point)
    {
        Geometry.ClosestBetweenSegments(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out var onA, out var onB);
        var gap = onB - onA;
        var distance = gap.Length();
        if (distance > a.Radius + b.Radius)
        {
            point = default;
            return false;
        }

        // Crossing or coinciding cores leave no direction to divide out, so the shared core point
        // serves.
        if (distance < 1e-6f)
        {
            point = onA;
            return true;
        }

        // Halfway between the two surfaces along the line joining the nearest core points.
        var direction = gap / distance;
        // With radii 1 and 0.5 and cores 1.2 apart, the surfaces lie at 1 and 0.7 from the first
        // core, giving 0.85.
        point = ((onA + (direction * a.Radius)) + (onB - (direction * b.Radius))) * 0.5f;
        return true;
    }

    private static bool RoundedAndBox(in WorldShape rounded, in WorldShape box, out Vector3 point)
    {
        Geometry.ClosestSegmentToBox(box, rounded.SegmentStart, rounded.SegmentEnd, out var onSegment, out var onBox);
        point = onBox;
        // A segment that enters the box has a distance near zero. Comparing squares saves a root.
        return Vector3.DistanceSquared(onSegment, onBox) <= rounded.Radius * rounded.Radius;
    }

    private static bool Boxes(in WorldShape a, in WorldShape b, out Vector3 point)
    {
        point = default;
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                // Row i is an axis of a, column j an axis of b; the signed values project the
                // offset, the absolute ones the extents.
                r[(i * 3) + j] = Vector3.Dot(Axis(a, i), Axis(b, j));
                absR[(i * 3) + j] = MathF.Abs(r[(i * 3) + j]) + AxisEpsilon;
            }
        }

        var offset = a.ToBoxSpace(b.Center);
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;

        // Separating axes: the three of each box, then the nine cross products of their edges.
        for (var i = 0; i < 3; i++)
        {
            // For half extents of 1 and b turned 45 degrees about z, b reaches 1.414 along a's x,
            // so a gap needs an offset above 2.414.
            var reachB = (eb.X * absR[i * 3]) + (eb.Y * absR[(i * 3) + 1]) + (eb.Z * absR[(i * 3) + 2]);
            if (MathF.Abs(offset[i]) > ea[i] + reachB)
            {
                return false;
            }
        }

        for (var j = 0; j < 3; j++)
        {
            var reachA = (ea.X * absR[j]) + (ea.Y * absR[3 + j]) + (ea.Z * absR[6 + j]);
            var along = (offset.X * r[j]) + (offset.Y * r[3 + j]) + (offset.Z * r[6 + j]);
            if (MathF.Abs(along) > reachA + eb[j])
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                // The edges crossed are perpendicular to this axis and add no reach, so two
                // extents per box remain. The axis is not normalised: its length scales both sides
                // alike.
                var reachA = (ea[i1] * absR[(i2 * 3) + j]) + (ea[i2] * absR[(i1 * 3) + j]);
                var reachB = (eb[j1] * absR[(i * 3) + j2]) + (eb[j2] * absR[(i * 3) + j1]);
                var along = (offset[i2] * r[(i1 * 3) + j]) - (offset[i1] * r[(i2 * 3) + j]);
                if (MathF.Abs(along) > reachA + reachB)
                {
                    return false;
                }
            }
        }

        point = PointBetween(a, b);
        return true;
    }

    // Projecting back and forth between two touching convex shapes closes in on their common part.
    private static Vector3 PointBetween(in WorldShape a, in WorldShape b)
    {
        var onA = a.Center;
        var onB = b.ClosestPoint(onA);
        for (var round = 0; round < 4; round++)
        {
            onA = a.ClosestPoint(onB);
            onB = b.ClosestPoint(onA);
        }

        // The rounds are fixed, so the two points may still differ slightly; their midpoint splits
        // the rest.
        return (onA + onB) * 0.5f;
    }

    private static Vector3 Axis(in WorldShape box, int index) => index switch
    {
        0 => box.AxisX,
        1 => box.AxisY,
        _ => box.AxisZ,
    };
}
