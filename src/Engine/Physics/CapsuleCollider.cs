using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: a cylinder capped by half spheres, its length
/// along <see cref="Axis"/>. The length scales with that axis, the radius with the larger of the
/// other two; a capsule shorter than its width is a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    /// <summary>Radius in the object's local space; 0.5 for a new capsule.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = RequireSize(value, nameof(Radius));
            MarkShapeStale();
        }
    }

    /// <summary>Length from cap to cap, caps included, in the object's local space; 2 for a new capsule.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = RequireSize(value, nameof(Height));
            MarkShapeStale();
        }
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set
        {
            if (!Enum.IsDefined(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Axis of a capsule must be X, Y or Z.");
            }

            _axis = value;
            MarkShapeStale();
        }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 toWorld)
    {
        var along = (int)_axis;
        var direction = WorldAxis(toWorld, along, out var lengthScale);
        WorldAxis(toWorld, (along + 1) % 3, out var acrossScale1);
        WorldAxis(toWorld, (along + 2) % 3, out var acrossScale2);
        var radius = _radius * MathF.Max(acrossScale1, acrossScale2);
        var halfSegment = MathF.Max(0f, (_height * 0.5f * lengthScale) - radius);
        var center = Vector3.Transform(Center, toWorld);
        return WorldShape.Rounded(center - (direction * halfSegment), center + (direction * halfSegment), radius);
    }
}
