using Aerowatch.Engine.Diagnostics;

namespace Aerowatch.Engine.Content;

/// <summary>
/// Hands the main thread the content files that changed on disk once they have been quiet for
/// a moment: an editor saves in several steps (a temporary file renamed over the old one, or the
/// file cut short and written again), and the game should read each file once, whole. The
/// source reports from its own thread; <see cref="Poll"/> runs once a frame on the main thread
/// and, while nothing changes, reads one counter and allocates nothing.
/// </summary>
public sealed class ContentWatcher : IDisposable
{
    /// <summary>How long the files stay unchanged before they are handed over, in seconds.</summary>
    public const double DefaultQuietSeconds = 0.2;

    private readonly IContentChangeSource _source;
    private readonly Log _log;
    private readonly double _quietSeconds;
    private readonly Lock _gate = new();
    private readonly HashSet<string> _arrived = new(StringComparer.Ordinal);
    private readonly ContentChanges _handed = new();
    private string? _lostReason;
    private int _reports;
    private int _reportsSeen;
    private double _lastReportSeenAt;
    private bool _waiting;

    public ContentWatcher(IContentChangeSource source, Log log, double quietSeconds = DefaultQuietSeconds)
    {
        _source = source ?? throw new ArgumentNullException(nameof(source));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        ArgumentOutOfRangeException.ThrowIfNegative(quietSeconds);
        _quietSeconds = quietSeconds;
    }

    /// <summary>True once the source has started; a watcher that could not start hands nothing over.</summary>
    public bool IsWatching { get; private set; }

    /// <summary>
    /// Starts the source. One that cannot start (the system's limit of watches reached, the
    /// folder gone) is one warning in the log and false: the game plays on without seeing changes.
    /// </summary>
    public bool Start()
    {
        if (IsWatching)
        {
            return true;
        }

        _source.FileChanged += OnFileChanged;
        _source.ChangesLost += OnChangesLost;
        try
        {
            _source.Start();
            IsWatching = true;
            _log.Info($"Watching {_source.Description} for changed content files.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or PlatformNotSupportedException)
        {
            _source.FileChanged -= OnFileChanged;
            _source.ChangesLost -= OnChangesLost;
            _log.Warning($"Changed content files will not be seen: watching {_source.Description} could not start ({e.Message}). " +
                "The game plays on; restart it to read changed files.");
        }

        return IsWatching;
    }

    /// <summary>
    /// The files that changed, once no change has come for the quiet time before
    /// <paramref name="now"/> (seconds on any clock that only goes forward, such as the runtime's
    /// time with its paused stretches, as a designer may save while the game is paused); null until
    /// then. The instance is reused by the next hand-over.
    /// </summary>
    public ContentChanges? Poll(double now)
    {
        var reports = Volatile.Read(ref _reports);
        if (reports != _reportsSeen)
        {
            _reportsSeen = reports;
            _lastReportSeenAt = now;
            _waiting = true;
            return null;
        }

        if (!_waiting || now - _lastReportSeenAt < _quietSeconds)
        {
            return null;
        }

        _waiting = false;
        lock (_gate)
        {
            // A report that came since the counter was read is in this batch: it starts no other.
            _reportsSeen = _reports;
            _handed.Fill(_arrived, _lostReason);
            _arrived.Clear();
            _lostReason = null;
        }

        return _handed;
    }

    public void Dispose()
    {
        _source.FileChanged -= OnFileChanged;
        _source.ChangesLost -= OnChangesLost;
        _source.Dispose();
        IsWatching = false;
    }

    private void OnFileChanged(string name)
    {
        lock (_gate)
        {
            _arrived.Add(name);
            _reports++;
        }
    }

    private void OnChangesLost(string reason)
    {
        lock (_gate)
        {
            _lostReason = reason;
            _reports++;
        }
    }
}
