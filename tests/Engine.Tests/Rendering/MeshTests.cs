/*
 * Checks the built-in shapes, the meshes put together by MeshBuilder, and the rules Mesh applies
 * to its geometry. The theories pass shapes by name and Primitive looks them up. Facing is tested
 * through FrontNormal, which derives a triangle's front from its corner order, and
 * AssertFacesOutwards compares that front and the stored normals with the direction away from a
 * centre. One test ties the same corner order to the winding seen on screen, so a change to the
 * convention has to be made in all these places.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// The cube's 24 vertices are 6 faces of 4 corners: a corner is repeated for each face it
    /// touches, so that each face can have its own normal. Two triangles a face make 12.
    /// </summary>
    public static TheoryData<string, int, int, Vector3> Shapes => new()
    {
        { "Cube", 24, 12, new Vector3(1f, 1f, 1f) },
        { "Sphere", 117, 168, new Vector3(1f, 1f, 1f) },
        { "Cylinder", 52, 48, new Vector3(1f, 1f, 1f) },
        { "Cone", 38, 24, new Vector3(1f, 1f, 1f) },
        { "Plane", 4, 2, new Vector3(1f, 0f, 1f) },
    };

    /// <summary>
    /// The plane is left out because it encloses nothing and so has no outward side; it has its own
    /// test.
    /// </summary>
    public static TheoryData<string> ClosedShapes => new() { "Cube", "Sphere", "Cylinder", "Cone" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void PrimitivesHaveTheirDocumentedCountsAndUnitSizeAroundTheOrigin(string name, int vertices, int triangles, Vector3 size)
    {
        var mesh = Primitive(name);

        Assert.Equal((vertices, triangles), (mesh.VertexCount, mesh.TriangleCount));
        Near.Equal(size, mesh.Bounds.Size, 1e-5f);
        Near.Equal(Vector3.Zero, mesh.Bounds.Center, 1e-5f);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        Assert.False(mesh.HasColors);
    }

    [Theory]
    [InlineData("Cube", true)]
    [InlineData("Plane", true)]
    [InlineData("Sphere", false)]
    [InlineData("Cylinder", false)]
    [InlineData("Cone", false)]
    public void PrimitivesWithSmoothSidesHaveNoFlatFaces(string name, bool flat) => Assert.Equal(flat, Primitive(name).HasFlatFaces);

    [Fact]
    public void OneCornerNormalApartMakesTheFacesSmooth()
    {
        // The fourth corner is raised to (1, 1, 1), which tilts the second triangle. The mesh
        // still counts as flat, because only the normals at a face's corners are compared, not the
        // face's real slope.
        Vector3[] corners = [Vector3.Zero, Axes.Right, Axes.Forward, Vector3.One];
        Vector2[] uvs = [Vector2.Zero, new(1f, 0f), new(0f, 1f), Vector2.One];
        int[] triangles = [0, 2, 1, 1, 2, 3];
        var mesh = new Mesh("Quad", corners, [Axes.Up, Axes.Up, Axes.Up, Axes.Up], uvs, triangles);
        Assert.True(mesh.HasFlatFaces);

        // Only the second triangle uses the changed normal, and one such face is enough to make
        // the whole mesh count as smooth.
        mesh.SetGeometry(corners, [Axes.Up, Axes.Up, Axes.Up, Axes.Right], uvs, triangles);
        Assert.False(mesh.HasFlatFaces);
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedPrimitivesFaceOutwards(string name)
    {
        var mesh = Primitive(name);

        AssertFacesOutwards(mesh, Vector3.Zero);
    }

    [Fact]
    public void PlaneFacesUp()
    {
        var mesh = Primitives.Plane;

        foreach (var normal in mesh.Normals)
        {
            Near.Equal(Axes.Up, normal);
        }

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            // FrontNormal is not normalised, so only its sign is used.
            Assert.True(FrontNormal(mesh, t).Y > 0f);
        }
    }

    [Fact]
    public void FacesTowardsTheCameraWindCounterClockwiseOnScreen()
    {
        var world = new RenderWorld();
        var camera = world.Camera(new Vector3(0f, 0f, -5f));
        var cube = Primitives.Cube;
        var seen = 0;
        for (var t = 0; t < cube.TriangleCount; t++)
        {
            var corners = new Vector3[3];
            for (var k = 0; k < 3; k++)
            {
                corners[k] = camera.WorldToScreen(cube.Vertices[cube.Indices[(t * 3) + k]]);
            }

            // Twice the signed area on a y-up screen: positive for counter-clockwise.
            var area = ((corners[1].X - corners[0].X) * (corners[2].Y - corners[0].Y)) - ((corners[2].X - corners[0].X) * (corners[1].Y - corners[0].Y));
            // For the unit cube the front normal has length 1. The dot product is thus -1 on the
            // side towards the camera, 0 on the sides next to it and 1 on the far side, and -0.5
            // separates these clearly.
            var facesCamera = Vector3.Dot(FrontNormal(cube, t), Axes.Forward) < -0.5f;
            if (facesCamera)
            {
                seen++;
                Assert.True(area > 0f, $"Triangle {t} faces the camera but winds clockwise on screen.");
            }
        }

        // The side facing the camera has two triangles. Without this count the test would also
        // pass if no triangle was ever checked.
        Assert.Equal(2, seen);
    }

    [Fact]
    public void BuiltMeshMergesPlacedTurnedAndColouredParts()
    {
        var builder = new MeshBuilder()
            .AddBox(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), Color.Red)
            .AddBox(new Vector3(3f, 0f, 0f), Vector3.One, rotation: Rotation.FromEuler(0f, 45f, 0f))
            .Add(Primitives.Cylinder, new Vector3(0f, 3f, 0f), new Vector3(0.5f, 1f, 0.5f), Color.Blue);

        var mesh = builder.Build("Launcher");

        // A unit box turned 45 degrees about Y reaches sqrt(0.5), about 0.707, from its centre
        // along X instead of 0.5.
        var half = MathF.Sqrt(0.5f);
        // The lowest Y, -0.5, comes from the turned box and the other two minimums from the red
        // one. The top, 3.5, is the cylinder's centre at 3 plus half its height.
        Near.Equal(new Vector3(-1f, -0.5f, -1f), mesh.Bounds.Min, 1e-5f);
        Near.Equal(new Vector3(3f + half, 3.5f, 1f), mesh.Bounds.Max, 1e-5f);
        Assert.Equal(builder.Bounds, mesh.Bounds);
        Assert.Equal((24 + 24 + 52, 12 + 12 + 48), (mesh.VertexCount, mesh.TriangleCount));
        Assert.True(mesh.HasColors);
        // Parts are stored in the order they were added, so vertices 0, 24 and 48 are the first of
        // each part. The second part was given no colour and is filled with white, because other
        // parts have one.
        Assert.Equal(Color.Red, mesh.Colors[0]);
        Assert.Equal(Color.White, mesh.Colors[24]);
        Assert.Equal(Color.Blue, mesh.Colors[48]);
    }

    /// <summary>
    /// A negative factor on one axis mirrors the shape and reverses its winding, so the triangles
    /// must be turned round again. Uneven factors bend the normals and change their length, yet
    /// they must still come out as unit vectors.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f, 0.5f)]
    [InlineData(-1f, 2f, 1f)]
    public void StretchedAndMirroredPartsStillFaceOutwards(float x, float y, float z)
    {
        var mesh = new MeshBuilder()
            .Add(Primitives.Sphere, new Vector3(5f, 0f, 0f), new Vector3(x, y, z), rotation: Rotation.FromEuler(10f, 30f, 0f))
            .Build("Stretched");

        AssertFacesOutwards(mesh, new Vector3(5f, 0f, 0f));
        Assert.False(mesh.HasColors);
    }

    [Fact]
    public void ChangesRaiseTheVersionAndSharedPrimitivesRefuseThem()
    {
        var mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).Build("Box");
        Assert.Equal(1, mesh.Version);

        mesh.SetColors(new Color[mesh.VertexCount]);
        // Three vertices replace the box's 24, so the colours set just before no longer fit and
        // are dropped. The bounds are worked out anew from the new corners.
        mesh.SetGeometry([Vector3.Zero, Axes.Right, Axes.Up], new Vector3[3], new Vector2[3], [0, 2, 1]);

        // Build leaves the version at 1, and each of the two changes adds one.
        Assert.Equal(3, mesh.Version);
        Assert.Equal(new BoundingBox(Vector3.Zero, new Vector3(1f, 1f, 0f)), mesh.Bounds);
        Assert.False(mesh.HasColors);
        Assert.True(Primitives.Cube.IsReadOnly);
        Assert.Throws<InvalidOperationException>(() => Primitives.Cube.SetColors(null));
    }

    /// <summary>
    /// In turn: too few normals, an index count that is not a multiple of 3, an index one past the
    /// last vertex, and a negative index.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 3, null)]
    [InlineData(3, 3, 3, 4, null)]
    [InlineData(3, 3, 3, 3, 3)]
    [InlineData(3, 3, 3, 3, -1)]
    public void InconsistentGeometryIsRefused(int vertices, int normals, int uvs, int indexCount, int? badIndex)
    {
        var indices = new int[indexCount];
        if (badIndex is { } index)
        {
            indices[1] = index;
        }

        // Assert.Throws accepts only the exact type, so a derived exception such as
        // ArgumentOutOfRangeException would fail here.
        Assert.Throws<ArgumentException>(() => new Mesh("Bad", new Vector3[vertices], new Vector3[normals], new Vector2[uvs], indices));
    }

    private static Mesh Primitive(string name) => name switch
    {
        "Cube" => Primitives.Cube,
        "Sphere" => Primitives.Sphere,
        "Cylinder" => Primitives.Cylinder,
        "Cone" => Primitives.Cone,
        "Plane" => Primitives.Plane,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>The front of triangle t as the mesh documents it: cross(c - a, b - a).</summary>
    private static Vector3 FrontNormal(Mesh mesh, int t)
    {
        var v = mesh.Vertices;
        var i = mesh.Indices;
        var (a, b, c) = (v[i[t * 3]], v[i[(t * 3) + 1]], v[i[(t * 3) + 2]]);
        return Vector3.Cross(c - a, b - a);
    }

    /// <summary>
    /// This works only for shapes whose surface faces away from the centre everywhere, such as
    /// convex ones with the centre inside. A dented shape could fail it with correct winding.
    /// </summary>
    private static void AssertFacesOutwards(Mesh mesh, Vector3 centre)
    {
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var v = mesh.Vertices;
            var i = mesh.Indices;
            var centroid = (v[i[t * 3]] + v[i[(t * 3) + 1]] + v[i[(t * 3) + 2]]) / 3f;
            Assert.True(Vector3.Dot(FrontNormal(mesh, t), centroid - centre) > 0f, $"Triangle {t} of {mesh.Name} faces inwards.");
        }

        for (var n = 0; n < mesh.VertexCount; n++)
        {
            Assert.Equal(1f, mesh.Normals[n].Length(), 4);
            Assert.True(Vector3.Dot(mesh.Normals[n], mesh.Vertices[n] - centre) > 0f, $"Normal {n} of {mesh.Name} points inwards.");
        }
    }
}
