using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Rendering;

/// <summary>
/// A headless runtime with one live, empty scene and a 540 x 960 screen, stepped in eighths of
/// a second (exact in binary, so particle and trail timings add up exactly).
/// </summary>
internal sealed class RenderWorld
{
    public const float Frame = 0.125f;

    private readonly TestWorld _world = new();

    public RenderWorld()
    {
        Scene = _world.Load(_ => { });
        Runtime.Input.SetScreen(540, 960);
    }

    public Runtime Runtime => _world.Runtime;

    public Scene Scene { get; }

    public IEnumerable<string> Errors => _world.Errors;

    public SceneObject Object(string name, Vector3 position = default)
    {
        var obj = Scene.CreateObject(name);
        obj.Transform.Position = position;
        return obj;
    }

    public T Add<T>(string name, Vector3 position = default)
        where T : Component, new() => Object(name, position).AddComponent<T>();

    public Camera Camera(Vector3 position = default, Quaternion? rotation = null)
    {
        var camera = Add<Camera>("Camera", position);
        camera.Transform.Rotation = rotation ?? Quaternion.Identity;
        return camera;
    }

    public void Step(int frames = 1, float seconds = Frame) => _world.Step(frames, seconds);

    public RenderList Build()
    {
        var list = Runtime.Service<RenderList>();
        list.Build(Runtime);
        return list;
    }
}
