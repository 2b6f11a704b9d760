using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

/// <summary>Small helpers that build UI objects on the 1080 x 1920 reference layout, y up.</summary>
public static class UiFactory
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>How far a caption that shrinks to fit keeps from its button's sides, past the rounded corners.</summary>
    public const float ButtonMargin = 40f;

    /// <summary>A rectangle anchored at one point of its parent, its pivot at that same point.</summary>
    public static UiRect Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static UiRect Stretch(Transform parent, string name)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static UiImage Image(UiRect rect, Color color, Sprite? sprite = null, bool catchesPointers = false)
    {
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Color = color;
        image.Sprite = sprite;
        image.Kind = sprite is { IsSliced: true } ? ImageKind.Sliced : ImageKind.Simple;
        image.RaycastTarget = catchesPointers;
        return image;
    }

    /// <summary>A rounded panel in <paramref name="color"/>.</summary>
    public static UiImage Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool catchesPointers = false) =>
        Image(Rect(parent, name, anchor, position, size), color, Sprite.RoundedPanel, catchesPointers);

    public static UiImage Disc(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, Color color) =>
        Image(Rect(parent, name, anchor, position, new Vector2(diameter, diameter)), color, Sprite.Circle);

    /// <summary>A label filling <paramref name="rect"/>, centred, white with a soft dark outline.</summary>
    public static RichTextLabel Label(UiRect rect, string text, float size, Color? color = null, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var label = rect.SceneObject.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Color.White;
        label.HorizontalAlignment = alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.OutlineColor = new Color(0.05f, 0.08f, 0.16f, 0.85f);
        label.OutlineWidth = size >= 60f ? 4f : 2.5f;
        return label;
    }

    public static RichTextLabel Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null) =>
        Label(Rect(parent, name, anchor, position, size), text, fontSize, color);

    /// <summary>
    /// A label showing the text of <paramref name="key"/> in the runtime's language, which
    /// follows a change of language and shrinks to fit its rectangle when a language's text is longer.
    /// </summary>
    public static RichTextLabel TextLabel(UiRect rect, string key, float size, Color? color = null, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var label = Label(rect, string.Empty, size, color, alignment);
        label.ShrinkToFit = true;
        TranslatedLabel.Attach(label, key);
        return label;
    }

    public static RichTextLabel TextLabel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string key, float fontSize, Color? color = null) =>
        TextLabel(Rect(parent, name, anchor, position, size), key, fontSize, color);

    /// <summary>A rectangle covering its parent but for <paramref name="margin"/> on the left and the right, so text in it keeps off the edges.</summary>
    public static UiRect Inset(Transform parent, string name, float margin)
    {
        var rect = Stretch(parent, name);
        rect.SizeDelta = new Vector2(-2f * margin, 0f);
        return rect;
    }

    /// <summary>A rounded button with a centred caption; the caption does not catch pointers, the panel does.</summary>
    public static UiButton Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, float fontSize = 64f)
    {
        var background = Panel(parent, name, anchor, position, size, color, catchesPointers: true);
        Label(Stretch(background.Transform, "Caption"), caption, fontSize);
        return ButtonOn(background);
    }

    /// <summary>A rounded button whose caption is the text of <paramref name="key"/> (see <see cref="TextLabel(UiRect, string, float, Color?, HorizontalAlignment)"/>).</summary>
    public static UiButton TextButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string key, float fontSize = 64f)
    {
        var background = Panel(parent, name, anchor, position, size, color, catchesPointers: true);
        TextLabel(Inset(background.Transform, "Caption", ButtonMargin), key, fontSize);
        return ButtonOn(background);
    }

    private static UiButton ButtonOn(UiImage background)
    {
        var button = background.SceneObject.AddComponent<UiButton>();
        button.TargetGraphic = background;
        return button;
    }

    /// <summary>A UI group on <paramref name="obj"/>, hidden: alpha 0, passing pointers through.</summary>
    public static UiGroup HiddenGroup(SceneObject obj)
    {
        var group = obj.AddComponent<UiGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksInput = false;
        return group;
    }
}
