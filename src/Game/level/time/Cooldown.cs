using Aerowatch.Engine.Timing;

namespace Tarvic.Core;

/// <summary>
/// Tells whether a target time of scaled seconds has passed since the last reset. A component
/// embeds one (the target time is designer data) and gives it its runtime's clock through
/// <see cref="Clock"/> before use, usually when it wakes; the clock is never looked up globally.
/// </summary>
[Serializable]
public class Cooldown : ICooldown
{
    private float _tagetElapsedTime;

    /// <param name="targetElapsedTime">Scaled seconds that must pass after a reset.</param>
    /// <param name="initialTime">Not used: a new cooldown counts from scaled time 0.</param>
    public Cooldown(float targetElapsedTime, float initialTime)
    {
        _ = initialTime;
        _tagetElapsedTime = targetElapsedTime;
    }

    /// <summary>The clock whose scaled time since start the cooldown reads.</summary>
    public Time? Clock { get; set; }

    public float TargetElapsedTime
    {
        get => _tagetElapsedTime;
        set => _tagetElapsedTime = value;
    }

    /// <summary>Scaled time since start at the last reset; 0 until the first.</summary>
    public float ResetTime_ { get; private set; }

    public bool _Finished => Now - ResetTime_ >= TargetElapsedTime;

    private float Now => (Clock ?? throw new InvalidOperationException(
        "A cooldown needs a clock: set its Clock to the runtime's Time before using it.")).TimeSinceStart;

    public virtual void Reset() => ResetTime_ = Now;

    public virtual void Reset(float newTargetElapsedTime)
    {
        TargetElapsedTime = newTargetElapsedTime;
        Reset();
    }

    /// <summary>Moves the last reset back so that the cooldown is finished at once.</summary>
    public virtual void Finish() => ResetTime_ = Now - TargetElapsedTime;

    public virtual float GetElapsedTime() => Now - ResetTime_;

    /// <summary>Scaled seconds until finished; negative once past.</summary>
    public virtual float GetTimeLeft() => TargetElapsedTime - GetElapsedTime();
}
