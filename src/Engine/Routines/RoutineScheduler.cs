using System.Collections;
using Aerowatch.Engine.Collections;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Timing;

namespace Aerowatch.Engine.Routines;

/// <summary>
/// Resumes the routines of one runtime: once in the routine phase of every frame, and
/// again in the end-of-frame phase for those waiting for it. Every wait lasts at least
/// until the next frame, except the end-of-frame wait, which can end in the same frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Time _time;
    private readonly Log _log;
    private readonly HookFaults _faults;
    private readonly PassList<Routine> _routines = new(static r => ref r.Slot);
    private bool _inEndOfFrame;

    internal RoutineScheduler(Time time, Log log, HookFaults faults)
    {
        _time = time;
        _log = log;
        _faults = faults;
    }

    public int RunningCount => _routines.Count;

    /// <summary>Starts a routine on a host whose object is active; the first step runs before this returns.</summary>
    public Routine Start(Component host, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(host, steps);
        Begin(routine);
        return routine;
    }

    /// <summary>
    /// A routine on <paramref name="host"/> that has not run and counts as done: made once, for
    /// instance while a level loads, and run again and again with <see cref="Restart"/>.
    /// </summary>
    public static Routine Prepare(Component host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new Routine(host);
    }

    /// <summary>Runs a done routine again on its host with new steps, as <see cref="Start"/> runs a new one, allocating nothing.</summary>
    public void Restart(Routine routine, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(routine);
        ArgumentNullException.ThrowIfNull(steps);
        if (!routine.IsDone)
        {
            throw new InvalidOperationException($"A routine on {routine.Host} is still running: only a done one can be restarted.");
        }

        routine.Rewind(steps);
        Begin(routine);
    }

    private void Begin(Routine routine)
    {
        var host = routine.Host;
        if (!host.SceneObject.IsLiveAndActive || host.IsDestroyed)
        {
            _log.Error($"A routine cannot start on {host}: its object is not active in a live scene.");
            routine.Finish();
            return;
        }

        host.State.RoutineCount++;
        if (!Step(routine))
        {
            End(routine);
            return;
        }

        _routines.Add(routine);
    }

    public void Stop(Routine routine)
    {
        End(routine);
        _routines.Remove(routine);
    }

    public void StopAll(Component host)
    {
        foreach (var routine in _routines)
        {
            if (host.State.RoutineCount == 0)
            {
                return;
            }

            if (routine.Host == host)
            {
                Stop(routine);
            }
        }
    }

    /// <summary>The routine phase of a frame.</summary>
    internal void RunFramePhase() => RunPass(endOfFrame: false);

    /// <summary>The end-of-frame phase: only routines that wait for the end of the frame resume.</summary>
    internal void RunEndOfFramePhase()
    {
        _inEndOfFrame = true;
        try
        {
            RunPass(endOfFrame: true);
        }
        finally
        {
            _inEndOfFrame = false;
        }
    }

    private void RunPass(bool endOfFrame)
    {
        foreach (var routine in _routines)
        {
            if (!IsWaitOver(routine, endOfFrame))
            {
                continue;
            }

            if (!Step(routine))
            {
                Stop(routine);
            }
        }
    }

    private bool IsWaitOver(Routine routine, bool endOfFrame)
    {
        var wait = routine.Wait;
        if (wait is WaitEndOfFrame)
        {
            return endOfFrame && !(routine.YieldedInEndOfFrame && routine.YieldFrame == _time.FrameCount);
        }

        if (endOfFrame || routine.YieldFrame >= _time.FrameCount)
        {
            return false;
        }

        return wait switch
        {
            null => true,
            WaitSeconds w => _time.ScaledTotal - routine.YieldScaledTime >= w.Seconds - 1e-6,
            WaitRealSeconds w => _time.UnscaledTotal - routine.YieldRealTime >= w.Seconds - 1e-6,
            WaitUnpausedSeconds w => _time.UnpausedTotal - routine.YieldUnpausedTime >= w.Seconds - 1e-6,
            WaitFrames w => _time.FrameCount - routine.YieldFrame >= w.Frames,
            WaitCondition c => !Poll(routine, c),
            Routine other => other.IsDone,
            _ => true,
        };
    }

    private bool Poll(Routine routine, WaitCondition condition)
    {
        try
        {
            return condition.KeepWaiting;
        }
        catch (Exception e)
        {
            // The routine ends rather than step on, and its host is disabled like any faulty component.
            Stop(routine);
            _faults.Report(routine.Host, "routine wait-condition", e);
            return true;
        }
    }

    private bool Step(Routine routine)
    {
        try
        {
            return routine.Advance(_time, _inEndOfFrame) && !routine.IsDone;
        }
        catch (Exception e)
        {
            _faults.Report(routine.Host, "routine step", e);
            return false;
        }
    }

    private static void End(Routine routine)
    {
        if (routine.IsDone)
        {
            return;
        }

        routine.Finish();
        routine.Host.State.RoutineCount--;
    }
}
