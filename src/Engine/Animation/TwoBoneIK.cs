using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Animation;

/// <summary>
/// Analytic inverse kinematics for a limb of two rigid bones (upper, lower, end: shoulder,
/// elbow, hand or hip, knee, foot) and for turning a node to face a point. Works on world
/// placements, so the parents' rotations and uniform scale are taken into account.
/// </summary>
public static class TwoBoneIK
{
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="lower"/> so that <paramref name="end"/>
    /// reaches <paramref name="target"/>, with the middle joint bending towards
    /// <paramref name="bendHint"/> (a world point). A target out of reach gets the limb
    /// straightened and pointing at it; one closer than the bones can fold gets the end as
    /// near as they allow. The bones keep their lengths; the end keeps its local rotation.
    /// </summary>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 bendHint)
    {
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        if (upperLength < Epsilon || lowerLength < Epsilon)
        {
            return;
        }

        var toTarget = target - a;
        var distance = toTarget.Length();
        Vector3 direction;
        if (distance > Epsilon)
        {
            direction = toTarget / distance;
        }
        else if (Vector3.Distance(a, c) > Epsilon)
        {
            direction = Vector3.Normalize(c - a);
        }
        else
        {
            return;
        }

        distance = Math.Clamp(distance, MathF.Max(MathF.Abs(upperLength - lowerLength), Epsilon), upperLength + lowerLength);
        var bend = BendDirection(direction, bendHint - a, b - a);

        // Law of cosines: how far along the reach the middle joint sits, and how far out.
        var along = ((upperLength * upperLength) - (lowerLength * lowerLength) + (distance * distance)) / (2f * distance);
        var outward = MathF.Sqrt(MathF.Max(0f, (upperLength * upperLength) - (along * along)));
        var middle = a + (direction * along) + (bend * outward);

        upper.Rotation = FromTo(b - a, middle - a) * upper.Rotation;
        var placedMiddle = lower.Position;
        lower.Rotation = FromTo(end.Position - placedMiddle, a + (direction * distance) - placedMiddle) * lower.Rotation;
    }

    /// <summary>Turns <paramref name="node"/> so its forward axis (+Z) points at <paramref name="target"/>, by <paramref name="weight"/> (0..1) of the way.</summary>
    public static void TurnTowards(Transform node, Vector3 target, float weight)
    {
        var toTarget = target - node.Position;
        if (weight <= 0f || toTarget.LengthSquared() < Epsilon * Epsilon)
        {
            return;
        }

        var current = node.Rotation;
        var facing = FromTo(node.Forward, toTarget) * current;
        node.Rotation = weight >= 1f ? facing : Quaternion.Slerp(current, facing, weight);
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < Epsilon * Epsilon || to.LengthSquared() < Epsilon * Epsilon)
        {
            return Quaternion.Identity;
        }

        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 1f - Epsilon)
        {
            return Quaternion.Identity;
        }

        if (dot < -1f + Epsilon)
        {
            return Quaternion.CreateFromAxisAngle(AnyPerpendicular(from), MathF.PI);
        }

        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    /// <summary>The unit direction, square to the reach, that the middle joint bends towards: the hint's, else the current bend, else any.</summary>
    private static Vector3 BendDirection(Vector3 reach, Vector3 hint, Vector3 currentMiddle)
    {
        var bend = hint - (reach * Vector3.Dot(hint, reach));
        if (bend.LengthSquared() < Epsilon)
        {
            bend = currentMiddle - (reach * Vector3.Dot(currentMiddle, reach));
        }

        return bend.LengthSquared() < Epsilon ? AnyPerpendicular(reach) : Vector3.Normalize(bend);
    }

    private static Vector3 AnyPerpendicular(Vector3 direction)
    {
        var other = MathF.Abs(direction.Y) < 0.99f ? Axes.Up : Axes.Right;
        return Vector3.Normalize(Vector3.Cross(direction, other));
    }
}
