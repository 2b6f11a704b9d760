using Aerowatch.Engine.Diagnostics;

namespace Aerowatch.Engine.Hosting;

/// <summary>
/// What a host does with an exception that escapes a frame (the runtime's frame, the host's own
/// per-frame work or drawing): the first fault of a kind (where it happened and its type) is logged
/// at error level with its stack trace, later ones are counted, and the count is logged after 10,
/// 100, 1000... repeats and by <see cref="ReportCounts"/>. The run goes on; after
/// <see cref="FaultyFramesToEnd"/> faulty frames in a row <see cref="ShouldEnd"/> turns true and
/// the host ends the run in order (quit, which saves).
/// </summary>
public sealed class HostFaults(Log log, int faultyFramesToEnd = 120)
{
    private readonly FaultTally<(string Where, Type Fault)> _tally = new();
    private bool _faultInFrame;

    /// <summary>Faulty frames in a row after which the host should end the run.</summary>
    public int FaultyFramesToEnd { get; } = faultyFramesToEnd;

    /// <summary>Every fault reported, repeats included.</summary>
    public int Count { get; private set; }

    public int FaultyFramesInARow { get; private set; }

    public bool ShouldEnd => FaultyFramesInARow >= FaultyFramesToEnd;

    /// <summary>Reports a fault of frame <paramref name="frame"/> in <paramref name="where"/> ("running the frame", "drawing").</summary>
    public void Report(string where, int frame, Exception fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        Count++;
        _faultInFrame = true;
        var key = (where, fault.GetType());
        var repeats = _tally.Add(key);
        if (repeats == 0)
        {
            log.Error($"{fault.GetType().Name} escaped {where} in frame {frame}: {fault.Message} (the run goes on; " +
                $"later {fault.GetType().Name}s there are counted, not logged)\n{fault.StackTrace}");
            return;
        }

        if (_tally.IsDue(repeats))
        {
            LogRepeats(key, repeats, $"so far, the last in frame {frame}: {fault.Message}");
        }
    }

    /// <summary>Closes a frame: a frame without faults ends the run of faulty frames.</summary>
    public void EndFrame()
    {
        FaultyFramesInARow = _faultInFrame ? FaultyFramesInARow + 1 : 0;
        _faultInFrame = false;
    }

    /// <summary>Logs the repeats counted since they were last logged.</summary>
    public void ReportCounts()
    {
        foreach (var (key, repeats) in _tally.Unlogged())
        {
            LogRepeats(key, repeats, "in all");
        }
    }

    private void LogRepeats((string Where, Type Fault) key, int repeats, string detail)
    {
        _tally.MarkLogged(key);
        log.Error($"The {key.Fault.Name} that escaped {key.Where} repeated {repeats} time{(repeats == 1 ? "" : "s")} {detail}.");
    }
}
