using Aerowatch.Engine.Scenes;
using Tarvic.Core;

/// <summary>
/// The one authority on where the player is in a level: the level state, the level number
/// and progress (through its <see cref="LevelTracker"/>), and the level events nearly every
/// other part of the game follows. Handlers run synchronously, in subscription order, inside
/// the operation that raises them; each operation's order of events and state changes is fixed.
/// </summary>
public sealed class LevelManager : Component
{
    public enum LevelStateType
    {
        NotPlaying = 0,
        Playing = 1,
        Paused = 2,
        Won = 3,
        Lost = 4,
    }

    public const string PauseRefusedWarning = "The game has not been stopped. You can only stop the game during the game!!!";
    public const string ResumeRefusedWarning = "The game has not been restarted. You can only resume the game by pausing!!!";

    /// <summary>
    /// While true the manager does not initialise itself when it starts: the preloader does,
    /// then clears the flag. Process-wide; true when the program starts.
    /// </summary>
    public static bool PauseInitialisationDueToPreloading = true;

    /// <summary>Whether winning a level schedules the advance to the next level number.</summary>
    public bool GoToNextLevelOnLevelWin = true;

    private const int _DEFAULT_TARGET_FRAME_RATE = 60;

    private readonly LevelTracker levelTracker = new();
    private bool shouldCompleteLevelOnLevelComplete;
    private LevelStateType m_levelState = LevelStateType.NotPlaying;

    /// <summary>Raised with the new state whenever the state changes, before the operation goes on.</summary>
    public event Action<LevelStateType>? OnLevelStateChanged;

    public event Action OnLevelInit = static () => { };

    public event Action OnLevelAwake = static () => { };

    public event Action OnLevelStart = static () => { };

    public event Action OnLevelPause = static () => { };

    public event Action OnLevelResume = static () => { };

    public event Action OnLevelWin = static () => { };

    public event Action OnLevelLose = static () => { };

    public event Action OnLevelComplete = static () => { };

    /// <summary>The tracker's level-number event: subscriptions go straight to it.</summary>
    public event Action OnLevelChange
    {
        add => levelTracker.OnLevelChange += value;
        remove => levelTracker.OnLevelChange -= value;
    }

    /// <summary>The tracker's progress event: subscriptions go straight to it.</summary>
    public event Action OnProgressChange
    {
        add => levelTracker.OnProgressChange += value;
        remove => levelTracker.OnProgressChange -= value;
    }

    public LevelTracker LevelTracker => levelTracker;

    /// <summary>
    /// True while <see cref="ReloadLevel"/> runs the completion: the level ends for content read
    /// again, not for the player, so hooks that count completions or results leave it out.
    /// </summary>
    public bool IsReloading { get; private set; }

    /// <summary>The tracker's level number; a write below 1 is ignored, an accepted one is persisted.</summary>
    public int Level
    {
        get => levelTracker.Level;
        set => levelTracker.Level = value;
    }

    /// <summary>The tracker's progress, clamped to 0..1 on write.</summary>
    public float Progress
    {
        get => levelTracker.Progress;
        set => levelTracker.Progress = value;
    }

    /// <summary>
    /// The level state. While it is <see cref="LevelStateType.Paused"/> the runtime's game time
    /// stands still, so the level (flight, aircraft, physics, effects and the timed endings)
    /// resumes exactly where it stopped; the pause card runs on unpaused time.
    /// </summary>
    public LevelStateType LevelState
    {
        get => m_levelState;
        private set
        {
            var old = m_levelState;
            m_levelState = value;
            Runtime.Time.IsPaused = value == LevelStateType.Paused;
            if (value != old)
            {
                OnLevelStateChanged?.Invoke(value);
            }
        }
    }

    public void Initialize()
    {
        LevelState = LevelStateType.NotPlaying;
        OnLevelInit();
    }

    public void StartLevel()
    {
        if (LevelState != LevelStateType.NotPlaying)
        {
            return;
        }

        OnLevelAwake();
        OnLevelStart();
        LevelState = LevelStateType.Playing;
    }

    public void PauseLevel()
    {
        if (LevelState != LevelStateType.Playing)
        {
            Runtime.Log.Warning(PauseRefusedWarning);
            return;
        }

        OnLevelPause();
        LevelState = LevelStateType.Paused;
    }

    public void ResumeLevel()
    {
        if (LevelState != LevelStateType.Paused)
        {
            Runtime.Log.Warning(ResumeRefusedWarning);
            return;
        }

        OnLevelResume();
        LevelState = LevelStateType.Playing;
    }

    public void WinLevel()
    {
        if (LevelState != LevelStateType.Playing)
        {
            return;
        }

        LevelState = LevelStateType.Won;
        if (GoToNextLevelOnLevelWin)
        {
            shouldCompleteLevelOnLevelComplete = true;

            // On storage before the result card shows: a run killed from here on opens at the
            // next level and cannot pay this level's coins twice.
            levelTracker.SaveReachedLevel(levelTracker.Level + 1);
        }

        OnLevelWin();
    }

    public void LoseLevel()
    {
        if (LevelState != LevelStateType.Playing)
        {
            return;
        }

        shouldCompleteLevelOnLevelComplete = false;
        LevelState = LevelStateType.Lost;
        OnLevelLose();
    }

    /// <summary>Ends the level in any state (the debug level buttons rely on that) and initialises the next.</summary>
    public void CompleteLevel()
    {
        OnLevelComplete();
        LevelState = LevelStateType.NotPlaying;
        if (shouldCompleteLevelOnLevelComplete)
        {
            GoToNextLevelImmediate();
        }

        OnLevelInit();
    }

    /// <summary>
    /// Ends the level in any state and initialises the same level number again, to show content
    /// read again: a won level's advance is not taken, and the level number on storage is left
    /// as it is (for a won level, already the next one).
    /// </summary>
    public void ReloadLevel()
    {
        shouldCompleteLevelOnLevelComplete = false;
        IsReloading = true;
        try
        {
            CompleteLevel();
        }
        finally
        {
            IsReloading = false;
        }
    }

    public void RestartLevel()
    {
        CompleteLevel();
        StartLevel();
    }

    public void GoToNextLevelImmediate()
    {
        levelTracker.Level = levelTracker.Level + 1;
        shouldCompleteLevelOnLevelComplete = false;
    }

    /// <summary>Advances now, or at the next completion (or quit) when not <paramref name="immediate"/>.</summary>
    public void GoToNextLevel(bool immediate)
    {
        if (immediate)
        {
            GoToNextLevelImmediate();
        }
        else
        {
            shouldCompleteLevelOnLevelComplete = true;
        }
    }

    public void GoToPreviousLevelImmediate()
    {
        levelTracker.Level = levelTracker.Level - 1;
        shouldCompleteLevelOnLevelComplete = false;
    }

    public void GoToLevelImmediate(int level)
    {
        levelTracker.Level = level;
        shouldCompleteLevelOnLevelComplete = false;
    }

    public void UpdateProgress(float progress) => levelTracker.Progress = progress;

    protected override void OnCreate() => levelTracker.Initialize(Runtime.Preferences);

    protected override void OnStart()
    {
        Runtime.Time.TargetFrameRate = _DEFAULT_TARGET_FRAME_RATE;
        if (!PauseInitialisationDueToPreloading)
        {
            Initialize();
        }
    }

    // A won level that was never completed still counts: the next run opens at the next level.
    protected override void OnApplicationQuit()
    {
        if (shouldCompleteLevelOnLevelComplete)
        {
            GoToNextLevelImmediate();
        }
    }
}
