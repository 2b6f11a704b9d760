using Aerowatch.Engine.Content;

namespace Aerowatch.Testing;

/// <summary>A change source a test drives: it reports the changes the test names, when it names them.</summary>
public sealed class ScriptedChangeSource : IContentChangeSource
{
    public event Action<string>? FileChanged;

    public event Action<string>? ChangesLost;

    /// <summary>When set, <see cref="Start"/> fails with it, as a system out of watches does.</summary>
    public IOException? StartFault { get; init; }

    public bool Disposed { get; private set; }

    public string Description => "the scripted folder";

    public void Start()
    {
        if (StartFault is not null)
        {
            throw StartFault;
        }
    }

    /// <summary>Reports each name as changed, in order.</summary>
    public void Report(params string[] names)
    {
        foreach (var name in names)
        {
            FileChanged?.Invoke(name);
        }
    }

    public void Lose(string reason) => ChangesLost?.Invoke(reason);

    public void Dispose() => Disposed = true;
}
