using System.Numerics;

namespace Aerowatch.Engine.Cameras;

/// <summary>One generated shake: a copy of its signal's values, where and how hard it hit, and when.</summary>
internal readonly struct Impulse
{
    public Impulse(ShakeSignal signal, Vector3 position, Vector3 velocity, double startTime, float fullStrengthRadius, float falloffDistance, uint seed)
    {
        Amplitude = signal.Amplitude;
        RotationAmplitude = signal.RotationAmplitude;
        Frequency = signal.Frequency;
        Duration = signal.Duration;
        Decay = signal.Decay;
        Position = position;
        Velocity = velocity;
        StartTime = startTime;
        FullStrengthRadius = fullStrengthRadius;
        FalloffDistance = falloffDistance;
        Seed = seed;
    }

    public float Amplitude { get; }

    public float RotationAmplitude { get; }

    public float Frequency { get; }

    public float Duration { get; }

    public float Decay { get; }

    public Vector3 Position { get; }

    public Vector3 Velocity { get; }

    public double StartTime { get; }

    public float FullStrengthRadius { get; }

    public float FalloffDistance { get; }

    public uint Seed { get; }

    public bool IsOver(double now) => now - StartTime >= Duration;

    /// <summary>Adds this impulse's swing and turn (degrees about x, y, z) at <paramref name="now"/>, heard at <paramref name="listener"/>.</summary>
    public void AddTo(double now, Vector3 listener, ref Vector3 offset, ref Vector3 degrees)
    {
        var age = (float)(now - StartTime);
        if (age <= 0f || age >= Duration)
        {
            return;
        }

        var gain = MathF.Pow(1f - (age / Duration), Decay) * Attenuation(Vector3.Distance(listener, Position));
        if (gain <= 0f)
        {
            return;
        }

        offset += Velocity * (Amplitude * gain * ShakeWave.At(Seed, 0u, Frequency, age));
        var turn = RotationAmplitude * Velocity.Length() * gain;
        degrees += new Vector3(
            turn * ShakeWave.At(Seed, 1u, Frequency, age),
            turn * ShakeWave.At(Seed, 2u, Frequency, age),
            turn * ShakeWave.At(Seed, 3u, Frequency, age));
    }

    // Full strength within the radius, then a linear fade to nothing over the falloff distance.
    private float Attenuation(float distance)
    {
        if (distance <= FullStrengthRadius)
        {
            return 1f;
        }

        return FalloffDistance <= 0f ? 0f : MathF.Max(0f, 1f - ((distance - FullStrengthRadius) / FalloffDistance));
    }
}
