namespace Aerowatch.Engine.Hosting;

/// <summary>
/// The steps of a host script in frame order, handed out frame by frame; steps of one frame keep
/// the order they were added in. Taking steps allocates nothing, so scripts cost a run nothing per frame.
/// </summary>
internal sealed class FrameSchedule<T>
{
    private readonly List<(int Frame, T Step)> _steps = [];
    private int _next;

    public void Add(int frame, T step)
    {
        if (frame < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(frame), frame, "Frames are numbered from 1.");
        }

        var index = _steps.Count;
        while (index > 0 && _steps[index - 1].Frame > frame)
        {
            index--;
        }

        _steps.Insert(index, (frame, step));
    }

    /// <summary>The next step due by <paramref name="frame"/>, if any; a step is handed out once.</summary>
    public bool TryTake(int frame, out T step)
    {
        if (_next < _steps.Count && _steps[_next].Frame <= frame)
        {
            step = _steps[_next++].Step;
            return true;
        }

        step = default!;
        return false;
    }
}
