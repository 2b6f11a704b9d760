using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>Keeps its object where the main camera is, for level components that look from the viewpoint.</summary>
public sealed class MainCameraFollower : Component
{
    protected override void OnPhysicsStep() => Follow();

    protected override void OnAfterFrame() => Follow();

    private void Follow()
    {
        if (Runtime.Service<CameraRegistry>().Main is { } camera)
        {
            Transform.Position = camera.Transform.Position;
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
