namespace Aerowatch.Engine.Audio.Synthesis;

/// <summary>
/// One voice of a sound: a waveform at a (possibly gliding) pitch, shaped by an envelope,
/// optionally through a low-pass filter whose cutoff may glide too, placed at
/// <see cref="Start"/> seconds and held for <see cref="Length"/> (its release comes after).
/// </summary>
public sealed record SynthLayer
{
    public Waveform Waveform { get; init; } = Waveform.Sine;

    /// <summary>The frequency in hertz; for <see cref="Waveform.SteppedNoise"/> the rate of new values.</summary>
    public Glide Pitch { get; init; } = Glide.Steady(440f);

    public Envelope Envelope { get; init; } = Envelope.Flat;

    /// <summary>The layer's peak level before the sound is normalised.</summary>
    public float Gain { get; init; } = 1f;

    public float Start { get; init; }

    /// <summary>Seconds the layer is held before its release; a struck envelope needs none.</summary>
    public float Length { get; init; }

    /// <summary>The low-pass cutoff in hertz, or null to leave the signal unfiltered.</summary>
    public Glide? Cutoff { get; init; }

    /// <summary>The noise generator's seed: the same seed, the same noise.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Seconds from the layer's start to the end of its envelope.</summary>
    public float Duration => Envelope.SecondsSounding(Length);
}
