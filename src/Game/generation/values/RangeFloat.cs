using Aerowatch.Engine.Randomness;

/// <summary>A float interval; draws include both ends.</summary>
[Serializable]
public sealed class RangeFloat : Range<float>
{
    public RangeFloat()
    {
    }

    public RangeFloat(float min, float max)
        : base(min, max)
    {
    }

    public override float GetRandom(SharedRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Range(Min, Max);
    }

    /// <summary>
    /// <paramref name="value"/> limited to the interval. Ends set the wrong way round still
    /// bound the same interval, as they do for draws, rather than throwing mid-game.
    /// </summary>
    public float Clamp(float value)
    {
        var low = MathF.Min(Min, Max);
        var high = MathF.Max(Min, Max);
        return value < low ? low : value > high ? high : value;
    }
}
