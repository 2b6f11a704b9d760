using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// What a mesh renderer looked like when the render list last saw it (placement, mesh and
/// material with their versions), and for how many builds in a row it has not changed.
/// </summary>
internal struct SceneryWatch
{
    private Matrix4x4 _world;
    private Mesh? _mesh;
    private int _meshVersion;
    private Material? _material;
    private int _materialVersion;
    private int _materialCount;

    /// <summary>Builds in a row the renderer was seen unchanged.</summary>
    public int StillBuilds { get; private set; }

    /// <summary>Records the renderer as seen now; false when anything differs from the last sight.</summary>
    public bool Observe(Mesh mesh, Material? material, int materialCount, in Matrix4x4 world)
    {
        var same = ReferenceEquals(mesh, _mesh) && mesh.Version == _meshVersion
            && ReferenceEquals(material, _material) && (material?.Version ?? 0) == _materialVersion
            && materialCount == _materialCount && world == _world;
        if (same)
        {
            StillBuilds++;
            return true;
        }

        (_world, _mesh, _meshVersion, _material, _materialVersion, _materialCount) =
            (world, mesh, mesh.Version, material, material?.Version ?? 0, materialCount);
        StillBuilds = 0;
        return false;
    }

    /// <summary>Starts the count again, as after a change.</summary>
    public void Restart() => StillBuilds = 0;
}
