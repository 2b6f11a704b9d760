/*
 * Builds the common stage for the camera tests: one object carrying the camera, its rig and the
 * impulse listener, plus helpers that add virtual cameras and impulse sources to the same scene.
 * Tests configure those, step the inherited world and read the result through CameraPosition and
 * CameraRotation.
 */
using System.Numerics;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Cameras;

/// <summary>A screen world whose scene holds the main camera, its rig and an impulse listener.</summary>
internal sealed class CameraWorld : ScreenWorld
{
    public CameraWorld()
    {
        var main = Scene.CreateObject("Main Camera");
        Camera = main.AddComponent<Camera>();
        Rig = main.AddComponent<CameraRig>();
        Listener = main.AddComponent<ImpulseListener>();
    }

    public Camera Camera { get; }

    public CameraRig Rig { get; }

    public ImpulseListener Listener { get; }

    /// <summary>
    /// Read from the live transform, so after a step it includes blending and any shake.
    /// </summary>
    public Vector3 CameraPosition => Camera.Transform.Position;

    public Quaternion CameraRotation => Camera.Transform.Rotation;

    public VirtualCamera Virtual(string name, int priority = 0, Vector3 position = default, Quaternion? rotation = null, float fieldOfView = 60f)
    {
        var obj = Object(name, position);
        // The parameter is nullable because a default Quaternion is all zeros, which is not a
        // rotation; null becomes the identity.
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        var camera = obj.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    public ImpulseSource Source(ShakeSignal? signal = null)
    {
        var source = Object("Impulses").AddComponent<ImpulseSource>();
        // Without an argument the source keeps the signal it was created with, since assigning
        // null throws.
        if (signal is not null)
        {
            source.Signal = signal;
        }

        return source;
    }
}
