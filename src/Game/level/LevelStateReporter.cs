using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

/// <summary>
/// Writes every change of the level state to the log ("Level 3: Playing"), so that a run can be
/// followed from its log file by a person or a script driving the window.
/// </summary>
public sealed class LevelStateReporter : Component
{
    private LevelManager? _levelManager;

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    protected override void OnEnable() => Manager.OnLevelStateChanged += Report;

    protected override void OnDisable()
    {
        if (_levelManager is { IsDestroyed: false } levelManager)
        {
            levelManager.OnLevelStateChanged -= Report;
        }
    }

    private LevelManager Manager => _levelManager ?? throw new InvalidOperationException(
        $"The level state reporter on '{Name}' has no level manager: it must be injected first.");

    private void Report(LevelManager.LevelStateType state) => Runtime.Log.Info($"Level {Manager.Level}: {state}");
}
