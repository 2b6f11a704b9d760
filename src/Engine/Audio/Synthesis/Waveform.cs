namespace Aerowatch.Engine.Audio.Synthesis;

/// <summary>The raw signal of a <see cref="SynthLayer"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,

    /// <summary>White noise, a new random value every sample; the layer's pitch is unused.</summary>
    Noise,

    /// <summary>White noise held for one period of the layer's pitch: a coarse, crackling grain.</summary>
    SteppedNoise,
}
