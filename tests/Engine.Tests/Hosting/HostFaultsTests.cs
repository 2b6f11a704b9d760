/*
 * Drives HostFaults by hand as a frame loop would: Report for a fault, then EndFrame to close the
 * frame. Messages reach the tests through a capturing sink on a Log of their own. ErrorToastSink
 * is tested on the same log, with a time the test sets itself.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;

namespace Aerowatch.Engine.Tests.Hosting;

/// <summary>The window loop's guard, without a window: faults logged once, counted, and a run of them ends the run.</summary>
public sealed class HostFaultsTests
{
    private readonly CapturingLogSink _sink = new();
    private readonly Log _log = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with an empty sink.
    /// </summary>
    public HostFaultsTests() => _log.AddSink(_sink);

    private List<string> Errors => _sink.Messages(LogLevel.Error).ToList();

    [Fact]
    public void A_fault_is_logged_once_with_its_trace_then_counted_and_the_count_given_at_the_end()
    {
        var faults = new HostFaults(_log);
        for (var frame = 1; frame <= 15; frame++)
        {
            // Each call passes a new exception, yet equal type, message and place make it a repeat
            // of the same fault.
            faults.Report("drawing", frame, Thrown("the mesh is gone"));
            faults.EndFrame();
        }

        faults.ReportCounts();

        // The three errors are the full report in frame 1, the tenth repeat in frame 11, and the
        // closing count of 14 repeats, which leaves out the first report.
        Assert.Equal(3, Errors.Count);
        Assert.StartsWith("InvalidOperationException escaped drawing in frame 1: the mesh is gone", Errors[0], StringComparison.Ordinal);
        Assert.Contains("\n   at ", Errors[0], StringComparison.Ordinal);
        Assert.Contains("repeated 10 times so far, the last in frame 11", Errors[1], StringComparison.Ordinal);
        Assert.Contains("repeated 14 times in all", Errors[2], StringComparison.Ordinal);
        Assert.DoesNotContain("\n   at ", Errors[2], StringComparison.Ordinal);
        Assert.Equal(15, faults.Count);
    }

    [Fact]
    public void A_run_of_faulty_frames_ends_the_run_and_a_good_frame_breaks_the_run()
    {
        var faults = new HostFaults(_log, faultyFramesToEnd: 5);
        for (var frame = 1; frame <= 4; frame++)
        {
            faults.Report("the runtime's frame", frame, Thrown("x"));
            faults.EndFrame();
        }

        // An EndFrame with no Report since the last one makes frame 5 a good frame. Four faulty
        // frames were one short of the limit; frames 6 to 10 are five in a row.
        faults.EndFrame();
        Assert.False(faults.ShouldEnd);

        for (var frame = 6; frame <= 10; frame++)
        {
            faults.Report("the runtime's frame", frame, Thrown("x"));
            faults.EndFrame();
        }

        Assert.True(faults.ShouldEnd);
    }

    [Fact]
    public void The_toast_shows_the_first_line_of_the_last_error_for_a_few_seconds()
    {
        var now = 0.0;
        // The toast reads now through the lambda, so assigning the variable moves its time.
        var toast = new ErrorToastSink(() => now, seconds: 3.0);
        _log.AddSink(toast);

        _log.Warning("not an error");
        Assert.Null(toast.Current);

        _log.Error("first error\n   at somewhere");
        now = 1.0;
        _log.Error("second error\n   at elsewhere");
        Assert.Equal("second error", toast.Current);

        // The first error would have run out at 3.0, but the second came at 1.0 and lasts until
        // 4.0, so it shows at 3.9 and not at 4.1.
        now = 3.9;
        Assert.Equal("second error", toast.Current);
        now = 4.1;
        Assert.Null(toast.Current);
    }

    /// <summary>
    /// Throws and catches the exception because one that was only constructed has no stack trace,
    /// and the test looks for its "at" lines in the log.
    /// </summary>
    private static InvalidOperationException Thrown(string message)
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
