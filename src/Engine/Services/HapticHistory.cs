using System.Collections;

namespace Aerowatch.Engine.Services;

/// <summary>
/// The most recent haptic requests, oldest first, at most <see cref="Capacity"/> of them: a
/// full history drops its oldest entry for each new one, so a long session keeps a fixed size.
/// </summary>
public sealed class HapticHistory : IReadOnlyList<HapticRequest>
{
    private readonly HapticRequest[] _ring;
    private int _start;

    internal HapticHistory(int capacity) => _ring = new HapticRequest[capacity];

    public int Capacity => _ring.Length;

    public int Count { get; private set; }

    /// <summary>Entry <paramref name="index"/> counted from the oldest kept.</summary>
    public HapticRequest this[int index] =>
        (uint)index < (uint)Count
            ? _ring[(_start + index) % _ring.Length]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"The history holds {Count} requests.");

    public IEnumerator<HapticRequest> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(HapticRequest request)
    {
        if (Count < _ring.Length)
        {
            _ring[(_start + Count) % _ring.Length] = request;
            Count++;
            return;
        }

        _ring[_start] = request;
        _start = (_start + 1) % _ring.Length;
    }
}
