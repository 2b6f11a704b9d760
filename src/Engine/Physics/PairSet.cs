namespace Aerowatch.Engine.Physics;

/// <summary>
/// Contact pairs in the order added, found by key through an open-addressed table. Clearing
/// keeps the storage, so a steady game reuses it every step.
/// </summary>
internal sealed class PairSet
{
    private ContactPair[] _pairs = new ContactPair[64];

    // Index + 1 of the pair holding each key; 0 marks an empty bucket. Kept at most half full.
    private int[] _buckets = new int[128];

    public int Count { get; private set; }

    public ref ContactPair this[int index] => ref _pairs[index];

    public void Clear()
    {
        Array.Clear(_pairs, 0, Count);
        Array.Clear(_buckets);
        Count = 0;
    }

    /// <summary>The index of the pair with <paramref name="key"/>, or -1.</summary>
    public int IndexOf(long key)
    {
        var mask = _buckets.Length - 1;
        for (var bucket = Hash(key) & mask; _buckets[bucket] != 0; bucket = (bucket + 1) & mask)
        {
            var index = _buckets[bucket] - 1;
            if (_pairs[index].Key == key)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>Adds a pair whose key is not in the set yet.</summary>
    public ref ContactPair Add(long key)
    {
        if (Count == _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
            _buckets = new int[_pairs.Length * 2];
            for (var i = 0; i < Count; i++)
            {
                Place(_pairs[i].Key, i);
            }
        }

        Place(key, Count);
        ref var pair = ref _pairs[Count];
        pair.Key = key;
        Count++;
        return ref pair;
    }

    private void Place(long key, int index)
    {
        var mask = _buckets.Length - 1;
        var bucket = Hash(key) & mask;
        while (_buckets[bucket] != 0)
        {
            bucket = (bucket + 1) & mask;
        }

        _buckets[bucket] = index + 1;
    }

    private static int Hash(long key)
    {
        // Fibonacci hashing spreads the consecutive ids the keys are made of.
        var mixed = (ulong)key * 0x9E3779B97F4A7C15ul;
        return (int)(mixed >> 33);
    }
}
