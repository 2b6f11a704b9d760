/*
 * Checks FileLogSink against a real file: line format, flushing, appending, and what happens when
 * the file fails. MakeSink builds a sink with a fixed clock and sends its failure reports to
 * _failures, so a test can count them. ReadLines then reads the file, in some tests while the sink
 * still holds it open. A failing sink must switch itself off and report once, and must not throw
 * into the code that logs.
 */
using Aerowatch.Engine.Diagnostics;

namespace Aerowatch.Engine.Tests.Storage;

/// <summary>The log file kept in the data folder beside the preferences.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// The two-hour offset makes the UTC conversion visible: 01:50:12.345 on the 30th must be
    /// written as 23:50:12.345 on the 29th.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 30, 1, 50, 12, 345, TimeSpan.FromHours(2));

    private readonly TempDirectory _folder = new();
    private readonly StringWriter _failures = new();

    private string FilePath => _folder.File("aerowatch.log");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Entries_at_or_above_the_minimum_become_lines_with_UTC_time_and_level()
    {
        using (var sink = MakeSink())
        {
            var log = new Log();
            log.AddSink(sink);
            log.Debug("hidden");
            log.Info("level 3 loaded");
            log.Error("panel not found");
        }

        Assert.Equal(
            ["2026-12-29T23:50:12.345Z [info] level 3 loaded", "2026-12-29T23:50:12.345Z [error] panel not found"],
            ReadLines());
    }

    [Fact]
    public void A_warning_is_on_disk_at_once_with_the_lines_before_it()
    {
        using var sink = MakeSink();

        sink.Write(LogLevel.Information, "first");
        sink.Write(LogLevel.Warning, "second");

        // The sink is still open here, so both lines are on disk because the warning flushed them,
        // not because of disposal.
        Assert.Equal(2, ReadLines().Length);
    }

    [Fact]
    public void A_new_sink_appends_to_the_file()
    {
        using (var first = MakeSink())
        {
            first.Write(LogLevel.Information, "run one");
        }

        using (var second = MakeSink())
        {
            second.Write(LogLevel.Information, "run two");
        }

        // Cuts each line after "] ", so only the message is compared and the time and level are
        // left out.
        Assert.Equal(["run one", "run two"], Array.ConvertAll(ReadLines(), line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void A_failing_write_turns_the_sink_off_and_is_reported_once()
    {
        var sink = MakeSink(_ => new FailingStream());

        // The warning forces a flush, which meets the failure; the error and the disposal that
        // follow must not add a second report.
        sink.Write(LogLevel.Warning, "lost");
        sink.Write(LogLevel.Error, "lost too");
        sink.Dispose();

        Assert.False(sink.IsWriting);
        var report = Assert.Single(_failures.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(FilePath, report);
        Assert.Contains("disk full", report);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_turns_the_sink_off_without_throwing()
    {
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "");

        // The parent of this path is a plain file, so opening fails on any system.
        using var sink = new FileLogSink(Path.Combine(blocker, "aerowatch.log"), LogLevel.Information, null, _failures);
        sink.Write(LogLevel.Error, "nowhere to go");

        Assert.False(sink.IsWriting);
        Assert.Single(_failures.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Entries_after_disposal_are_dropped()
    {
        var sink = MakeSink();
        sink.Dispose();

        sink.Write(LogLevel.Error, "after the end");

        Assert.Empty(ReadLines());
        Assert.Empty(_failures.ToString());
    }

    private FileLogSink MakeSink(Func<string, Stream>? open = null) =>
        new(FilePath, LogLevel.Information, new FixedClock(Now), _failures, open);

    private string[] ReadLines()
    {
        // OpenOrCreate makes a missing file read as no lines. FileShare.ReadWrite is needed
        // because a sink may still have the file open for writing.
        using var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>A file on a full disk: every write fails.</summary>
    private sealed class FailingStream : MemoryStream
    {
        /// <summary>
        /// Both Write overloads throw, so the failure does not depend on which one the writer
        /// calls.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("disk full");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("disk full");
    }
}
