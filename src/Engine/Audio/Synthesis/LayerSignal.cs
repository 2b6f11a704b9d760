using System.Runtime.CompilerServices;
using Aerowatch.Engine.Randomness;

namespace Aerowatch.Engine.Audio.Synthesis;

/// <summary>
/// A layer's waveform, through its filter, before the envelope: sample after sample, with the
/// oscillator's phase, the noise generator and the filter carried along.
/// </summary>
internal struct LayerSignal
{
    private readonly Waveform _waveform;
    private readonly Glide _pitch;
    private readonly Glide _cutoff;
    private readonly bool _filtered;
    private readonly int _sampleRate;
    private readonly SharedRandom _random;
    private LowPass _filter;
    private double _phase;
    private float _held;

    public LayerSignal(SynthLayer layer, int sampleRate)
    {
        _waveform = layer.Waveform;
        _pitch = layer.Pitch;
        _filtered = layer.Cutoff.HasValue;
        _cutoff = layer.Cutoff.GetValueOrDefault();
        _sampleRate = sampleRate;
        _random = new SharedRandom(layer.Seed);
    }

    /// <summary>
    /// Runs the signal through <paramref name="count"/> samples and starts it again from its
    /// beginning with the filter left where the run ended it.
    /// </summary>
    public void WarmFilter(int count, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            Next(i / (float)_sampleRate);
        }

        _random.Seed(seed);
        _phase = 0d;
        _held = 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(float seconds)
    {
        var cycle = _phase - Math.Floor(_phase);
        var cycleBefore = Math.Floor(_phase);
        _phase += _pitch.At(seconds) / _sampleRate;
        float sample;
        switch (_waveform)
        {
            case Waveform.Sine:
                sample = MathF.Sin(2f * MathF.PI * (float)cycle);
                break;
            case Waveform.Square:
                sample = cycle < 0.5d ? 1f : -1f;
                break;
            case Waveform.Saw:
                sample = (2f * (float)cycle) - 1f;
                break;
            case Waveform.Triangle:
                sample = 1f - (4f * MathF.Abs((float)cycle - 0.5f));
                break;
            case Waveform.Noise:
                sample = (_random.Value * 2f) - 1f;
                break;
            default:
                if (seconds == 0f || Math.Floor(_phase) != cycleBefore)
                {
                    _held = (_random.Value * 2f) - 1f;
                }

                sample = _held;
                break;
        }

        return _filtered ? _filter.Next(sample, _cutoff.At(seconds), _sampleRate) : sample;
    }
}
