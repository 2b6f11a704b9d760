namespace Aerowatch.Engine.Physics;

/// <summary>
/// The registered colliders, kept sorted by the low x of their bounds. Each step re-sorts them
/// (an insertion sort, nearly free when few moved) and sweeps along x, so only colliders whose
/// x ranges overlap are compared. Removal leaves a hole, closed at the next sort.
/// </summary>
internal sealed class BroadPhase
{
    private Collider?[] _items = new Collider?[64];
    private int _count;
    private int _holes;

    /// <summary>How many slots to walk, holes included.</summary>
    public int SlotCount => _count;

    /// <summary>The collider in a slot, or null for a hole.</summary>
    public Collider? At(int slot) => _items[slot];

    public void Add(Collider collider)
    {
        if (Contains(collider))
        {
            return;
        }

        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_count] = collider;
        _count++;
        collider.BroadPhaseSlot = _count;
    }

    public void Remove(Collider collider)
    {
        if (!Contains(collider))
        {
            return;
        }

        _items[collider.BroadPhaseSlot - 1] = null;
        collider.BroadPhaseSlot = 0;
        _holes++;
    }

    /// <summary>Closes holes and sorts by the low x of each collider's current <see cref="Collider.Shape"/>.</summary>
    public void Sort()
    {
        if (_holes > 0)
        {
            var write = 0;
            for (var read = 0; read < _count; read++)
            {
                if (_items[read] is { } item)
                {
                    _items[write] = item;
                    write++;
                }
            }

            Array.Clear(_items, write, _count - write);
            _count = write;
            _holes = 0;
        }

        for (var i = 1; i < _count; i++)
        {
            var item = _items[i]!;
            var key = item.Shape.BoundsMin.X;
            var j = i - 1;
            while (j >= 0 && _items[j]!.Shape.BoundsMin.X > key)
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }

        for (var i = 0; i < _count; i++)
        {
            _items[i]!.BroadPhaseSlot = i + 1;
        }
    }

    /// <summary>Every pair of colliders on different objects whose bounds overlap; call right after <see cref="Sort"/>.</summary>
    public void CollectPairs(List<ColliderPair> pairs)
    {
        pairs.Clear();
        for (var i = 0; i < _count; i++)
        {
            var a = _items[i]!;
            var maxX = a.Shape.BoundsMax.X;
            for (var j = i + 1; j < _count; j++)
            {
                var b = _items[j]!;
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

    // The slot is index + 1, so 0 means unlisted; a copied collider may carry its template's slot.
    private bool Contains(Collider collider) =>
        collider.BroadPhaseSlot > 0 && collider.BroadPhaseSlot <= _count && ReferenceEquals(_items[collider.BroadPhaseSlot - 1], collider);
}
