/*
 * Maps property ids to values in two parallel arrays, where index i of both belongs to one entry
 * and only the first Count entries are in use. Set overwrites an id already present or appends it,
 * so an id occurs at most once and TryGet can stop at its first match.
 */
namespace Aerowatch.Engine.Rendering;

/// <summary>A material's values of one kind by property id: a short list searched in order.</summary>
internal sealed class PropertyValues<T>
    where T : struct
{
    private int[] _ids;
    private T[] _values;

    public PropertyValues()
    {
        _ids = new int[4];
        _values = new T[4];
    }

    public PropertyValues(PropertyValues<T> source)
    {
        // Both arrays are cloned, so a later Set on either list leaves the other unchanged.
        _ids = (int[])source._ids.Clone();
        _values = (T[])source._values.Clone();
        Count = source.Count;
    }

    public int Count { get; private set; }

    public bool TryGet(int id, out T value)
    {
        for (var i = 0; i < Count; i++)
        {
            if (_ids[i] == id)
            {
                value = _values[i];
                return true;
            }
        }

        value = default;
        return false;
    }

    public void Set(int id, T value)
    {
        for (var i = 0; i < Count; i++)
        {
            if (_ids[i] == id)
            {
                _values[i] = value;
                return;
            }
        }

        // Both arrays grow together, 4 to 8 to 16, to keep their indices matched.
        if (Count == _ids.Length)
        {
            Array.Resize(ref _ids, Count * 2);
            Array.Resize(ref _values, Count * 2);
        }

        _ids[Count] = id;
        _values[Count] = value;
        Count++;
    }
}
