using System.Numerics;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Cameras;

/// <summary>
/// A headless runtime with one live scene holding the main camera, its rig and an impulse
/// listener, stepped in eighths of a second unless told otherwise (exact in binary, so blend
/// progress lands on round values).
/// </summary>
internal sealed class CameraWorld
{
    public const float Frame = 0.125f;

    private readonly TestWorld _world = new();

    public CameraWorld()
    {
        Scene = _world.Load(_ => { });
        Runtime.Input.SetScreen(540, 960);
        var main = Scene.CreateObject("Main Camera");
        Camera = main.AddComponent<Camera>();
        Rig = main.AddComponent<CameraRig>();
        Listener = main.AddComponent<ImpulseListener>();
    }

    public Runtime Runtime => _world.Runtime;

    public Scene Scene { get; }

    public Camera Camera { get; }

    public CameraRig Rig { get; }

    public ImpulseListener Listener { get; }

    public IEnumerable<string> Errors => _world.Errors;

    public Vector3 CameraPosition => Camera.Transform.Position;

    public Quaternion CameraRotation => Camera.Transform.Rotation;

    public SceneObject Object(string name, Vector3 position = default)
    {
        var obj = Scene.CreateObject(name);
        obj.Transform.Position = position;
        return obj;
    }

    public VirtualCamera Virtual(string name, int priority = 0, Vector3 position = default, Quaternion? rotation = null, float fieldOfView = 60f)
    {
        var obj = Object(name, position);
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        var camera = obj.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    public ImpulseSource Source(ShakeSignal? signal = null)
    {
        var source = Object("Impulses").AddComponent<ImpulseSource>();
        if (signal is not null)
        {
            source.Signal = signal;
        }

        return source;
    }

    public void Step(int frames = 1, float seconds = Frame) => _world.Step(frames, seconds);
}
