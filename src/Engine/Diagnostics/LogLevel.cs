namespace Aerowatch.Engine.Diagnostics;

/// <summary>Severity of a log entry; debug entries are dropped unless a sink asks for them.</summary>
public enum LogLevel
{
    Debug = 0,
    Information = 1,
    Warning = 2,
    Error = 3,
}
