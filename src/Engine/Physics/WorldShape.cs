using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>
/// A collider's geometry in world space. Spheres and capsules are both "rounded" shapes: every
/// point within <see cref="Radius"/> of the segment from <see cref="SegmentStart"/> to
/// <see cref="SegmentEnd"/> (a sphere's segment has no length), so one set of tests serves both.
/// A box is a centre, three unit axes and the half extents along them.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 SegmentStart;
    public Vector3 SegmentEnd;
    public Vector3 BoundsMin;
    public Vector3 BoundsMax;

    public static WorldShape Rounded(Vector3 start, Vector3 end, float radius)
    {
        var reach = new Vector3(radius);
        return new WorldShape
        {
            Center = (start + end) * 0.5f,
            Radius = radius,
            SegmentStart = start,
            SegmentEnd = end,
            BoundsMin = Vector3.Min(start, end) - reach,
            BoundsMax = Vector3.Max(start, end) + reach,
        };
    }

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        // The box's reach along each world axis is the sum of its axes' projections.
        var reach = (Vector3.Abs(axisX) * halfExtents.X) + (Vector3.Abs(axisY) * halfExtents.Y) + (Vector3.Abs(axisZ) * halfExtents.Z);
        return new WorldShape
        {
            IsBox = true,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            HalfExtents = halfExtents,
            BoundsMin = center - reach,
            BoundsMax = center + reach,
        };
    }

    public readonly bool BoundsOverlap(in WorldShape other) =>
        BoundsMin.X <= other.BoundsMax.X && BoundsMax.X >= other.BoundsMin.X
        && BoundsMin.Y <= other.BoundsMax.Y && BoundsMax.Y >= other.BoundsMin.Y
        && BoundsMin.Z <= other.BoundsMax.Z && BoundsMax.Z >= other.BoundsMin.Z;

    /// <summary>A point expressed along the box's axes, relative to its centre.</summary>
    public readonly Vector3 ToBoxSpace(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxSpace(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 point)
    {
        if (IsBox)
        {
            return FromBoxSpace(Vector3.Clamp(ToBoxSpace(point), -HalfExtents, HalfExtents));
        }

        var onSegment = Geometry.ClosestOnSegment(point, SegmentStart, SegmentEnd);
        var offset = point - onSegment;
        var distance = offset.Length();
        return distance <= Radius ? point : onSegment + (offset * (Radius / distance));
    }

    /// <summary>True when <paramref name="point"/> lies strictly inside the shape.</summary>
    public readonly bool Contains(Vector3 point)
    {
        if (IsBox)
        {
            var local = Vector3.Abs(ToBoxSpace(point));
            return local.X < HalfExtents.X && local.Y < HalfExtents.Y && local.Z < HalfExtents.Z;
        }

        return Vector3.DistanceSquared(point, Geometry.ClosestOnSegment(point, SegmentStart, SegmentEnd)) < Radius * Radius;
    }
}
