using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Tweening;
using Tarvic.Core;
using Tarvic.GameplayComponents;

/// <summary>
/// The player rocket's aggregate: it receives the managers, wires the four parts, reacts to
/// hits, and owns the two endings of a level, each a fixed sequence timed in real seconds
/// that ends in <see cref="LevelManager.WinLevel"/> or <see cref="LevelManager.LoseLevel"/>.
/// </summary>
public sealed partial class PlayerComponents : Component
{
    /// <summary>The share of the rocket's velocity a hit gives the aircraft's pieces.</summary>
    public const float DebrisCarryShare = 0.8f;

    private PlayerCollisionController? _collisionController;
    private PlayerEffectsController? _effectsController;
    private PlayerMoveBehaviour? _moveBehaviour;
    private PlayerStartLevelController? _startLevelController;
    private Collider? _collider;

    private LevelManager? _levelManager;
    private HapticManager? _hapticManager;
    private EffectsManager? _effectsManager;
    private UIHubBehaviour? _uiHubBehaviour;
    private EnemiesManager? _enemiesManager;
    private FinishBehaviour? _finishBehaviour;
    private ResourceController? _resourceController;
    private DitheredObjectsFade? _ditheredObjects;
    private GameAudio? _audio;
    private ReplayedDelay? _beginFlight;
    private PlayerHitFeedback? _hitFeedback;

    private bool _isActive;
    private bool _isEndOfGame;

    /// <summary>The rocket body, a child of the root; steering moves it sideways. Set in the scene.</summary>
    public Transform? Body { get; init; }

    /// <summary>The launch view. Set in the scene.</summary>
    public VirtualCamera? StartCamera { get; init; }

    /// <summary>The delays and the reward. Set in the scene.</summary>
    public PlayerGameSettings Settings { get; init; } = new();

    /// <summary>The explosion source the rocket carries. Set in the scene.</summary>
    public Bomb? Bomb { get; init; }

    /// <summary>True once the rocket has been fired; never cleared.</summary>
    public bool IsActive => _isActive;

    /// <summary>True once the level's outcome is decided and its ending runs; never cleared.</summary>
    public bool IsEndOfGame => _isEndOfGame;

    public LevelManager LevelManager => _levelManager ?? throw NotInjected();

    public PlayerMoveBehaviour MoveBehaviour => _moveBehaviour ?? throw Uncollected(nameof(PlayerMoveBehaviour));

    public PlayerEffectsController EffectsController => _effectsController ?? throw Uncollected(nameof(PlayerEffectsController));

    public PlayerStartLevelController StartLevelController => _startLevelController ?? throw Uncollected(nameof(PlayerStartLevelController));

    /// <summary>The reward, the praise and the last hit's slow motion; made when the rocket is set up.</summary>
    public PlayerHitFeedback HitFeedback => _hitFeedback ?? throw NotInjected();

    /// <summary>The game's sounds, which the rocket's moments ask for.</summary>
    internal GameAudio Audio => _audio ?? throw NotInjected();

    internal UIHubBehaviour UiHub => _uiHubBehaviour ?? throw NotInjected();

    /// <summary>An authoring step: takes the four parts from the root and the first collider on it or below it.</summary>
    public void CollectComponents()
    {
        _collisionController = GetComponent<PlayerCollisionController>();
        _effectsController = GetComponent<PlayerEffectsController>();
        _moveBehaviour = GetComponent<PlayerMoveBehaviour>();
        _startLevelController = GetComponent<PlayerStartLevelController>();
        _collider = SceneObject.GetComponentInChildren<Collider>(includeInactive: true);
    }

    [Inject]
    public void Construct(
        LevelManager levelManager,
        HapticManager hapticManager,
        EffectsManager effectsManager,
        EnemiesManager enemiesManager,
        UIHubBehaviour uiHubBehaviour,
        FinishBehaviour finishBehaviour,
        ResourceController resourceController,
        DitheredObjectsFade ditheredObjects,
        GameAudio audio)
    {
        _levelManager = levelManager;
        _hapticManager = hapticManager;
        _effectsManager = effectsManager;
        _enemiesManager = enemiesManager;
        _uiHubBehaviour = uiHubBehaviour;
        _finishBehaviour = finishBehaviour;
        _resourceController = resourceController;
        _ditheredObjects = ditheredObjects;
        _audio = audio;
        Init();
    }

