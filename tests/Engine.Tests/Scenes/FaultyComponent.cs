/*
 * Provides a component that fails on demand: FailIn selects the place, and Calls records how often
 * each hook was entered. Every hook goes through Hook, which counts first and throws afterwards,
 * so a failing call is counted too. Routines, wait conditions and tweens are not hooks of the
 * component, so OnStart launches the chosen one and the exception surfaces later, outside OnStart.
 */
using System.Collections;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Routines;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Scenes;

/// <summary>
/// A component that throws from one chosen hook (or from a routine, wait condition or tween it
/// starts) and counts the calls of each of its hooks, to test how the runtime copes.
/// </summary>
internal sealed class FaultyComponent : Component
{
    /// <summary>
    /// FailIn takes one of these constants or the plain name of a hook, such as "per-frame". The
    /// names must match the strings passed to Hook, except Trigger, which Hook translates.
    /// </summary>
    public const string Injection = "injection";
    public const string Routine = "routine";
    public const string WaitCondition = "wait-condition";
    public const string Tween = "tween";
    public const string Trigger = "trigger";

    public string FailIn { get; init; } = "";

    public Dictionary<string, int> Calls { get; } = [];

    /// <summary>
    /// Injection has to call a method for it to fail in one; the runtime argument itself is not
    /// used.
    /// </summary>
    [Inject]
    public void Construct(Runtime runtime)
    {
        _ = runtime;
        Hook(Injection);
    }

    protected internal override void OnCreate() => Hook("creation");

    protected internal override void OnEnable() => Hook("enable");

    protected internal override void OnStart()
    {
        Hook("start");
        switch (FailIn)
        {
            case Routine:
                StartRoutine(Faulty());
                break;
            case WaitCondition:
                StartRoutine(WaitingOnAFaultyCondition());
                break;
            case Tween:
                // The delay is given no target, so an error in its callback cannot be tied to this
                // component.
                Runtime.Tweens.Delay(0.01f, () => throw new InvalidOperationException("faulty " + Tween));
                break;
        }
    }

    protected internal override void OnFrame() => Hook("per-frame");

    protected internal override void OnAfterFrame() => Hook("after-frame");

    protected internal override void OnPhysicsStep() => Hook("physics-step");

    protected internal override void OnTriggerStay(Collider other) => Hook("trigger-stay");

    protected internal override void OnDisable() => Hook("disable");

    protected internal override void OnDestroyed() => Hook("destroy");

    protected internal override void OnApplicationQuit() => Hook("application-quit");

    /// <summary>
    /// Gives 0 for a hook that has not run, which also lets the counting below start from nothing.
    /// </summary>
    public int CallsOf(string hook) => Calls.GetValueOrDefault(hook);

    private void Hook(string hook)
    {
        // Must come before the throw. With FailIn "per-frame", the first frame leaves a count of 1
        // and then throws "faulty per-frame".
        Calls[hook] = CallsOf(hook) + 1;
        if (hook == FailIn || (FailIn == Trigger && hook == "trigger-stay"))
        {
            throw new InvalidOperationException("faulty " + hook);
        }
    }

    private IEnumerator Faulty()
    {
        // Puts the exception in a later step of the routine, so that it does not escape through
        // StartRoutine into the start hook.
        yield return null;
        Calls[Routine] = CallsOf(Routine) + 1;
        throw new InvalidOperationException("faulty " + Routine);
    }

    private IEnumerator WaitingOnAFaultyCondition()
    {
        yield return new WaitUntil(() => throw new InvalidOperationException("faulty " + WaitCondition));
        // Reached only if the routine is resumed after its condition has thrown.
        Calls["after the wait"] = CallsOf("after the wait") + 1;
    }
}
