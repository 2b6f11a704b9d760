namespace Aerowatch.Engine.Scenes;

/// <summary>
/// Components that take one per-frame hook, in the order they were enabled. Removal leaves
/// a hole that is compacted before the next pass, so a pass never skips or repeats an entry
/// when hooks enable or disable components mid-pass; entries added mid-pass wait for the next.
/// </summary>
internal sealed class HookList(HookList.SlotAccessor slotOf)
{
    internal delegate ref int SlotAccessor(Component component);

    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;

    public int Count => _count - _holes;

    public void Add(Component component)
    {
        ref var slot = ref slotOf(component);
        if (slot != 0)
        {
            return;
        }

        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_count] = component;
        _count++;
        slot = _count;
    }

    public void Remove(Component component)
    {
        ref var slot = ref slotOf(component);
        if (slot == 0)
        {
            return;
        }

        _items[slot - 1] = null;
        slot = 0;
        _holes++;
    }

    /// <summary>Closes the holes left by removals and returns how many entries this pass visits.</summary>
    public int BeginPass()
    {
        if (_holes > 0)
        {
            var write = 0;
            for (var read = 0; read < _count; read++)
            {
                var item = _items[read];
                if (item is null)
                {
                    continue;
                }

                _items[write] = item;
                write++;
                slotOf(item) = write;
            }

            Array.Clear(_items, write, _count - write);
            _count = write;
            _holes = 0;
        }

        return _count;
    }

    /// <summary>The entry at <paramref name="index"/> of the current pass, or null if it left.</summary>
    public Component? At(int index) => _items[index];
}
