using Aerowatch.Engine;
using Aerowatch.Engine.Replays;

/// <summary>
/// One generated level being chosen: on a worker thread when the check is slow, else at once.
/// Poll <see cref="IsDone"/> once a frame on the main thread; the scene is registered there.
/// The choice is taken up through the runtime's <see cref="WorkerResults"/>, so a replay takes it
/// up at the frame the recorded run did, however fast the worker is this time.
/// </summary>
public sealed class GeneratedLevelRequest
{
    private readonly GeneratedLevels _levels;
    private readonly Runtime _runtime;
    private readonly string _workKey;
    private Task<(LevelFile Level, int Attempt)?>? _choice;
    private bool _finished;

    internal GeneratedLevelRequest(GeneratedLevels levels, Runtime runtime, int level)
    {
        _levels = levels;
        _runtime = runtime;
        Level = level;
        _workKey = $"generated level {level}";
    }

    public int Level { get; }

    /// <summary>The scene to load once done; none when no candidate passed (a hand-made level plays instead).</summary>
    public string? SceneName { get; private set; }

    /// <summary>The candidate served, counted from 0; none until done or when none passed.</summary>
    public int? Attempt { get; private set; }

    public bool IsDone
    {
        get
        {
            if (!_finished && _choice is { } choice && _runtime.Service<WorkerResults>().IsDone(_workKey, choice))
            {
                Finish(choice);
            }

            return _finished;
        }
    }

    internal void Start(bool onWorker)
    {
        _choice = onWorker ? Task.Run(() => _levels.Choose(Level)) : Task.FromResult(_levels.Choose(Level));
    }

    private void Finish(Task<(LevelFile Level, int Attempt)?> choice)
    {
        _finished = true;
        if (choice.IsFaulted)
        {
            _runtime.Log.Warning($"Level {Level} could not be generated ({choice.Exception!.GetBaseException().Message}); a hand-made level plays instead.");
            return;
        }

        if (choice.Result is not { } chosen)
        {
            _runtime.Log.Warning($"Level {Level}: no generated candidate of {GeneratedLevels.MaxAttempts} passed the balance check; a hand-made level plays instead.");
            return;
        }

        _levels.RegisterScene(_runtime, Level, chosen.Level);
        SceneName = GeneratedLevels.SceneNameOf(Level);
        Attempt = chosen.Attempt;
        _runtime.Log.Info($"Level {Level} generated (candidate {chosen.Attempt + 1} passed the balance check).");
    }
}
