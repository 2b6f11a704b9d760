using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; it stays round under a non-uniform scale, taking the largest.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local space; 0.5 for a new sphere.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = RequireSize(value, nameof(Radius));
            MarkShapeStale();
        }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 toWorld)
    {
        WorldAxis(toWorld, 0, out var scaleX);
        WorldAxis(toWorld, 1, out var scaleY);
        WorldAxis(toWorld, 2, out var scaleZ);
        var center = Vector3.Transform(Center, toWorld);
        return WorldShape.Rounded(center, center, _radius * MathF.Max(scaleX, MathF.Max(scaleY, scaleZ)));
    }
}
