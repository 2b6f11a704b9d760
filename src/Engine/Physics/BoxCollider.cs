using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>A box around <see cref="Collider.Center"/>, aligned with the object's axes and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local space; 1 x 1 x 1 for a new box.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            RequireSize(value.X, nameof(Size));
            RequireSize(value.Y, nameof(Size));
            RequireSize(value.Z, nameof(Size));
            _size = value;
            MarkShapeStale();
        }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 toWorld)
    {
        var axisX = WorldAxis(toWorld, 0, out var scaleX);
        var axisY = WorldAxis(toWorld, 1, out var scaleY);
        var axisZ = WorldAxis(toWorld, 2, out var scaleZ);
        var halfExtents = _size * 0.5f * new Vector3(scaleX, scaleY, scaleZ);
        return WorldShape.Box(Vector3.Transform(Center, toWorld), axisX, axisY, axisZ, halfExtents);
    }
}
