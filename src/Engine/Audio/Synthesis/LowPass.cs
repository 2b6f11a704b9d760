using System.Runtime.CompilerServices;

namespace Aerowatch.Engine.Audio.Synthesis;

/// <summary>
/// Two one-pole low-pass stages in a row (12 dB per octave): gentle enough to leave no ring,
/// steep enough to turn noise into a rumble or a hiss as the cutoff moves.
/// </summary>
internal struct LowPass
{
    private float _first;
    private float _second;
    private float _cutoff;
    private float _share;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(float input, float cutoffHertz, int sampleRate)
    {
        // A steady cutoff, the common case, computes its coefficient once.
        if (cutoffHertz != _cutoff)
        {
            _cutoff = cutoffHertz;
            _share = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHertz, 1f, sampleRate * 0.45f) / sampleRate);
        }

        var share = _share;
        _first += share * (input - _first);
        _second += share * (_first - _second);
        return _second;
    }
}