    /// <summary>Fires the rocket: the shot animation now, the flight after the start delay.</summary>
    public void StartMove()
    {
        _isActive = true;
        EffectsController.PlayShotAnimation();
        _beginFlight!.Play(Settings.StartMoveDelay);
    }

    /// <summary>The rocket touched a live enemy.</summary>
    public void OnEnemyHit(EnemyBehaviour enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        enemy.Destroy(false);
        if (Bomb is { } bomb)
        {
            // The hit carries the pieces on ahead of the rocket: left where they broke, the following camera would fly into them.
            bomb.Carry = MoveBehaviour.Velocity * DebrisCarryShare;
            bomb.Explode();
        }

        Effects.ShakeCamera(EffectsManager.CameraImpulseType.Heavy);
        Haptics.Vibrate(HapticType.HeavyImpact);
        Audio.PlayExplosion();
        Effects.ShowRewardBurstWorldSpace(Settings.EnemyReward, enemy.Transform.Position, null, -1);
        Resources.Add(Settings.EnemyReward);
        HitFeedback.OnHit(enemy.Transform.Position, last: !_isEndOfGame && Enemies.IsAllEnemiesDead());
        OnEnemyDisabled();
    }

    /// <summary>An enemy left play, hit or not: the level is won once every enemy is down.</summary>
    public void OnEnemyDisabled()
    {
        if (Enemies.IsAllEnemiesDead())
        {
            StopMoveWin();
        }
    }

    protected override void OnEnable()
    {
        var levels = LevelManager;
        levels.OnLevelStart += OnLevelStart;
        levels.OnLevelWin += HideSteeringHint;
        levels.OnLevelLose += HideSteeringHint;
    }

    protected override void OnDisable()
    {
        if (_levelManager is { IsDestroyed: false } levelManager)
        {
            levelManager.OnLevelStart -= OnLevelStart;
            levelManager.OnLevelWin -= HideSteeringHint;
            levelManager.OnLevelLose -= HideSteeringHint;
        }
    }

    // A level can end while the rocket still waits on its launcher: the hint must not stay behind the result.
    private void HideSteeringHint() => UiHub.AlertPanel.Disable();

    private void Init()
    {
        // The scene collects the parts when it is built; a rocket put together by hand collects them now.
        if (_collisionController is null)
        {
            CollectComponents();
        }

        (_collisionController ?? throw Uncollected(nameof(PlayerCollisionController))).Init(this);
        EffectsController.Init(this);
        MoveBehaviour.Init(this);
        StartLevelController.Init(this);
        var hud = UiHub;
        hud.Init();
        hud.AlertPanel.Init();
        hud.AlertPanel.Activate();
        PrepareEndings();
        var slowMotion = GetComponent<SlowMotion>() ?? SceneObject.AddComponent(new SlowMotion { Levels = LevelManager });
        _hitFeedback = new PlayerHitFeedback(Runtime, Effects, slowMotion, Settings.EnemyReward);
        _beginFlight = new ReplayedDelay(Runtime.Tweens, BeginFlight, this).Prepare(Settings.StartMoveDelay);
    }

    private void OnLevelStart()
    {
        PrepareEndingLines();
        EffectsController.PlayLaunchEffect();
    }

    private void BeginFlight()
    {
        Effects.ShakeCamera(EffectsManager.CameraImpulseType.Medium);
        Audio.PlayLaunch();
        Audio.StartThrust();
        EffectsController.PlayWindEffect();
        UiHub.AlertPanel.Disable();
        MoveBehaviour.Activate();
        if (StartCamera is not null)
        {
            StartCamera.Priority = 0;
        }
    }

    private EffectsManager Effects => _effectsManager ?? throw NotInjected();

    private HapticManager Haptics => _hapticManager ?? throw NotInjected();

    private ResourceController Resources => _resourceController ?? throw NotInjected();

    private EnemiesManager Enemies => _enemiesManager ?? throw NotInjected();

    private FinishBehaviour Finish => _finishBehaviour ?? throw NotInjected();

    private DitheredObjectsFade Occluders => _ditheredObjects ?? throw NotInjected();

    private InvalidOperationException NotInjected() =>
        new($"The player rocket on '{Name}' has not been injected: its managers come through Construct.");

    private InvalidOperationException Uncollected(string part) =>
        new($"The player rocket on '{Name}' has no {part} on its root object.");
}
