using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Replays;

/// <summary>
/// A recorded run: what it started from (the save's values, the random generator's state, facts
/// about the start), each frame's real time step, every input report before each frame, the
/// polls at which work done on workers was taken up, and how the run ended (its frames and facts
/// the game gives). <see cref="ReplayFile"/> writes and reads it.
/// </summary>
public sealed class Replay
{
    internal Replay(
        RandomState random,
        IReadOnlyList<KeyValuePair<string, PreferenceValue>> preferences,
        IReadOnlyList<ReplayValue> start,
        IReadOnlyList<StepRun> steps,
        IReadOnlyList<ReplayEvent> events,
        IReadOnlyList<WorkerTakeUp> takeUps,
        IReadOnlyList<ReplayValue> end)
    {
        Random = random;
        Preferences = preferences;
        Start = start;
        Steps = steps;
        Events = events;
        TakeUps = takeUps;
        End = end;
        foreach (var run in steps)
        {
            Frames += run.Count;
        }
    }

    /// <summary>Frames the run had.</summary>
    public int Frames { get; }

    /// <summary>Facts about the run's start, for people: the level it began at, the content...</summary>
    public IReadOnlyList<ReplayValue> Start { get; }

    /// <summary>Facts about the run's end as the game gave them: the level, its state, the coins...</summary>
    public IReadOnlyList<ReplayValue> End { get; }

    internal RandomState Random { get; }

    internal IReadOnlyList<KeyValuePair<string, PreferenceValue>> Preferences { get; }

    internal IReadOnlyList<StepRun> Steps { get; }

    /// <summary>Input reports, in frame order.</summary>
    internal IReadOnlyList<ReplayEvent> Events { get; }

    internal IReadOnlyList<WorkerTakeUp> TakeUps { get; }

    /// <summary>The screen size the run first reported, if it reported one: a window replaying it opens at that size.</summary>
    public (int Width, int Height)? FirstScreen()
    {
        foreach (var report in Events)
        {
            if (report.Kind == ReplayEventKind.Screen)
            {
                return (report.Id, report.Value);
            }
        }

        return null;
    }

    /// <summary>
    /// A save in memory holding what the recorded run's save held at its start: a replay plays
    /// from it and never touches a save on disk.
    /// </summary>
    public MemoryPreferenceStore OpenStartingSave()
    {
        var store = new MemoryPreferenceStore();
        store.Restore(Preferences);
        return store;
    }
}
