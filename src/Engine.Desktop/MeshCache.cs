using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Aerowatch.Engine.Diagnostics;
using Raylib_cs;
using EngineMesh = Aerowatch.Engine.Rendering.Mesh;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// The GPU copies of the engine's meshes, uploaded on first draw and again when a mesh's
/// version changes. A mesh too large for 16-bit indices is logged once and not drawn. A copy
/// not drawn for <see cref="IdleFrames"/> frames is freed, so the meshes of levels played
/// before and of dissolved scenery merges do not pile up.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<EngineMesh> _refused = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _idle = [];
    private readonly Log _log;
    private long _frame;

    public MeshCache(Log log) => _log = log;

    /// <summary>Frames a copy may go undrawn before it is freed; it is uploaded again if it is drawn later.</summary>
    public const int IdleFrames = 600;

    public bool TryGet(EngineMesh mesh, out Mesh uploaded)
    {
        ref var found = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, mesh);
        if (!Unsafe.IsNullRef(ref found) && found.Version == mesh.Version)
        {
            found = found with { LastDrawn = _frame };
            uploaded = found.Mesh;
            return true;
        }

        // A copy of an older version goes before the new one is made.
        if (!Unsafe.IsNullRef(ref found) && found.Mesh.VaoId != 0)
        {
            Raylib.UnloadMesh(found.Mesh);
            _entries.Remove(mesh);
        }

        if (mesh.VertexCount == 0 || mesh.VertexCount > ushort.MaxValue)
        {
            if (_refused.Add(mesh))
            {
                _log.Error($"{mesh} cannot be drawn: it needs 1 to {ushort.MaxValue} vertices.");
            }

            uploaded = default;
            return false;
        }

        uploaded = Upload(mesh);
        _entries[mesh] = new Entry(uploaded, mesh.Version, _frame);
        return true;
    }

    /// <summary>Starts a frame; now and then frees the copies no frame has drawn for a while.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % IdleFrames != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in _entries)
        {
            if (_frame - entry.LastDrawn > IdleFrames)
            {
                _idle.Add(mesh);
            }
        }

        foreach (var mesh in _idle)
        {
            Raylib.UnloadMesh(_entries[mesh].Mesh);
            _entries.Remove(mesh);
        }

        _idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadMesh(entry.Mesh);
        }

        _entries.Clear();
    }

    private static Mesh Upload(EngineMesh source)
    {
        var mesh = new Mesh(source.VertexCount, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var uvs = mesh.TexCoordsAs<System.Numerics.Vector2>();
        source.Vertices.CopyTo(vertices);
        source.Normals.CopyTo(normals);
        if (source.Uvs.Length == source.VertexCount)
        {
            source.Uvs.CopyTo(uvs);
        }

        if (source.HasColors)
        {
            mesh.AllocColors();
            var colors = mesh.ColorsAs<byte>();
            var i = 0;
            foreach (var color in source.Colors)
            {
                var (r, g, b, a) = color.ToBytes();
                colors[i++] = r;
                colors[i++] = g;
                colors[i++] = b;
                colors[i++] = a;
            }
        }

        var indices = mesh.IndicesAs<ushort>();
        var sourceIndices = source.Indices;
        for (var i = 0; i < sourceIndices.Length; i++)
        {
            indices[i] = (ushort)sourceIndices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private readonly record struct Entry(Mesh Mesh, int Version, long LastDrawn);
}
