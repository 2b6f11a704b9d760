namespace Aerowatch.Engine.Rendering;

/// <summary>
/// The enabled renderers of one kind: adding and removing cost the same whatever the count
/// (a removed entry takes the last one's place), and walking them allocates nothing.
/// </summary>
internal sealed class RegisteredList<T>
    where T : Renderer
{
    private T?[] _items = new T?[16];

    public int Count { get; private set; }

    public T this[int index] => _items[index]!;

    public void Add(T renderer)
    {
        if (Contains(renderer))
        {
            return;
        }

        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
        }

        _items[Count] = renderer;
        Count++;
        renderer.RegistrySlot = Count;
    }

    public void Remove(T renderer)
    {
        if (!Contains(renderer))
        {
            return;
        }

        var index = renderer.RegistrySlot - 1;
        var last = _items[Count - 1]!;
        _items[index] = last;
        last.RegistrySlot = index + 1;
        _items[Count - 1] = null;
        Count--;
        renderer.RegistrySlot = 0;
    }

    // The slot is index + 1, so 0 means unlisted; a copied renderer may carry its template's slot.
    private bool Contains(T renderer) =>
        renderer.RegistrySlot > 0 && renderer.RegistrySlot <= Count && ReferenceEquals(_items[renderer.RegistrySlot - 1], renderer);
}
