using System.Diagnostics.CodeAnalysis;

namespace Aerowatch.Engine.Replays;

/// <summary>
/// Where the game takes up work it ran on a worker thread: it polls the work once a frame and
/// goes on once it is done. When that happens depends on the worker's timing, so a recording
/// keeps the poll at which each piece of work was taken up, and a replay takes it up at that same
/// poll, waiting for the work there if it is not done yet, never before. Outside recordings and
/// replays a poll is just a look at the work. One service per runtime.
/// </summary>
public sealed class WorkerResults
{
    private readonly Dictionary<string, int> _polls = new(StringComparer.Ordinal);
    private readonly HashSet<string> _taken = new(StringComparer.Ordinal);
    private List<WorkerTakeUp>? _recorded;
    private Dictionary<string, int>? _due;

    /// <summary>
    /// Whether <paramref name="work"/>, named <paramref name="key"/>, may be taken up now (done,
    /// faulted or cancelled). A key names one piece of work for the whole run and is kept by the
    /// caller, so a poll allocates nothing.
    /// </summary>
    [SuppressMessage("Design", "CA1849", Justification = "A replay blocks on purpose: the recorded run took the work up at this poll.")]
    public bool IsDone(string key, Task work)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(work);
        if (_recorded is null && _due is null)
        {
            return work.IsCompleted;
        }

        if (_taken.Contains(key))
        {
            return true;
        }

        var poll = _polls.GetValueOrDefault(key) + 1;
        _polls[key] = poll;
        if (_due is { } due)
        {
            if (!due.TryGetValue(key, out var at) || poll < at)
            {
                return false;
            }

            // The work's fault, if any, is the caller's to read from the task.
            ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
        }
        else if (!work.IsCompleted)
        {
            return false;
        }
        else
        {
            _recorded!.Add(new WorkerTakeUp(key, poll));
        }

        _taken.Add(key);
        return true;
    }

    internal void BeginRecording(List<WorkerTakeUp> into)
    {
        Clear();
        _recorded = into;
    }

    internal void BeginReplay(IReadOnlyList<WorkerTakeUp> takeUps)
    {
        Clear();
        _due = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var takeUp in takeUps)
        {
            _due[takeUp.Key] = takeUp.Poll;
        }
    }

    internal void Stop() => Clear();

    private void Clear()
    {
        _recorded = null;
        _due = null;
        _polls.Clear();
        _taken.Clear();
    }
}
