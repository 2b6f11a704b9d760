using Aerowatch.Engine.Randomness;
using Tarvic.Assistance;

/// <summary>
/// An interval of vectors: <see cref="Range{TValue}.GetRandom()"/> draws each component on its
/// own (a point in the box between the corners); <see cref="GetRandomPointOnLine()"/> draws one
/// point on the segment between them.
/// </summary>
[Serializable]
public abstract class RangeVector<TVector> : Range<TVector> where TVector : struct
{
    protected RangeVector()
    {
    }

    protected RangeVector(TVector min, TVector max)
        : base(min, max)
    {
    }

    /// <summary>A point on the segment from Min to Max, from the run's generator (<see cref="ProcessRandom"/>).</summary>
    public TVector GetRandomPointOnLine() => GetRandomPointOnLine(ProcessRandom.Generator);

    /// <summary>Min + (Max − Min) × t for one draw t in [0, 1], from <paramref name="random"/>.</summary>
    public abstract TVector GetRandomPointOnLine(SharedRandom random);

    private protected static float DrawFraction(SharedRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return Math.Clamp(random.Value, 0f, 1f);
    }
}
