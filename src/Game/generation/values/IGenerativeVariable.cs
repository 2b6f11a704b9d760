namespace GOAP;

/// <summary>A setting that is either a fixed value or drawn anew on request, and that remembers the last value it gave.</summary>
public interface IGenerativeVariable<T>
{
    /// <summary>Makes <paramref name="value"/> the current value.</summary>
    void SetValue(T value);

    /// <summary>Produces a new current value by the mode and returns it.</summary>
    T GenerateValue();

    /// <summary>The largest value the mode can produce.</summary>
    T GetMaxValue();

    /// <summary>The smallest value the mode can produce.</summary>
    T GetMinValue();
}
