/*
 * Builds a fixed UI tree under one canvas: a panel holding a title, a radial dial and a slider.
 * BuildUi gets each element below the canvas from UiObject, which sets the parent and rectangle,
 * then adds the image, label or slider component. A parent has to exist before its children, since
 * its transform is passed to them and their positions are offsets within it.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Showcase;

/// <summary>The test scene's UI: a panel with the rich-text title, a radial dial and a slider.</summary>
public static partial class ShowcaseScene
{
    private static void BuildUi(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();

        var panel = UiObject(canvas.Transform, "Panel", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(940f, 420f));
        var background = panel.AddComponent<UiImage>();
        background.Sprite = Sprite.RoundedPanel;
        background.Kind = ImageKind.Sliced;
        background.Color = new Color(0.1f, 0.14f, 0.24f, 0.82f);

        // The top-centre anchor is also the pivot, so the negative y is a drop: the title spans 40
        // to 150 units below the panel's top edge.
        var title = UiObject(panel.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(860f, 110f)).AddComponent<RichTextLabel>();
        title.Text = TitleText;
        title.FontSize = 84f;
        title.HorizontalAlignment = HorizontalAlignment.Center;
        title.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        title.OutlineWidth = 3f;

        var dialBack = UiObject(panel.Transform, "Dial Back", new Vector2(0f, 0f), new Vector2(130f, 50f), new Vector2(200f, 200f)).AddComponent<UiImage>();
        dialBack.Sprite = Sprite.Circle;
        dialBack.Color = new Color(1f, 1f, 1f, 0.15f);
        // Shares the backdrop's centre and size, so the faint circle stays visible as the part of
        // the ring that the 0.7 fill leaves open.
        var dial = UiObject(dialBack.Transform, "Dial", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f)).AddComponent<UiImage>();
        dial.Sprite = Sprite.Circle;
        dial.Kind = ImageKind.FilledRadial;
        dial.FillAmount = 0.7f;
        dial.Color = new Color(0.35f, 0.9f, 0.5f);

        var track = UiObject(panel.Transform, "Slider", new Vector2(0f, 0f), new Vector2(300f, 120f), new Vector2(560f, 44f));
        var trackImage = track.AddComponent<UiImage>();
        trackImage.Sprite = Sprite.RoundedPanel;
        trackImage.Kind = ImageKind.Sliced;
        trackImage.Color = new Color(1f, 1f, 1f, 0.2f);
        var fill = UiObject(track.Transform, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // UiObject adds a UiRect to whatever it creates, so the lookup cannot come back null.
        var fillRect = fill.GetComponent<UiRect>()!;
        // Replaces the single-point anchor from UiObject with opposite corners of the track; the
        // zero size passed above then adds nothing to that stretch.
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.Pivot = new Vector2(0f, 0.5f);
        var fillImage = fill.AddComponent<UiImage>();
        fillImage.Sprite = Sprite.RoundedPanel;
        fillImage.Kind = ImageKind.Sliced;
        fillImage.Color = new Color(1f, 0.78f, 0.25f);
        var slider = track.AddComponent<UiSlider>();
        slider.FillRect = fillRect;
        slider.Value = 0.6f;
    }

    /// <summary>A UI object anchored at one point of its parent, with its pivot at that same point.</summary>
    private static SceneObject UiObject(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        // Equal anchors keep the element from stretching with its parent, so the size is used as
        // given.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }
}
