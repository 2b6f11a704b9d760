using Aerowatch.Engine.Randomness;

/// <summary>An integer interval; draws include <see cref="Range{TValue}.Min"/> and exclude <see cref="Range{TValue}.Max"/>.</summary>
[Serializable]
public sealed class RangeInt : Range<int>
{
    public RangeInt()
    {
    }

    public RangeInt(int min, int max)
        : base(min, max)
    {
    }

    /// <summary>An integer in [Min, Max); Min when Max is not above Min.</summary>
    public override int GetRandom(SharedRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Range(Min, Max);
    }
}
