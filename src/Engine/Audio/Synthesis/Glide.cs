using System.Runtime.CompilerServices;

namespace Aerowatch.Engine.Audio.Synthesis;

/// <summary>
/// A frequency that moves from <see cref="From"/> to <see cref="To"/> hertz over
/// <see cref="Seconds"/> and then stays: exponential, so each octave takes the same time,
/// which the ear hears as an even sweep.
/// </summary>
public readonly record struct Glide(float From, float To, float Seconds)
{
    /// <summary>One frequency throughout.</summary>
    public static Glide Steady(float hertz) => new(hertz, hertz, 0f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float seconds)
    {
        if (Seconds <= 0f || seconds >= Seconds)
        {
            return To;
        }

        return seconds <= 0f ? From : From * MathF.Pow(To / From, seconds / Seconds);
    }
}
