using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Rendering;

/// <summary>A screen world for drawing tests: cameras placed by hand and the render list built on demand.</summary>
internal sealed class RenderWorld : ScreenWorld
{
    public Camera Camera(Vector3 position = default, Quaternion? rotation = null)
    {
        var camera = Add<Camera>("Camera", position);
        camera.Transform.Rotation = rotation ?? Quaternion.Identity;
        return camera;
    }

    public RenderList Build()
    {
        var list = Runtime.Service<RenderList>();
        list.Build(Runtime);
        return list;
    }
}
