using System.Numerics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Splines;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;
using Tarvic.Assistance;
using Tarvic.Core;

/// <summary>
/// The rocket's flight: along its path on the spline follower of its own object, with a speed
/// ramp at launch; sideways steering of the body from drags, bounded either side; the level's
/// progress written every frame from the follower's place on the path. The yaw target the
/// input sets is kept (see <see cref="TargetAngle"/>) but the model does not turn with it: a
/// rocket sliding sideways reads better straight than yawed a full MaxAngle by any move.
/// </summary>
public sealed class PlayerMoveBehaviour : Component, IInitable, IEventReciever
{
    /// <summary>How fast the model's yaw follows its target, per second.</summary>
    public float RotationSpeed = 5f;

    /// <summary>The largest lean of the model, in degrees, either side.</summary>
    public float MaxAngle = 30f;

    private const float RampSeconds = 0.5f;

    private readonly Action<Vector2> _onInputMove;
    private readonly Action<Vector2> _onInputEnd;
    private float _defaultYAngle;
    private PlayerComponents? _playerComponents;
    private SplineFollower? _splineController;
    private InputManager? _inputManager;
    private bool _isPlaying;
    private float _targetAngle;
    private FloatTween? _ramp;
    private FloatTween? _rampTween;
    private float _lastBodyX;

    public PlayerMoveBehaviour()
    {
        _onInputMove = OnInputMove;
        _onInputEnd = OnInputEnd;
    }

    /// <summary>Speeds and steering. Set in the scene.</summary>
    [MultiSupportProperty]
    public PlayerMoveSettings Settings { get; init; } = new();

    /// <summary>The rocket model, whose local yaw is read at start and eased while steering. Set in the scene.</summary>
    public Transform? RocketTransform { get; init; }

    public bool IsPlaying => _isPlaying;

    /// <summary>The yaw, in degrees, that the last input movement asks of the model.</summary>
    public float TargetAngle => _targetAngle;

    [Inject]
    public void Constrtuct(InputManager inputManager) => _inputManager = inputManager;

    public void Init(PlayerComponents playerComponents)
    {
        _playerComponents = playerComponents;
        _splineController = GetComponent<SplineFollower>() ?? throw new InvalidOperationException(
            $"The rocket's movement on '{Name}' needs a SplineFollower on its own object.");
        _splineController.RelativePosition = 0f;
        _splineController.Speed = 0f;
        _defaultYAngle = RocketTransform is null ? 0f : Rotation.ToEuler(RocketTransform.LocalRotation).Y;
        _targetAngle = _defaultYAngle;
        var follower = _splineController;
        _rampTween = Runtime.Tweens.Float(0f, Settings.MoveSpeed, RampSeconds, speed => follower.Speed = speed).WithTarget(this);
        _rampTween.Kill();
    }

    /// <summary>Starts the flight: the speed ramps up to the cruise speed over half a second of game time.</summary>
    public void Activate()
    {
        _isPlaying = true;
        _lastBodyX = _playerComponents?.Body?.LocalPosition.X ?? 0f;
        _ramp?.Kill();

        // One ramp, made when the rocket is set up, replayed for each flight.
        _ramp = _rampTween ?? throw new InvalidOperationException($"The rocket's movement on '{Name}' is not set up.");
        _ramp.Restart(0f, Settings.MoveSpeed, RampSeconds);
    }

    /// <summary>Stops the flight where it is; a ramp still running writes nothing more.</summary>
    public void Stop()
    {
        _ramp?.Kill();
        _ramp = null;
        _isPlaying = false;
        Follower.Speed = 0f;
    }

    public void OnBeginDrag(in PointerEvent pointer)
    {
    }

    public void OnDrag(in PointerEvent pointer)
    {
        // A paused level stands still: a drag then must not carry the body into a contact on resume.
        if (_isPlaying && !Runtime.Time.IsPaused)
        {
            Turn(in pointer);
        }
    }

    public void OnEndDrag(in PointerEvent pointer)
    {
    }

    /// <summary>Moves the body along its local x by the drag, in reference pixels times the turn multiplier, within the side offset.</summary>
    public void Turn(in PointerEvent pointer)
    {
        if (_playerComponents?.Body is not { } body)
        {
            return;
        }

        var shift = pointer.Delta.X * UIEventsBroadcast.ReferenceScreenCorelation.X * Settings.TurnMultiplier;
        var local = body.LocalPosition;
        local.X = Math.Clamp(local.X + shift, -Settings.SideOffset, Settings.SideOffset);
        body.LocalPosition = local;
    }

    public void OnInputMove(Vector2 movement)
    {
        if (_isPlaying && movement != Vector2.Zero)
        {
            _targetAngle = _defaultYAngle + (Vector2.Normalize(movement).X * MaxAngle);
        }
    }

    public void OnInputEnd(Vector2 position) => _targetAngle = _defaultYAngle;

    protected override void OnEnable()
    {
        UIEventsBroadcast.RegisterReciever(this);
        var input = _inputManager ?? throw new InvalidOperationException($"The rocket's movement on '{Name}' has not been injected.");
        input.OnInputMove += _onInputMove;
        input.OnInputEnd += _onInputEnd;
    }

    protected override void OnDisable()
    {
        UIEventsBroadcast.UnRegisterReciever(this);
        if (_inputManager is { } input)
        {
            input.OnInputMove -= _onInputMove;
            input.OnInputEnd -= _onInputEnd;
        }
    }

    protected override void OnFrame()
    {
        if (_playerComponents is { } player && _splineController is { } follower)
        {
            player.LevelManager.Progress = follower.RelativePosition;
            if (_isPlaying && player.Body is { } body)
            {
                // Steering heard in the thrust: crossing half the side range in a second is full steering.
                var x = body.LocalPosition.X;
                var delta = Runtime.Time.DeltaTime;
                var speed = delta > 0f ? (x - _lastBodyX) / delta : 0f;
                _lastBodyX = x;
                player.Audio.SteerThrust(Settings.SideOffset > 0f ? speed / Settings.SideOffset : 0f);
            }
        }
    }

    /// <summary>World units per second along the path; zero before the flight and after its end.</summary>
    public Vector3 Velocity => _splineController is { } follower ? Transform.Forward * follower.Speed : Vector3.Zero;

    private SplineFollower Follower => _splineController ?? throw new InvalidOperationException(
        $"The rocket's movement on '{Name}' has not been initialised.");
}
