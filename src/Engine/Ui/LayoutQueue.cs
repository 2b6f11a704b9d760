using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// What the UI has to lay out again: everything (after a new screen size, text metrics or
/// canvas), or the subtrees of the rectangles that changed, each widened to the fitters above
/// it that size to their children. The next walk takes it; with nothing queued, none lays out.
/// </summary>
internal sealed class LayoutQueue
{
    private readonly List<UiRect> _queued = [];
    private readonly List<UiRect> _roots = [];
    private bool _all = true;

    /// <summary>How many walks have laid out.</summary>
    public int LayoutCount { get; private set; }

    public bool IsEmpty => !_all && _queued.Count == 0;

    public void QueueAll() => _all = true;

    public void Queue(UiRect changed)
    {
        var root = WidenToFitters(changed);
        if (!root.QueuedForLayout)
        {
            root.QueuedForLayout = true;
            _queued.Add(root);
        }
    }

    /// <summary>
    /// Lays out what is queued. What changes meanwhile (a fitter resizing) is queued for the
    /// next walk, which settles it as a layout in every walk would.
    /// </summary>
    public void LayOut(UiSystem system, int walk)
    {
        LayoutCount++;
        var all = _all;
        _all = false;
        foreach (var rect in _queued)
        {
            if (!all && !rect.IsDestroyed && !UnderQueued(rect))
            {
                _roots.Add(rect);
            }
        }

        foreach (var rect in _queued)
        {
            rect.QueuedForLayout = false;
        }

        _queued.Clear();
        if (all)
        {
            UiWalk.LayOutAll(system, walk);
        }

        foreach (var root in _roots)
        {
            UiWalk.LayOutFrom(root, walk, system.TextMetrics);
        }

        _roots.Clear();
    }

    /// <summary>A fitter sizing to its children may change with any of them, and so may a fitter above it.</summary>
    private static UiRect WidenToFitters(UiRect changed)
    {
        var root = changed;
        if (changed.Canvas is not null)
        {
            return root;
        }

        for (var parent = changed.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            var obj = parent.SceneObject;
            if (obj.GetComponent<Canvas>() is not null || obj.GetComponent<UiRect>() is not { } rect || !HasLiveFitter(obj))
            {
                break;
            }

            root = rect;
        }

        return root;
    }

    /// <summary>Whether a rectangle above, on the same canvas, is queued: its layout covers this one.</summary>
    private static bool UnderQueued(UiRect rect)
    {
        if (rect.Canvas is not null)
        {
            return false;
        }

        for (var parent = rect.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            var obj = parent.SceneObject;
            if (obj.GetComponent<UiRect>() is { QueuedForLayout: true })
            {
                return true;
            }

            if (obj.GetComponent<Canvas>() is not null)
            {
                return false;
            }
        }

        return false;
    }

    private static bool HasLiveFitter(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
