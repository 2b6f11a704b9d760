using System.Numerics;
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// Marks its object with a coloured cube or sphere at the object's world position while the
/// authoring view is on, so that empty level nodes (spawn points, anchors) can be seen and picked.
/// </summary>
public sealed class DrawGizmos : Component, IAuthoringDrawn
{
    public GizmosType Type = GizmosType.Cube;

    public Color Color = Color.Black;

    /// <summary>Draw at all.</summary>
    public bool IsDraw = true;

    /// <summary>How a cube is sized; kept in line with <see cref="Type"/> by <see cref="OnEdited"/>.</summary>
    public ScaleType CubeScaleType = ScaleType.UniformScale;

    /// <summary>Edge length of a uniformly sized cube.</summary>
    public float UniformScale = 0.5f;

    /// <summary>Edge lengths of a cube sized per axis.</summary>
    public Vector3 Scale = Vector3.One;

    public float Radius = 0.5f;

    /// <summary>For the side panel: the shape is a cube, so its sizing shows.</summary>
    public bool _condition = false;

    /// <summary>For the side panel: the cube is sized by <see cref="UniformScale"/>.</summary>
    public bool _uniformCondition = false;

    /// <summary>For the side panel: the cube is sized by <see cref="Scale"/>.</summary>
    public bool _vector3Condition = false;

    private bool IsSphere => Type is GizmosType.Sphere or GizmosType.WireSphere;

    /// <summary>
    /// The authoring tools call this after they change a field: a sphere has no cube sizing, so
    /// its <see cref="CubeScaleType"/> becomes <see cref="ScaleType.None"/>, and a shape turned
    /// back into a cube gets <see cref="ScaleType.UniformScale"/> in place of None. The side
    /// panel's display conditions follow.
    /// </summary>
    public void OnEdited()
    {
        if (IsSphere)
        {
            CubeScaleType = ScaleType.None;
        }
        else if (CubeScaleType == ScaleType.None)
        {
            CubeScaleType = ScaleType.UniformScale;
        }

        _condition = !IsSphere;
        _uniformCondition = CubeScaleType == ScaleType.UniformScale;
        _vector3Condition = CubeScaleType == ScaleType.Vector3Scale;
    }

    public void DrawAuthoring(DebugDraw draw)
    {
        if (!IsDraw)
        {
            return;
        }

        var position = Transform.Position;
        switch (Type)
        {
            case GizmosType.Sphere:
                draw.SolidSphere(position, Radius, Color);
                break;
            case GizmosType.WireSphere:
                draw.WireSphere(position, Radius, Color);
                break;
            case GizmosType.Cube:
                draw.SolidBox(position, CubeSize, Color);
                break;
            case GizmosType.WireCube:
                draw.WireBox(position, CubeSize, Color);
                break;
            default:
                throw new InvalidOperationException($"The DrawGizmos on '{Name}' has no shape {Type}: it is Cube, Sphere, WireCube or WireSphere.");
        }
    }

    private Vector3 CubeSize => CubeScaleType == ScaleType.UniformScale ? new Vector3(UniformScale) : Scale;
}
