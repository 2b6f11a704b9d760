using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// Turns the runtime's touches into pointer events for the UI, once per frame in the UI's
/// frame pass (see <see cref="UiSystem"/>), touch by touch in the order the input lists them.
/// <para>
/// A touch that begins is caught by the topmost graphic under it that is a raycast target and
/// lies under no group that is not interactable or does not block input: topmost is the
/// highest canvas sort order, then the last in drawing order. Each kind of event then goes to
/// the first enabled receiver of that kind on the catching object or above it, up to its
/// canvas; a caught pointer with no receiver is simply swallowed.
/// </para>
/// <para>
/// The receivers found when the pointer went down keep it until it comes up, wherever it goes:
/// down; once it has moved <see cref="DragThreshold"/> from where it went down (and a drag
/// receiver was found), begin drag, then drag on every move; on release, up, then end drag
/// if it dragged, else click if the receiver under the release point is the one found at the
/// press. A movement reported together with a release counts as a move first.
/// Each event carries the movement since the pointer's previous event. A receiver that has
/// been disabled or destroyed meanwhile hears nothing; an exception from a receiver is logged
/// as an error and routing goes on.
/// </para>
/// </summary>
public sealed class PointerRouter
{
    /// <summary>A drag begins once the pointer is 1/16 inch from its press: 6 pixels at 96 dpi.</summary>
    public const float DragThresholdInches = 1f / 16f;

    private readonly UiSystem _system;
    private Press[] _presses = new Press[4];
    private int _count;

    internal PointerRouter(UiSystem system) => _system = system;

    private enum EventKind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
    }

    /// <summary>Drag threshold in pixels, for the screen's density.</summary>
    public float DragThreshold => _system.Runtime.Input.Dpi * DragThresholdInches;

    /// <summary>Pointers held down after being caught by the UI.</summary>
    public int HeldCount => _count;

    /// <summary>The graphic that would catch a pointer at <paramref name="position"/> (pixels) now, if any.</summary>
    public UiGraphic? HitTest(Vector2 position) => HitTest(position, out _);

    internal void Route()
    {
        var input = _system.Runtime.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved:
                    if (IndexOf(touch.FingerId) is var moved and >= 0)
                    {
                        Move(ref _presses[moved], touch.Position);
                    }

                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (IndexOf(touch.FingerId) is var ended and >= 0)
                    {
                        End(ended, touch.Position, clickable: touch.Phase == TouchPhase.Ended);
                    }

                    break;
            }
        }
    }

    private void Begin(Touch touch)
    {
        if (IndexOf(touch.FingerId) is var stale and >= 0)
        {
            RemoveAt(stale);
        }

        var hit = HitTest(touch.Position, out var canvas);
        if (hit is null)
        {
            return;
        }

        if (_count == _presses.Length)
        {
            Array.Resize(ref _presses, _count * 2);
        }

        var caught = hit.SceneObject;
        var top = canvas!.SceneObject;
        ref var press = ref _presses[_count++];
        press = new Press
        {
            FingerId = touch.FingerId,
            PressPosition = touch.Position,
            Last = touch.Position,
            Down = FindReceiver<IPointerDownReceiver>(caught, top),
            Up = FindReceiver<IPointerUpReceiver>(caught, top),
            Click = FindReceiver<IPointerClickReceiver>(caught, top),
            Drag = FindReceiver<IDragReceiver>(caught, top),
        };
        Send(ref press, EventKind.Down, press.Down, touch.Position);
    }

    private void Move(ref Press press, Vector2 position)
    {
        if (position == press.Last || press.Drag is null)
        {
            return;
        }

        if (press.Dragging)
        {
            Send(ref press, EventKind.Drag, press.Drag, position);
        }
        else if (Vector2.Distance(position, press.PressPosition) >= DragThreshold)
        {
            press.Dragging = true;
            Send(ref press, EventKind.BeginDrag, press.Drag, position);
        }
    }

    private void End(int index, Vector2 position, bool clickable)
    {
        ref var press = ref _presses[index];
        Move(ref press, position);
        Send(ref press, EventKind.Up, press.Up, position);
        if (press.Dragging)
        {
            Send(ref press, EventKind.EndDrag, press.Drag, position);
        }
        else if (clickable && press.Click is not null && ClickReceiverAt(position) == press.Click)
        {
            Send(ref press, EventKind.Click, press.Click, position);
        }

        RemoveAt(index);
    }

    private Component? ClickReceiverAt(Vector2 position)
    {
        var hit = HitTest(position, out var canvas);
        return hit is null ? null : FindReceiver<IPointerClickReceiver>(hit.SceneObject, canvas!.SceneObject);
    }

    private UiGraphic? HitTest(Vector2 position, out Canvas? canvas)
    {
        var probe = new HitProbe(position);
        UiWalk.Run(_system, ref probe);
        canvas = probe.Canvas;
        return probe.Hit;
    }

    /// <summary>The first enabled component of the kind on <paramref name="from"/> or above it, up to <paramref name="top"/>.</summary>
    private static Component? FindReceiver<T>(SceneObject from, SceneObject top) where T : class
    {
        for (var transform = from.Transform; transform is not null; transform = transform.Parent)
        {
            var obj = transform.SceneObject;
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return components[i];
                }
            }

            if (obj == top)
            {
                break;
            }
        }

        return null;
    }

    private void Send(ref Press press, EventKind kind, Component? receiver, Vector2 position)
    {
        var pointer = new PointerEvent(press.FingerId, position, position - press.Last, press.PressPosition);
        press.Last = position;
        if (receiver is null || !receiver.IsActiveAndEnabled)
        {
            return;
        }

        try
        {
            switch (kind)
            {
                case EventKind.Down:
                    ((IPointerDownReceiver)receiver).OnPointerDown(in pointer);
                    break;
                case EventKind.Up:
                    ((IPointerUpReceiver)receiver).OnPointerUp(in pointer);
                    break;
                case EventKind.Click:
                    ((IPointerClickReceiver)receiver).OnPointerClick(in pointer);
                    break;
                case EventKind.BeginDrag:
                    ((IDragReceiver)receiver).OnBeginDrag(in pointer);
                    break;
                case EventKind.Drag:
                    ((IDragReceiver)receiver).OnDrag(in pointer);
                    break;
                default:
                    ((IDragReceiver)receiver).OnEndDrag(in pointer);
                    break;
            }
        }
        catch (Exception e)
        {
            _system.Runtime.Faults.Report(receiver, $"pointer {kind}", e);
        }
    }

    private int IndexOf(int fingerId)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_presses[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    private void RemoveAt(int index)
    {
        _count--;
        _presses[index] = _presses[_count];
        _presses[_count] = default;
    }

    /// <summary>One pointer held down on the UI, with the receivers found when it went down.</summary>
    private struct Press
    {
        public int FingerId;
        public Vector2 PressPosition;
        public Vector2 Last;
        public Component? Down;
        public Component? Up;
        public Component? Click;
        public Component? Drag;
        public bool Dragging;
    }

    /// <summary>A UI walk that keeps the last graphic under the point that catches pointers: the topmost.</summary>
    private struct HitProbe(Vector2 point) : IUiVisitor
    {
        public UiGraphic? Hit;
        public Canvas? Canvas;

        public void Visit(UiGraphic graphic, UiRect rect, in UiBranch branch)
        {
            if (graphic.RaycastTarget && branch.CatchesPointers && rect.FreshScreenRect.Contains(point))
            {
                Hit = graphic;
                Canvas = branch.Canvas;
            }
        }
    }
}
