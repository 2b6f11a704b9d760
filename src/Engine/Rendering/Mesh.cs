using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's left-handed frame (+X right, +Y up, +Z forward): vertex
/// positions, unit normals, texture coordinates, optional vertex colours and three indices per
/// triangle. A mesh keeps the arrays it is given (it does not copy them); change it through
/// <see cref="SetGeometry"/> or <see cref="SetColors"/>, which raise <see cref="Version"/>, so
/// that the desktop layer, which caches its GPU copy by mesh and version, uploads it again.
/// <para>
/// Winding: seen from its front (the side its normals face), a triangle's corners run
/// counter-clockwise on screen when drawn through <see cref="Camera.ViewMatrix"/> and
/// <see cref="Camera.ProjectionMatrix"/>, OpenGL's default front face; in world terms the
/// front normal of triangle (a, b, c) is cross(c - a, b - a).
/// </para>
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Color[]? _colors;
    private int[] _indices = [];

    /// <summary>A mesh over the given arrays, which it keeps; see <see cref="SetGeometry"/> for the rules.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Name = name;
        SetGeometry(vertices, normals, uvs, indices, colors);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> Uvs => _uvs;

    /// <summary>One colour per vertex, or empty when the mesh has none (drawn as white).</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    public bool HasColors => _colors is not null;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    public int VertexCount => _vertices.Length;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public BoundingBox Bounds { get; private set; }

    /// <summary>
    /// True when each triangle's three vertices share one normal: light that depends on the
    /// normal alone is then the same at every point of a face as at its corners.
    /// </summary>
    public bool HasFlatFaces { get; private set; }

    /// <summary>Starts at 1 and grows by one with every change of the geometry or colours.</summary>
    public int Version { get; private set; }

    /// <summary>True for the built-in shared meshes of <see cref="Primitives"/>, which refuse changes.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>
    /// Replaces the geometry with the given arrays, which the mesh keeps. Normals, texture
    /// coordinates and colours (when given) hold one entry per vertex; indices come in threes
    /// and each names a vertex.
    /// </summary>
    public void SetGeometry(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(indices);
        ThrowIfReadOnly();
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}' has {vertices.Length} vertices but {normals.Length} normals and {uvs.Length} texture coordinates.");
        }

        CheckColors(colors, vertices.Length);
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}' has {indices.Length} indices, not a multiple of 3.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{Name}' has the index {index} outside its {vertices.Length} vertices.", nameof(indices));
            }
        }

        _vertices = vertices;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        _colors = colors;
        Bounds = BoundingBox.Around(vertices);
        HasFlatFaces = FacesAreFlat(normals, indices);
        Version++;
    }

    /// <summary>Replaces the vertex colours (null: none), keeping the array.</summary>
    public void SetColors(Color[]? colors)
    {
        ThrowIfReadOnly();
        CheckColors(colors, _vertices.Length);
        _colors = colors;
        Version++;
    }

    private static bool FacesAreFlat(Vector3[] normals, int[] indices)
    {
        for (var i = 0; i < indices.Length; i += 3)
        {
            var first = normals[indices[i]];
            if (normals[indices[i + 1]] != first || normals[indices[i + 2]] != first)
            {
                return false;
            }
        }

        return true;
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";

    internal void MakeReadOnly() => IsReadOnly = true;

    private void CheckColors(Color[]? colors, int vertexCount)
    {
        if (colors is not null && colors.Length != vertexCount)
        {
            throw new ArgumentException($"Mesh '{Name}' has {vertexCount} vertices but {colors.Length} colours.", nameof(colors));
        }
    }

    private void ThrowIfReadOnly()
    {
        if (IsReadOnly)
        {
            throw new InvalidOperationException($"Mesh '{Name}' is a shared built-in mesh; build a mesh of your own to change it.");
        }
    }
}
