namespace Aerowatch.Engine.Tweening;

/// <summary>A tween of a float; exact at both ends.</summary>
public sealed class FloatTween : ValueTween<float>
{
    internal FloatTween(TweenRunner runner, Func<float>? getter, Action<float> setter, float from, float to, float duration)
        : base(runner, getter, setter, from, to, duration)
    {
    }

    private protected override float Interpolate(float from, float to, float factor) => (from * (1f - factor)) + (to * factor);
}
