using Aerowatch.Engine.Randomness;

namespace GOAP;

/// <summary>
/// What a generative value's mode does, written once for every kind of value: a constant gives
/// its constant, a random value a draw between its two constants, and any other mode keeps the
/// current value and has zero bounds.
/// </summary>
internal static class GenerativeRule
{
    /// <summary>The next current value; only the random mode draws from <paramref name="random"/>.</summary>
    public static T Generate<T>(GenerativeMode mode, T value, T constant, T min, T max, SharedRandom random, Func<SharedRandom, T, T, T> draw)
    {
        ArgumentNullException.ThrowIfNull(random);
        return mode switch
        {
            GenerativeMode.Constant => constant,
            GenerativeMode.RandomBetweenTwoConstants => draw(random, min, max),
            _ => value,
        };
    }

    /// <summary>The bound the mode can reach: the constant, the random mode's <paramref name="end"/>, or zero.</summary>
    public static T Bound<T>(GenerativeMode mode, T constant, T end)
        where T : struct => mode switch
        {
            GenerativeMode.Constant => constant,
            GenerativeMode.RandomBetweenTwoConstants => end,
            _ => default,
        };
}
