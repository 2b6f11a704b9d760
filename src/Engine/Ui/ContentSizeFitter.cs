using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// Sizes its object's rectangle to the preferred size of its content, per axis, in every UI
/// walk (the frame pass and each draw list build), before the rectangle is laid out. The
/// content is the <see cref="RichTextLabel"/> on the object; without one, the largest size
/// among its active child rectangles that do not stretch on that axis (children's own fitters
/// fit first). Derived fitters can bound the result through <see cref="Constrain"/>.
/// Only walks that lay out fit: a change of the fit modes, of the label's text or of the
/// children's rectangles asks for one.
/// </summary>
public class ContentSizeFitter : Component
{
    private int _fittedWalk;
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => Change(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => Change(ref _verticalFit, value);
    }

    /// <summary>
    /// Turns the fitted size (the preferred size on fitted axes, the present size on the others)
    /// into the size the rectangle takes; as given here.
    /// </summary>
    protected virtual Vector2 Constrain(Vector2 size) => size;

    protected internal override void OnEnable() => GetComponent<UiRect>()?.MarkLayoutDirty();

    protected internal override void OnDisable() => GetComponent<UiRect>()?.MarkLayoutDirty();

    /// <summary>Fits once per walk: a parent fitting to its children fits them first.</summary>
    internal void Fit(int walk, ITextMetrics metrics)
    {
        if (_fittedWalk == walk || (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained))
        {
            return;
        }

        _fittedWalk = walk;
        var rect = GetComponent<UiRect>();
        if (rect is null)
        {
            return;
        }

        var preferred = PreferredSize(walk, metrics);
        var size = rect.Size;
        if (HorizontalFit == FitMode.PreferredSize)
        {
            size.X = preferred.X;
        }

        if (VerticalFit == FitMode.PreferredSize)
        {
            size.Y = preferred.Y;
        }

        size = Constrain(size);
        if (size != rect.Size)
        {
            rect.Size = size;
        }
    }

    private void Change(ref FitMode field, FitMode value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        if (IsActiveAndEnabled)
        {
            GetComponent<UiRect>()?.MarkLayoutDirty();
        }
    }

    private Vector2 PreferredSize(int walk, ITextMetrics metrics)
    {
        if (GetComponent<RichTextLabel>() is { IsActiveAndEnabled: true } label)
        {
            return label.MeasurePreferredSize(metrics);
        }

        var largest = Vector2.Zero;
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } childRect)
            {
                continue;
            }

            if (child.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } childFitter)
            {
                childFitter.Fit(walk, metrics);
            }

            var anchorsMin = childRect.AnchorMin;
            var anchorsMax = childRect.AnchorMax;
            var childSize = childRect.SizeDelta;
            if (anchorsMin.X == anchorsMax.X)
            {
                largest.X = MathF.Max(largest.X, childSize.X);
            }

            if (anchorsMin.Y == anchorsMax.Y)
            {
                largest.Y = MathF.Max(largest.Y, childSize.Y);
            }
        }

        return largest;
    }
}
