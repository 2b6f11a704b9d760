using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Cameras;

/// <summary>
/// Hears the runtime's impulses for the <see cref="CameraRig"/> on the same object: while it is
/// enabled, the rig plays their sum as a shake on top of the camera's placement.
/// </summary>
public sealed class ImpulseListener : Component
{
    private float _gain = 1f;

    /// <summary>Factor on everything heard; 0 silences the shake.</summary>
    public float Gain
    {
        get => _gain;
        set => _gain = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "An impulse listener's gain must be a finite number of at least 0.");
    }

    /// <summary>
    /// The shake heard at <paramref name="at"/> now (scaled time): a world-space swing of the
    /// position and a turn in the camera's own frame. Both are exactly nothing when no impulse plays.
    /// </summary>
    public void Sample(Vector3 at, out Vector3 offset, out Quaternion turn)
    {
        Runtime.Service<ImpulseRegistry>().Sample(Runtime.Time.ScaledTotal, at, out offset, out var degrees);
        if (degrees == Vector3.Zero)
        {
            turn = Quaternion.Identity;
        }
        else
        {
            turn = Rotation.FromEuler(degrees * _gain);
        }

        offset *= _gain;
    }
}
