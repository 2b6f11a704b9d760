namespace Aerowatch.Engine.Content;

/// <summary>
/// Where a <see cref="ContentWatcher"/> hears of changed content files: the file system on a
/// desktop, a script in tests. Events may come from any thread.
/// </summary>
public interface IContentChangeSource : IDisposable
{
    /// <summary>Raised with the content name (forward slashes, relative to the folder) of a file or folder that was written, made, deleted or renamed.</summary>
    event Action<string>? FileChanged;

    /// <summary>Raised with the reason when the source may have missed changes, so that every file is to be read again.</summary>
    event Action<string>? ChangesLost;

    /// <summary>What is watched, for messages.</summary>
    string Description { get; }

    /// <summary>Begins reporting.</summary>
    /// <exception cref="IOException">Watching cannot start, such as when the system's limit of watches is reached.</exception>
    void Start();
}
