/*
 * Checks that one Routine object can be reused for run after run. Prepare makes it for a host
 * without running anything, and Restart gives it fresh steps and takes the first of them at once.
 * The steps write to a shared trace, so the tests can tell which ones ran and in what order.
 */
using System.Collections;
using Aerowatch.Engine.Routines;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Routines;

/// <summary>A routine made ahead and run again and again: it behaves as a new one each time.</summary>
public class RoutineRestartTests
{
    private readonly List<string> _trace = [];
    private readonly HeadlessWorld _world = new();
    private readonly Component _host;

    public RoutineRestartTests()
    {
        Component? host = null;
        // The scene callback fills host in while Load runs, which the null-forgiving assignment
        // below relies on.
        _world.Load(_world.Register(new SceneDefinition(0, "Routines", scene => host = scene.CreateObject("Host").AddComponent<Host>())));
        _host = host!;
    }

    private RoutineScheduler Routines => _world.Runtime.Routines;

    [Fact]
    public void A_prepared_routine_is_done_until_restarted_and_each_run_takes_its_first_step_at_once()
    {
        var routine = RoutineScheduler.Prepare(_host);
        Assert.True(routine.IsDone);
        Assert.Equal(0, Routines.RunningCount);

        foreach (var run in new[] { "a", "b" })
        {
            Routines.Restart(routine, Steps(run, 2));
            // No frame has passed yet, so this entry can only come from Restart itself.
            Assert.Equal($"{run}0", _trace[^1]);
            Assert.False(routine.IsDone);
            Assert.Equal(1, Routines.RunningCount);
            // Two steps need two frames after the restart: one for the second entry, one to run
            // off the end. The third is spare.
            _world.Step(3);
            Assert.True(routine.IsDone);
            Assert.Equal(0, Routines.RunningCount);
        }

        Assert.Equal(["a0", "a1", "b0", "b1"], _trace);
    }

    [Fact]
    public void A_running_routine_cannot_be_restarted_and_one_stopped_inside_nested_steps_starts_afresh()
    {
        var routine = RoutineScheduler.Prepare(_host);
        Routines.Restart(routine, Outer());
        // The rejected steps are an iterator that has not begun, so they leave nothing in the
        // trace.
        Assert.Throws<InvalidOperationException>(() => Routines.Restart(routine, Steps("b", 1)));

        Routines.Stop(routine);
        Routines.Restart(routine, Steps("b", 1));
        _world.Step(3);

        // Neither "inner1" nor "outer" appears, so the stop dropped the nested steps together with
        // the outer ones waiting on them.
        Assert.Equal(["inner0", "b0"], _trace);
        Assert.Equal(0, Routines.RunningCount);
    }

    [Fact]
    public void A_restart_on_an_inactive_object_is_refused_like_a_start()
    {
        var routine = RoutineScheduler.Prepare(_host);
        _host.SceneObject.SetActive(false);

        // The refusal is an error in the log and not an exception, and the routine stays done.
        Routines.Restart(routine, Steps("a", 1));

        Assert.True(routine.IsDone);
        Assert.Empty(_trace);
        Assert.Contains("cannot start", Assert.Single(_world.Errors), StringComparison.Ordinal);
    }

    private IEnumerator Steps(string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _trace.Add($"{name}{i}");
            yield return null;
        }
    }

    private IEnumerator Outer()
    {
        yield return Steps("inner", 2);
        _trace.Add("outer");
    }

    private sealed class Host : Component;
}
