using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

/// <summary>Puts the content banner on a canvas of its own, drawn over every other canvas of the game.</summary>
public static class ContentBannerBuilder
{
    /// <summary>Above the main canvas and its debug console.</summary>
    public const int SortOrder = 1_000;

    /// <summary>Builds the canvas on <paramref name="holder"/>, a top-level object, and the banner on it.</summary>
    public static ContentBanner Build(SceneObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var canvas = holder.AddComponent(new Canvas { SortOrder = SortOrder });
        var strip = new SceneObject("Content Banner", canvas.Transform);
        var group = UiFactory.HiddenGroup(strip);

        var panelRect = strip.AddComponent<UiRect>();
        panelRect.AnchorMin = new Vector2(0f, 1f);
        panelRect.AnchorMax = Vector2.One;
        panelRect.Pivot = new Vector2(0.5f, 1f);
        panelRect.SizeDelta = new Vector2(-2f * ContentBanner.Margin, 0f);
        panelRect.AnchoredPosition = new Vector2(0f, -ContentBanner.Margin);
        var panel = UiFactory.Image(panelRect, Color.Clear, Sprite.RoundedPanel);

        var textRect = UiFactory.Stretch(strip.Transform, "Content Banner Text");
        textRect.SizeDelta = new Vector2(-2f * ContentBanner.Padding, -2f * ContentBanner.Padding);
        var label = UiFactory.Label(textRect, string.Empty, ContentBanner.FontSize, UiPalette.Text, HorizontalAlignment.Left);
        label.VerticalAlignment = VerticalAlignment.Top;
        return strip.AddComponent(new ContentBanner { Group = group, Panel = panel, Label = label });
    }
}
