using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tweening;

/// <summary>
/// Position and scale tweens on a <see cref="Transform"/>, run by the tween runner of the
/// transform's runtime. Each targets the transform, so it stops when the object is destroyed.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="position"/>.</summary>
    public static Vector3Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        RunnerOf(transform)
            .Vector3(() => transform.Position, value => transform.Position = value, position, duration)
            .WithTarget(transform);

    /// <summary>Moves the position in the parent's space to <paramref name="localPosition"/>.</summary>
    public static Vector3Tween MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        RunnerOf(transform)
            .Vector3(() => transform.LocalPosition, value => transform.LocalPosition = value, localPosition, duration)
            .WithTarget(transform);

    /// <summary>Scales the local scale to <paramref name="scale"/>.</summary>
    public static Vector3Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        RunnerOf(transform)
            .Vector3(() => transform.LocalScale, value => transform.LocalScale = value, scale, duration)
            .WithTarget(transform);

    /// <summary>Scales the local scale to <paramref name="uniformScale"/> on every axis.</summary>
    public static Vector3Tween ScaleTo(this Transform transform, float uniformScale, float duration) =>
        transform.ScaleTo(new Vector3(uniformScale), duration);

    /// <summary>
    /// Punches the local scale by <paramref name="strength"/> per axis: <paramref name="oscillations"/>
    /// swings about the scale at the start, fading out, back exactly to it at the end.
    /// An <paramref name="elasticity"/> of 1 swings as far below the rest scale as above, 0 never below.
    /// </summary>
    public static PunchTween PunchScale(this Transform transform, Vector3 strength, float duration, int oscillations = 10, float elasticity = 1f) =>
        RunnerOf(transform)
            .Punch(() => transform.LocalScale, value => transform.LocalScale = value, strength, duration, oscillations, elasticity)
            .WithTarget(transform);

    private static TweenRunner RunnerOf(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.SceneObject.Runtime.Tweens;
    }
}
