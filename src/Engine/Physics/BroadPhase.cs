using Aerowatch.Engine.Collections;

namespace Aerowatch.Engine.Physics;

/// <summary>
/// The registered colliders, kept sorted by the low x of their bounds. Each step re-sorts them
/// (nearly free when few moved) and sweeps along x, so only colliders whose x ranges overlap are
/// compared.
/// </summary>
internal sealed class BroadPhase
{
    private readonly PassList<Collider> _colliders = new(static c => ref c.BroadPhaseSlot);

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>A pass over the registered colliders.</summary>
    public PassList<Collider>.Pass GetEnumerator() => _colliders.GetEnumerator();

    /// <summary>Sorts by the low x of each collider's current <see cref="Collider.Shape"/>.</summary>
    public void Sort() => _colliders.Sort(new LowXOrder());

    /// <summary>Every pair of colliders on different objects whose bounds overlap; call right after <see cref="Sort"/>.</summary>
    public void CollectPairs(List<ColliderPair> pairs)
    {
        pairs.Clear();
        var sorted = _colliders.Slots;
        for (var i = 0; i < sorted.Length; i++)
        {
            var a = sorted[i]!;
            var maxX = a.Shape.BoundsMax.X;
            for (var j = i + 1; j < sorted.Length; j++)
            {
                var b = sorted[j]!;
                if (b.Shape.BoundsMin.X > maxX)
                {
                    break;
                }

                if (a.Shape.BoundsOverlap(b.Shape) && a.SceneObject != b.SceneObject)
                {
                    pairs.Add(new ColliderPair(a, b));
                }
            }
        }
    }
}
