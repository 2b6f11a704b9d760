namespace Aerowatch.Engine.Diagnostics;

/// <summary>
/// The runtime's log. Entries fan out to the attached sinks; counts per level let a host
/// decide its exit code (the headless run fails when any error was logged).
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    /// <summary>True in debug builds of the engine; some diagnostics show only then.</summary>
    public static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Information, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            ErrorCount++;
        }
        else if (level == LogLevel.Warning)
        {
            WarningCount++;
        }

        foreach (var sink in _sinks)
        {
            if (level >= sink.MinimumLevel)
            {
                sink.Write(level, message);
            }
        }
    }
}
