using System.Numerics;
using System.Runtime.InteropServices;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Builds one mesh from parts: low-poly models such as aircraft, launchers and figures made
/// of boxes and the other primitives, each part placed, turned, sized and coloured, merged
/// into a single mesh that draws in one call. A part's colour becomes its vertex colour;
/// the mesh has vertex colours when any part was coloured (parts without a colour are then
/// white, or keep their shape's own vertex colours).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private bool _hasColors;

    public int VertexCount => _vertices.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>The box around every vertex added so far.</summary>
    public BoundingBox Bounds => BoundingBox.Around(CollectionsMarshal.AsSpan(_vertices));

    /// <summary>
    /// Adds a box of <paramref name="size"/> centred on <paramref name="position"/>, turned by
    /// <paramref name="rotation"/> (none when null) about its centre.
    /// </summary>
    public MeshBuilder AddBox(Vector3 position, Vector3 size, Color? color = null, Quaternion? rotation = null) =>
        Add(Primitives.Cube, position, size, color, rotation);

    /// <summary>
    /// Adds a copy of <paramref name="shape"/> (usually one of the unit <see cref="Primitives"/>)
    /// scaled by <paramref name="size"/>, turned by <paramref name="rotation"/> and moved to
    /// <paramref name="position"/>, in that order.
    /// </summary>
    public MeshBuilder Add(Mesh shape, Vector3 position, Vector3 size, Color? color = null, Quaternion? rotation = null)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var turn = rotation ?? Quaternion.Identity;
        var placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(position);
        var start = _vertices.Count;
        var vertices = shape.Vertices;
        var normals = shape.Normals;
        var uvs = shape.Uvs;
        var colors = shape.Colors;
        for (var i = 0; i < vertices.Length; i++)
        {
            // Normals scale by the inverse of the size, so they stay square to stretched faces.
            var normal = Vector3.Transform(SafeDivide(normals[i], size), turn);
            AddVertex(Vector3.Transform(vertices[i], placement), normal, uvs[i], color ?? (colors.IsEmpty ? Color.White : colors[i]));
        }

        // A mirroring size turns the triangles inside out; swapping two corners turns them back.
        var mirrored = size.X * size.Y * size.Z < 0f;
        var indices = shape.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            if (mirrored)
            {
                AddTriangle(start + indices[i], start + indices[i + 2], start + indices[i + 1]);
            }
            else
            {
                AddTriangle(start + indices[i], start + indices[i + 1], start + indices[i + 2]);
            }
        }

        _hasColors |= color is not null || shape.HasColors;
        return this;
    }

    /// <summary>A new mesh of everything added so far; the builder keeps its parts, so it can build again.</summary>
    public Mesh Build(string name) =>
        new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _indices], _hasColors ? [.. _colors] : null);

    /// <summary>Forgets every part, to build another mesh.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        _hasColors = false;
    }

    /// <summary>Adds one vertex (its normal made unit length) and returns its index.</summary>
    internal int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : normal);
        _uvs.Add(uv);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    internal Vector3 PositionAt(int index) => _vertices[index];

    internal Vector3 NormalAt(int index) => _normals[index];

    internal void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    private static Vector3 SafeDivide(Vector3 v, Vector3 by) => new(
        by.X == 0f ? 0f : v.X / by.X,
        by.Y == 0f ? 0f : v.Y / by.Y,
        by.Z == 0f ? 0f : v.Z / by.Z);
}
