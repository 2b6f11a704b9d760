/*
 * Appends entries to one list in call order, which readers see whole or filtered by level until it
 * is cleared.
 */
namespace Aerowatch.Engine.Diagnostics;

/// <summary>Keeps every entry in memory, for tests and the in-game debug console.</summary>
public sealed class CapturingLogSink(LogLevel minimumLevel = LogLevel.Debug) : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public LogLevel MinimumLevel { get; } = minimumLevel;

    /// <summary>
    /// The list itself, not a snapshot: later writes and clears show through it.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(LogLevel level, string message) => _entries.Add(new LogEntry(level, message));

    /// <summary>
    /// Runs lazily while enumerated, so a Write or Clear inside the caller's loop makes its next
    /// step throw InvalidOperationException.
    /// </summary>
    public IEnumerable<string> Messages(LogLevel level)
    {
        foreach (var entry in _entries)
        {
            if (entry.Level == level)
            {
                yield return entry.Message;
            }
        }
    }

    public void Clear() => _entries.Clear();
}

/// <summary>One captured log entry.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
