using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>Keeps its object where the main camera is, for level components that look from the viewpoint.</summary>
public sealed class MainCameraFollower : Component
{
    // After the camera rig has placed the camera; users looking on the next frame's physics steps see where it is.
    protected override void OnAfterFrame()
    {
        if (Runtime.Service<CameraRegistry>().Main is { } camera)
        {
            Transform.Position = camera.Transform.Position;
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
