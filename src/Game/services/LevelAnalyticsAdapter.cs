using Aerowatch.Engine.Injection;
using Tarvic.Core;

/// <summary>
/// Assembles the parameters of the level analytics events and reports them: at the level
/// start the level number; when the level is won or lost the level number (not yet advanced),
/// the result, the seconds of scaled time since the start and the percentage the result card
/// shows (100 for a win). A level completed without being won or lost reports no finish. A level
/// reloaded for its content before it was won or lost goes on as the same attempt: its next start
/// restarts the clock but is not reported again, so a designer's reload never counts as a retry.
/// </summary>
public sealed class LevelAnalyticsAdapter : SceneSingleton<LevelAnalyticsAdapter>
{
    public const string LevelStartEvent = "level_start";
    public const string LevelFinishEvent = "level_finish";

    // Seconds of scaled time since the program started, at the start of the current level.
    private float startTimeInSeconds;

    // Reused for every event: the service reads it during the call only.
    private readonly LevelEventDictionary eventParameters = new();

    private LevelManager? _levelManager;

    // A start reported and neither won nor lost yet.
    private bool attemptOpen;

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    public void ReportLevelStart()
    {
        startTimeInSeconds = Runtime.Time.TimeSinceStart;
        if (attemptOpen)
        {
            return;
        }

        attemptOpen = true;
        eventParameters.SetStart(Manager.Level);
        Report(LevelStartEvent);
    }

    public void WinLevel() => ReportLevelFinish(true);

    public void LoseLevel() => ReportLevelFinish(false);

    public void ReportLevelFinish(bool win)
    {
        var levelManager = Manager;
        attemptOpen = false;
        eventParameters.SetFinish(
            levelManager.Level,
            win,
            Runtime.Time.TimeSinceStart - startTimeInSeconds,
            CompletionPercentage.Of(win, levelManager.Progress));
        Report(LevelFinishEvent);
    }

    protected override void OnEnable()
    {
        var levelManager = Manager;
        levelManager.OnLevelStart += ReportLevelStart;
        levelManager.OnLevelWin += WinLevel;
        levelManager.OnLevelLose += LoseLevel;
        levelManager.OnLevelComplete += CloseAttempt;
    }

    protected override void OnDisable()
    {
        if (_levelManager is { IsDestroyed: false } levelManager)
        {
            levelManager.OnLevelStart -= ReportLevelStart;
            levelManager.OnLevelWin -= WinLevel;
            levelManager.OnLevelLose -= LoseLevel;
            levelManager.OnLevelComplete -= CloseAttempt;
        }
    }

    // Any completion but a reload ends the attempt, won, lost or left.
    private void CloseAttempt()
    {
        if (!Manager.IsReloading)
        {
            attemptOpen = false;
        }
    }

    private LevelManager Manager => _levelManager ?? throw new InvalidOperationException(
        $"The level analytics adapter on '{Name}' has no level manager: it must be injected first.");

    private void Report(string eventName) => AdsAndAnalyticsServices.Of(Runtime).Analytics.ReportEvent(eventName, eventParameters);
}
