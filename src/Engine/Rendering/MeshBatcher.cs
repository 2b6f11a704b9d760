using System.Numerics;
using System.Runtime.CompilerServices;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Reorders a frame's mesh draws so that draws of the same mesh and material sit together,
/// groups in the order of their first draw, and lists the groups; reuses its storage.
/// </summary>
internal sealed class MeshBatcher
{
    private readonly Dictionary<BatchKey, int> _groupOf = [];
    private readonly DrawBuffer<int> _groupOfDraw = new();
    private readonly DrawBuffer<int> _filled = new();

    /// <summary>Writes the draws of <paramref name="draws"/> grouped into <paramref name="sorted"/> and <paramref name="worlds"/>.</summary>
    public void Group(DrawBuffer<MeshDraw> draws, DrawBuffer<MeshDraw> sorted, DrawBuffer<Matrix4x4> worlds, DrawBuffer<MeshBatch> batches)
    {
        _groupOf.Clear();
        _groupOfDraw.SetCount(draws.Count);
        batches.Clear();
        for (var i = 0; i < draws.Count; i++)
        {
            ref var draw = ref draws[i];
            var key = new BatchKey(draw.Mesh, draw.Material);
            if (!_groupOf.TryGetValue(key, out var group))
            {
                group = batches.Count;
                _groupOf.Add(key, group);
                batches.Add(new MeshBatch(draw.Mesh, draw.Material, 0, 0));
            }

            _groupOfDraw[i] = group;
            ref var batch = ref batches[group];
            batch = batch with { Count = batch.Count + 1 };
        }

        _filled.SetCount(batches.Count);
        var start = 0;
        for (var g = 0; g < batches.Count; g++)
        {
            ref var batch = ref batches[g];
            batch = batch with { Start = start };
            _filled[g] = 0;
            start += batch.Count;
        }

        sorted.Clear();
        sorted.SetCount(draws.Count);
        worlds.SetCount(draws.Count);
        for (var i = 0; i < draws.Count; i++)
        {
            var group = _groupOfDraw[i];
            var at = batches[group].Start + _filled[group]++;
            sorted[at] = draws[i];
            worlds[at] = draws[i].World;
        }
    }

    private readonly struct BatchKey(Mesh mesh, Material? material) : IEquatable<BatchKey>
    {
        private readonly Mesh _mesh = mesh;
        private readonly Material? _material = material;

        public bool Equals(BatchKey other) => ReferenceEquals(_mesh, other._mesh) && ReferenceEquals(_material, other._material);

        public override bool Equals(object? obj) => obj is BatchKey other && Equals(other);

        public override int GetHashCode() =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(_mesh), _material is null ? 0 : RuntimeHelpers.GetHashCode(_material));
    }
}
