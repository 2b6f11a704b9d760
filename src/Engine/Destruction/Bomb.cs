using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Destruction;

/// <summary>
/// A blast that scatters fragments. <see cref="Explode"/> sets it off at once, or after a
/// delay in scaled seconds; when it goes off, every live fragment of the runtime within
/// <see cref="Range"/> of the bomb's position at that moment gets a velocity change away
/// from it of <see cref="Strength"/> at the centre, falling off linearly to nothing at the
/// edge, and <see cref="Exploded"/> is raised. Intact bodies are not moved.
/// <para>
/// A bomb can go off any number of times. It holds one pending explosion: a new call
/// replaces a pending one. The delay counts down in the bomb's per-frame hook, so it pauses
/// while the bomb is disabled and ends with the bomb's destruction; an explosion without
/// delay happens inside the call, whether or not the bomb is enabled.
/// </para>
/// </summary>
public sealed class Bomb : Component
{
    private float _range = 5f;
    private float _strength = 10f;

    /// <summary>Raised after each explosion has pushed its fragments.</summary>
    public event Action<Bomb>? Exploded;

    /// <summary>Radius of the blast in world units; default 5.</summary>
    public float Range
    {
        get => _range;
        set => _range = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"Range of the bomb '{Name}' must be a finite number above 0.");
    }

    /// <summary>Velocity change given to a fragment at the centre, in world units per second; default 10.</summary>
    public float Strength
    {
        get => _strength;
        set => _strength = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"Strength of the bomb '{Name}' must be a finite number of at least 0.");
    }

    /// <summary>
    /// A velocity every fragment in range takes on besides the push, in full: a blast that
    /// moves, such as a projectile's, carries its debris along instead of leaving it in the way
    /// of whatever follows. Zero by default.
    /// </summary>
    public Vector3 Carry { get; set; }

    /// <summary>True while an explosion waits for its delay.</summary>
    public bool IsArmed { get; private set; }

    /// <summary>Scaled seconds left before the pending explosion; 0 when none is pending.</summary>
    public float RemainingDelay { get; private set; }

    /// <summary>Sets the bomb off after <paramref name="delay"/> scaled seconds, at once for 0.</summary>
    public void Explode(float delay = 0f)
    {
        if (!(delay >= 0f) || !float.IsFinite(delay))
        {
            throw new ArgumentOutOfRangeException(nameof(delay), delay, $"Delay of the bomb '{Name}' must be a finite number of seconds of at least 0.");
        }

        if (delay == 0f)
        {
            Disarm();
            GoOff();
            return;
        }

        IsArmed = true;
        RemainingDelay = delay;
    }

    /// <summary>Drops a pending explosion.</summary>
    public void Disarm()
    {
        IsArmed = false;
        RemainingDelay = 0f;
    }

    protected internal override void OnFrame()
    {
        if (!IsArmed)
        {
            return;
        }

        RemainingDelay -= Runtime.Time.DeltaTime;
        if (RemainingDelay <= 0f)
        {
            Disarm();
            GoOff();
        }
    }

    private void GoOff()
    {
        FragmentPool.Of(Runtime).Push(Transform.Position, _range, _strength, Carry);
        Exploded?.Invoke(this);
    }
}
