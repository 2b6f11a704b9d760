using System.Numerics;
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Authoring;

/// <summary>
/// A headless runtime with one live scene, a 540 x 960 screen and a camera ten units behind the
/// origin looking along +Z (the origin lands mid-screen, at 270, 480), with keys and the pointer
/// fed in as a window host would between frames.
/// </summary>
internal sealed class AuthoringWorld
{
    public static readonly Vector2 ScreenCentre = new(270f, 480f);

    private readonly TestWorld _world = new();

    public AuthoringWorld()
    {
        Scene = _world.Load(_ => { });
        Runtime.Input.SetScreen(540, 960);
        Camera = Scene.CreateObject("Camera").AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    public Runtime Runtime => _world.Runtime;

    public AuthoringView View => Runtime.Authoring;

    public Scene Scene { get; }

    public Camera Camera { get; }

    public IEnumerable<string> Errors => _world.Errors;

    public SceneObject Object(string name, Vector3 position = default, Transform? parent = null)
    {
        var obj = parent is null ? Scene.CreateObject(name) : new SceneObject(name, parent);
        obj.Transform.Position = position;
        return obj;
    }

    public void Step(int frames = 1) => _world.Step(frames);

    /// <summary>A key pressed and released before the next frame, which then runs.</summary>
    public void Tap(Key key)
    {
        Runtime.Keyboard.Set(key, down: true);
        Runtime.Keyboard.Set(key, down: false);
        Step();
    }

    public void PointerDown(Vector2 position)
    {
        Runtime.Input.Press(0, position);
        Step();
    }

    public void PointerUp()
    {
        Runtime.Input.Release(0);
        Step();
    }

    /// <summary>The screen point of the middle of a row of the panel's tree.</summary>
    public Vector2 RowPoint(int row)
    {
        var panel = View.Panel;
        return new Vector2(panel.TreeArea.X + 20f, panel.TreeArea.YMax - ((row + 0.5f) * panel.RowHeight));
    }
}
