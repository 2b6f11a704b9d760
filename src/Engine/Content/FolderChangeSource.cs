namespace Aerowatch.Engine.Content;

/// <summary>
/// Reports the changes the file system sees in a folder and its subfolders. A file replaced by
/// renaming another over it reports both names; a folder renamed in or out reports the folder's
/// name, as the files in it give no events of their own.
/// </summary>
public sealed class FolderChangeSource : IContentChangeSource
{
    // Large enough for an editor saving every level at once without dropping events.
    private const int BufferBytes = 64 * 1024;

    private FileSystemWatcher? _watcher;

    public FolderChangeSource(string folder) =>
        Folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder ?? throw new ArgumentNullException(nameof(folder))));

    public string Folder { get; }

    public event Action<string>? FileChanged;

    public event Action<string>? ChangesLost;

    public string Description => $"the content folder '{Folder}'";

    public void Start()
    {
        if (_watcher is not null)
        {
            return;
        }

        var watcher = new FileSystemWatcher(Folder)
        {
            IncludeSubdirectories = true,
            InternalBufferSize = BufferBytes,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite | NotifyFilters.Size | NotifyFilters.CreationTime,
        };
        watcher.Changed += OnChanged;
        watcher.Created += OnChanged;
        watcher.Deleted += OnChanged;
        watcher.Renamed += OnRenamed;
        watcher.Error += OnError;
        try
        {
            watcher.EnableRaisingEvents = true;
        }
        catch
        {
            watcher.Dispose();
            throw;
        }

        _watcher = watcher;
    }

    public void Dispose()
    {
        _watcher?.Dispose();
        _watcher = null;
    }

    private void OnChanged(object sender, FileSystemEventArgs e) => Report(e.FullPath);

    private void OnRenamed(object sender, RenamedEventArgs e)
    {
        Report(e.OldFullPath);
        Report(e.FullPath);
    }

    private void OnError(object sender, ErrorEventArgs e) =>
        ChangesLost?.Invoke(e.GetException() is InternalBufferOverflowException
            ? "more files changed at once than the watch could follow"
            : e.GetException().Message);

    private void Report(string fullPath)
    {
        var name = Path.GetRelativePath(Folder, fullPath);
        if (name != "." && !Path.IsPathRooted(name))
        {
            FileChanged?.Invoke(name.Replace(Path.DirectorySeparatorChar, '/'));
        }
    }
}
