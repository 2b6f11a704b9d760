using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>
/// What a collision contact tells one side: the other collider, a point where the two touch
/// (world space) and the relative velocity: this object's velocity minus the other's, each
/// from how far the object moved over the last physics step. A value, so contacts that last
/// cost nothing per step.
/// </summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 RelativeVelocity)
{
    public Scenes.SceneObject OtherObject => Other.SceneObject;
}
