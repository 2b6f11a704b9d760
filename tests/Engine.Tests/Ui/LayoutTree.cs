using System.Numerics;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

/// <summary>
/// A small UI with something of every kind the layout reads: a stretched panel holding a
/// slider and a badge that fits its children (a caption that fits its text, an icon), and a
/// corner box with a child; everything has an image, so the draw list shows every rectangle.
/// </summary>
internal sealed class LayoutTree
{
    public LayoutTree()
    {
        Panel = Imaged(F.Rect("Panel", anchorMin: Vector2.Zero, anchorMax: new(1f, 0.5f), size: new(-40f, -60f)));
        Bar = Imaged(F.Rect("Bar", Panel, anchorMin: new(0.5f, 1f), pivot: new(0.5f, 1f), position: new(0f, -20f), size: new(400f, 40f)));
        Fill = Imaged(F.Rect("Fill", Bar, anchorMin: Vector2.Zero, anchorMax: Vector2.One, pivot: Vector2.Zero, size: Vector2.Zero));
        Slider = Bar.SceneObject.AddComponent<UiSlider>();
        Slider.FillRect = Fill;
        Slider.Value = 0.3f;

        Badge = Imaged(F.Rect("Badge", Panel, anchorMin: Vector2.Zero, pivot: Vector2.Zero, position: new(30f, 30f)));
        BadgeFitter = Badge.SceneObject.AddComponent<ContentSizeFitter>();
        (BadgeFitter.HorizontalFit, BadgeFitter.VerticalFit) = (FitMode.PreferredSize, FitMode.PreferredSize);
        Caption = F.Rect("Caption", Badge, pivot: new(0f, 0.5f));
        Label = Caption.SceneObject.AddComponent<RichTextLabel>();
        Label.FontSize = 40f;
        Label.Text = "abc";
        CaptionFitter = Caption.SceneObject.AddComponent<ContentSizeFitter>();
        CaptionFitter.HorizontalFit = FitMode.PreferredSize;
        Icon = Imaged(F.Rect("Icon", Badge, size: new(60f, 150f)));

        Corner = Imaged(F.Rect("Corner", anchorMin: new(0f, 1f), pivot: new(0f, 1f), position: new(20f, -30f), size: new(200f, 100f)));
        Inner = Imaged(F.Rect("Inner", Corner, anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: new(-20f, -20f)));

        // The fitters' first sizes ask for one more layout, the one that finds nothing left to change.
        F.World.Step(2);
    }

    public UiFixture F { get; } = new();

    public UiRect Panel { get; }

    public UiRect Bar { get; }

    public UiRect Fill { get; }

    public UiSlider Slider { get; }

    public UiRect Badge { get; }

    public ContentSizeFitter BadgeFitter { get; }

    public UiRect Caption { get; }

    public RichTextLabel Label { get; }

    public ContentSizeFitter CaptionFitter { get; }

    public UiRect Icon { get; }

    public UiRect Corner { get; }

    public UiRect Inner { get; }

    /// <summary>What the UI draws now, as the host would build it after the frame.</summary>
    public UiDrawCommand[] Drawn() => F.Draw().Commands.ToArray();

    /// <summary>What it draws after every rectangle of every canvas has been laid out from scratch.</summary>
    public UiDrawCommand[] DrawnAfterFullLayout()
    {
        foreach (var canvas in F.Ui.Canvases)
        {
            canvas.Rect.MarkStale();
        }

        F.Ui.MarkLayoutDirty();
        return Drawn();
    }

    private static UiRect Imaged(UiRect rect)
    {
        UiFixture.Image(rect);
        return rect;
    }
}
