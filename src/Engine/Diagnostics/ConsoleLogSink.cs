namespace Aerowatch.Engine.Diagnostics;

/// <summary>Writes entries to standard error so that standard output stays free for JSON reports.</summary>
public sealed class ConsoleLogSink(LogLevel minimumLevel = LogLevel.Information) : ILogSink
{
    public LogLevel MinimumLevel { get; } = minimumLevel;

    public void Write(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{LevelTag(level)}] {message}");

    internal static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
