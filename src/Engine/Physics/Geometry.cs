using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>Closest-point helpers on segments, shared by the overlap and ray tests.</summary>
internal static class Geometry
{
    private const float Epsilon = 1e-9f;

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var segment = end - start;
        var lengthSquared = segment.LengthSquared();
        if (lengthSquared < Epsilon)
        {
            return start;
        }

        var t = Math.Clamp(Vector3.Dot(point - start, segment) / lengthSquared, 0f, 1f);
        return start + (segment * t);
    }

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 onFirst, out Vector3 onSecond)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < Epsilon && e < Epsilon)
        {
            onFirst = p1;
            onSecond = p2;
            return;
        }

        if (a < Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);

                // Parallel segments have no single nearest pair: start from the first's start.
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        onFirst = p1 + (d1 * s);
        onSecond = p2 + (d2 * t);
    }

    /// <summary>The point of the segment nearest to a box, and that nearest point of the box.</summary>
    public static void ClosestSegmentToBox(in WorldShape box, Vector3 start, Vector3 end, out Vector3 onSegment, out Vector3 onBox)
    {
        var localStart = box.ToBoxSpace(start);
        var localEnd = box.ToBoxSpace(end);

        // The distance from a moving point to a convex box is convex along the segment, so a
        // ternary search finds its minimum; 32 rounds narrow it to a few millionths of the length.
        var low = 0f;
        var high = 1f;
        for (var round = 0; round < 32; round++)
        {
            var third = (high - low) / 3f;
            var left = low + third;
            var right = high - third;
            if (DistanceSquaredToBox(box.HalfExtents, Vector3.Lerp(localStart, localEnd, left))
                <= DistanceSquaredToBox(box.HalfExtents, Vector3.Lerp(localStart, localEnd, right)))
            {
                high = right;
            }
            else
            {
                low = left;
            }
        }

        var local = Vector3.Lerp(localStart, localEnd, (low + high) * 0.5f);
        onSegment = box.FromBoxSpace(local);
        onBox = box.FromBoxSpace(Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents));
    }

    private static float DistanceSquaredToBox(Vector3 halfExtents, Vector3 local) =>
        Vector3.DistanceSquared(local, Vector3.Clamp(local, -halfExtents, halfExtents));
}
