namespace Aerowatch.Engine.Diagnostics;

/// <summary>
/// Keeps the first line of the last error logged and when it came, so that a window can show it
/// for a few seconds in debug builds. The clock is the host's real time in seconds.
/// </summary>
public sealed class ErrorToastSink(Func<double> clock, double seconds = 4.0) : ILogSink
{
    private const int MaxLength = 120;

    private string? _text;
    private double _shownAt;

    public LogLevel MinimumLevel => LogLevel.Error;

    /// <summary>How long a toast stays after its error.</summary>
    public double Seconds { get; } = seconds;

    /// <summary>The text to show now, or null when no error is recent enough.</summary>
    public string? Current => _text is not null && clock() - _shownAt <= Seconds ? _text : null;

    public void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Error || message is null)
        {
            return;
        }

        var end = message.IndexOf('\n', StringComparison.Ordinal);
        var line = (end < 0 ? message : message[..end]).TrimEnd();
        _text = line.Length <= MaxLength ? line : string.Concat(line.AsSpan(0, MaxLength - 3), "...");
        _shownAt = clock();
    }
}
