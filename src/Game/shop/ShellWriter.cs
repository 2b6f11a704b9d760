using System.Numerics;
using Aerowatch.Engine.Rendering;

/// <summary>
/// Writes the side of a round body along z as cells with corners of their own, each cell in one
/// colour, and a flat cap; normals point out from the axis, so the side shades smooth.
/// </summary>
internal sealed class ShellWriter(float radius, int sectors)
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>The cell between <paramref name="back"/> and <paramref name="front"/> along z, in the sector-th slice around.</summary>
    public void Cell(float back, float front, int sector, Color color)
    {
        var a = Corner(back, sector, color);
        var b = Corner(back, sector + 1, color);
        var c = Corner(front, sector + 1, color);
        var d = Corner(front, sector, color);
        var outward = Radial(sector + 0.5f);
        Facing(a, b, c, outward);
        Facing(a, c, d, outward);
    }

    /// <summary>A disc closing the body at <paramref name="z"/>, facing away from the body's middle.</summary>
    public void Cap(float z, Color color)
    {
        var normal = new Vector3(0f, 0f, MathF.Sign(z));
        var centre = Vertex(new Vector3(0f, 0f, z), normal, color);
        for (var sector = 0; sector < sectors; sector++)
        {
            var a = Vertex((Radial(sector) * radius) + new Vector3(0f, 0f, z), normal, color);
            var b = Vertex((Radial(sector + 1) * radius) + new Vector3(0f, 0f, z), normal, color);
            Facing(centre, a, b, normal);
        }
    }

    public Mesh ToMesh(string name) => new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _indices], [.. _colors]);

    private int Corner(float z, int sector, Color color)
    {
        var radial = Radial(sector);
        return Vertex((radial * radius) + new Vector3(0f, 0f, z), radial, color);
    }

    private Vector3 Radial(float sector)
    {
        var theta = 2f * MathF.PI * sector / sectors;
        return new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f);
    }

    private int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(Vector2.Zero);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle wound so that its front faces <paramref name="normal"/>, as the engine's own shapes are.</summary>
    private void Facing(int a, int b, int c, Vector3 normal)
    {
        var front = Vector3.Cross(_vertices[c] - _vertices[a], _vertices[b] - _vertices[a]);
        var flip = Vector3.Dot(front, normal) < 0f;
        _indices.Add(a);
        _indices.Add(flip ? c : b);
        _indices.Add(flip ? b : c);
    }
}
