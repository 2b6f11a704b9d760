namespace Aerowatch.Engine.Audio;

/// <summary>
/// A named sound as mono PCM samples, kept as floats in -1..1 whatever it was made from, so
/// every output (the device, a WAV file, a recording) reads the same numbers.
/// </summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0)
        {
            throw new ArgumentException($"Sound '{name}' has no samples.", nameof(samples));
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8_000);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, 192_000);
        foreach (var sample in samples)
        {
            if (!float.IsFinite(sample) || sample is < -1f or > 1f)
            {
                throw new ArgumentException($"Sound '{name}' has a sample outside -1..1 ({sample}).", nameof(samples));
            }
        }

        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples, one per frame; never changed after the clip is made.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>A clip from 16-bit samples; -32768 reads as exactly -1.</summary>
    public static SoundClip FromPcm16(string name, short[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            floats[i] = samples[i] / 32768f;
        }

        return new SoundClip(name, floats, sampleRate);
    }

    /// <summary>The largest absolute sample.</summary>
    public float Peak()
    {
        var peak = 0f;
        foreach (var sample in Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// <summary>The root mean square of the samples, a rough loudness.</summary>
    public float Rms()
    {
        var sum = 0d;
        foreach (var sample in Samples)
        {
            sum += sample * (double)sample;
        }

        return (float)Math.Sqrt(sum / Samples.Length);
    }

    /// <summary>A sample as 16-bit PCM, rounded to the nearest step.</summary>
    public static short ToPcm16(float sample) => (short)Math.Clamp(MathF.Round(sample * 32767f), -32767f, 32767f);
}
