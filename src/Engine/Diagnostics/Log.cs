namespace Aerowatch.Engine.Diagnostics;

/// <summary>
/// The runtime's log. Entries fan out to the attached sinks; counts per level let a host
/// decide its exit code (the headless run fails when any error was logged). Any thread may
/// write: the game's start reads its content on a worker while the window opens.
/// </summary>
public sealed class Log
{
    private readonly Lock _gate = new();
    private readonly List<ILogSink> _sinks = [];

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    private const bool CompiledAsDebug =
#if DEBUG
        true;
#else
        false;
#endif

    private static volatile bool actsAsDebugBuild;

    /// <summary>
    /// True in debug builds of the engine, or in any build while <see cref="ActAsDebugBuild"/>
    /// is on; some diagnostics and tools show only then.
    /// </summary>
    public static bool IsDebugBuild => CompiledAsDebug || actsAsDebugBuild;

    /// <summary>
    /// Makes a release build take its debug-only paths too, process-wide, so that tests can
    /// reach the debug tools the shipped code offers; a debug build stays one whatever is set.
    /// </summary>
    public static void ActAsDebugBuild(bool on) => actsAsDebugBuild = on;

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Remove(sink);
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Information, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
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
}
