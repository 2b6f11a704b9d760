using System.Numerics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>Destroys collected copies left behind: every frame, oldest first, those farther than <see cref="Distance"/> from the camera target.</summary>
public sealed class DistanceBasedCollectorModifier : Component
{
    private const float _MAX_REASONABLE_DISTANCE = 10000f;

    private float _distance = 40f;
    private CameraTarget? _cameraTarget;
    private Collector? _collector;

    /// <summary>How far behind a copy may be; writes are clamped to 0..10000.</summary>
    public float Distance
    {
        get => _distance;
        set => _distance = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, _MAX_REASONABLE_DISTANCE);
    }

    [Inject]
    public void Construct(CameraTarget cameraTarget) => _cameraTarget = cameraTarget;

    protected override void OnCreate() => _collector = GetComponent<Collector>() ?? throw new InvalidOperationException(
        $"{this} has no collector on its object.");

    protected override void OnFrame()
    {
        if (_collector is not { } collector || _cameraTarget?.Target is not { } target || target.SceneObject.IsDestroyed)
        {
            return;
        }

        while (collector.FirstCollectedEntity is { } first && Vector3.Distance(first.Transform.Position, target.Position) > _distance)
        {
            collector.ClearFirst();
        }
    }
}
