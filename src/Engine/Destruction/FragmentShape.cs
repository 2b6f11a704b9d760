using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Destruction;

/// <summary>
/// A unit mesh a fragment is drawn with and the corners of its hull, from which the lowest
/// point of a turned, scaled piece is found exactly. Shared by every runtime: the meshes are
/// read-only.
/// </summary>
internal sealed class FragmentShape
{
    /// <summary>The built-in unit cube.</summary>
    public static readonly FragmentShape Box = new(Primitives.Cube, [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f),
    ]);

    /// <summary>A splinter: the tetrahedron on four alternate corners of the unit cube, flat-shaded.</summary>
    public static readonly FragmentShape Chunk = MakeChunk();

    private FragmentShape(Mesh mesh, Vector3[] corners)
    {
        Mesh = mesh;
        Corners = corners;
    }

    public Mesh Mesh { get; }

    public Vector3[] Corners { get; }

    /// <summary>Alternates boxes and splinters, so a heap of pieces does not look uniform.</summary>
    public static FragmentShape At(int index) => (index & 1) == 0 ? Box : Chunk;

    /// <summary>How far the lowest corner lies below the centre of a piece of this size and rotation.</summary>
    public float DepthBelowCentre(Vector3 size, Quaternion rotation)
    {
        var lowest = 0f;
        foreach (var corner in Corners)
        {
            lowest = MathF.Min(lowest, Vector3.Transform(corner * size, rotation).Y);
        }

        return -lowest;
    }

    private static FragmentShape MakeChunk()
    {
        Vector3[] corners = [new(0.5f, 0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, -0.5f, -0.5f)];
        var builder = new MeshBuilder();
        for (var skipped = 0; skipped < corners.Length; skipped++)
        {
            var a = corners[(skipped + 1) % 4];
            var b = corners[(skipped + 2) % 4];
            var c = corners[(skipped + 3) % 4];

            // The front normal of (a, b, c) is cross(c - a, b - a); it must point away from the skipped corner.
            var outward = (a + b + c) / 3f - corners[skipped];
            if (Vector3.Dot(Vector3.Cross(c - a, b - a), outward) < 0f)
            {
                (b, c) = (c, b);
            }

            var normal = Vector3.Cross(c - a, b - a);
            var first = builder.AddVertex(a, normal, new Vector2(0f, 0f), Color.White);
            builder.AddVertex(b, normal, new Vector2(1f, 0f), Color.White);
            builder.AddVertex(c, normal, new Vector2(0.5f, 1f), Color.White);
            builder.AddTriangle(first, first + 1, first + 2);
        }

        var mesh = builder.Build("Fragment chunk");
        mesh.MakeReadOnly();
        return new FragmentShape(mesh, corners);
    }
}
