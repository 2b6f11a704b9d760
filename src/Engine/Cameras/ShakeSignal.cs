namespace Aerowatch.Engine.Cameras;

/// <summary>
/// The raw shape of a camera shake, as an impulse source emits it. For an impulse of strength
/// 1 the camera swings along the impulse's direction by up to <see cref="Amplitude"/> world
/// units and turns by up to <see cref="RotationAmplitude"/> degrees, oscillating about
/// <see cref="Frequency"/> times a second; the swing fades by the envelope
/// (1 - age / <see cref="Duration"/>) ^ <see cref="Decay"/> and is exactly nothing from
/// <see cref="Duration"/> on. An impulse copies these values when it is generated, so changing
/// a signal later leaves impulses already playing as they were.
/// </summary>
public sealed class ShakeSignal
{
    private float _amplitude = 0.3f;
    private float _rotationAmplitude = 1f;
    private float _frequency = 12f;
    private float _duration = 0.4f;
    private float _decay = 2f;

    /// <summary>Largest swing of the camera's position per unit of impulse strength, in world units.</summary>
    public float Amplitude
    {
        get => _amplitude;
        set => _amplitude = AtLeastZero(value, nameof(Amplitude));
    }

    /// <summary>Largest turn of the camera about each of its own axes per unit of strength, in degrees.</summary>
    public float RotationAmplitude
    {
        get => _rotationAmplitude;
        set => _rotationAmplitude = AtLeastZero(value, nameof(RotationAmplitude));
    }

    /// <summary>Oscillations per second (the channels wander a little around it).</summary>
    public float Frequency
    {
        get => _frequency;
        set => _frequency = Positive(value, nameof(Frequency));
    }

    /// <summary>Seconds of scaled time until the shake has died out.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = Positive(value, nameof(Duration));
    }

    /// <summary>Exponent of the fade: 0 holds full strength to the end, 1 fades linearly, more fades sooner.</summary>
    public float Decay
    {
        get => _decay;
        set => _decay = AtLeastZero(value, nameof(Decay));
    }

    private static float AtLeastZero(float value, string name) => value >= 0f && float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(name, value, $"A shake signal's {name} must be a finite number of at least 0.");

    private static float Positive(float value, string name) => value > 0f && float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(name, value, $"A shake signal's {name} must be a finite number above 0.");
}
