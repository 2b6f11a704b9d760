/*
 * Keeps the live components in four lists, one for each repeating hook and one for starts still
 * due, and calls their hooks with exceptions caught. Component.SyncLive sets State.Live first and
 * then calls Activate or Deactivate, which run the enable or disable hook and update the lists.
 * The Run methods walk those lists, and whichever reaches an unstarted component first starts it.
 * A fault goes to HookFaults, which disables the component, and that leads back through SyncLive
 * into Deactivate while the pass is still running.
 */
using Aerowatch.Engine.Collections;

namespace Aerowatch.Engine.Scenes;

/// <summary>
/// Dispatches the repeating hooks of one runtime. An exception from a hook goes to
/// <see cref="Faults"/> (logged once per kind, the component disabled), and the pass goes on
/// with the next component.
/// </summary>
internal sealed class ComponentHooks(HookFaults faults)
{
    private readonly PassList<Component> _frame = new(static c => ref c.State.FrameSlot);
    private readonly PassList<Component> _afterFrame = new(static c => ref c.State.AfterFrameSlot);
    private readonly PassList<Component> _physics = new(static c => ref c.State.PhysicsSlot);
    private readonly PassList<Component> _pendingStarts = new(static c => ref c.State.StartSlot);

    /// <summary>A component became enabled on a live active object.</summary>
    public void Activate(Component component)
    {
        Guard(component, "enable", static c => c.OnEnable());
        // OnEnable may switch the component off, and a throw does so through the fault report.
        // Deactivate has then already run, so adding it now would list a component that is not
        // live.
        if (!component.State.Live)
        {
            return;
        }

        var kinds = HookKindsOf.Get(component.GetType());
        if ((kinds & HookKinds.Frame) != 0)
        {
            _frame.Add(component);
        }

        if ((kinds & HookKinds.AfterFrame) != 0)
        {
            _afterFrame.Add(component);
        }

        if ((kinds & HookKinds.PhysicsStep) != 0)
        {
            _physics.Add(component);
        }

        // Started outlasts a disable, so enabling again does not repeat OnStart; a component
        // switched off before its start is queued again here.
        if (!component.State.Started)
        {
            _pendingStarts.Add(component);
        }
    }

    public void Deactivate(Component component)
    {
        // The lists are left before OnDisable runs: if that hook enables the component again, the
        // nested Activate adds entries that a later removal would take out.
        _frame.Remove(component);
        _afterFrame.Remove(component);
        _physics.Remove(component);
        _pendingStarts.Remove(component);
        Guard(component, "disable", static c => c.OnDisable());
    }

    /// <summary>Runs the start hook of every enabled component that has not started yet.</summary>
    public void RunPendingStarts()
    {
        foreach (var component in _pendingStarts)
        {
            EnsureStarted(component);
        }
    }

    public void RunPhysicsStep() => RunPass(_physics, HookKinds.PhysicsStep);

    public void RunFrame() => RunPass(_frame, HookKinds.Frame);

    public void RunAfterFrame() => RunPass(_afterFrame, HookKinds.AfterFrame);

    /// <summary>Where the faults of user code are reported.</summary>
    public HookFaults Faults => faults;

    public void Guard(Component component, string hook, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            faults.Report(component, hook, e);
        }
    }

    private void RunPass(PassList<Component> list, HookKinds kind)
    {
        foreach (var component in list)
        {
            if (!component.State.Started)
            {
                EnsureStarted(component);
                // OnStart may have thrown or switched the component off, so its repeating hook
                // must not follow.
                if (!component.State.Live)
                {
                    continue;
                }
            }

            try
            {
                switch (kind)
                {
                    case HookKinds.Frame:
                        component.OnFrame();
                        break;
                    case HookKinds.AfterFrame:
                        component.OnAfterFrame();
                        break;
                    default:
                        component.OnPhysicsStep();
                        break;
                }
            }
            catch (Exception e)
            {
                faults.Report(component, HookName(kind), e);
            }
        }
    }

    private void EnsureStarted(Component component)
    {
        _pendingStarts.Remove(component);
        if (component.State.Started)
        {
            return;
        }

        // Set before the call, so a start hook that throws or re-enters is not run a second time.
        component.State.Started = true;
        Guard(component, "start", static c => c.OnStart());
    }

    /// <summary>
    /// The text is part of the key under which HookFaults counts repeats, so each hook needs its
    /// own.
    /// </summary>
    private static string HookName(HookKinds kind) => kind switch
    {
        HookKinds.Frame => "per-frame",
        HookKinds.AfterFrame => "after-frame",
        _ => "physics-step",
    };
}
