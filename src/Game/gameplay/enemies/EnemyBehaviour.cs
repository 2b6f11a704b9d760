using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Splines;
using Aerowatch.Engine.Tweening;
using Tarvic.Assistance;
using Tarvic.Core;

/// <summary>
/// One enemy aircraft on its path: a start-speed ramp at level start, cruise speed from its
/// marked point (the first pass of a marked aircraft fires the rocket), out of play once the
/// rocket has passed it and left it far enough behind, destroyed by the rocket, or exploding at its target.
/// </summary>
public sealed partial class EnemyBehaviour : Component
{
    public const string TargetTag = "Target";

    private const float RampSeconds = 0.5f;

    private readonly Action _onLevelStart;
    private readonly Action<int> _onControlPointReached;
    private FloatTween? _speedTweener;
    private SplineFollower? _splineController;
    private LevelManager? _levelManager;
    private PlayerComponents? _playerComponents;
    private bool _isDeath;
    private bool _isTargetDestroy;
    private bool _hasBeenAhead;

    static EnemyBehaviour() => ProcessStatics.Register(static () => OnStartPointReached = null);

    public EnemyBehaviour()
    {
        _onLevelStart = OnLevelStart;
        _onControlPointReached = OnControlPointReached;
    }

    /// <summary>Shared by every aircraft: raised by a marked aircraft when it first passes its marked point.</summary>
    public static Action? OnStartPointReached { get; set; }

    /// <summary>Cruise speed, world units per second along the path.</summary>
    public float MoveSpeed { get; init; } = 26f;

    /// <summary>The speed the ramp reaches at level start.</summary>
    public float StartSpeed { get; init; } = 50f;

    /// <summary>This aircraft fires the rocket when it first passes its marked point.</summary>
    public bool IsCallBackCall { get; init; } = true;

    /// <summary>The marked control point of the path; none leaves the aircraft at its start speed.</summary>
    public Transform? Segment { get; init; }

    public ParticleSystem? ExplodeFX { get; init; }

    /// <summary>The visible body, parent of the explosion effect's new place.</summary>
    public SceneObject? Body { get; init; }

    /// <summary>Marks the aircraft at the screen edge while it is off screen.</summary>
    public OffScreenMarker? TargetScript { get; init; }

    /// <summary>The horizontal lead the rocket needs to put this aircraft out of play.</summary>
    public float DisableDist { get; init; } = 5f;

    [MultiSupport]
    public IReadOnlyList<FragmentableBody> BreakableBodies { get; private set; } = [];

    [MultiSupport]
    public IReadOnlyList<Bomb> BodyBombs { get; init; } = [];

    /// <summary>The blast at the target; its range bounds the damage to the finish area.</summary>
    public Bomb? FinishBomb { get; init; }

    [MultiSupport]
    public IReadOnlyList<SceneObject> DisableAtExplode { get; init; } = [];

    public bool IsDeath => _isDeath;

    /// <summary>An authoring step: every fragmentable body on the aircraft and below it.</summary>
    public void CollectComponents() => BreakableBodies = SceneObject.GetComponentsInChildren<FragmentableBody>(includeInactive: true);

    [Inject]
    public void Construct(LevelManager levelManager, PlayerComponents playerComponents)
    {
        _levelManager = levelManager;
        _playerComponents = playerComponents;
    }

    public void Stop()
    {
        Follower.Speed = 0f;
        SetMarker(false);
    }

    public void Teleport(float position)
    {
        Follower.RelativePosition = position;
        SetMarker(true);
    }

    public void Resume() => Follower.Speed = MoveSpeed;

    protected override void OnEnable()
    {
        _splineController = GetComponent<SplineFollower>() ?? throw new InvalidOperationException(
            $"The aircraft on '{Name}' needs a SplineFollower on its own object.");
        _splineController.Speed = 0f;
        if (_speedTweener is null)
        {
            _speedTweener = NewRamp();
            _speedTweener.Kill();
        }

        Levels.OnLevelStart += _onLevelStart;
        _splineController.ControlPointPassed += _onControlPointReached;
    }

    protected override void OnDisable()
    {
        if (_levelManager is { IsDestroyed: false } levels)
        {
            levels.OnLevelStart -= _onLevelStart;
        }
    }

    protected override void OnFrame()
    {
        if (_isDeath || _playerComponents is not { IsActive: true } player)
        {
            return;
        }

        var heading = Transform.Forward;
        var fromRocket = Transform.Position - player.Transform.Position;
        if (Vector3.Dot(heading, fromRocket) >= 0f)
        {
            _hasBeenAhead = true;
            return;
        }

        // An aircraft that starts behind the rocket has not been overtaken until the rocket has passed it.
        if (!_hasBeenAhead)
        {
            return;
        }

        var horizontal = new Vector2(fromRocket.X, fromRocket.Z).Length();
        if (horizontal <= DisableDist)
        {
            return;
        }

        _isDeath = true;
        Follower.Speed = 0f;
        SetMarker(false);
        GetComponent<LeavingFade>()?.Begin();
        player.OnEnemyDisabled();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isTargetDestroy || other.SceneObject.Tag != TargetTag)
        {
            return;
        }

        HitFinishArea();
        FinishBomb?.Explode();
        Destroy(true);
        _isTargetDestroy = true;
        _playerComponents?.StopMoveLose(null);
    }

    // The ramp is made when the aircraft is enabled and replayed at each level start; a start
    // while the last ramp still plays makes a second one, as a fresh ramp would.
    private void OnLevelStart()
    {
        if (_speedTweener is { IsPlaying: false } ramp)
        {
            ramp.Restart();
            return;
        }

        _speedTweener = NewRamp();
    }

    private FloatTween NewRamp()
    {
        var follower = Follower;
        return Runtime.Tweens.Float(0f, StartSpeed, RampSeconds, speed => follower.Speed = speed).WithTarget(this);
    }

    private void OnControlPointReached(int index)
    {
        var follower = Follower;
        if (Segment is null || follower.Path is not { } path || path.IndexOf(Segment) != index)
        {
            return;
        }

        if (IsCallBackCall)
        {
            follower.ControlPointPassed -= _onControlPointReached;
            OnStartPointReached?.Invoke();
        }

        _speedTweener?.Kill();
        follower.Speed = MoveSpeed;
    }

    private void SetMarker(bool enabled)
    {
        if (TargetScript is not null)
        {
            TargetScript.Enabled = enabled;
        }
    }

    private SplineFollower Follower => _splineController ?? throw new InvalidOperationException(
        $"The aircraft on '{Name}' has no spline follower yet: it is taken when the aircraft is enabled.");

    private LevelManager Levels => _levelManager ?? throw new InvalidOperationException(
        $"The aircraft on '{Name}' has not been injected.");
}
