namespace Aerowatch.Engine.Tweening;

/// <summary>
/// A tween of one value written through a setter every frame. Its start value is either
/// given, or read through a getter when the tween starts (after its start delay); loops and
/// <see cref="Tween.Restart()"/> reuse the start value read the first time.
/// </summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private bool _hasStartValue;

    private protected ValueTween(TweenRunner runner, Func<T>? getter, Action<T> setter, T from, T to, float duration)
        : base(runner, duration)
    {
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _getter = getter;
        _hasStartValue = getter is null;
        StartValue = from;
        EndValue = to;
    }

    /// <summary>The value at the start; read through the getter once the tween has started, if it has one.</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Plays again from <paramref name="from"/> to <paramref name="to"/> over the same duration, as the same tween.</summary>
    public void Restart(T from, T to) => Restart(from, to, Duration);

    /// <summary>Plays again from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds, as the same tween.</summary>
    public void Restart(T from, T to, float duration)
    {
        ThrowIfStep();
        SetDuration(duration);
        StartValue = from;
        EndValue = to;
        _hasStartValue = true;
        Restart();
    }

    private protected abstract T Interpolate(T from, T to, float factor);

    private protected override void Begin()
    {
        if (!_hasStartValue)
        {
            StartValue = _getter!();
            _hasStartValue = true;
        }
    }

    private protected override void Apply(float factor) => _setter(Interpolate(StartValue, EndValue, factor));
}
