using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

/// <summary>
/// A headless runtime on a screen of a given size with a live scene holding one canvas;
/// UI objects are made under it (or under each other) with <see cref="Rect"/>, and touches
/// are fed in a frame at a time.
/// </summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 540, int height = 960)
    {
        World.Runtime.Input.SetScreen(width, height);
        World.Load(scene =>
        {
            Canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        });
    }

    public TestWorld World { get; } = new();

    public Runtime Runtime => World.Runtime;

    public UiSystem Ui => UiSystem.Of(Runtime);

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>A live UI object under <paramref name="parent"/> (the canvas when null).</summary>
    public UiRect Rect(
        string name,
        UiRect? parent = null,
        Vector2? anchorMin = null,
        Vector2? anchorMax = null,
        Vector2? pivot = null,
        Vector2? position = null,
        Vector2? size = null)
    {
        var obj = new SceneObject(name, (parent?.Transform) ?? Canvas.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = anchorMin ?? new Vector2(0.5f);
        rect.AnchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size ?? new Vector2(100f);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>A plain image filling <paramref name="rect"/>, in <paramref name="color"/>.</summary>
    public static UiImage Image(UiRect rect, Aerowatch.Engine.Rendering.Color? color = null)
    {
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Color = color ?? Aerowatch.Engine.Rendering.Color.White;
        return image;
    }

    public UiDrawList Draw() => UiDrawList.Build(Runtime);

    public void Press(Vector2 position, int finger = 0)
    {
        Runtime.Input.Press(finger, position);
        World.Step();
    }

    public void MoveTo(Vector2 position, int finger = 0) => Press(position, finger);

    public void Release(int finger = 0)
    {
        Runtime.Input.Release(finger);
        World.Step();
    }

    /// <summary>The commands drawn for <paramref name="graphic"/>, in order.</summary>
    public List<UiDrawCommand> CommandsOf(UiGraphic graphic)
    {
        var found = new List<UiDrawCommand>();
        foreach (var command in Draw().Commands)
        {
            if (command.Source == graphic)
            {
                found.Add(command);
            }
        }

        return found;
    }
}
