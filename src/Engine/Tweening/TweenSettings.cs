using Aerowatch.Engine.Timing;

namespace Aerowatch.Engine.Tweening;

/// <summary>
/// Chainable settings of a tween, made right after creation, for example
/// <c>runner.Float(...).WithDelay(0.5f).InRealTime().WhenComplete(Close)</c>.
/// Each returns the tween itself, so its own type is kept for later calls such as a restart.
/// </summary>
public static class TweenSettings
{
    /// <summary>Waits this many seconds before the first cycle; the start value is read when the wait ends.</summary>
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetStartDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> cycles, or without end for -1; each cycle restarts from the start.</summary>
    public static T WithLoops<T>(this T tween, int count) where T : Tween
    {
        tween.SetLoops(count);
        return tween;
    }

    /// <summary>
    /// Follows real time instead of scaled time, so slowing or freezing the game does not
    /// stretch it; a pause still stops it.
    /// </summary>
    public static T InRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.SetClock(realTime ? TimeKind.Real : TimeKind.Scaled);
        return tween;
    }

    /// <summary>Follows real time that a pause does not stop, for what a pause screen itself shows.</summary>
    public static T InUnpausedTime<T>(this T tween) where T : Tween
    {
        tween.SetClock(TimeKind.Unpaused);
        return tween;
    }

    /// <summary>Replaces the default easing, for example with <see cref="Easing.Linear"/> or a curve's evaluation.</summary>
    public static T WithEasing<T>(this T tween, Func<float, float> easing) where T : Tween
    {
        tween.SetEasing(easing);
        return tween;
    }

    /// <summary>Names the object the tween animates, for <see cref="TweenRunner.KillAll"/> and the stop on destruction.</summary>
    public static T WithTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTarget(target);
        return tween;
    }

    /// <summary>Adds an action raised once each time the tween completes.</summary>
    public static T WhenComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddCompletion(action);
        return tween;
    }

    /// <summary>Adds an action raised after every change of the tween's value, the last one included.</summary>
    public static T WhenUpdated<T>(this T tween, Action action) where T : Tween
    {
        tween.AddUpdate(action);
        return tween;
    }
}
