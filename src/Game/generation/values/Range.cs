using Aerowatch.Engine.Randomness;
using Tarvic.Assistance;

/// <summary>
/// A designer-set interval that gives a random value between its ends. The parameterless draw
/// uses the run's generator (<see cref="ProcessRandom.Generator"/>); components pass their runtime's.
/// </summary>
[Serializable]
public abstract class Range<TValue> where TValue : struct
{
    public TValue Min;

    public TValue Max;

    protected Range()
    {
    }

    protected Range(TValue min, TValue max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>A random value between <see cref="Min"/> and <see cref="Max"/>, from the run's generator (<see cref="ProcessRandom"/>).</summary>
    public TValue GetRandom() => GetRandom(ProcessRandom.Generator);

    /// <summary>A random value between <see cref="Min"/> and <see cref="Max"/>, from <paramref name="random"/>.</summary>
    public abstract TValue GetRandom(SharedRandom random);
}
