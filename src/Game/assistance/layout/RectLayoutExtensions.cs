using System.Numerics;
using Aerowatch.Engine.Ui;

namespace Tarvic.Assistance;

/// <summary>
/// Sets a layout rectangle's anchors and pivot from named presets, as a layout editor's preset
/// grid does, and can put its offsets and position back to match. The tables are built once,
/// on first use; a value outside the named presets has no entry and fails the lookup.
/// </summary>
public static class RectLayoutExtensions
{
    private static readonly Dictionary<AnchorPreset, Action<UiRect>> s_anchorPreset_applyAnchorPresetAction_relations = new()
    {
        [AnchorPreset.TopLeft] = Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f)),
        [AnchorPreset.TopCenter] = Anchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
        [AnchorPreset.TopRight] = Anchors(new Vector2(1f, 1f), new Vector2(1f, 1f)),
        [AnchorPreset.MiddleLeft] = Anchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)),
        [AnchorPreset.MiddleCenter] = Anchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
        [AnchorPreset.MiddleRight] = Anchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f)),
        [AnchorPreset.BottomLeft] = Anchors(new Vector2(0f, 0f), new Vector2(0f, 0f)),
        [AnchorPreset.BottomCenter] = Anchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
        [AnchorPreset.BottomRight] = Anchors(new Vector2(1f, 0f), new Vector2(1f, 0f)),
        [AnchorPreset.HorizontalStretchTop] = Anchors(new Vector2(0f, 1f), new Vector2(1f, 1f)),
        [AnchorPreset.HorizontalStretchMiddle] = Anchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)),
        [AnchorPreset.HorizontalStretchBottom] = Anchors(new Vector2(0f, 0f), new Vector2(1f, 0f)),
        [AnchorPreset.VerticalStretchLeft] = Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f)),
        [AnchorPreset.VerticalStretchCenter] = Anchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)),
        [AnchorPreset.VerticalStretchRight] = Anchors(new Vector2(1f, 0f), new Vector2(1f, 1f)),
        [AnchorPreset.FullRectStretch] = Anchors(new Vector2(0f, 0f), new Vector2(1f, 1f)),
    };

    private static readonly Dictionary<PivotPreset, Action<UiRect>> s_pivotPreset_applyPivotPresetAction_relations = new()
    {
        [PivotPreset.TopLeft] = Pivot(new Vector2(0f, 1f)),
        [PivotPreset.TopCenter] = Pivot(new Vector2(0.5f, 1f)),
        [PivotPreset.TopRight] = Pivot(new Vector2(1f, 1f)),
        [PivotPreset.MiddleLeft] = Pivot(new Vector2(0f, 0.5f)),
        [PivotPreset.MiddleCenter] = Pivot(new Vector2(0.5f, 0.5f)),
        [PivotPreset.MiddleRight] = Pivot(new Vector2(1f, 0.5f)),
        [PivotPreset.BottomLeft] = Pivot(new Vector2(0f, 0f)),
        [PivotPreset.BottomCenter] = Pivot(new Vector2(0.5f, 0f)),
        [PivotPreset.BottomRight] = Pivot(new Vector2(1f, 0f)),
    };

    private static readonly Dictionary<AnchorPreset, PivotPreset> s_anchorPreset_pivotPreset_relations = new()
    {
        [AnchorPreset.TopLeft] = PivotPreset.TopLeft,
        [AnchorPreset.TopCenter] = PivotPreset.TopCenter,
        [AnchorPreset.TopRight] = PivotPreset.TopRight,
        [AnchorPreset.MiddleLeft] = PivotPreset.MiddleLeft,
        [AnchorPreset.MiddleCenter] = PivotPreset.MiddleCenter,
        [AnchorPreset.MiddleRight] = PivotPreset.MiddleRight,
        [AnchorPreset.BottomLeft] = PivotPreset.BottomLeft,
        [AnchorPreset.BottomCenter] = PivotPreset.BottomCenter,
        [AnchorPreset.BottomRight] = PivotPreset.BottomRight,
        [AnchorPreset.HorizontalStretchTop] = PivotPreset.TopCenter,
        [AnchorPreset.HorizontalStretchMiddle] = PivotPreset.MiddleCenter,
        [AnchorPreset.HorizontalStretchBottom] = PivotPreset.BottomCenter,
        [AnchorPreset.VerticalStretchLeft] = PivotPreset.MiddleLeft,
        [AnchorPreset.VerticalStretchCenter] = PivotPreset.MiddleCenter,
        [AnchorPreset.VerticalStretchRight] = PivotPreset.MiddleRight,
        [AnchorPreset.FullRectStretch] = PivotPreset.MiddleCenter,
    };

    /// <summary>Sets both anchors of <paramref name="anchorPreset"/>; the pivot, size and offsets stay as they were.</summary>
    /// <exception cref="KeyNotFoundException">The value is not a named anchor preset.</exception>
    public static void SetAnchor(this UiRect rect, AnchorPreset anchorPreset)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Find(s_anchorPreset_applyAnchorPresetAction_relations, anchorPreset, "anchor")(rect);
    }

    /// <summary>Sets the pivot of <paramref name="pivotPreset"/>.</summary>
    /// <exception cref="KeyNotFoundException">The value is not a named pivot preset.</exception>
    public static void SetPivot(this UiRect rect, PivotPreset pivotPreset)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Find(s_pivotPreset_applyPivotPresetAction_relations, pivotPreset, "pivot")(rect);
    }

    /// <summary>
    /// Sets the anchors of <paramref name="anchorPreset"/>; with <paramref name="setPivot"/> also
    /// the pivot paired with it; with <paramref name="setPosition"/> zeroes the corner offsets
    /// along the axes the preset stretches over, then the anchored position.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The value is not a named anchor preset.</exception>
    public static void Reset(this UiRect rect, AnchorPreset anchorPreset, bool setPivot, bool setPosition)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SetAnchor(anchorPreset);
        if (setPivot)
        {
            rect.SetPivot(Find(s_anchorPreset_pivotPreset_relations, anchorPreset, "anchor"));
        }

        if (!setPosition)
        {
            return;
        }

        switch (anchorPreset)
        {
            case AnchorPreset.HorizontalStretchTop or AnchorPreset.HorizontalStretchMiddle or AnchorPreset.HorizontalStretchBottom:
                rect.OffsetMin = rect.OffsetMin with { X = 0f };
                rect.OffsetMax = rect.OffsetMax with { X = 0f };
                break;
            case AnchorPreset.VerticalStretchLeft or AnchorPreset.VerticalStretchCenter or AnchorPreset.VerticalStretchRight:
                rect.OffsetMin = rect.OffsetMin with { Y = 0f };
                rect.OffsetMax = rect.OffsetMax with { Y = 0f };
                break;
            case AnchorPreset.FullRectStretch:
                rect.OffsetMin = Vector2.Zero;
                rect.OffsetMax = Vector2.Zero;
                break;
        }

        rect.AnchoredPosition = Vector2.Zero;
    }

    private static Action<UiRect> Anchors(Vector2 min, Vector2 max) => rect =>
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
    };

    private static Action<UiRect> Pivot(Vector2 pivot) => rect => rect.Pivot = pivot;

    private static TValue Find<TPreset, TValue>(Dictionary<TPreset, TValue> table, TPreset preset, string kind) where TPreset : struct, Enum =>
        table.TryGetValue(preset, out var value)
            ? value
            : throw new KeyNotFoundException($"No {kind} preset has the value {preset}; the {kind} presets are {string.Join(", ", table.Keys)}.");
}
