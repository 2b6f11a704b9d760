using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Fixtures;

/// <summary>
/// A headless runtime with one live, empty scene and a 540 x 960 screen, stepped in eighths of a
/// second unless told otherwise (exact in binary, so timings add up to round values).
/// </summary>
internal class ScreenWorld
{
    public const float Frame = 0.125f;

    private readonly TestWorld _world = new();

    public ScreenWorld()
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

    public void Step(int frames = 1, float seconds = Frame) => _world.Step(frames, seconds);
}
