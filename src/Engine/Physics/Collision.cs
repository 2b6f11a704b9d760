using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>What a collision contact tells each side: the other collider, a contact point and the relative velocity.</summary>
public sealed record Collision(Collider Other, Vector3 Point, Vector3 RelativeVelocity)
{
    public Scenes.SceneObject OtherObject => Other.SceneObject;
}
