namespace Aerowatch.Engine.Animation;

/// <summary>Keys of one channel, kept sorted by time, and the pair of keys around a moment.</summary>
internal sealed class KeyChannel<T> where T : struct
{
    private readonly List<float> _times = [];
    private readonly List<T> _values = [];

    public int Count => _times.Count;

    public T Value(int index) => _values[index];

    public void Set(float time, T value)
    {
        var index = _times.BinarySearch(time);
        if (index >= 0)
        {
            _values[index] = value;
            return;
        }

        _times.Insert(~index, time);
        _values.Insert(~index, value);
    }

    /// <summary>
    /// The keys to interpolate between at <paramref name="time"/> (within 0..length) and the
    /// fraction of the way from the first to the second. A loop interpolates from its last key
    /// to its first across the end of the cycle; otherwise the end keys hold.
    /// </summary>
    public (int From, int To, float Fraction) Segment(float time, float length, bool loop)
    {
        var last = _times.Count - 1;
        if (time < _times[0] || time >= _times[last])
        {
            if (!loop || last == 0)
            {
                return time < _times[0] ? (0, 0, 0f) : (last, last, 0f);
            }

            var span = _times[0] + length - _times[last];
            var into = time >= _times[last] ? time - _times[last] : time + length - _times[last];
            return (last, 0, span > 0f ? into / span : 0f);
        }

        var index = _times.BinarySearch(time);
        if (index >= 0)
        {
            return (index, index, 0f);
        }

        var next = ~index;
        var from = next - 1;
        return (from, next, (time - _times[from]) / (_times[next] - _times[from]));
    }
}
