using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Diagnostics;

/// <summary>
/// Where the time of the last <see cref="Capacity"/> frames went, what the frames allocated and
/// the process collected. The runtime times its own phases; the host marks its frame and its drawing.
/// Nothing is timed without a <see cref="Clock"/>, which the window gives and headless runs leave
/// unset. While <see cref="Shown"/>, the summary, the collections and the counts of objects and
/// colliders are refreshed a few times a second; nothing here allocates.
/// </summary>
public sealed class FrameStats
{
    public const int Capacity = 240;
    public const int RefreshesPerSecond = 4;

    private readonly Runtime _runtime;
    private TimeProvider? _clock;
    private double _millisecondsPerTick;
    private bool _inFrame;
    private long _frameBegan;
    private long _previousFrameBegan;
    private bool _hasPreviousFrame;
    private long _drawBegan;
    private long _sceneTicks;
    private long _physicsTicks;
    private long _updateTicks;
    private long _drawTicks;
    private long _nextRefresh;
    private long _secondBegan;
    private long _allocatedAtSecond;
    private bool _shown;

    internal FrameStats(Runtime runtime) => _runtime = runtime;

    /// <summary>The timestamps frames are timed with; null times nothing. Setting it starts the figures afresh.</summary>
    public TimeProvider? Clock
    {
        get => _clock;
        set
        {
            _clock = value;
            _millisecondsPerTick = value is null ? 0 : 1000.0 / value.TimestampFrequency;
            _inFrame = _hasPreviousFrame = false;
            Frames.Clear();
            Summary = default;
            AllocatedBytesLastSecond = null;
            if (value is not null)
            {
                _nextRefresh = value.GetTimestamp();
            }
        }
    }

    /// <summary>Whether the figures are on screen: they are refreshed only then, at once when turned on.</summary>
    public bool Shown
    {
        get => _shown;
        set
        {
            if (value && !_shown)
            {
                Refresh();
            }

            _shown = value;
        }
    }

    /// <summary>The last frames timed, oldest first.</summary>
    public FrameRing Frames { get; } = new(Capacity);

    public FrameSummary Summary { get; private set; }

    /// <summary>
    /// Managed bytes the frames' thread allocated over the last full second, exactly, as the
    /// bench counts them per frame; null until a second has been timed. Workers' allocations are
    /// not in it (the whole process's count is exact only by stopping every thread): they show
    /// in the collections.
    /// </summary>
    public long? AllocatedBytesLastSecond { get; private set; }

    /// <summary>Collections of generations 0, 1 and 2 since the process started.</summary>
    public (int Gen0, int Gen1, int Gen2) Collections { get; private set; }

    /// <summary>Scene objects in the loaded scenes, those kept across unloads included, active or not.</summary>
    public int ObjectCount { get; private set; }

    /// <summary>Colliders in the physics world (the enabled ones).</summary>
    public int ColliderCount { get; private set; }

    /// <summary>Goes up by one with each refresh of the shown figures, so a display rebuilds its texts only then.</summary>
    public int Refreshes { get; private set; }

    /// <summary>The host's frame starts.</summary>
    public void BeginFrame()
    {
        if (_clock is null)
        {
            return;
        }

        _frameBegan = _clock.GetTimestamp();
        _sceneTicks = _physicsTicks = _updateTicks = _drawTicks = 0;
        _inFrame = true;
    }

    public void BeginDraw() => _drawBegan = Timestamp();

    public void EndDraw()
    {
        if (_inFrame)
        {
            _drawTicks += Timestamp() - _drawBegan;
        }
    }

    /// <summary>The host's frame ends, on the thread that runs the frames: its sample joins the ring, and the figures are refreshed when due.</summary>
    public void EndFrame()
    {
        if (_clock is null || !_inFrame)
        {
            return;
        }

        var now = _clock.GetTimestamp();
        var firstFrame = !_hasPreviousFrame;
        var interval = firstFrame ? 0 : _frameBegan - _previousFrameBegan;
        Frames.Add(new FrameSample(
            Milliseconds(now - _frameBegan), Milliseconds(_sceneTicks), Milliseconds(_physicsTicks), Milliseconds(_updateTicks), Milliseconds(_drawTicks), Milliseconds(interval)));
        (_previousFrameBegan, _hasPreviousFrame, _inFrame) = (_frameBegan, true, false);
        CountAllocations(now, firstFrame);
        if (_shown && now >= _nextRefresh)
        {
            Refresh();
        }
    }

    /// <summary>0 without a clock: the runtime's phases then cost a null check each.</summary>
    internal long Timestamp() => _clock?.GetTimestamp() ?? 0;

    /// <summary>The runtime's frame, cut at the start of its physics steps and of its updates.</summary>
    internal void RecordRuntime(long began, long physicsBegan, long updateBegan, long ended)
    {
        if (!_inFrame)
        {
            return;
        }

        _sceneTicks += physicsBegan - began;
        _physicsTicks += updateBegan - physicsBegan;
        _updateTicks += ended - updateBegan;
    }

    /// <summary>The first second opens with the first frame timed, so that its count is read on the frames' thread.</summary>
    private void CountAllocations(long now, bool firstFrame)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var second = _clock!.TimestampFrequency;
        if (!firstFrame && now - _secondBegan < second)
        {
            return;
        }

        if (!firstFrame)
        {
            AllocatedBytesLastSecond = (long)Math.Round((allocated - _allocatedAtSecond) * (double)second / (now - _secondBegan));
        }

        (_secondBegan, _allocatedAtSecond) = (now, allocated);
    }

    private float Milliseconds(long ticks) => (float)(ticks * _millisecondsPerTick);

    private void Refresh()
    {
        Summary = FrameSummary.Of(Frames);
        Collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var objects = CountObjects(_runtime.Scenes.Kept);
        foreach (var scene in _runtime.Scenes.Loaded)
        {
            objects += CountObjects(scene);
        }

        ObjectCount = objects;
        ColliderCount = _runtime.Physics.ColliderCount;
        Refreshes++;
        if (_clock is not null)
        {
            _nextRefresh = _clock.GetTimestamp() + (_clock.TimestampFrequency / RefreshesPerSecond);
        }
    }

    private static int CountObjects(Scene scene)
    {
        var count = 0;
        foreach (var root in scene.RootObjects)
        {
            count += CountTree(root.Transform);
        }

        return count;
    }

    private static int CountTree(Transform transform)
    {
        var count = 1;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            count += CountTree(transform.GetChild(i));
        }

        return count;
    }
}
