using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>
/// Records what a <see cref="LevelManager"/> raises, each entry with the state and level
/// number its handlers see: "Complete Won 1", "State NotPlaying 1", "LevelChange 2".
/// </summary>
internal sealed class LevelEventLog
{
    private readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public string Joined => string.Join(", ", _entries);

    public static LevelEventLog Attach(LevelManager manager)
    {
        var log = new LevelEventLog();
        log.Subscribe(manager);
        return log;
    }

    public void Subscribe(LevelManager manager)
    {
        manager.OnLevelInit += () => Add(manager, "Init");
        manager.OnLevelAwake += () => Add(manager, "Awake");
        manager.OnLevelStart += () => Add(manager, "Start");
        manager.OnLevelPause += () => Add(manager, "Pause");
        manager.OnLevelResume += () => Add(manager, "Resume");
        manager.OnLevelWin += () => Add(manager, "Win");
        manager.OnLevelLose += () => Add(manager, "Lose");
        manager.OnLevelComplete += () => Add(manager, "Complete");
        manager.OnLevelStateChanged += state => _entries.Add($"State {state} {manager.Level}");
        manager.OnLevelChange += () => _entries.Add($"LevelChange {manager.Level}");
    }

    public void Clear() => _entries.Clear();

    private void Add(LevelManager manager, string levelEvent) => _entries.Add($"{levelEvent} {manager.LevelState} {manager.Level}");
}

/// <summary>A component that receives the level manager by injection and records its events from the moment it wakes.</summary>
internal sealed class LevelEventProbe : Component
{
    public LevelEventLog Log { get; } = new();

    public LevelManager? Manager { get; private set; }

    [Inject]
    public void Construct(LevelManager levelManager) => Manager = levelManager;

    protected override void OnCreate() => Log.Subscribe(Manager!);
}
