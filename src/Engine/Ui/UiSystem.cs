namespace Aerowatch.Engine.Ui;

/// <summary>
/// The UI of one runtime (<see cref="Of"/>): its live canvases in drawing order, the text
/// metrics its labels measure with, pointer routing and the draw list.
/// <para>
/// Frame pass: once per frame, in the per-frame hook of the first live canvas (per-frame
/// hooks run in the order components were enabled, so usually before the game's own), the UI
/// lays itself out if something that affects the layout changed since the last layout
/// (content-size fitters, then rectangles, top-down, recomputing only what changed), then routes the frame's touches (see <see cref="PointerRouter"/>). Pointer
/// handlers therefore run inside that hook. The draw list is built on demand, by the host after
/// the frame, so that it shows what routines, tweens and after-frame hooks did in that frame.
/// </para>
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = [];
    private ITextMetrics _textMetrics = new ApproximateTextMetrics();
    private Runtime? _runtime;
    private int _passFrame = -1;
    private int _walk;
    private readonly LayoutQueue _layout = new();

    /// <summary>Made by <see cref="Runtime.Service{T}"/>; use <see cref="Of"/>.</summary>
    public UiSystem()
    {
        Pointers = new PointerRouter(this);
        DrawList = new UiDrawList();
    }

    /// <summary>Live canvases in drawing order: ascending sort order, then the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>What labels measure text with; the desktop layer sets its font's metrics here.</summary>
    public ITextMetrics TextMetrics
    {
        get => _textMetrics;
        set
        {
            _textMetrics = value ?? throw new ArgumentNullException(nameof(value));
            _layout.QueueAll();
        }
    }

    /// <summary>Routes touches to the UI's pointer receivers and answers hit tests.</summary>
    public PointerRouter Pointers { get; }

    /// <summary>The draw list last built by <see cref="BuildDrawList"/>.</summary>
    public UiDrawList DrawList { get; }

    /// <summary>How many walks have laid the UI out; a frame in which nothing changed adds none.</summary>
    internal int LayoutCount => _layout.LayoutCount;

    internal Runtime Runtime => _runtime ?? throw new InvalidOperationException("This UI system belongs to no runtime; get it with UiSystem.Of.");

    /// <summary>The UI of <paramref name="runtime"/>.</summary>
    public static UiSystem Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var system = runtime.Service<UiSystem>();
        system._runtime ??= runtime;
        return system;
    }

    /// <summary>Lays the UI out and fills <see cref="DrawList"/> with what every live canvas shows now.</summary>
    public UiDrawList BuildDrawList()
    {
        DrawList.Clear();
        var painter = new UiPainter(DrawList, _textMetrics);
        UiWalk.Run(this, ref painter);
        return DrawList;
    }

    /// <summary>The frame's layout and pointer routing; the first call in a frame does it, later ones return.</summary>
    internal void RunFramePass()
    {
        var frame = Runtime.Time.FrameCount;
        if (frame == _passFrame)
        {
            return;
        }

        _passFrame = frame;
        LayOut();
        Pointers.Route();
    }

    /// <summary>A number for each walk, so that work shared between branches runs once per walk.</summary>
    private int NextWalk() => ++_walk;

    /// <summary>Something every rectangle may depend on changed: the next walk lays out everything.</summary>
    internal void MarkLayoutDirty() => _layout.QueueAll();

    /// <summary>Something <paramref name="changed"/> depends on changed: the next walk lays it out, and what depends on it.</summary>
    internal void MarkLayoutDirty(UiRect changed) => _layout.Queue(changed);

    /// <summary>Lays out what changed since the last layout, having taken in a new screen size first.</summary>
    internal void LayOut()
    {
        var canvases = _canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].ReadScreen();
        }

        if (!_layout.IsEmpty)
        {
            _layout.LayOut(this, NextWalk());
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            Insert(canvas);
            _layout.QueueAll();
        }
    }

    internal void Remove(Canvas canvas)
    {
        if (_canvases.Remove(canvas))
        {
            _layout.QueueAll();
        }
    }

    internal void Reorder(Canvas canvas)
    {
        if (_canvases.Remove(canvas))
        {
            Insert(canvas);
        }
    }

    /// <summary>After every canvas of the same or a lower order: the latest of equals draws on top.</summary>
    private void Insert(Canvas canvas)
    {
        var index = _canvases.Count;
        while (index > 0 && _canvases[index - 1].SortOrder > canvas.SortOrder)
        {
            index--;
        }

        _canvases.Insert(index, canvas);
    }
}
