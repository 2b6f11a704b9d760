/*
 * Finds the distance and surface normal where a ray first enters a world shape. Cast first rejects
 * rays that miss the shape's bounds or start inside it, then solves a box with three slab tests in
 * box space, or a rounded shape as the nearest hit among its end spheres and curved side. The
 * formulas take distance straight from the ray parameter, so the direction must have unit length.
 * No state is kept between calls; the helpers narrow or improve results passed by reference.
 */
using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>Where a ray first enters a world shape. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRayCast
{
    private const float Epsilon = 1e-9f;

    /// <summary>The entry within <paramref name="maxDistance"/> of a ray with a unit direction.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (!HitsBounds(shape, origin, direction, maxDistance) || shape.Contains(origin))
        {
            return false;
        }

        var hit = shape.IsBox
            ? Box(shape, origin, direction, out distance, out normal)
            : Rounded(shape, origin, direction, out distance, out normal);
        // The bounds test only shows that the box around the shape is in reach; the shape's own
        // surface can still lie farther, so the limit is checked again.
        return hit && distance <= maxDistance;
    }

    /// <summary>The slab test against the shape's axis-aligned bounds.</summary>
    public static bool HitsBounds(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Starting the interval at 0 and maxDistance discards bounds behind the origin or out of
        // reach.
        var near = 0f;
        var far = maxDistance;
        for (var i = 0; i < 3; i++)
        {
            if (!Slab(origin[i], direction[i], shape.BoundsMin[i], shape.BoundsMax[i], ref near, ref far, out _))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var localOrigin = box.ToBoxSpace(origin);
        // The box axes are unit length and perpendicular, so projecting keeps the direction's
        // length and local distances equal world distances.
        var localDirection = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var near = 0f;
        var far = float.PositiveInfinity;
        // Stays -1 when no slab raises near above 0, as for an origin exactly on a face; the
        // normal then falls back to the reversed ray direction.
        var entryAxis = -1;
        for (var i = 0; i < 3; i++)
        {
            var h = box.HalfExtents[i];
            if (!Slab(localOrigin[i], localDirection[i], -h, h, ref near, ref far, out var raisedNear))
            {
                distance = 0f;
                normal = default;
                return false;
            }

            if (raisedNear)
            {
                // The last slab to raise near is the last one entered, so its axis gives the face
                // that is hit.
                entryAxis = i;
            }
        }

        distance = near;
        var axis = entryAxis switch
        {
            0 => box.AxisX,
            1 => box.AxisY,
            _ => box.AxisZ,
        };

        // The ray enters through the face it travels away from.
        normal = entryAxis < 0 ? -direction : axis * -MathF.Sign(localDirection[entryAxis]);
        return true;
    }

    private static bool Rounded(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // Infinity means no hit yet: each piece replaces it only with a smaller distance, and the
        // finite check at the end reports whether any did.
        distance = float.PositiveInfinity;
        normal = default;
        var start = shape.SegmentStart;
        var segment = shape.SegmentEnd - start;
        var length = segment.Length();
        // A sphere's segment has no length, so dividing by it would give no usable axis; one
        // sphere test is then enough.
        if (length > Epsilon)
        {
            Side(start, segment / length, length, shape.Radius, origin, direction, ref distance, ref normal);
        }

        Sphere(start, shape.Radius, origin, direction, ref distance, ref normal);
        if (length > Epsilon)
        {
            Sphere(shape.SegmentEnd, shape.Radius, origin, direction, ref distance, ref normal);
        }

        return float.IsFinite(distance);
    }

    private static void Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float best, ref Vector3 normal)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - (radius * radius);
        var discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return;
        }

        // With a unit direction the quadratic's leading factor is 1. Radius 1 and an origin 5
        // before the centre give b = -5, c = 24, discriminant 1 and t = 4; the larger root, 6, is
        // the exit.
        var t = -b - MathF.Sqrt(discriminant);
        if (t >= 0f && t < best)
        {
            best = t;
            normal = SafeNormal((origin + (direction * t)) - center, direction);
        }
    }

    // The curved side of a capsule: an open cylinder around the segment, between its ends.
    private static void Side(Vector3 start, Vector3 axis, float length, float radius, Vector3 origin, Vector3 direction, ref float best, ref Vector3 normal)
    {
        var m = origin - start;
        var mAlong = Vector3.Dot(m, axis);
        var dAlong = Vector3.Dot(direction, axis);
        var mAcross = m - (axis * mAlong);
        var dAcross = direction - (axis * dAlong);
        var a = dAcross.LengthSquared();
        // A ray parallel to the segment can only enter through an end sphere, and dividing by a
        // near-zero value is avoided.
        if (a < Epsilon)
        {
            return;
        }

        var b = Vector3.Dot(mAcross, dAcross);
        var c = mAcross.LengthSquared() - (radius * radius);
        var discriminant = (b * b) - (a * c);
        if (discriminant < 0f)
        {
            return;
        }

        // The across part of the direction is usually shorter than 1, so its squared length must
        // divide here, unlike in Sphere.
        var t = (-b - MathF.Sqrt(discriminant)) / a;
        var along = mAlong + (t * dAlong);
        // Hits beyond either end of the segment belong to the end spheres.
        if (t >= 0f && t < best && along >= 0f && along <= length)
        {
            best = t;
            normal = SafeNormal(mAcross + (dAcross * t), direction);
        }
    }

    /// <summary>Narrows [near, far] to where the ray is between two planes; false when that leaves nothing.</summary>
    private static bool Slab(float origin, float direction, float min, float max, ref float near, ref float far, out bool raisedNear)
    {
        raisedNear = false;
        if (MathF.Abs(direction) < Epsilon)
        {
            // A parallel ray never crosses these planes, so it is either between them throughout
            // or misses.
            return origin >= min && origin <= max;
        }

        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        // A negative direction meets the max plane first: from 5 heading -1 towards [-1, 1], t1 =
        // 6 and t2 = 4 are swapped.
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > near)
        {
            near = t1;
            raisedNear = true;
        }

        far = MathF.Min(far, t2);
        return near <= far;
    }

    /// <summary>
    /// Falls back to facing the ray when the vector is too short to normalise, as with a radius
    /// near zero.
    /// </summary>
    private static Vector3 SafeNormal(Vector3 v, Vector3 direction)
    {
        var length = v.Length();
        return length > Epsilon ? v / length : -direction;
    }
}
