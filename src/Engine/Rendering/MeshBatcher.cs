using System.Numerics;
using System.Runtime.CompilerServices;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Reorders a frame's mesh draws so that draws of the same mesh and material sit together and
/// lists the groups nearest first, so that the depth test skips the hidden pixels of what comes
/// later. A group is as near as its nearest member, and a member as far as the farthest corner
/// of its world bounds: a surface that spreads under everything, like the ground, then comes
/// after what stands on it. Translucent groups, whose order shows through blending, come after
/// all others, farthest first. Groups equally far keep the order of their first draw. Reuses its storage.
/// </summary>
internal sealed class MeshBatcher
{
    private readonly Dictionary<BatchKey, int> _groupOf = [];
    private readonly DrawBuffer<int> _groupOfDraw = new();
    private readonly DrawBuffer<int> _filled = new();
    private readonly DrawBuffer<MeshBatch> _groups = new();
    private readonly DrawBuffer<GroupOrder> _order = new();
    private readonly DrawBuffer<int> _rankOf = new();

    /// <summary>Writes the draws of <paramref name="draws"/> grouped into <paramref name="sorted"/> and <paramref name="worlds"/>, nearest <paramref name="eye"/> first.</summary>
    public void Group(DrawBuffer<MeshDraw> draws, Vector3 eye, DrawBuffer<MeshDraw> sorted, DrawBuffer<Matrix4x4> worlds, DrawBuffer<MeshBatch> batches)
    {
        _groupOf.Clear();
        _groupOfDraw.SetCount(draws.Count);
        _groups.Clear();
        _order.Clear();
        for (var i = 0; i < draws.Count; i++)
        {
            ref var draw = ref draws[i];
            var key = new BatchKey(draw.Mesh, draw.Material);
            var distance = FarthestCornerSquared(draw.Mesh.Bounds.Transformed(draw.World), eye);
            if (!_groupOf.TryGetValue(key, out var group))
            {
                group = _groups.Count;
                _groupOf.Add(key, group);
                _groups.Add(new MeshBatch(draw.Mesh, draw.Material, 0, 0));
                _order.Add(new GroupOrder(draw.Material is { Color.A: < 1f }, distance, group));
            }

            _groupOfDraw[i] = group;
            ref var batch = ref _groups[group];
            batch = batch with { Count = batch.Count + 1 };
            ref var order = ref _order[group];
            order = order with { Distance = MathF.Min(order.Distance, distance) };
        }

        _order.Span.Sort();
        _rankOf.SetCount(_groups.Count);
        _filled.SetCount(_groups.Count);
        batches.Clear();
        var start = 0;
        for (var rank = 0; rank < _order.Count; rank++)
        {
            var group = _order[rank].Group;
            var batch = _groups[group] with { Start = start };
            batches.Add(batch);
            _rankOf[group] = rank;
            _filled[rank] = 0;
            start += batch.Count;
        }

        _groups.Clear();
        sorted.Clear();
        sorted.SetCount(draws.Count);
        worlds.SetCount(draws.Count);
        for (var i = 0; i < draws.Count; i++)
        {
            var rank = _rankOf[_groupOfDraw[i]];
            var at = batches[rank].Start + _filled[rank]++;
            sorted[at] = draws[i];
            worlds[at] = draws[i].World;
        }
    }

    private static float FarthestCornerSquared(BoundingBox bounds, Vector3 eye)
    {
        var far = Vector3.Max(Vector3.Abs(bounds.Min - eye), Vector3.Abs(bounds.Max - eye));
        return far.LengthSquared();
    }

    private readonly record struct GroupOrder(bool Translucent, float Distance, int Group) : IComparable<GroupOrder>
    {
        public int CompareTo(GroupOrder other)
        {
            if (Translucent != other.Translucent)
            {
                return Translucent ? 1 : -1;
            }

            var byDistance = Translucent ? other.Distance.CompareTo(Distance) : Distance.CompareTo(other.Distance);
            return byDistance != 0 ? byDistance : Group.CompareTo(other.Group);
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
