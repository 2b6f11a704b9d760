namespace Aerowatch.Engine.Diagnostics;

/// <summary>Receives every entry written to a <see cref="Log"/> at or above its minimum level.</summary>
public interface ILogSink
{
    LogLevel MinimumLevel { get; }

    void Write(LogLevel level, string message);
}
