using System.Collections;
using Aerowatch.Engine.Routines;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Timing;

namespace Tarvic.Core;

/// <summary>
/// Changes the global time scale smoothly (slow motion and back) and freezes it for a
/// number of frames or real seconds. Changes run in real time, so a slow-down lasts as long
/// as asked whatever scale it passes through. Only one change runs at a time: a new one stops
/// the one stored here, when it runs on the same host.
/// </summary>
public static class TimeController
{
    /// <summary>The change that runs now; process-wide, none at start.</summary>
    public static Routine? timeScaleRoutine;

    /// <summary>Moves the time scale of the host's runtime linearly to <paramref name="targetScale"/> over real seconds.</summary>
    public static void ChangeTimeScale(Component host, float targetScale, float slowDownDuration, Action? onComplete = null) =>
        ChangeTimeScale(host, targetScale, static t => t, slowDownDuration, onComplete);

    /// <summary>
    /// Moves the time scale to <paramref name="targetScale"/> over real seconds, blending by
    /// <paramref name="easingCurve"/> (0..1 to a blend factor, clamped to 0..1). A duration of
    /// 0 or less sets the target at once.
    /// </summary>
    public static void ChangeTimeScale(Component host, float targetScale, Func<float, float> easingCurve, float slowDownDuration, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(easingCurve);
        CheckScale(targetScale);
        host.StopRoutine(timeScaleRoutine);
        timeScaleRoutine = host.StartRoutine(ChangeProcess(host.Runtime.Time, targetScale, easingCurve, slowDownDuration, onComplete));
    }

    /// <summary>A routine (not started) that holds the time scale at <paramref name="timeScale"/> for a number of frames, then sets it to 1.</summary>
    public static IEnumerator TimeFreezeProcess(Time time, float timeScale, int frames)
    {
        ArgumentNullException.ThrowIfNull(time);
        CheckScale(timeScale);
        return FreezeForFrames(time, timeScale, frames);
    }

    /// <summary>A routine (not started) that holds the time scale at <paramref name="timeScale"/> for real seconds, then sets it to 1.</summary>
    public static IEnumerator TimeFreezeProcess(Time time, float timeScale, float durationInSeconds)
    {
        ArgumentNullException.ThrowIfNull(time);
        CheckScale(timeScale);
        return FreezeForRealSeconds(time, timeScale, durationInSeconds);
    }

    /// <summary>Sets the time scale to 1 at once; a running change goes on.</summary>
    public static void ResetTimeScale(Time time) => time.TimeScale = 1f;

    private static IEnumerator ChangeProcess(Time time, float targetScale, Func<float, float> easingCurve, float duration, Action? onComplete)
    {
        var start = time.TimeScale;
        var t = 0f;
        while (t < duration)
        {
            var blend = Math.Clamp(easingCurve(t / duration), 0f, 1f);
            time.TimeScale = start + ((targetScale - start) * blend);
            t += time.UnscaledDeltaTime;
            yield return null;
        }

        time.TimeScale = targetScale;
        onComplete?.Invoke();
    }

    private static IEnumerator FreezeForFrames(Time time, float timeScale, int frames)
    {
        time.TimeScale = timeScale;
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        time.TimeScale = 1f;
    }

    private static IEnumerator FreezeForRealSeconds(Time time, float timeScale, float durationInSeconds)
    {
        time.TimeScale = timeScale;
        yield return new WaitRealSeconds(durationInSeconds);
        time.TimeScale = 1f;
    }

    private static void CheckScale(float scale)
    {
        if (!float.IsFinite(scale) || scale < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "A time scale must be a finite number of at least 0.");
        }
    }
}
