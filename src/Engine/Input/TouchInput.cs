using System.Numerics;
using Aerowatch.Engine.Replays;

namespace Aerowatch.Engine.Input;

/// <summary>
/// Touches and the screen as the platform reports them. The host sets each pointer's state
/// before a frame; the frame's input phase turns the changes into touch phases: a new press
/// begins, a moved one moves, a held one is stationary, and a release ends for one frame.
/// </summary>
public sealed class TouchInput
{
    public const float DefaultDpi = 96f;

    private readonly List<PointerState> _pointers = [];
    private readonly List<Touch> _touches = [];

    /// <summary>Screen width in pixels.</summary>
    public int ScreenWidth { get; private set; } = 540;

    /// <summary>Screen height in pixels.</summary>
    public int ScreenHeight { get; private set; } = 960;

    /// <summary>Screen density in dots per inch.</summary>
    public float Dpi { get; private set; } = DefaultDpi;

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Where the pointer was last reported, pressed or not (the mouse on a desktop), in pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public int TouchCount => _touches.Count;

    /// <summary>Keeps every report that changes the input, while a run is recorded.</summary>
    internal ReplayRecorder? Recorder { get; set; }

    public Touch GetTouch(int index) => _touches[index];

    public void SetScreen(int width, int height, float dpi = DefaultDpi)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Screen size must be positive, got {width} x {height}.");
        }

        var before = (ScreenWidth, ScreenHeight, Dpi);
        ScreenWidth = width;
        ScreenHeight = height;
        Dpi = float.IsFinite(dpi) && dpi > 0f ? dpi : DefaultDpi;
        if (before != (ScreenWidth, ScreenHeight, Dpi))
        {
            Recorder?.Add(ReplayEvent.Screen(width, height, Dpi));
        }
    }

    /// <summary>Reports a pointer as held at <paramref name="position"/> (pixels, bottom-left origin).</summary>
    public void Press(int fingerId, Vector2 position)
    {
        var changed = PointerPosition != position;
        PointerPosition = position;
        var index = IndexOf(fingerId);
        var fresh = new PointerState(fingerId, position, position, Down: true, IsNew: true, ReleaseAfterBegin: false);
        if (index < 0)
        {
            _pointers.Add(fresh);
            changed = true;
        }
        else
        {
            var before = _pointers[index];

            // A finger pressed again after its release is a new touch.
            _pointers[index] = !before.Down || before.EndReported ? fresh : before with { Position = position };
            changed |= _pointers[index] != before;
        }

        if (changed)
        {
            Recorder?.Add(ReplayEvent.Press(fingerId, position));
        }
    }

    /// <summary>Reports where a pointer that is not pressed hovers (the mouse between presses).</summary>
    public void Hover(Vector2 position)
    {
        if (PointerPosition != position)
        {
            PointerPosition = position;
            Recorder?.Add(ReplayEvent.Hover(position));
        }
    }

    /// <summary>Reports a pointer as released where it is.</summary>
    public void Release(int fingerId)
    {
        var index = IndexOf(fingerId);
        if (index < 0)
        {
            return;
        }

        // A press and release between two frames still begins first, then ends a frame later.
        var pointer = _pointers[index];
        _pointers[index] = pointer.IsNew ? pointer with { ReleaseAfterBegin = true } : pointer with { Down = false };
        if (_pointers[index] != pointer)
        {
            Recorder?.Add(ReplayEvent.Release(fingerId));
        }
    }

    public bool IsPressed(int fingerId)
    {
        var index = IndexOf(fingerId);
        return index >= 0 && _pointers[index].Down;
    }

    /// <summary>The input phase of a frame: builds this frame's touches from the reported pointers.</summary>
    internal void BeginFrame()
    {
        _touches.Clear();
        for (var i = _pointers.Count - 1; i >= 0; i--)
        {
            var p = _pointers[i];
            if (p.EndReported)
            {
                // Its release was reported last frame.
                _pointers.RemoveAt(i);
            }
        }

        for (var i = 0; i < _pointers.Count; i++)
        {
            var p = _pointers[i];
            var delta = p.Position - p.LastPosition;
            TouchPhase phase;
            if (p.IsNew)
            {
                phase = TouchPhase.Began;
                delta = Vector2.Zero;
            }
            else if (!p.Down)
            {
                phase = TouchPhase.Ended;
            }
            else
            {
                phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            }

            _touches.Add(new Touch(p.FingerId, phase, p.Position, delta));
            _pointers[i] = p with
            {
                LastPosition = p.Position,
                IsNew = false,
                Down = p.Down && !p.ReleaseAfterBegin,
                ReleaseAfterBegin = false,
                EndReported = phase == TouchPhase.Ended,
            };
        }
    }

    /// <summary>Takes a finger's touch out of this frame's touches, so nothing after the input phase sees it.</summary>
    internal void Withhold(int fingerId)
    {
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].FingerId == fingerId)
            {
                _touches.RemoveAt(i);
            }
        }
    }

    private int IndexOf(int fingerId)
    {
        for (var i = 0; i < _pointers.Count; i++)
        {
            if (_pointers[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    private readonly record struct PointerState(int FingerId, Vector2 Position, Vector2 LastPosition, bool Down, bool IsNew, bool ReleaseAfterBegin, bool EndReported = false);
}
