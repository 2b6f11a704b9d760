using System.Numerics;

namespace Aerowatch.Engine.Tweening;

/// <summary>A tween of a 2D vector, such as a UI rectangle's anchored position; exact at both ends.</summary>
public sealed class Vector2Tween : ValueTween<Vector2>
{
    internal Vector2Tween(TweenRunner runner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration)
        : base(runner, getter ?? throw new ArgumentNullException(nameof(getter)), setter, default, to, duration)
    {
    }

    private protected override Vector2 Interpolate(Vector2 from, Vector2 to, float factor) => (from * (1f - factor)) + (to * factor);
}
