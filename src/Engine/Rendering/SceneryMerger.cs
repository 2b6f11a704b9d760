using System.Numerics;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Merges scenery, mesh renderers that have stood still, into a few meshes per look, so a
/// level's trees, houses and ground cost a handful of draws. A renderer is merged once its
/// placement, mesh and material have not changed for <see cref="SettleBuilds"/> builds of the
/// render list in a row; only <see cref="MeshRenderer.Mergeable"/>, opaque ones with a single material merge, since the order of
/// translucent draws shows. A change to a merged renderer dissolves its merge at once, in
/// the same build, so nothing is ever drawn where it no longer is.
/// </summary>
internal sealed class SceneryMerger
{
    /// <summary>Builds a renderer must stand still before it merges: a level's opening moves settle first.</summary>
    public const int SettleBuilds = 30;

    /// <summary>The most vertices of one merged mesh: the desktop draws with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private readonly List<MergedScenery> _merges = [];
    private readonly List<MeshRenderer> _settled = [];

    // Kept between builds: a settled renderer with no company is grouped again every build.
    private readonly Dictionary<SceneryLook, List<MeshRenderer>> _byLook = [];
    private readonly Stack<List<MeshRenderer>> _spareLists = new();
    private readonly List<MeshRenderer> _chunk = [];

    /// <summary>The live merges, for the draws and for tests.</summary>
    public IReadOnlyList<MergedScenery> Merges => _merges;

    /// <summary>Watches every enabled mesh renderer: dissolves the merges of changed ones, merges the newly settled.</summary>
    public void Update(RenderRegistry registry)
    {
        foreach (var renderer in registry.Meshes)
        {
            if (renderer.Mesh is not { } mesh
                || !renderer.Watch.Observe(mesh, renderer.MaterialAt(0), renderer.MaterialCount, renderer.Transform.LocalToWorld))
            {
                renderer.MergedInto?.Dissolve();
                continue;
            }

            if (renderer.MergedInto is null && renderer.Watch.StillBuilds >= SettleBuilds && Mergeable(renderer, mesh))
            {
                _settled.Add(renderer);
            }
        }

        _merges.RemoveAll(static merge => merge.IsDissolved);
        if (_settled.Count > 0)
        {
            MergeSettled();
            _settled.Clear();
        }
    }

    /// <summary>One draw per live merge, at the identity: its vertices are in world space.</summary>
    public void AddDraws(DrawBuffer<MeshDraw> draws)
    {
        foreach (var merge in _merges)
        {
            draws.Add(new MeshDraw(merge.Mesh, merge.Material, Matrix4x4.Identity, merge.Members[0]));
        }
    }

    private static bool Mergeable(MeshRenderer renderer, Mesh mesh)
    {
        if (!renderer.Mergeable || renderer.MaterialCount > 1 || mesh.VertexCount > MaxVertices || renderer.Transform.LocalToWorld.GetDeterminant() == 0f)
        {
            return false;
        }

        var material = renderer.MaterialAt(0);
        return material is null
            || (material.Color.A >= 1f && !(material.TryGetFloat(Material.OpacityId, out var opacity) && opacity < 1f));
    }

    private void MergeSettled()
    {
        foreach (var renderer in _settled)
        {
            var look = SceneryLook.Of(renderer.MaterialAt(0), renderer.Mesh!.HasFlatFaces);
            if (!_byLook.TryGetValue(look, out var members))
            {
                members = _spareLists.Count > 0 ? _spareLists.Pop() : [];
                _byLook.Add(look, members);
            }

            members.Add(renderer);
        }

        foreach (var members in _byLook.Values)
        {
            var vertices = 0;
            foreach (var member in members)
            {
                if (vertices + member.Mesh!.VertexCount > MaxVertices)
                {
                    Bake();
                    vertices = 0;
                }

                _chunk.Add(member);
                vertices += member.Mesh.VertexCount;
            }

            Bake();
            members.Clear();
            _spareLists.Push(members);
        }

        _byLook.Clear();
    }

    private void Bake()
    {
        // A lone renderer gains nothing from a copy of its mesh; it waits, build after build, for company.
        if (_chunk.Count > 1)
        {
            _merges.Add(MergedScenery.Bake([.. _chunk]));
        }

        _chunk.Clear();
    }
}
