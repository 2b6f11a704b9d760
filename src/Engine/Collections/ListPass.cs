using System.Buffers;

namespace Aerowatch.Engine.Collections;

/// <summary>
/// A pass over a plain list (an object's components, a node's children, a scene's top-level
/// objects) by hooks that may change it, with the rule of <see cref="PassList{T}"/>: an entry added
/// during the pass is not visited, and an entry that leaves the list during the pass is skipped at
/// once. The entries are copied into a pooled array when the pass begins; whether one is still
/// listed is asked of its owner just before its visit. Nothing is allocated once the pool is warm.
/// </summary>
internal ref struct ListPass<T, TOwner>
    where T : class
{
    private readonly TOwner _owner;
    private readonly Func<T, TOwner, bool> _isListed;
    private T[]? _items;
    private int _count;
    private int _index;
    private T? _current;

    /// <summary>Begins a pass over <paramref name="list"/>; <paramref name="isListed"/> tells whether an entry still belongs to <paramref name="owner"/>.</summary>
    public ListPass(ListView<T> list, TOwner owner, Func<T, TOwner, bool> isListed)
    {
        _owner = owner;
        _isListed = isListed;
        _count = list.Count;
        _index = -1;
        if (_count > 0)
        {
            _items = ArrayPool<T>.Shared.Rent(_count);
            for (var i = 0; i < _count; i++)
            {
                _items[i] = list[i];
            }
        }
    }

    public readonly T Current => _current!;

    /// <summary>The pass itself: walk it once with <c>foreach</c>, whose end gives the array back to the pool.</summary>
    public readonly ListPass<T, TOwner> GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++_index < _count)
        {
            var item = _items![_index];
            if (_isListed(item, _owner))
            {
                _current = item;
                return true;
            }
        }

        _current = null;
        return false;
    }

    public void Dispose()
    {
        if (_items is null)
        {
            return;
        }

        Array.Clear(_items, 0, _count);
        ArrayPool<T>.Shared.Return(_items);
        _items = null;
        _count = 0;
    }
}
