namespace Aerowatch.Engine.Rendering;

/// <summary>
/// The built-in unit meshes, centred on the origin, shared and read-only (so renderers that
/// use one can be drawn together in one instanced call). Round shapes have
/// <see cref="RoundSegments"/> segments around their Y axis; texture coordinates run 0..1.
/// </summary>
public static class Primitives
{
    /// <summary>Segments around the axis of the sphere, cylinder and cone.</summary>
    public const int RoundSegments = PrimitiveGeometry.RoundSegments;

    /// <summary>A 1 x 1 x 1 cube, flat-shaded: 24 vertices, 12 triangles.</summary>
    public static readonly Mesh Cube = Make("Cube", PrimitiveGeometry.Cube);

    /// <summary>A sphere of diameter 1 with 8 rings from pole to pole, smooth-shaded: 117 vertices, 168 triangles.</summary>
    public static readonly Mesh Sphere = Make("Sphere", PrimitiveGeometry.Sphere);

    /// <summary>A cylinder of diameter 1 and height 1 along Y, smooth sides and flat caps: 52 vertices, 48 triangles.</summary>
    public static readonly Mesh Cylinder = Make("Cylinder", PrimitiveGeometry.Cylinder);

    /// <summary>A cone with a base of diameter 1 at y = -0.5 and its tip at y = 0.5: 38 vertices, 24 triangles.</summary>
    public static readonly Mesh Cone = Make("Cone", PrimitiveGeometry.Cone);

    /// <summary>A 1 x 1 square in the XZ plane facing +Y: 4 vertices, 2 triangles.</summary>
    public static readonly Mesh Plane = Make("Plane", PrimitiveGeometry.Plane);

    private static Mesh Make(string name, Action<MeshBuilder> write)
    {
        var builder = new MeshBuilder();
        write(builder);
        var mesh = builder.Build(name);
        mesh.MakeReadOnly();
        return mesh;
    }
}
