using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Tarvic.Core;

/// <summary>
/// Builds one level piece per level from the level provider through the level generator: the
/// piece of the current level when a level is initialised, and all pieces destroyed when it is
/// completed (the score reset first after a loss). The first instance to wake is the scene's
/// one manager, kept across scene unloads and reached through <see cref="Instance"/>.
/// </summary>
public sealed class LevelGenerationManager : GenerationManager<LevelGenerationManager, LevelProvider, LevelGenerator, SceneObject, SceneObject>
{
    /// <summary>Generate on level initialisation; clean-up on completion happens either way.</summary>
    public bool HandleGenerationAndCleanUp = true;

    private static EmbeddedSceneSingleton<LevelGenerationManager>? S_Singleton_;
    private LevelManager? _levelManager;
    private ScoreManager? _scoreManager;

    static LevelGenerationManager() => ProcessStatics.Register(static () => S_Singleton_ = null);

    public static LevelGenerationManager? Instance => S_Singleton_?._Instance;

    /// <summary>The node of the newest collected piece, or the manager's own node when there is none.</summary>
    public override Transform EndPoint => BaseCollector.LastCollectedEntity?.Transform ?? Transform;

    private LevelManager LevelManager => _levelManager ?? throw NotInjected(nameof(LevelManager));

    private ScoreManager ScoreManager => _scoreManager ?? throw NotInjected(nameof(ScoreManager));

    [Inject]
    public void Construct(LevelManager levelManager, ScoreManager scoreManager)
    {
        _levelManager = levelManager;
        _scoreManager = scoreManager;
    }

    /// <summary>The pieces generated for the current level; none when it has none.</summary>
    public IReadOnlyList<SceneObject>? GetLevels() => Generator.GetLevels();

    public IReadOnlyList<SceneObject>? GetLevels(int level) => Generator.GetLevels(level);

    /// <summary>The first piece of the current level; none when it has none.</summary>
    public SceneObject? GetLevel() => Generator.GetLevel();

    public SceneObject? GetLevel(int level) => Generator.GetLevel(level);

    public T? GetLevel<T>() where T : class => Generator.GetLevel<T>();

    public T? GetLevel<T>(int level) where T : class => Generator.GetLevel<T>(level);

    /// <summary>The provider's template for the current level, without copying it.</summary>
    public SceneObject GetTemplate() => Provider.Provide();

    /// <summary>The provider's template for <paramref name="level"/>, without copying it; none below level 1.</summary>
    public SceneObject? GetTemplate(int level) => Provider.Provide(level);

    /// <summary>
    /// Copies the template of <paramref name="level"/> as a piece of that level, without
    /// announcing it. Called through <see cref="IGenerationManager"/>, Generate(int) still counts pieces.
    /// </summary>
    public new SceneObject Generate(int level) => Generator.Generate(
        Provider.Provide(level) ?? throw new ArgumentOutOfRangeException(nameof(level), level, "Levels are numbered from 1."),
        level);

    public void Clear(int level) => Generator.Clear(level);

    public void Clear(float seconds, int level) => StartRoutine(DelayedInvoker.InvokeAfter(seconds, () => Generator.Clear(level)));

    /// <summary>Destroys the oldest piece of the current level; false when it has none.</summary>
    public bool ClearFirst() => Generator.ClearFirst();

    public bool ClearFirst(int level) => Generator.ClearFirst(level);

    /// <summary>After the delay, destroys the oldest piece of the level that is current now.</summary>
    public void ClearFirst(float seconds) => ClearFirst(seconds, LevelManager.Level);

    public void ClearFirst(float seconds, int level) => StartRoutine(DelayedInvoker.InvokeAfter(seconds, () => Generator.ClearFirst(level)));

    /// <summary>Fails: level decisions and level placement cannot start again.</summary>
    public void ResetGeneration()
    {
        Provider.ResetState();
        Generator.ResetPosition();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        S_Singleton_ = new EmbeddedSceneSingleton<LevelGenerationManager>(this);
        Provider.Initialize();
        Generator.Initialize();
    }

    protected override void OnEnable()
    {
        if (HandleGenerationAndCleanUp)
        {
            LevelManager.OnLevelInit += OnLevelInit;
        }

        LevelManager.OnLevelComplete += OnLevelComplete;
    }

    // Both, whatever the flag says now: it may have changed since the manager was enabled.
    protected override void OnDisable()
    {
        LevelManager.OnLevelInit -= OnLevelInit;
        LevelManager.OnLevelComplete -= OnLevelComplete;
    }

    // A direct generation: it raises neither of the manager's generation events.
    private void OnLevelInit()
    {
        LevelManager.LevelTracker.Progress = 0f;
        Generator.Generate(Provider.Provide());
    }

    private void OnLevelComplete()
    {
        if (LevelManager.LevelState == LevelManager.LevelStateType.Lost)
        {
            ScoreManager.Score = 0;
        }

        Generator.Clear();
    }

    private InvalidOperationException NotInjected(string collaborator) =>
        new($"The level generation manager {this} has no {collaborator}: it must be injected first.");
}
