using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Cameras;

/// <summary>
/// Emits camera shakes: each <see cref="GenerateImpulse(Vector3, Vector3)"/> starts one
/// impulse of <see cref="Signal"/> at a world position, pushed along a velocity whose direction
/// is the way the camera swings and whose length is the strength. Every
/// <see cref="ImpulseListener"/> of the runtime hears it at full strength within
/// <see cref="FullStrengthRadius"/> of the impulse, fading linearly to nothing over
/// <see cref="FalloffDistance"/> beyond (by default the radius is infinite: no attenuation).
/// A source emits whenever asked, enabled or not; it needs only to be in a live scene.
/// </summary>
public sealed class ImpulseSource : Component
{
    private ShakeSignal _signal = new();
    private Vector3 _defaultVelocity = -Axes.Up;
    private float _fullStrengthRadius = float.PositiveInfinity;
    private float _falloffDistance = 10f;

    /// <summary>The raw signal the next impulses play; impulses already playing keep theirs.</summary>
    public ShakeSignal Signal
    {
        get => _signal;
        set => _signal = value ?? throw new ArgumentNullException(nameof(value), $"The shake signal of the impulse source on '{Name}' cannot be null.");
    }

    /// <summary>The velocity of <see cref="GenerateImpulse()"/>: straight down at strength 1 unless set.</summary>
    public Vector3 DefaultVelocity
    {
        get => _defaultVelocity;
        set => _defaultVelocity = Finite(value, "default velocity");
    }

    /// <summary>Distance from the impulse within which it is heard at full strength; infinite by default.</summary>
    public float FullStrengthRadius
    {
        get => _fullStrengthRadius;
        set => _fullStrengthRadius = value >= 0f && !float.IsNaN(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "An impulse source's full-strength radius must be at least 0 (infinite for no attenuation).");
    }

    /// <summary>Distance beyond the radius over which the impulse fades to nothing; 0 cuts it off at the radius.</summary>
    public float FalloffDistance
    {
        get => _falloffDistance;
        set => _falloffDistance = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "An impulse source's falloff distance must be a finite number of at least 0.");
    }

    /// <summary>One impulse at this object's position with <see cref="DefaultVelocity"/>.</summary>
    public void GenerateImpulse() => GenerateImpulse(Transform.Position, _defaultVelocity);

    /// <summary>One impulse of <see cref="Signal"/> at <paramref name="position"/>, swinging the camera along <paramref name="velocity"/>.</summary>
    public void GenerateImpulse(Vector3 position, Vector3 velocity)
    {
        Finite(position, "impulse position");
        Finite(velocity, "impulse velocity");
        var runtime = Runtime;
        runtime.Service<ImpulseRegistry>().Add(_signal, position, velocity, runtime.Time.ScaledTotal, _fullStrengthRadius, _falloffDistance);
    }

    private Vector3 Finite(Vector3 value, string what) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new ArgumentException($"The {what} of the impulse source on '{Name}' must be finite, not {value}.", nameof(value));
}
