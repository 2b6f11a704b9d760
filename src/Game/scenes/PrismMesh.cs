using System.Numerics;
using Aerowatch.Engine.Rendering;

/// <summary>
/// Flat-shaded slabs of a convex outline: the outline, given in the XZ plane, is extruded along
/// Y from -0.5 to 0.5. Wings, tailplanes, fins and roofs are such slabs, placed and turned by
/// <see cref="MeshBuilder"/>.
/// </summary>
public static class PrismMesh
{
    /// <summary>A slab of <paramref name="outline"/> (x, z), whose corners run round it in either order.</summary>
    public static Mesh Build(string name, ReadOnlySpan<Vector2> outline)
    {
        if (outline.Length < 3)
        {
            throw new ArgumentException("An outline needs three corners or more.", nameof(outline));
        }

        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        var centre = Vector3.Zero;
        foreach (var corner in outline)
        {
            centre += new Vector3(corner.X, 0f, corner.Y);
        }

        centre /= outline.Length;
        Span<Vector3> face = stackalloc Vector3[outline.Length];
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < outline.Length; i++)
            {
                face[i] = new Vector3(outline[i].X, side * 0.5f, outline[i].Y);
            }

            AddFace(face, new Vector3(0f, side, 0f), vertices, normals, indices);
        }

        Span<Vector3> quad = stackalloc Vector3[4];
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            quad[0] = new Vector3(a.X, -0.5f, a.Y);
            quad[1] = new Vector3(b.X, -0.5f, b.Y);
            quad[2] = new Vector3(b.X, 0.5f, b.Y);
            quad[3] = new Vector3(a.X, 0.5f, a.Y);
            var outward = Vector3.Normalize(new Vector3(b.Y - a.Y, 0f, a.X - b.X));
            var middle = new Vector3((a.X + b.X) / 2f, 0f, (a.Y + b.Y) / 2f);
            AddFace(quad, Vector3.Dot(outward, middle - centre) >= 0f ? outward : -outward, vertices, normals, indices);
        }

        return new Mesh(name, [.. vertices], [.. normals], new Vector2[vertices.Count], [.. indices]);
    }

    /// <summary>A flat convex face as a fan, each triangle wound so that it faces <paramref name="normal"/>.</summary>
    private static void AddFace(ReadOnlySpan<Vector3> corners, Vector3 normal, List<Vector3> vertices, List<Vector3> normals, List<int> indices)
    {
        var start = vertices.Count;
        foreach (var corner in corners)
        {
            vertices.Add(corner);
            normals.Add(normal);
        }

        for (var i = 1; i + 1 < corners.Length; i++)
        {
            var (a, b, c) = (start, start + i, start + i + 1);

            // The engine's front normal of (a, b, c) is cross(c - a, b - a).
            var front = Vector3.Cross(vertices[c] - vertices[a], vertices[b] - vertices[a]);
            if (Vector3.Dot(front, normal) < 0f)
            {
                (b, c) = (c, b);
            }

            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }
    }
}
