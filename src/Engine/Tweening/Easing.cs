namespace Aerowatch.Engine.Tweening;

/// <summary>
/// Easing functions: each maps the progress of a tween (0 at its start, 1 at its end) to the
/// blend factor between its start and end values. Any <see cref="Func{T, TResult}"/> of float
/// works as an easing, for example the evaluation of a designer's curve.
/// </summary>
public static class Easing
{
    /// <summary>Constant speed: f(t) = t.</summary>
    public static readonly Func<float, float> Linear = static t => t;

    /// <summary>Fast start, gentle stop: f(t) = 1 - (1 - t)^2.</summary>
    public static readonly Func<float, float> OutQuad = static t => 1f - ((1f - t) * (1f - t));

    /// <summary>
    /// The easing every tween uses unless told otherwise: <see cref="OutQuad"/>. One default
    /// for the whole game keeps its motion consistent.
    /// </summary>
    public static readonly Func<float, float> Default = OutQuad;
}
