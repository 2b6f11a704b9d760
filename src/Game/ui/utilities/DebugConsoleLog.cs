using Aerowatch.Engine.Diagnostics;

namespace Tarvic.Core;

/// <summary>
/// The debug console's log sink: the latest entries at information level and above, oldest
/// first, in a ring of fixed size, so that a long run keeps a bounded amount and a write
/// allocates nothing. <see cref="Version"/> changes with every write.
/// </summary>
public sealed class DebugConsoleLog : ILogSink
{
    private readonly LogEntry[] entries;
    private int first;

    public DebugConsoleLog(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        entries = new LogEntry[capacity];
    }

    public LogLevel MinimumLevel => LogLevel.Information;

    /// <summary>How many entries are kept now, up to the capacity.</summary>
    public int Count { get; private set; }

    /// <summary>Counts the writes, so a reader can tell whether anything new came in.</summary>
    public int Version { get; private set; }

    /// <summary>The kept entry at <paramref name="index"/>, 0 being the oldest.</summary>
    public LogEntry this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return entries[(first + index) % entries.Length];
        }
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message ?? string.Empty);
        if (Count < entries.Length)
        {
            entries[(first + Count) % entries.Length] = entry;
            Count++;
        }
        else
        {
            entries[first] = entry;
            first = (first + 1) % entries.Length;
        }

        Version = unchecked(Version + 1);
    }
}
