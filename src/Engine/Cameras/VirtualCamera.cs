using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Cameras;

/// <summary>
/// A viewpoint the <see cref="CameraRig"/> can show through the main camera: its own object's
/// world position and rotation, and <see cref="FieldOfView"/>. After every frame the rig moves
/// each live virtual camera: towards <see cref="FollowTarget"/> plus <see cref="FollowOffset"/>,
/// damped per world axis, then turned to face <see cref="LookTarget"/>. Without a follow target
/// it keeps its object's position, without a look target its object's rotation. The first
/// placement after it is enabled jumps straight to the target, so it never swoops in from where
/// it was left. Of the live ones (enabled, on an active object) the rig shows the one of highest
/// <see cref="Priority"/>.
/// </summary>
public sealed class VirtualCamera : Component
{
    // ln(20): after the damping time 5% of the gap to a standing target is left.
    private const float DampingRateTimesSeconds = 2.9957323f;

    private float _fieldOfView = 60f;
    private Vector3 _followDamping;
    private VirtualCameraRegistry? _registry;
    private bool _placed;
    private Vector3 _lastWanted;

    /// <summary>Rank among the live virtual cameras; the highest is shown. May change at any time.</summary>
    public int Priority { get; set; }

    /// <summary>The node this camera keeps its offset from; none leaves its position alone. A destroyed target counts as none.</summary>
    public Transform? FollowTarget { get; set; }

    /// <summary>Where the camera sits from its follow target, read as <see cref="OffsetSpace"/> says.</summary>
    public Vector3 FollowOffset { get; set; }

    public FollowOffsetSpace OffsetSpace { get; set; } = FollowOffsetSpace.World;

    /// <summary>
    /// Seconds, per world axis, in which the camera closes 95% of its gap to a standing follow
    /// point; 0 sticks to it. A point moving steadily is trailed alike at any frame rate.
    /// </summary>
    public Vector3 FollowDamping
    {
        get => _followDamping;
        set => _followDamping = value.X >= 0f && value.Y >= 0f && value.Z >= 0f && float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"The follow damping of the virtual camera on '{Name}' must be finite and at least 0 on every axis.");
    }

    /// <summary>The node this camera turns to face (world up kept up); none keeps its own rotation.</summary>
    public Transform? LookTarget { get; set; }

    /// <summary>Vertical field of view in degrees the main camera takes, between 0 and 180 exclusive.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = value is > 0f and < 180f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"The field of view of the virtual camera on '{Name}' must lie between 0 and 180 degrees.");
    }

    /// <summary>One placement step over <paramref name="deltaSeconds"/> of scaled time.</summary>
    internal void Place(float deltaSeconds)
    {
        if (Usable(FollowTarget) is { } follow)
        {
            var wanted = OffsetSpace == FollowOffsetSpace.World
                ? follow.Position + FollowOffset
                : follow.Position + Vector3.Transform(FollowOffset, follow.Rotation);
            Transform.Position = _placed ? Damp(Transform.Position, wanted, deltaSeconds) : wanted;
            _lastWanted = wanted;
        }

        if (Usable(LookTarget) is { } look)
        {
            var towards = look.Position - Transform.Position;
            if (towards.LengthSquared() > 1e-12f)
            {
                Transform.Rotation = Rotation.LookRotation(towards, Axes.Up);
            }
        }

        _placed = true;
    }

    protected internal override void OnEnable()
    {
        _placed = false;
        _registry = Runtime.Service<VirtualCameraRegistry>();
        _registry.Add(this);
    }

    protected internal override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }

    private static Transform? Usable(Transform? target) => target is null || target.SceneObject.IsDestroyed ? null : target;

    private Vector3 Damp(Vector3 from, Vector3 to, float deltaSeconds) => new(
        DampAxis(from.X, _lastWanted.X, to.X, _followDamping.X, deltaSeconds),
        DampAxis(from.Y, _lastWanted.Y, to.Y, _followDamping.Y, deltaSeconds),
        DampAxis(from.Z, _lastWanted.Z, to.Z, _followDamping.Z, deltaSeconds));

    // The exact solution of dp/dt = k (x(t) - p) with the wanted point x moving linearly from
    // last frame's to this frame's: a steady target is trailed by v / k whatever the frame
    // length, and a standing one is closed in on exponentially.
    private static float DampAxis(float from, float lastTo, float to, float damping, float deltaSeconds)
    {
        if (damping <= 0f)
        {
            return to;
        }

        if (deltaSeconds <= 0f)
        {
            return from;
        }

        var kdt = DampingRateTimesSeconds * deltaSeconds / damping;
        var left = MathF.Exp(-kdt);
        return to + ((from - lastTo) * left) - ((to - lastTo) * (1f - left) / kdt);
    }
}
