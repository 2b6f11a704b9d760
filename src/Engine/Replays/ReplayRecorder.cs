using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Replays;

/// <summary>
/// Records a run for a replay: started before the run's first frame, it keeps the save's values
/// and the random generator's state, then every report to the input that changes it, each
/// frame's real time step (runs of equal steps as one) and the polls at which work on workers
/// was taken up, until <see cref="Finish"/>. A frame with no reports and the step of the one
/// before costs a counter; the buffers are sized up front, so steady play allocates nothing.
/// </summary>
public sealed class ReplayRecorder
{
    private const int InitialEvents = 4096;
    private const int InitialSteps = 4096;

    private readonly Runtime _runtime;
    private readonly List<ReplayValue> _start;
    private readonly Randomness.RandomState _random;
    private readonly KeyValuePair<string, PreferenceValue>[] _preferences;
    private readonly List<StepRun> _steps = new(InitialSteps);
    private readonly List<ReplayEvent> _events = new(InitialEvents);
    private readonly List<WorkerTakeUp> _takeUps = [];

    private ReplayRecorder(Runtime runtime, IEnumerable<ReplayValue> start)
    {
        _runtime = runtime;
        _start = [.. start];
        _random = runtime.Random.State;
        _preferences = [.. runtime.Preferences.CurrentValues];
    }

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>True until <see cref="Finish"/>.</summary>
    public bool IsRecording { get; private set; }

    /// <summary>
    /// Starts recording <paramref name="runtime"/>, which has run no frame yet; <paramref name="start"/>
    /// are facts about the start kept for people (the level, the content).
    /// </summary>
    public static ReplayRecorder Start(Runtime runtime, IEnumerable<ReplayValue> start)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(start);
        if (runtime.Time.FrameCount != 0)
        {
            throw new InvalidOperationException($"A recording starts before the first frame; this runtime has run {runtime.Time.FrameCount}.");
        }

        if (runtime.Recorder is not null)
        {
            throw new InvalidOperationException("This runtime is being recorded already.");
        }

        var recorder = new ReplayRecorder(runtime, start) { IsRecording = true };
        Attach(runtime, recorder);
        runtime.Service<WorkerResults>().BeginRecording(recorder._takeUps);
        return recorder;
    }

    /// <summary>Stops recording and returns the run, ending with <paramref name="end"/>: facts the game gives about its end.</summary>
    public Replay Finish(IEnumerable<ReplayValue> end)
    {
        ArgumentNullException.ThrowIfNull(end);
        if (IsRecording)
        {
            IsRecording = false;
            Attach(_runtime, null);
            _runtime.Service<WorkerResults>().Stop();
        }

        // Reports made after the last frame (a bot's, after it) never reached a frame.
        var reached = _events.Count;
        while (reached > 0 && _events[reached - 1].Frame > Frames)
        {
            reached--;
        }

        return new Replay(_random, _preferences, _start, [.. _steps], _events[..reached], [.. _takeUps], [.. end]);
    }

    /// <summary>A frame of <paramref name="seconds"/> begins: the runtime's frame calls this first.</summary>
    internal void Step(float seconds)
    {
        Frames++;
        var last = _steps.Count - 1;
        if (last >= 0 && _steps[last].SameStep(seconds))
        {
            _steps[last] = _steps[last] with { Count = _steps[last].Count + 1 };
        }
        else
        {
            _steps.Add(new StepRun(1, seconds));
        }
    }

    /// <summary>A report to the input; it belongs before the next frame.</summary>
    internal void Add(ReplayEvent report) => _events.Add(report with { Frame = _runtime.Time.FrameCount + 1 });

    private static void Attach(Runtime runtime, ReplayRecorder? recorder)
    {
        runtime.Recorder = recorder;
        runtime.Input.Recorder = recorder;
        runtime.Keyboard.Recorder = recorder;
        runtime.Gamepads.Recorder = recorder;
    }
}
