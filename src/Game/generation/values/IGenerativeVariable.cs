using Aerowatch.Engine.Randomness;

namespace GOAP;

/// <summary>A setting that is either a fixed value or drawn anew on request, and that remembers the last value it gave.</summary>
public interface IGenerativeVariable<T>
{
    /// <summary>Makes <paramref name="value"/> the current value.</summary>
    void SetValue(T value);

    /// <summary>Produces a new current value by the mode and returns it, a draw coming from the run's generator.</summary>
    T GenerateValue();

    /// <summary>As <see cref="GenerateValue()"/>, drawing from <paramref name="random"/>.</summary>
    T GenerateValue(SharedRandom random);

    /// <summary>The largest value the mode can produce.</summary>
    T GetMaxValue();

    /// <summary>The smallest value the mode can produce.</summary>
    T GetMinValue();
}
