using System.Numerics;

namespace Aerowatch.Engine.Services;

/// <summary>
/// The short shake of the drawn view that stands in for a vibration where there is none: a
/// few pixels, stronger for the heavier types, dying out over <see cref="Duration"/> real
/// seconds. A new request while one still shakes restarts it at the stronger of the two.
/// </summary>
public sealed class ViewNudge
{
    /// <summary>Real seconds a nudge lasts.</summary>
    public const float Duration = 0.15f;

    // About three swings within the nudge: quick enough to read as a jolt, not a sway.
    private const float SwingsPerSecond = 20f;

    private float _amplitude;
    private double _startTime;

    /// <summary>The largest offset in pixels a type starts at; 0 for <see cref="HapticType.None"/>.</summary>
    public static float StrengthOf(HapticType type) => type switch
    {
        HapticType.Selection => 1.5f,
        HapticType.LightImpact => 2.5f,
        HapticType.Success => 3f,
        HapticType.Warning => 3.5f,
        HapticType.MediumImpact => 4.5f,
        HapticType.Failure => 5.5f,
        HapticType.HeavyImpact => 8f,
        _ => 0f,
    };

    /// <summary>Starts a nudge for <paramref name="request"/>, at its time.</summary>
    public void Start(HapticRequest request)
    {
        var strength = StrengthOf(request.Type);
        if (strength <= 0f)
        {
            return;
        }

        _amplitude = MathF.Max(strength, CurrentAmplitude(request.Time));
        _startTime = request.Time;
    }

    /// <summary>The offset of the view in pixels (x right, y up) at <paramref name="time"/> real seconds since start.</summary>
    public Vector2 OffsetAt(double time)
    {
        var amplitude = CurrentAmplitude(time);
        if (amplitude <= 0f)
        {
            return Vector2.Zero;
        }

        var phase = 2f * MathF.PI * SwingsPerSecond * (float)(time - _startTime);
        return new Vector2(MathF.Cos(phase), -0.6f * MathF.Sin(phase)) * amplitude;
    }

    private float CurrentAmplitude(double time)
    {
        var elapsed = (float)(time - _startTime);
        if (_amplitude <= 0f || elapsed < 0f || elapsed >= Duration)
        {
            return 0f;
        }

        var left = 1f - (elapsed / Duration);
        return _amplitude * left * left;
    }
}
