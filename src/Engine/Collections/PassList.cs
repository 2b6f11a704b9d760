namespace Aerowatch.Engine.Collections;

/// <summary>
/// Entries visited in passes, in the order they were added, by code that may add and remove
/// entries while a pass runs. The rule: an entry added during a pass is visited from the next
/// pass on, and an entry removed during a pass is skipped at once; no other entry is skipped or
/// visited twice. Each entry keeps its own slot (its index plus one, 0 when unlisted), so adding,
/// removing and asking cost the same whatever the count. A removal leaves a hole that is closed
/// when no pass runs; once the array has grown to the largest count nothing allocates.
/// </summary>
internal sealed class PassList<T>(PassList<T>.SlotOf slotOf)
    where T : class
{
    /// <summary>Where an entry keeps its slot in this list.</summary>
    internal delegate ref int SlotOf(T item);

    private T?[] _items = new T?[16];
    private int _used;
    private int _holes;
    private int _passes;

    /// <summary>The entries listed now.</summary>
    public int Count => _used - _holes;

    /// <summary>
    /// The slots in order, holes as null; only for reading outside a pass, right after
    /// <see cref="Sort{TComparer}"/> it holds no holes.
    /// </summary>
    public ReadOnlySpan<T?> Slots => _items.AsSpan(0, _used);

    // The slot must point back at the entry: a copied entry may carry its template's slot.
    public bool Contains(T item)
    {
        var slot = slotOf(item);
        return slot > 0 && slot <= _used && ReferenceEquals(_items[slot - 1], item);
    }

    /// <summary>Lists an entry at the end; false if it was already listed.</summary>
    public bool Add(T item)
    {
        if (Contains(item))
        {
            return false;
        }

        if (_used == _items.Length)
        {
            if (_holes > 0 && _passes == 0)
            {
                CloseHoles();
            }
            else
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }

        _items[_used] = item;
        _used++;
        slotOf(item) = _used;
        return true;
    }

    /// <summary>Unlists an entry; false if it was not listed.</summary>
    public bool Remove(T item)
    {
        if (!Contains(item))
        {
            return false;
        }

        ref var slot = ref slotOf(item);
        _items[slot - 1] = null;
        slot = 0;
        _holes++;
        return true;
    }

    /// <summary>Starts a pass over the entries listed now.</summary>
    public Pass GetEnumerator()
    {
        if (_passes == 0)
        {
            CloseHoles();
        }

        _passes++;
        return new Pass(this, _used);
    }

    /// <summary>
    /// Orders the entries by <paramref name="comparer"/>, keeping the order of equal ones. An
    /// insertion sort: nearly free when the order hardly changed since the last sort.
    /// </summary>
    public void Sort<TComparer>(TComparer comparer)
        where TComparer : IComparer<T>
    {
        if (_passes > 0)
        {
            throw new InvalidOperationException("A pass list cannot be sorted while a pass runs.");
        }

        CloseHoles();
        for (var i = 1; i < _used; i++)
        {
            var item = _items[i]!;
            var j = i - 1;
            while (j >= 0 && comparer.Compare(_items[j]!, item) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }

        for (var i = 0; i < _used; i++)
        {
            slotOf(_items[i]!) = i + 1;
        }
    }

    /// <summary>
    /// Orders the entries by <paramref name="comparer"/> from any order, equal ones in no set order:
    /// for when the order changed wholly, where <see cref="Sort{TComparer}"/> would be slow.
    /// </summary>
    public void SortFully<TComparer>(TComparer comparer)
        where TComparer : IComparer<T>
    {
        if (_passes > 0)
        {
            throw new InvalidOperationException("A pass list cannot be sorted while a pass runs.");
        }

        CloseHoles();
        _items.AsSpan(0, _used).Sort(new NonNull<TComparer>(comparer));
        for (var i = 0; i < _used; i++)
        {
            slotOf(_items[i]!) = i + 1;
        }
    }

    private void CloseHoles()
    {
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _used; read++)
        {
            if (_items[read] is { } item)
            {
                _items[write] = item;
                write++;
                slotOf(item) = write;
            }
        }

        Array.Clear(_items, write, _used - write);
        _used = write;
        _holes = 0;
    }

    private readonly struct NonNull<TComparer>(TComparer comparer) : IComparer<T?>
        where TComparer : IComparer<T>
    {
        public int Compare(T? x, T? y) => comparer.Compare(x!, y!);
    }

    /// <summary>One pass: the entries listed when it began and not removed since.</summary>
    internal ref struct Pass
    {
        private readonly PassList<T> _list;
        private readonly int _end;
        private int _index;
        private T? _current;
        private bool _ended;

        internal Pass(PassList<T> list, int end)
        {
            _list = list;
            _end = end;
            _index = -1;
        }

        public readonly T Current => _current!;

        public bool MoveNext()
        {
            // Read the array anew each step: an add during the pass may have grown it.
            while (++_index < _end)
            {
                if (_list._items[_index] is { } item)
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
            if (!_ended)
            {
                _ended = true;
                _list._passes--;
            }
        }
    }
}
