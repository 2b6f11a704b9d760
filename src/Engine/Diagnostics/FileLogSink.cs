using System.Globalization;
using System.Text;

namespace Aerowatch.Engine.Diagnostics;

/// <summary>
/// Appends entries to a log file (<c>aerowatch.log</c> in the data folder), one line each:
/// UTC time, level, message. Warnings and errors are flushed at once so they survive a crash.
/// It never throws into the game: when the file cannot be opened or written, the sink turns
/// itself off and says so once on standard error.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private const string TimestampFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'";

    private readonly Lock _gate = new();
    private readonly TimeProvider _clock;
    private readonly TextWriter _failureReport;
    private StreamWriter? _writer;

    /// <param name="filePath">The log file; it is created when missing and appended to otherwise.</param>
    /// <param name="minimumLevel">The lowest level written.</param>
    /// <param name="clock">Stamps the lines; the system clock by default.</param>
    public FileLogSink(string filePath, LogLevel minimumLevel = LogLevel.Information, TimeProvider? clock = null)
        : this(filePath, minimumLevel, clock, Console.Error)
    {
    }

    /// <summary>Lets tests choose where failures are reported and what stream the lines go to.</summary>
    internal FileLogSink(string filePath, LogLevel minimumLevel, TimeProvider? clock, TextWriter failureReport, Func<string, Stream>? open = null)
    {
        FilePath = Path.GetFullPath(filePath);
        MinimumLevel = minimumLevel;
        _clock = clock ?? TimeProvider.System;
        _failureReport = failureReport;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            _writer = new StreamWriter((open ?? OpenForAppending)(FilePath), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Close(exception);
        }
    }

    /// <summary>The full path of the log file.</summary>
    public string FilePath { get; }

    public LogLevel MinimumLevel { get; }

    /// <summary>False once the sink is disposed or has turned itself off after a failure.</summary>
    public bool IsWriting => _writer is not null;

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer is null)
            {
                return;
            }

            try
            {
                Span<char> stamp = stackalloc char[32];
                _clock.GetUtcNow().UtcDateTime.TryFormat(stamp, out var length, TimestampFormat, CultureInfo.InvariantCulture);
                _writer.Write(stamp[..length]);
                _writer.Write(" [");
                _writer.Write(ConsoleLogSink.LevelTag(level));
                _writer.Write("] ");
                _writer.WriteLine(message);

                // Each entry reaches the file at once: a crash loses nothing, and the log can be followed while the game runs.
                _writer.Flush();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Close(exception);
            }
        }
    }

    /// <summary>Flushes and closes the file; later entries are dropped.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            Close(failure: null);
        }
    }

    private static Stream OpenForAppending(string path) =>
        new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    /// <summary>Closes the file once; a failure, of the last write or of the close itself, is reported.</summary>
    private void Close(Exception? failure)
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception closeFault) when (closeFault is IOException or UnauthorizedAccessException)
        {
            failure ??= closeFault;
        }

        if (failure is null)
        {
            return;
        }

        try
        {
            _failureReport.WriteLine($"[error] The log file '{FilePath}' cannot be written ({failure.Message}); file logging is off.");
        }
        catch (IOException)
        {
            // Nowhere left to report to.
        }
    }
}
