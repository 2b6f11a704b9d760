using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Destruction;

/// <summary>Moves its object at a steady velocity every frame, as a path follower would.</summary>
internal sealed class Mover : Component
{
    public Vector3 Velocity { get; set; }

    protected internal override void OnFrame() => Transform.Position += Velocity * Runtime.Time.DeltaTime;
}
