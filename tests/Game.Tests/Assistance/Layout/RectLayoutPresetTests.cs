/*
 * Applies anchor and pivot presets to one rectangle and compares the result with expected tables.
 * The constructor builds a panel directly under a canvas with a known pivot, size and position,
 * and xUnit repeats that for each case, so no case sees another's changes. SetAnchor, SetPivot and
 * Reset are tested in turn; Reset combines the first two and takes flags for the pivot and the
 * position. The last test covers values that name no preset.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Assistance;

namespace Aerowatch.Game.Tests.Assistance.Layout;

/// <summary>
/// Presets set anchors and pivots as their tables say; a reset zeroes the corner offsets along
/// the stretched axes and then the anchored position; values outside the presets fail the lookup.
/// The rectangle under test starts off-centre, with its own size, so that a kept value shows.
/// </summary>
public sealed class RectLayoutPresetTests
{
    /// <summary>
    /// Differs from every pivot in the preset tables, so a pivot that was changed by mistake cannot
    /// pass as kept.
    /// </summary>
    private static readonly Vector2 StartPivot = new(0.25f, 0.75f);
    /// <summary>
    /// Both coordinates are non-zero, so a position reset to zero is distinguishable on either
    /// axis.
    /// </summary>
    private static readonly Vector2 StartPosition = new(30f, -40f);
    /// <summary>
    /// Width and height differ, so a test can tell which of the two was kept.
    /// </summary>
    private static readonly Vector2 StartSize = new(200f, 120f);

    private readonly UiRect _rect;

    /// <summary>
    /// The canvas is the panel's parent, which makes the canvas size the reference for the full
    /// stretch test. Load runs the callback before it returns, so the local is set by the time it
    /// is stored in the field.
    /// </summary>
    public RectLayoutPresetTests()
    {
        UiRect? rect = null;
        new GameWorld().Load(0, "Layout", scene =>
        {
            var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
            rect = new SceneObject("Panel", canvas.Transform).AddComponent<UiRect>();
            rect.Pivot = StartPivot;
            rect.SizeDelta = StartSize;
            rect.AnchoredPosition = StartPosition;
        });
        _rect = rect!;
    }

    /// <summary>
    /// The columns are the lower anchor, the upper anchor and the pivot paired with them. The pivot
    /// is the midpoint of the two anchors: (0, 1) and (1, 1) give (0.5, 1). An axis is stretched
    /// where the two anchors differ on it.
    /// </summary>
    public static TheoryData<AnchorPreset, Vector2, Vector2, Vector2> Anchors => new()
    {
        { AnchorPreset.TopLeft, new(0f, 1f), new(0f, 1f), new(0f, 1f) },
        { AnchorPreset.TopCenter, new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f) },
        { AnchorPreset.TopRight, new(1f, 1f), new(1f, 1f), new(1f, 1f) },
        { AnchorPreset.MiddleLeft, new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f) },
        { AnchorPreset.MiddleCenter, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f) },
        { AnchorPreset.MiddleRight, new(1f, 0.5f), new(1f, 0.5f), new(1f, 0.5f) },
        { AnchorPreset.BottomLeft, new(0f, 0f), new(0f, 0f), new(0f, 0f) },
        { AnchorPreset.BottomCenter, new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f) },
        { AnchorPreset.BottomRight, new(1f, 0f), new(1f, 0f), new(1f, 0f) },
        { AnchorPreset.HorizontalStretchTop, new(0f, 1f), new(1f, 1f), new(0.5f, 1f) },
        { AnchorPreset.HorizontalStretchMiddle, new(0f, 0.5f), new(1f, 0.5f), new(0.5f, 0.5f) },
        { AnchorPreset.HorizontalStretchBottom, new(0f, 0f), new(1f, 0f), new(0.5f, 0f) },
        { AnchorPreset.VerticalStretchLeft, new(0f, 0f), new(0f, 1f), new(0f, 0.5f) },
        { AnchorPreset.VerticalStretchCenter, new(0.5f, 0f), new(0.5f, 1f), new(0.5f, 0.5f) },
        { AnchorPreset.VerticalStretchRight, new(1f, 0f), new(1f, 1f), new(1f, 0.5f) },
        { AnchorPreset.FullRectStretch, new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f) },
    };

    /// <summary>
    /// These nine pivots equal the anchors of the point presets with the same names in the table
    /// above; stretch presets have no counterpart here.
    /// </summary>
    public static TheoryData<PivotPreset, Vector2> Pivots => new()
    {
        { PivotPreset.TopLeft, new(0f, 1f) },
        { PivotPreset.TopCenter, new(0.5f, 1f) },
        { PivotPreset.TopRight, new(1f, 1f) },
        { PivotPreset.MiddleLeft, new(0f, 0.5f) },
        { PivotPreset.MiddleCenter, new(0.5f, 0.5f) },
        { PivotPreset.MiddleRight, new(1f, 0.5f) },
        { PivotPreset.BottomLeft, new(0f, 0f) },
        { PivotPreset.BottomCenter, new(0.5f, 0f) },
        { PivotPreset.BottomRight, new(1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void An_anchor_preset_sets_both_anchors_and_leaves_the_pivot_and_the_offsets(AnchorPreset preset, Vector2 min, Vector2 max, Vector2 pairedPivot)
    {
        // The table is shared with the reset test, and xUnit needs a parameter for each column, so
        // the unused pivot is accepted and discarded.
        _ = pairedPivot;
        // The offsets are read before the call, since they are derived from the layout and have no
        // start constant to compare with.
        var (offsetMin, offsetMax) = (_rect.OffsetMin, _rect.OffsetMax);

        _rect.SetAnchor(preset);

        Assert.Equal((min, max), (_rect.AnchorMin, _rect.AnchorMax));
        // SetAnchor must leave the pivot alone even though the table pairs one with the preset;
        // applying that pair is left to Reset.
        Assert.Equal(StartPivot, _rect.Pivot);
        Assert.Equal((offsetMin, offsetMax), (_rect.OffsetMin, _rect.OffsetMax));
    }

    [Theory]
    [MemberData(nameof(Pivots))]
    public void A_pivot_preset_sets_the_pivot(PivotPreset preset, Vector2 pivot)
    {
        // Nothing but the pivot is checked; this test makes no statement about the position or
        // size afterwards.
        _rect.SetPivot(preset);

        Assert.Equal(pivot, _rect.Pivot);
    }

    [Theory]
    [MemberData(nameof(Anchors))]
    public void A_reset_with_the_pivot_sets_the_pivot_paired_with_the_anchors_and_without_the_position_keeps_size_and_place(
        AnchorPreset preset, Vector2 min, Vector2 max, Vector2 pairedPivot)
    {
        // With setPosition false, no offset is zeroed even for stretched presets, so this runs
        // over the whole table and the stored size and position must come through unchanged.
        _rect.Reset(preset, setPivot: true, setPosition: false);

        Assert.Equal((min, max, pairedPivot), (_rect.AnchorMin, _rect.AnchorMax, _rect.Pivot));
        Assert.Equal((StartSize, StartPosition), (_rect.SizeDelta, _rect.AnchoredPosition));
    }

    [Fact]
    public void Resetting_to_the_top_stretch_zeroes_the_horizontal_offsets_and_the_position_and_keeps_the_height()
    {
        _rect.Reset(AnchorPreset.HorizontalStretchTop, setPivot: true, setPosition: true);

        // The flag setPivot is true, so the start pivot (0.25, 0.75) is replaced by the paired
        // (0.5, 1).
        Assert.Equal((new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f)), (_rect.AnchorMin, _rect.AnchorMax, _rect.Pivot));
        // The horizontal axis is the stretched one, so zero offsets put the left and right edges
        // on the parent's edges.
        Assert.Equal((0f, 0f), (_rect.OffsetMin.X, _rect.OffsetMax.X));
        Assert.Equal(Vector2.Zero, _rect.AnchoredPosition);
        // The vertical anchors coincide, so the height is still the panel's own and stays at 120.
        Assert.Equal(StartSize.Y, _rect.SizeDelta.Y);
    }

    /// <summary>
    /// The three presets differ in where they sit horizontally, yet the stretched axis is the same,
    /// so one set of assertions serves them all.
    /// </summary>
    [Theory]
    [InlineData(AnchorPreset.VerticalStretchLeft)]
    [InlineData(AnchorPreset.VerticalStretchCenter)]
    [InlineData(AnchorPreset.VerticalStretchRight)]
    public void Resetting_to_a_vertical_stretch_zeroes_the_vertical_offsets_and_the_position_and_keeps_the_width(AnchorPreset preset)
    {
        // The pivot flag is off, so the start pivot must survive, and the height's offsets have to
        // become zero with that off-centre pivot.
        _rect.Reset(preset, setPivot: false, setPosition: true);

        Assert.Equal((0f, 0f), (_rect.OffsetMin.Y, _rect.OffsetMax.Y));
        Assert.Equal(Vector2.Zero, _rect.AnchoredPosition);
        // Width is not stretched here and keeps its 200 units.
        Assert.Equal(StartSize.X, _rect.SizeDelta.X);
        Assert.Equal(StartPivot, _rect.Pivot);
    }

    [Fact]
    public void Resetting_to_the_full_stretch_makes_the_rectangle_cover_its_parent()
    {
        _rect.Reset(AnchorPreset.FullRectStretch, setPivot: true, setPosition: true);

        // Both axes are stretched, so the four offsets become zero and with them the anchored
        // position.
        Assert.Equal((Vector2.Zero, Vector2.Zero, Vector2.Zero), (_rect.OffsetMin, _rect.OffsetMax, _rect.AnchoredPosition));
        // The computed size equals the canvas's reference size because the canvas is the direct
        // parent; nesting the panel deeper would change the expected value.
        Assert.Equal(Canvas.ReferenceSize, _rect.Size);
    }

    /// <summary>
    /// These presets have equal lower and upper anchors, so there is no stretched axis whose
    /// offsets need zeroing. Zeroing them anyway would collapse the 200 by 120 size.
    /// </summary>
    [Theory]
    [InlineData(AnchorPreset.TopLeft)]
    [InlineData(AnchorPreset.MiddleCenter)]
    [InlineData(AnchorPreset.BottomRight)]
    public void Resetting_to_a_point_only_zeroes_the_anchored_position(AnchorPreset preset)
    {
        _rect.Reset(preset, setPivot: false, setPosition: true);

        Assert.Equal(Vector2.Zero, _rect.AnchoredPosition);
        Assert.Equal((StartSize, StartPivot), (_rect.SizeDelta, _rect.Pivot));
    }

    [Fact]
    public void A_value_outside_the_presets_fails_the_lookup_with_its_value_and_changes_nothing()
    {
        // The anchors are saved first because the constructor does not set them, whereas the
        // pivot, position and size have start constants.
        var anchors = (_rect.AnchorMin, _rect.AnchorMax);

        var anchorFault = Assert.Throws<KeyNotFoundException>(() => _rect.SetAnchor((AnchorPreset)16));
        // Both flags are on, so this call would write the pivot and position too. It must look up
        // the preset before the first write for the later assertions to hold.
        var resetFault = Assert.Throws<KeyNotFoundException>(() => _rect.Reset((AnchorPreset)(-1), setPivot: true, setPosition: true));
        var pivotFault = Assert.Throws<KeyNotFoundException>(() => _rect.SetPivot((PivotPreset)9));

        // The messages have to carry the rejected number, or the kind of preset for the pivot, so
        // that a bad cast can be traced.
        Assert.Contains("16", anchorFault.Message, StringComparison.Ordinal);
        Assert.Contains("-1", resetFault.Message, StringComparison.Ordinal);
        Assert.Contains("pivot preset", pivotFault.Message, StringComparison.Ordinal);
        Assert.Equal(anchors, (_rect.AnchorMin, _rect.AnchorMax));
        // Checked once after the three failed calls, so a partial change made by one of them shows
        // up here.
        Assert.Equal((StartPivot, StartPosition, StartSize), (_rect.Pivot, _rect.AnchoredPosition, _rect.SizeDelta));
    }
}
