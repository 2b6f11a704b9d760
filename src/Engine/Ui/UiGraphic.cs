using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// A UI element with a colour, drawn in its object's <see cref="UiRect"/> (added when the
/// graphic is created, if the object has none): a <see cref="UiImage"/> or a <see cref="RichTextLabel"/>.
/// </summary>
public abstract class UiGraphic : Component
{
    private protected UiGraphic(bool raycastTarget) => RaycastTarget = raycastTarget;

    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>A colour multiplied into <see cref="Color"/> when drawn; buttons show their states with it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether this graphic catches pointers over its rectangle (see <see cref="PointerRouter"/>).</summary>
    public bool RaycastTarget { get; set; }

    protected internal override void OnCreate()
    {
        if (GetComponent<UiRect>() is null)
        {
            SceneObject.AddComponent<UiRect>();
        }
    }

    /// <summary>Adds this graphic's commands; <paramref name="rect"/> is fresh and <paramref name="groupAlpha"/> is the groups' product.</summary>
    internal abstract void Draw(UiDrawList list, UiRect rect, float groupAlpha, ITextMetrics metrics);

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>, with the groups' alpha.</summary>
    private protected Color FinalColor(Color color, float groupAlpha)
    {
        var tinted = color * Tint;
        return tinted with { A = tinted.A * groupAlpha };
    }
}
