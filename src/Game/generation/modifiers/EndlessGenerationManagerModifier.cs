using System.Numerics;
using Aerowatch.Engine.Injection;

namespace Tarvic.Core;

/// <summary>Keeps the track ahead of the camera target: every frame it generates until the manager's end point is at least <see cref="Distance"/> away.</summary>
public sealed class EndlessGenerationManagerModifier : GenerationManagerModifier
{
    private const float _MAX_REASONABLE_DISTANCE = 10000f;

    private float _distance = 100f;
    private CameraTarget? _cameraTarget;

    /// <summary>How far ahead the track reaches; writes are clamped to 0..10000.</summary>
    public float Distance
    {
        get => _distance;
        set => _distance = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, _MAX_REASONABLE_DISTANCE);
    }

    [Inject]
    public void Construct(CameraTarget cameraTarget) => _cameraTarget = cameraTarget;

    protected override void OnFrame()
    {
        if (_cameraTarget?.Target is not { } target || target.SceneObject.IsDestroyed)
        {
            return;
        }

        var manager = Manager;
        var endPoint = manager.EndPoint.Position;
        while (Vector3.Distance(endPoint, target.Position) < _distance)
        {
            manager.Generate();
            var next = manager.EndPoint.Position;

            // A piece without length would keep the track where it is and this loop would never end.
            if (next == endPoint)
            {
                Runtime.Log.Error($"{this} stops: a piece from its generation manager did not move the end point, so the track cannot reach ahead.");
                Enabled = false;
                return;
            }

            endPoint = next;
        }
    }
}
