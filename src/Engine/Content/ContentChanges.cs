namespace Aerowatch.Engine.Content;

/// <summary>
/// The content files a <see cref="ContentWatcher"/> hands over in one go: each name once, in
/// ordinal order. The watcher fills the same instance every time, so it is read before the next poll.
/// </summary>
public sealed class ContentChanges
{
    private readonly List<string> _names = [];

    /// <summary>The content names that changed, files and folders, whether they still exist or not.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Why changes may have been missed (every file is to be read again); null when none were.</summary>
    public string? LostReason { get; private set; }

    internal void Fill(HashSet<string> names, string? lostReason)
    {
        _names.Clear();
        _names.AddRange(names);
        _names.Sort(StringComparer.Ordinal);
        LostReason = lostReason;
    }
}
