using System.Numerics;
using Aerowatch.Engine.Collections;

namespace Aerowatch.Engine.Physics;

/// <summary>
/// The registered colliders, swept along the axis on which their bounds spread most, so only
/// colliders whose ranges overlap on that axis are compared: a level that runs along one axis
/// costs about as much per collider at 5,000 as at 500. The colliders stay sorted from step to
/// step (nearly free when few moved); the sweep reads a packed array of their ranges.
/// </summary>
internal sealed class BroadPhase
{
    // The sweep changes axis only when another one spreads this much more: no flip-flopping on a square layout.
    private const float AxisChangeRatio = 1.5f;

    private readonly PassList<Collider> _colliders = new(static c => ref c.BroadPhaseSlot);
    private SweepRange[] _ranges = new SweepRange[64];
    private int _axis = -1;

    public int Count => _colliders.Count;

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>A pass over the registered colliders.</summary>
    public PassList<Collider>.Pass GetEnumerator() => _colliders.GetEnumerator();

    /// <summary>The axis the last sweep ran along (0 x, 1 y, 2 z); -1 before the first.</summary>
    public int SweepAxis => _axis;

    /// <summary>Every pair of colliders on different objects whose bounds overlap, from their current shapes.</summary>
    public void CollectPairs(List<ColliderPair> pairs)
    {
        pairs.Clear();
        var axis = ChooseAxis();
        foreach (var collider in _colliders)
        {
            collider.SweepLow = Component(collider.Shape.BoundsMin, axis);
        }

        if (axis == _axis)
        {
            _colliders.Sort(new SweepLowOrder());
        }
        else
        {
            _colliders.SortFully(new SweepLowOrder());
            _axis = axis;
        }

        var sorted = _colliders.Slots;
        if (_ranges.Length < sorted.Length)
        {
            Array.Resize(ref _ranges, Math.Max(sorted.Length, _ranges.Length * 2));
        }

        for (var i = 0; i < sorted.Length; i++)
        {
            var collider = sorted[i]!;
            _ranges[i] = new SweepRange(collider.SweepLow, Component(collider.Shape.BoundsMax, axis));
        }

        Sweep(sorted, pairs);
    }

    private void Sweep(ReadOnlySpan<Collider?> sorted, List<ColliderPair> pairs)
    {
        var ranges = _ranges.AsSpan(0, sorted.Length);
        for (var i = 0; i < ranges.Length; i++)
        {
            var high = ranges[i].High;
            for (var j = i + 1; j < ranges.Length && ranges[j].Low <= high; j++)
            {
                var a = sorted[i]!;
                var b = sorted[j]!;
                if (a.Shape.BoundsOverlap(b.Shape) && a.SceneObject != b.SceneObject)
                {
                    pairs.Add(new ColliderPair(a, b));
                }
            }
        }
    }

    // The axis along which the bounds' centres vary most; the current one unless another clearly wins.
    private int ChooseAxis()
    {
        var count = 0;
        var sum = Vector3.Zero;
        var sumOfSquares = Vector3.Zero;
        foreach (var collider in _colliders)
        {
            var centre = (collider.Shape.BoundsMin + collider.Shape.BoundsMax) * 0.5f;
            sum += centre;
            sumOfSquares += centre * centre;
            count++;
        }

        if (count == 0)
        {
            return Math.Max(_axis, 0);
        }

        var mean = sum / count;
        var spread = (sumOfSquares / count) - (mean * mean);
        var best = spread.X >= spread.Y ? (spread.X >= spread.Z ? 0 : 2) : (spread.Y >= spread.Z ? 1 : 2);
        if (_axis < 0)
        {
            return best;
        }

        return Component(spread, best) > Component(spread, _axis) * AxisChangeRatio ? best : _axis;
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private readonly record struct SweepRange(float Low, float High);

    private readonly struct SweepLowOrder : IComparer<Collider>
    {
        public int Compare(Collider? x, Collider? y) => x!.SweepLow.CompareTo(y!.SweepLow);
    }
}
