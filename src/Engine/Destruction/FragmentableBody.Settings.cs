namespace Aerowatch.Engine.Destruction;

/// <summary>The tuning of a <see cref="FragmentableBody"/> and of the pieces it breaks into.</summary>
public sealed partial class FragmentableBody
{
    /// <summary>Most pieces one body breaks into.</summary>
    public const int MaxFragmentCount = 64;

    private int _fragmentCount = 8;
    private float _burstSpeed = 3f;
    private float _spinSpeed = 360f;
    private float _lifetime = 3f;
    private float _fadeDuration = 1f;
    private float _gravity = 9.81f;
    private float _groundHeight;
    private float _restitution = 0.3f;
    private float _friction = 0.5f;

    /// <summary>Pieces launched by a demolition, 1 to <see cref="MaxFragmentCount"/>; default 8.</summary>
    public int FragmentCount
    {
        get => _fragmentCount;
        set => _fragmentCount = value is >= 1 and <= MaxFragmentCount
            ? value
            : throw Refused(nameof(FragmentCount), value, $"1..{MaxFragmentCount}");
    }

    /// <summary>Outward speed of the pieces at the break, in world units per second (each piece 60-100% of it); default 3.</summary>
    public float BurstSpeed
    {
        get => _burstSpeed;
        set => _burstSpeed = AtLeast(nameof(BurstSpeed), value, 0f);
    }

    /// <summary>Spin of the pieces at the break, in degrees per second (each piece 50-100% of it); default 360.</summary>
    public float SpinSpeed
    {
        get => _spinSpeed;
        set => _spinSpeed = AtLeast(nameof(SpinSpeed), value, 0f);
    }

    /// <summary>Scaled seconds from the break until a piece goes back to the pool; default 3.</summary>
    public float Lifetime
    {
        get => _lifetime;
        set => _lifetime = value > 0f && float.IsFinite(value) ? value : throw Refused(nameof(Lifetime), value, "above 0");
    }

    /// <summary>The last seconds of a piece's lifetime over which it fades out (at most the whole lifetime); default 1.</summary>
    public float FadeDuration
    {
        get => _fadeDuration;
        set => _fadeDuration = AtLeast(nameof(FadeDuration), value, 0f);
    }

    /// <summary>Downward acceleration of the body once dynamic and of its pieces, in world units per second squared; default 9.81.</summary>
    public float Gravity
    {
        get => _gravity;
        set => _gravity = AtLeast(nameof(Gravity), value, 0f);
    }

    /// <summary>World height of the ground plane the body and its pieces land on; default 0.</summary>
    public float GroundHeight
    {
        get => _groundHeight;
        set => _groundHeight = float.IsFinite(value) ? value : throw Refused(nameof(GroundHeight), value, "a finite number");
    }

    /// <summary>Share of the downward speed a landing gives back upwards, 0 to 1; default 0.3.</summary>
    public float Restitution
    {
        get => _restitution;
        set => _restitution = value is >= 0f and <= 1f ? value : throw Refused(nameof(Restitution), value, "0..1");
    }

    /// <summary>How strongly the ground brakes sliding and spin: speed lost per unit of landing impulse; default 0.5.</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = AtLeast(nameof(Friction), value, 0f);
    }

    internal DebrisPhysics Physics => new(_gravity, _groundHeight, _restitution, _friction);

    private float AtLeast(string property, float value, float minimum) =>
        value >= minimum && float.IsFinite(value) ? value : throw Refused(property, value, $"a finite number of at least {minimum}");

    private ArgumentOutOfRangeException Refused(string property, object value, string expected) =>
        new(property, value, $"{property} of the fragmentable body '{Name}' must be {expected}.");
}
