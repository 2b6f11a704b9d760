namespace Aerowatch.Engine.Diagnostics;

/// <summary>The last frames' samples, oldest first; a new sample past the capacity replaces the oldest.</summary>
public sealed class FrameRing
{
    private readonly FrameSample[] _samples;
    private int _oldest;

    public FrameRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _samples = new FrameSample[capacity];
    }

    public int Capacity => _samples.Length;

    /// <summary>Samples held: the frames added, up to the capacity.</summary>
    public int Count { get; private set; }

    /// <summary>The sample <paramref name="index"/> frames after the oldest held.</summary>
    public FrameSample this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The ring holds {Count} frames.");
            }

            return _samples[(_oldest + index) % _samples.Length];
        }
    }

    public void Add(in FrameSample sample)
    {
        if (Count < _samples.Length)
        {
            _samples[Count++] = sample;
            return;
        }

        _samples[_oldest] = sample;
        _oldest = (_oldest + 1) % _samples.Length;
    }

    public void Clear() => (_oldest, Count) = (0, 0);
}
