using System.Collections;
using Aerowatch.Engine.Routines;

namespace Tarvic.Core;

/// <summary>
/// Routines that call an action after a wait. Each operation only builds the routine; the
/// caller starts it on a host component, and stopping or disabling the host cancels the call.
/// </summary>
public static class DelayedInvoker
{
    /// <summary>Waits once on an engine wait instruction (scaled or real seconds, frames, the end of the frame), then calls the action.</summary>
    public static IEnumerator InvokeAfter(WaitInstruction wait, Action action)
    {
        ArgumentNullException.ThrowIfNull(wait);
        ArgumentNullException.ThrowIfNull(action);
        return InvokeAfterInline(wait, action);
    }

    /// <summary>Waits on a condition the engine polls every frame, then calls the action.</summary>
    public static IEnumerator InvokeAfter(WaitCondition condition, Action action)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentNullException.ThrowIfNull(action);
        return InvokeAfterInline(condition, action);
    }

    /// <summary>Waits seconds of scaled time, then calls the action.</summary>
    public static IEnumerator InvokeAfter(float seconds, Action action) => InvokeAfter(new WaitSeconds(seconds), action);

    /// <summary>Waits seconds of real time, whatever the time scale, then calls the action.</summary>
    public static IEnumerator InvokeAfterRealtime(float seconds, Action action) => InvokeAfter(new WaitRealSeconds(seconds), action);

    private static IEnumerator InvokeAfterInline(WaitInstruction wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator InvokeAfterInline(WaitCondition condition, Action action)
    {
        yield return condition;
        action();
    }
}
