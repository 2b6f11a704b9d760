using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

/// <summary>
/// Writes every change of the level state to the log ("Level 3: Playing"), so that a run can be
/// followed from its log file by a person or a script driving the window.
/// </summary>
public sealed class LevelStateReporter : Component
{
    private LevelManager? _levelManager;

    // A line per state for the level they were made for: made at its first change, when it starts.
    private readonly string[] _lines = new string[(int)LevelManager.LevelStateType.Lost + 1];
    private int _linesLevel;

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

    private void Report(LevelManager.LevelStateType state)
    {
        var level = Manager.Level;
        if (level != _linesLevel)
        {
            _linesLevel = level;
            for (var i = 0; i < _lines.Length; i++)
            {
                _lines[i] = $"Level {level}: {(LevelManager.LevelStateType)i}";
            }
        }

        Runtime.Log.Info(_lines[(int)state]);
    }
}
