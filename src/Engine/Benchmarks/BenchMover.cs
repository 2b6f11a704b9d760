using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>A per-frame component that drifts and spins its transform, as scenery and aircraft do.</summary>
internal sealed class BenchMover : Component
{
    public Vector3 Velocity = new(0.5f, 0f, 1f);
    public float SpinDegreesPerSecond = 45f;

    protected internal override void OnFrame()
    {
        var dt = Runtime.Time.DeltaTime;
        var t = Transform;
        t.LocalPosition += Velocity * dt;
        t.LocalRotation *= Quaternion.CreateFromAxisAngle(Axes.Up, SpinDegreesPerSecond * dt * (MathF.PI / 180f));
    }
}
