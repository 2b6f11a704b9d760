using System.Runtime.CompilerServices;

namespace Aerowatch.Engine.Audio.Synthesis;

/// <summary>
/// The loudness of a layer over time: a straight rise over <see cref="Attack"/> seconds, a curved
/// fall over <see cref="Decay"/> to the <see cref="Sustain"/> level, held until the layer's
/// length ends, then a curved fall to silence over <see cref="Release"/>. The curves fall fast
/// first, as struck and plucked sounds do.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level from the first sample to the last: for loops that must join.</summary>
    public static Envelope Flat => new(0f, 0f, 1f, 0f);

    /// <summary>A struck sound: a rise, then a fall to silence that runs its course whatever the layer's length.</summary>
    public static Envelope Hit(float attack, float decay) => new(attack, decay, 0f, 0f);

    private bool IsHit => Sustain == 0f && Release == 0f;

    /// <summary>Seconds from the start to silence for a layer held <paramref name="held"/> seconds.</summary>
    public float SecondsSounding(float held) => IsHit ? MathF.Max(held, Attack + Decay) : held + Release;

    /// <summary>The level <paramref name="seconds"/> into a layer held for <paramref name="held"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float LevelAt(float seconds, float held)
    {
        if (seconds < 0f)
        {
            return 0f;
        }

        if (seconds < held || IsHit)
        {
            return HeldLevelAt(seconds);
        }

        if (Release <= 0f)
        {
            return 0f;
        }

        var progress = (seconds - held) / Release;
        var left = 1f - progress;
        return progress >= 1f ? 0f : HeldLevelAt(held) * left * left;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float HeldLevelAt(float seconds)
    {
        if (seconds < Attack)
        {
            return seconds / Attack;
        }

        var intoDecay = seconds - Attack;
        if (intoDecay >= Decay)
        {
            return Sustain;
        }

        var left = 1f - (intoDecay / Decay);
        return Sustain + ((1f - Sustain) * left * left);
    }
}
