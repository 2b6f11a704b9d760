namespace Aerowatch.Engine.Scenes;

/// <summary>
/// The handle of an asynchronous scene load or unload. Its progress runs from 0 to 1 over
/// frames and reaches 1 no earlier than the frame after the request; a failed operation is
/// done at once with <see cref="Error"/> set, so nothing waits on it forever.
/// </summary>
public sealed class SceneOperation
{
    internal SceneOperation(bool isLoad, SceneDefinition? definition, Scene? scene)
    {
        IsLoad = isLoad;
        Definition = definition;
        Scene = scene;
    }

    public bool IsLoad { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public bool Failed => Error is not null;

    public string? Error { get; private set; }

    /// <summary>The scene loaded or unloaded; set for a load once it has been built.</summary>
    public Scene? Scene { get; internal set; }

    internal SceneDefinition? Definition { get; }

    internal int FramesWaited { get; set; }

    /// <summary>Raised once when the operation is done, successful or not.</summary>
    public event Action<SceneOperation>? Completed;

    /// <summary>Done and successful; a handler that throws is reported to <paramref name="faults"/> when given.</summary>
    internal void Complete(HookFaults? faults = null)
    {
        Progress = 1f;
        IsDone = true;
        Raise(faults);
    }

    internal void Fail(string error, HookFaults? faults = null)
    {
        Error = error;
        IsDone = true;
        Raise(faults);
    }

    private void Raise(HookFaults? faults)
    {
        if (faults is null)
        {
            Completed?.Invoke(this);
            return;
        }

        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            var what = $"the {(IsLoad ? "load" : "unload")} of scene '{Definition?.Name ?? Scene?.Name}'";
            faults.Report(typeof(SceneOperation), "completion", what, e, "the frame goes on");
        }
    }
}
