using System.Buffers;

namespace Aerowatch.Engine.Scenes;

/// <summary>
/// A copy of a list taken before a pass over user hooks, so that hooks may add or remove entries
/// without breaking the pass. Its array comes from the shared pool and goes back, cleared, on
/// <see cref="Dispose"/>: a pass allocates nothing in steady play.
/// </summary>
internal ref struct Snapshot<T>
    where T : class
{
    private T[]? _items;

    private Snapshot(T[]? items, int count)
    {
        _items = items;
        Count = count;
    }

    public int Count { get; private set; }

    public readonly T this[int index] => _items![index];

    public static Snapshot<T> Of(IReadOnlyList<T> list)
    {
        var count = list.Count;
        if (count == 0)
        {
            return new Snapshot<T>(null, 0);
        }

        var items = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            items[i] = list[i];
        }

        return new Snapshot<T>(items, count);
    }

    public void Dispose()
    {
        if (_items is null)
        {
            return;
        }

        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
        _items = null;
        Count = 0;
    }
}
