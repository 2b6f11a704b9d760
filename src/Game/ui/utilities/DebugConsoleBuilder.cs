using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Tarvic.Assistance;
using Tarvic.Core;
using static UiFactory;

/// <summary>
/// Puts the debug console on a canvas: a dark panel over the lower part of the screen, above
/// every other element (build it last), which lets pointers through to the game below it; and
/// the ways to open it: the back-quote key, and a hidden area to hold down in the top-right
/// corner, over the coin counter, which takes no presses itself (the pause button has the
/// top-left corner).
/// </summary>
public static class DebugConsoleBuilder
{
    private const float Margin = 24f;
    private const float LineSize = 30f;

    private static readonly Color PanelColor = new(0.02f, 0.03f, 0.07f, 0.82f);
    private static readonly Color LineColor = new(0.86f, 0.9f, 0.96f);

    /// <summary>Builds the console and its activation on <paramref name="canvas"/>; returns the console.</summary>
    public static DebugConsole Build(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var console = BuildConsole(canvas.Transform);
        var area = Image(Rect(canvas.Transform, "Debug Console Activation", TopRight, Vector2.Zero, new Vector2(160f, 160f)), Color.Clear, catchesPointers: true);
        area.SceneObject.AddComponent(new DebugConsoleActivation { debugConsole = console });
        area.SceneObject.AddComponent(new DebugConsoleKey { debugConsole = console });
        return console;
    }

    private static DebugConsole BuildConsole(Transform root)
    {
        var console = new SceneObject("Debug Console", root);
        var panel = console.AddComponent<UiRect>();
        panel.Reset(AnchorPreset.HorizontalStretchBottom, setPivot: true, setPosition: true);
        panel.SizeDelta = new Vector2(-2f * Margin, 780f);
        panel.AnchoredPosition = new Vector2(0f, Margin);
        Image(panel, PanelColor, Sprite.RoundedPanel);

        var title = new SceneObject("Title", console.Transform).AddComponent<UiRect>();
        title.Reset(AnchorPreset.HorizontalStretchTop, setPivot: true, setPosition: true);
        title.SizeDelta = new Vector2(-2f * Margin, 56f);
        title.AnchoredPosition = new Vector2(0f, -12f);
        Label(title, "<b>Debug console</b>", 34f, UiPalette.Gold, HorizontalAlignment.Left);

        var list = new SceneObject("Lines", console.Transform).AddComponent<UiRect>();
        list.Reset(AnchorPreset.FullRectStretch, setPivot: true, setPosition: true);
        list.OffsetMin = new Vector2(Margin, Margin);
        list.OffsetMax = new Vector2(-Margin, -80f);
        var lines = Label(list, string.Empty, LineSize, LineColor, HorizontalAlignment.Left);
        lines.VerticalAlignment = VerticalAlignment.Top;
        lines.OutlineWidth = 0f;
        return console.AddComponent(new DebugConsole { lines = lines });
    }
}
