using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>Where a ray enters a collider: the point, the surface normal there and the distance from the ray's origin.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Scenes.SceneObject SceneObject => Collider.SceneObject;
}
