namespace Aerowatch.Engine.Tweening;

/// <summary>A tween of an integer: the blended value rounded to the nearest integer, halves away from zero.</summary>
public sealed class IntTween : ValueTween<int>
{
    internal IntTween(TweenRunner runner, Func<int>? getter, Action<int> setter, int from, int to, float duration)
        : base(runner, getter, setter, from, to, duration)
    {
    }

    private protected override int Interpolate(int from, int to, float factor) =>
        (int)Math.Round((from * (1d - factor)) + (to * (double)factor), MidpointRounding.AwayFromZero);
}
