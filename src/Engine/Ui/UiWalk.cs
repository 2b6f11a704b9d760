using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Ui;

/// <summary>What a UI walk hands each drawn graphic.</summary>
internal interface IUiVisitor
{
    void Visit(UiGraphic graphic, UiRect rect, in UiBranch branch);
}

/// <summary>What the UI groups above a graphic make of it.</summary>
internal readonly record struct UiBranch(Canvas Canvas, float Alpha, bool Interactable, bool BlocksInput)
{
    /// <summary>Only elements under groups that all block input and are interactable catch pointers.</summary>
    public bool CatchesPointers => Interactable && BlocksInput;

    public UiBranch Under(UiGroup group) => this with
    {
        Alpha = Alpha * group.Alpha,
        Interactable = Interactable && group.Interactable,
        BlocksInput = BlocksInput && group.BlocksInput,
    };
}

/// <summary>
/// Visits the graphics of every live canvas in painter's order: canvases in drawing order, each
/// depth first in hierarchy order, an object's graphics before its children's. What changed is
/// laid out first (see <see cref="LayoutQueue"/>), by walks of the same order over the changed
/// subtrees: an object's content-size fitter, then its rectangle, before anything below it.
/// The walk skips inactive objects, disabled graphics and groups, objects without a
/// <see cref="UiRect"/> (and what is below them) and canvases nested in another (drawn as their own).
/// </summary>
internal static class UiWalk
{
    public static void Run<T>(UiSystem system, ref T visitor) where T : struct, IUiVisitor
    {
        system.LayOut();
        var metrics = system.TextMetrics;
        var canvases = system.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                Visit(canvas.SceneObject, new UiBranch(canvas, 1f, true, true), 0, metrics, ref visitor, isCanvas: true);
            }
        }
    }

    /// <summary>Lays out every live canvas.</summary>
    public static void LayOutAll(UiSystem system, int walk)
    {
        var layout = default(LayoutOnly);
        var canvases = system.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                canvas.Rect.Refresh();
                Visit(canvas.SceneObject, new UiBranch(canvas, 1f, true, true), walk, system.TextMetrics, ref layout, isCanvas: true);
            }
        }
    }

    /// <summary>Lays out <paramref name="root"/> and what is below it, as a walk of its canvas would, if that walk reaches it.</summary>
    public static void LayOutFrom(UiRect root, int walk, ITextMetrics metrics)
    {
        var layout = default(LayoutOnly);
        if (root.Canvas is { } own)
        {
            if (own.IsActiveAndEnabled)
            {
                own.Rect.Refresh();
                Visit(root.SceneObject, new UiBranch(own, 1f, true, true), walk, metrics, ref layout, isCanvas: true);
            }

            return;
        }

        if (ReachingCanvas(root, out var parent) is { } canvas)
        {
            parent.Refresh();
            Visit(root.SceneObject, new UiBranch(canvas, 1f, true, true), walk, metrics, ref layout, isCanvas: false);
        }
    }

    /// <summary>Visits <paramref name="obj"/> and what is below it; <paramref name="walk"/> is 0 in a walk that does not lay out.</summary>
    private static void Visit<T>(SceneObject obj, UiBranch branch, int walk, ITextMetrics metrics, ref T visitor, bool isCanvas)
        where T : struct, IUiVisitor
    {
        UiRect? rect = null;
        ContentSizeFitter? fitter = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas when !isCanvas:
                    return;
                case UiRect own when !own.IsDestroyed:
                    rect = own;
                    break;
                case UiGroup group when group.IsActiveAndEnabled:
                    branch = branch.Under(group);
                    break;
                case ContentSizeFitter own when own.IsActiveAndEnabled:
                    fitter ??= own;
                    break;
            }
        }

        if (rect is null)
        {
            return;
        }

        if (walk != 0)
        {
            fitter?.Fit(walk, metrics);
            if (!isCanvas)
            {
                rect.RefreshBelowFreshParent();
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic graphic && graphic.IsActiveAndEnabled)
            {
                visitor.Visit(graphic, rect, in branch);
            }
        }

        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.ActiveSelf)
            {
                Visit(child, branch, walk, metrics, ref visitor, isCanvas: false);
            }
        }
    }

    /// <summary>The live canvas whose walk reaches <paramref name="rect"/>, through active objects with rectangles; and the rectangle's parent.</summary>
    private static Canvas? ReachingCanvas(UiRect rect, out UiRect parent)
    {
        parent = rect;
        for (var obj = rect.SceneObject; obj.ActiveSelf && obj.Transform.Parent is { } above; obj = above.SceneObject)
        {
            if (above.SceneObject.GetComponent<UiRect>() is not { } aboveRect)
            {
                return null;
            }

            if (obj == rect.SceneObject)
            {
                parent = aboveRect;
            }

            if (above.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.IsActiveAndEnabled ? canvas : null;
            }
        }

        return null;
    }

    /// <summary>A walk for its layout alone.</summary>
    internal struct LayoutOnly : IUiVisitor
    {
        public readonly void Visit(UiGraphic graphic, UiRect rect, in UiBranch branch)
        {
        }
    }
}
