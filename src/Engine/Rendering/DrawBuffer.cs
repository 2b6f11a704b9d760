using System.Runtime.CompilerServices;

namespace Aerowatch.Engine.Rendering;

/// <summary>A list of draws kept from frame to frame: cleared, not freed, so a steady frame allocates nothing.</summary>
internal sealed class DrawBuffer<T>
{
    private T[] _items = new T[64];

    public int Count { get; private set; }

    public Span<T> Span => _items.AsSpan(0, Count);

    public ref T this[int index] => ref _items[index];

    public void Clear()
    {
        // Dropping references lets destroyed renderers, meshes and materials go.
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            Array.Clear(_items, 0, Count);
        }

        Count = 0;
    }

    public void Add(in T item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
        }

        _items[Count++] = item;
    }

    /// <summary>Makes room for <paramref name="capacity"/> items at once, so that adding them later allocates nothing.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(capacity, _items.Length * 2));
        }
    }

    /// <summary>Makes the buffer hold <paramref name="count"/> items, whatever they are, to be overwritten.</summary>
    public void SetCount(int count)
    {
        if (count > _items.Length)
        {
            Array.Resize(ref _items, Math.Max(count, _items.Length * 2));
        }

        Count = count;
    }
}
