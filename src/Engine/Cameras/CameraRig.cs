using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Cameras;

/// <summary>
/// Drives the <see cref="Camera"/> on its own object (the main camera's) from the virtual
/// cameras of its runtime. After every frame, once targets have moved, it places every live
/// virtual camera and shows the one of highest priority (the most recently enabled among
/// equals), re-choosing each frame, so a change of priority or a camera switched off takes
/// effect at once. When the choice changes it blends position, rotation and field of view from
/// what it showed to the new camera over <see cref="BlendSeconds"/> of scaled time, eased in and
/// out; when no virtual camera was live before, it cuts. With none live the camera stays where
/// it is, or wherever other code puts it. An enabled <see cref="ImpulseListener"/> on the same
/// object adds its shake on top of that placement; the shake is never fed back, so once the
/// impulses are over the camera sits exactly on its virtual camera.
/// <para>
/// After-frame hooks run in the order their components were enabled: a target moved by an
/// after-frame hook enabled after the rig is seen one frame late.
/// </para>
/// </summary>
public sealed class CameraRig : Component
{
    private float _blendSeconds = 0.5f;
    private Camera? _camera;
    private bool _missingCameraLogged;
    private VirtualCameraRegistry? _cameras;
    private VirtualCamera? _shown;
    private float _blendProgress = 1f;
    private Placement _from;
    private Placement _base;
    private bool _hasBase;
    private Vector3 _shakeOffset;
    private Quaternion _shakeTurn = Quaternion.Identity;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;

    /// <summary>Seconds of scaled time a change of virtual camera takes; 0 cuts.</summary>
    public float BlendSeconds
    {
        get => _blendSeconds;
        set => _blendSeconds = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A camera rig's blend time must be a finite number of seconds, at least 0.");
    }

    /// <summary>The virtual camera shown (or being blended to); null when none is live.</summary>
    public VirtualCamera? Shown => _shown;

    /// <summary>True while a change of virtual camera is still blending.</summary>
    public bool IsBlending => _blendProgress < 1f;

    protected internal override void OnEnable()
    {
        _cameras = Runtime.Service<VirtualCameraRegistry>();
        _shown = null;
        _blendProgress = 1f;
        _hasBase = false;
        _shakeOffset = Vector3.Zero;
        _shakeTurn = Quaternion.Identity;
    }

    protected internal override void OnAfterFrame()
    {
        var camera = FindCamera();
        if (camera is null || _cameras is null)
        {
            return;
        }

        var time = Runtime.Time;
        _cameras.PlaceAll(time.DeltaTime, time.FrameCount);
        var best = _cameras.Best;
        if (best != _shown)
        {
            Switch(best);
        }

        _base = _shown is null ? Unshaken(camera) : Blended(_shown, time.DeltaTime);
        _hasBase = true;
        Shake(camera.Transform);
        camera.FieldOfView = _base.FieldOfView;
    }

    private void Switch(VirtualCamera? next)
    {
        // Nothing shown before: cut. Otherwise blend from wherever the camera stands now, mid-blend included.
        _blendProgress = _shown is null || next is null || _blendSeconds <= 0f ? 1f : 0f;
        _from = _base;
        _shown = next;
    }

    private Placement Blended(VirtualCamera shown, float deltaSeconds)
    {
        var target = new Placement(shown.Transform.Position, shown.Transform.Rotation, shown.FieldOfView);
        if (_blendProgress >= 1f)
        {
            return target;
        }

        // The blend time may have been set to 0 mid-blend: that ends it, even in a frozen frame.
        _blendProgress = _blendSeconds <= 0f ? 1f : MathF.Min(1f, _blendProgress + (deltaSeconds / _blendSeconds));
        if (_blendProgress >= 1f)
        {
            return target;
        }

        var p = _blendProgress;
        var eased = p * p * (3f - (2f * p));
        return new Placement(
            Vector3.Lerp(_from.Position, target.Position, eased),
            Quaternion.Slerp(_from.Rotation, target.Rotation, eased),
            _from.FieldOfView + ((target.FieldOfView - _from.FieldOfView) * eased));
    }

    // With no virtual camera live the camera is left to other code: take its placement as the
    // base, less the shake this rig added, unless it still stands exactly where the rig put it.
    private Placement Unshaken(Camera camera)
    {
        var transform = camera.Transform;
        if (_hasBase && transform.Position == _writtenPosition && transform.Rotation == _writtenRotation)
        {
            return _base with { FieldOfView = camera.FieldOfView };
        }

        return new Placement(
            transform.Position - _shakeOffset,
            transform.Rotation * Quaternion.Inverse(_shakeTurn),
            camera.FieldOfView);
    }

    private void Shake(Transform transform)
    {
        _shakeOffset = Vector3.Zero;
        _shakeTurn = Quaternion.Identity;
        if (GetComponent<ImpulseListener>() is { IsActiveAndEnabled: true } listener)
        {
            listener.Sample(_base.Position, out _shakeOffset, out _shakeTurn);
        }

        transform.Position = _base.Position + _shakeOffset;
        transform.Rotation = _shakeTurn == Quaternion.Identity ? _base.Rotation : _base.Rotation * _shakeTurn;
        _writtenPosition = transform.Position;
        _writtenRotation = transform.Rotation;
    }

    private Camera? FindCamera()
    {
        if (_camera is { IsDestroyed: false } && ReferenceEquals(_camera.SceneObject, SceneObject))
        {
            return _camera;
        }

        _camera = GetComponent<Camera>();
        if (_camera is null && !_missingCameraLogged)
        {
            _missingCameraLogged = true;
            Runtime.Log.Error($"The camera rig on '{Name}' has no camera to drive: add a Camera to the same object.");
        }

        return _camera;
    }

    private readonly record struct Placement(Vector3 Position, Quaternion Rotation, float FieldOfView);
}
