using System.Numerics;

namespace Aerowatch.Engine.Tweening;

/// <summary>
/// A punch: the value swings about its rest value (read when the punch starts) with a
/// shrinking amplitude and comes back exactly to rest at the end. Over the punch it makes
/// <see cref="Oscillations"/> full swings, each first outwards by up to <see cref="Strength"/>,
/// then back past rest by <see cref="Elasticity"/> times as far (0: never past rest).
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private bool _hasRest;

    internal PunchTween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int oscillations, float elasticity)
        : base(runner, duration)
    {
        if (oscillations < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(oscillations), oscillations, "A punch makes at least 1 oscillation.");
        }

        if (!(elasticity is >= 0f and <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, "Elasticity must be between 0 and 1.");
        }

        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        Strength = strength;
        Oscillations = oscillations;
        Elasticity = elasticity;
    }

    /// <summary>The largest swing on each axis, reached near the start.</summary>
    public Vector3 Strength { get; }

    public int Oscillations { get; }

    public float Elasticity { get; }

    /// <summary>The value the punch swings about and returns to.</summary>
    public Vector3 RestValue { get; private set; }

    private protected override void Begin()
    {
        if (!_hasRest)
        {
            RestValue = _getter();
            _hasRest = true;
        }
    }

    private protected override void Apply(float factor)
    {
        if (factor >= 1f)
        {
            _setter(RestValue);
            return;
        }

        var wave = MathF.Sin(factor * Oscillations * MathF.Tau);
        if (wave < 0f)
        {
            wave *= Elasticity;
        }

        _setter(RestValue + (Strength * (wave * (1f - factor))));
    }
}
