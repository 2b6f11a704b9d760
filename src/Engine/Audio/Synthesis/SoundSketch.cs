using System.Runtime.CompilerServices;

namespace Aerowatch.Engine.Audio.Synthesis;

/// <summary>
/// A sound being composed from layers and note sequences, mixed by adding them up, and made
/// into a <see cref="SoundClip"/> scaled to a chosen peak. A one-shot sketch grows to hold its
/// last layer's release. A loop sketch (<see cref="Loop"/>) has a fixed length and what runs past
/// its end comes back in at its start, so the loop point is heard as nothing at all; the filter
/// of a layer that fills the whole loop starts where it would stand after a pass through it
/// (such a layer's oscillators must fit whole cycles into the loop). The same layers give the
/// same samples on every run.
/// </summary>
public sealed class SoundSketch
{
    public const int DefaultSampleRate = 44_100;

    private readonly int? _loopLength;
    private readonly Dictionary<SynthLayer, float[]> _shapes = [];
    private float[] _samples;
    private int _length;

    /// <summary>A one-shot sound that grows to fit its layers.</summary>
    public SoundSketch(int sampleRate = DefaultSampleRate)
        : this(sampleRate, null)
    {
    }

    private SoundSketch(int sampleRate, int? loopLength)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8_000);
        SampleRate = sampleRate;
        _loopLength = loopLength;
        _samples = new float[loopLength ?? sampleRate];
        _length = loopLength ?? 0;
    }

    public int SampleRate { get; }

    /// <summary>A loop of exactly <paramref name="seconds"/> (rounded to whole samples).</summary>
    public static SoundSketch Loop(float seconds, int sampleRate = DefaultSampleRate)
    {
        var length = (int)MathF.Round(seconds * sampleRate);
        ArgumentOutOfRangeException.ThrowIfLessThan(length, 1, nameof(seconds));
        return new SoundSketch(sampleRate, length);
    }

    public SoundSketch Add(SynthLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        Check(layer);
        var shape = Shape(layer);
        var start = (int)MathF.Round(layer.Start * SampleRate);
        if (_loopLength is null)
        {
            Grow(start + shape.Length);
        }

        var gain = layer.Gain;
        var loop = _loopLength ?? int.MaxValue;
        var at = start % loop;
        foreach (var sample in shape)
        {
            _samples[at] += sample * gain;
            if (++at == loop)
            {
                at = 0;
            }
        }

        return this;
    }

    public SoundSketch Add(NoteSequence sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        foreach (var layer in sequence.Layers())
        {
            Add(layer);
        }

        return this;
    }

    /// <summary>
    /// The mix scaled so its largest sample is <paramref name="peak"/> (at most full scale),
    /// as a clip named <paramref name="name"/>.
    /// </summary>
    public SoundClip ToClip(string name, float peak = 0.9f)
    {
        if (!(peak > 0f && peak <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(peak), peak, "A peak is a level above 0 and at most 1.");
        }

        var largest = 0f;
        for (var i = 0; i < _length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(_samples[i]));
        }

        if (largest == 0f)
        {
            throw new InvalidOperationException($"Sound '{name}' is silent: it has no layer that makes a sample.");
        }

        // Dividing by the largest first keeps every sample within the peak after rounding.
        var samples = new float[_length];
        for (var i = 0; i < _length; i++)
        {
            samples[i] = Math.Clamp(_samples[i] / largest * peak, -peak, peak);
        }

        return new SoundClip(name, samples, SampleRate);
    }

    /// <summary>
    /// The layer's samples at unit gain. Music repeats its notes, so a shape already rendered in
    /// this sketch is reused: only noise tells two layers apart by their seed.
    /// </summary>
    private float[] Shape(SynthLayer layer)
    {
        var noisy = layer.Waveform is Waveform.Noise or Waveform.SteppedNoise;
        var key = layer with { Start = 0f, Gain = 1f, Seed = noisy ? layer.Seed : 0 };
        if (!_shapes.TryGetValue(key, out var shape))
        {
            shape = Render(key);
            _shapes.Add(key, shape);
        }

        return shape;
    }

    // Sounds are rendered once, at start, before tiered compilation would get to optimise this loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Render(SynthLayer layer)
    {
        var shape = new float[(int)MathF.Ceiling(layer.Duration * SampleRate)];
        var signal = new LayerSignal(layer, SampleRate);
        if (shape.Length >= _loopLength && layer.Cutoff is not null)
        {
            // A layer that fills the loop is filtered once first: its second pass then joins its own end.
            signal.WarmFilter(shape.Length, layer.Seed);
        }

        var envelope = layer.Envelope;
        var held = layer.Length;
        var secondsPerSample = 1f / SampleRate;
        for (var i = 0; i < shape.Length; i++)
        {
            var seconds = i * secondsPerSample;
            shape[i] = signal.Next(seconds) * envelope.LevelAt(seconds, held);
        }

        return shape;
    }

    private static void Check(SynthLayer layer)
    {
        if (!(layer.Pitch.From > 0f && layer.Pitch.To > 0f) || layer.Cutoff is { From: <= 0f } or { To: <= 0f })
        {
            throw new ArgumentException("A layer's pitch and cutoff are frequencies above 0 Hz.", nameof(layer));
        }

        if (!(layer.Start >= 0f && layer.Length >= 0f && layer.Envelope.Release >= 0f && float.IsFinite(layer.Duration)))
        {
            throw new ArgumentException("A layer starts at 0 s or later and lasts a finite time from 0 up.", nameof(layer));
        }
    }

    private void Grow(int length)
    {
        if (length > _samples.Length)
        {
            Array.Resize(ref _samples, Math.Max(length, _samples.Length * 2));
        }

        _length = Math.Max(_length, length);
    }
}
