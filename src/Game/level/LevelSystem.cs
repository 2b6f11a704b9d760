using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Chooses the level scene for the current level number, loads it beside the main scene and
/// unloads it when the level completes. The first pass plays the scenes in order; beyond it
/// scenes come from a pool of replayable ones, in order or at random without repeats; a lost
/// level replays its scene; the scene loaded when the game last closed is remembered so that a
/// random run resumes on it. Between levels the preloader scene serves as the loading screen.
/// </summary>
public sealed partial class LevelSystem : Component
{
    /// <summary>Load a level whenever a level is initialised.</summary>
    public bool handleGenerationAndCleanUp = true;

    /// <summary>After the first pass: scenes in order (true) or at random (false).</summary>
    public bool nonRandomProgressionAfterAllLevelsComplete;

    /// <summary>The level scenes in first-pass order: entry i is played at level number i + 1.</summary>
    public LevelSceneData[] levels = [];

    /// <summary>Level numbers past <see cref="levels"/> play generated levels when set; the replay pool serves them when not.</summary>
    public GeneratedLevels? generatedLevels;

    public static int randomSeed = 42;
    public static string lastPlayedRandomLevelKey = "lastPlayedRandomLevel";

    private readonly List<int> playablePoolIndices = [];
    private bool hasSavedRandomLevel;
    private SceneOperation? ao;
    private string loadedLevelName = string.Empty;
    private bool isReplay;
    private int replayRandomIndex;

    // The generated level loaded last, replayed after a loss; 0 when a hand-made one was.
    private int replayGeneratedLevel;
    private LevelManager? _levelManager;
    private ScoreManager? _scoreManager;

    static LevelSystem() => ProcessStatics.Register(static () => IsLevelLoad = false);

    /// <summary>True once the level scene asked for last has loaded; false while a load runs.</summary>
    public static bool IsLevelLoad { get; private set; }

    /// <summary>True when the level scene this system asked for last could not be loaded; the loading screen gives up waiting.</summary>
    public bool HasLevelLoadFailed { get; private set; }

    /// <summary>Raised when a level scene has finished loading.</summary>
    public event Action? OnLevelLoad;

    /// <summary>Raised with the scene's name and the reason when a level scene could not be loaded.</summary>
    public event Action<string, string>? OnLevelLoadFailed;

    /// <summary>The level scene loaded now; empty while none is.</summary>
    public string LoadedLevelName => loadedLevelName;

    [Inject]
    public void Construct(LevelManager levelManager, ScoreManager scoreManager)
    {
        _levelManager = levelManager;
        _scoreManager = scoreManager;
    }

    public void InitRandomState() => Runtime.Random.Seed(randomSeed);

    public void LoadLevel()
    {
        if (levels.Length == 0)
        {
            throw new InvalidOperationException("The level system has no level scenes to load.");
        }

        int index;
        if (isReplay && replayGeneratedLevel > 0 && generatedLevels is null)
        {
            // The settings stopped asking for generated levels since it loaded: the level number chooses afresh.
            isReplay = false;
            replayGeneratedLevel = 0;
        }

        if (isReplay && replayGeneratedLevel > 0)
        {
            isReplay = false;
            StartRoutine(LoadGeneratedRoutine(generatedLevels!.Request(Runtime, replayGeneratedLevel)));
            return;
        }

        if (isReplay)
        {
            index = replayRandomIndex;
            isReplay = false;
        }
        else if (LevelManager.Level <= levels.Length)
        {
            index = LevelManager.Level - 1;
        }
        else if (generatedLevels is not null)
        {
            StartRoutine(LoadGeneratedRoutine(generatedLevels.Request(Runtime, LevelManager.Level)));
            return;
        }
        else
        {
            index = ChooseFromPool();
        }

        replayRandomIndex = index;
        replayGeneratedLevel = 0;
        StartRoutine(LoadLevelRoutine(index));
    }

    /// <summary>Has the next load play the scene chosen last again (the one loaded, or the one that failed to load), as after a loss.</summary>
    public void ReplayNextLoad() => isReplay = true;

    private int ChooseFromPool()
    {
        if (nonRandomProgressionAfterAllLevelsComplete)
        {
            UpdatePlayablePool(nonRandom: true);
            return TakeFromPool(0);
        }

        return ChooseRandom();
    }

    public void UnloadLevel()
    {
        if (loadedLevelName.Length == 0)
        {
            return;
        }

        Runtime.Scenes.UnloadAsync(loadedLevelName);
        loadedLevelName = string.Empty;
    }

    private LevelManager LevelManager => _levelManager ?? throw new InvalidOperationException(
        $"The level system on '{Name}' has no level manager: it must be injected first.");

    protected override void OnEnable()
    {
        InitRandomState();
        hasSavedRandomLevel = Runtime.Preferences.HasKey(lastPlayedRandomLevelKey);
        if (handleGenerationAndCleanUp)
        {
            LevelManager.OnLevelInit += Initialise;
        }

        LevelManager.OnLevelComplete += OnLevelCompleted;
        LevelManager.OnLevelLose += OnLevelLost;
    }

    protected override void OnDisable()
    {
        if (_levelManager is { } levelManager)
        {
            if (handleGenerationAndCleanUp)
            {
                levelManager.OnLevelInit -= Initialise;
            }

            levelManager.OnLevelComplete -= OnLevelCompleted;
            levelManager.OnLevelLose -= OnLevelLost;
        }

        Runtime.Preferences.SetString(lastPlayedRandomLevelKey, loadedLevelName);
        Runtime.Preferences.Save();
    }

    private void Initialise()
    {
        LevelManager.Progress = 0f;
        LoadLevel();
    }

    private void OnLevelCompleted()
    {
        if (LevelManager.LevelState == LevelManager.LevelStateType.Lost && _scoreManager is { } scoreManager)
        {
            scoreManager.Score = 0;
        }

        UnloadLevel();
    }

    private void OnLevelLost() => isReplay = true;
}
