using System.Numerics;

namespace Aerowatch.Engine.Tweening;

/// <summary>A tween of a 3D vector, such as a position or a scale; exact at both ends.</summary>
public sealed class Vector3Tween : ValueTween<Vector3>
{
    internal Vector3Tween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
        : base(runner, getter ?? throw new ArgumentNullException(nameof(getter)), setter, default, to, duration)
    {
    }

    private protected override Vector3 Interpolate(Vector3 from, Vector3 to, float factor) => (from * (1f - factor)) + (to * factor);
}
