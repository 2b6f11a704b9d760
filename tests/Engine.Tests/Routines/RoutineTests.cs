/*
 * Checks how routines are started, made to wait, and ended. The constructor loads a scene with one
 * Host, and the tests start routines on it, step the world by frames of 0.1 s and compare what was
 * traced. StartRoutine runs the first step before it returns, so a trace can gain entries without
 * a frame passing. Host also traces the end of its own frame, which places end-of-frame waits in
 * order but has to be filtered out where only routine entries matter.
 */
using System.Collections;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Routines;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// The expected frame counts rest on this length: a wait of 0.25 s is over in the third frame,
    /// when 0.3 s have passed. Changing it means working them out again.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly List<string> _trace = [];
    private readonly HeadlessWorld _world = new();
    private readonly CapturingLogSink _log;
    private readonly Runtime _runtime;
    private readonly Host _host;

    public RoutineTests()
    {
        _log = _world.LogSink;
        _runtime = _world.Runtime;
        _world.Host.FrameTime = Frame;
        Host? host = null;
        _world.Load(_world.Register(new SceneDefinition(0, "Routines", scene => host = scene.CreateObject("Host").AddComponent<Host>())));
        _host = host!;
        _host.Trace = _trace;
    }

    /// <summary>
    /// Waits are given as functions so that they are created inside the test that yields them.
    /// </summary>
    public static TheoryData<string, Func<object?>, int> WaitsAndTheirFrames => new()
    {
        // (wait, frames after the start frame at which the step after the wait runs, with 0.1 s frames)
        { "one frame", () => null, 1 },
        { "three frames", () => new WaitFrames(3), 3 },
        { "scaled 0.25 s", () => new WaitSeconds(0.25f), 3 },
        { "real 0.25 s", () => new WaitRealSeconds(0.25f), 3 },
        { "unpaused 0.25 s", () => new WaitUnpausedSeconds(0.25f), 3 },
        { "zero seconds", () => new WaitSeconds(0f), 1 },
        { "end of frame", () => WaitEndOfFrame.Instance, 0 },
    };

    [Theory]
    [MemberData(nameof(WaitsAndTheirFrames))]
    public void Each_wait_resumes_in_its_frame(string name, Func<object?> wait, int framesLater)
    {
        _ = name;
        var startFrame = _runtime.Time.FrameCount;
        // Stays at -1 if the routine never resumes, which no expected frame can equal.
        var resumedAt = -1;
        IEnumerator Steps()
        {
            yield return wait();
            resumedAt = _runtime.Time.FrameCount;
        }

        _host.StartRoutine(Steps());
        // Five frames outlast the longest wait in the table, which is three.
        _world.Step(5);

        // An end-of-frame wait started between frames resumes at the end of the next frame.
        var expected = framesLater == 0 ? startFrame + 1 : startFrame + framesLater;
        Assert.Equal(expected, resumedAt);
    }

    [Fact]
    public void The_first_step_runs_at_once_and_an_end_of_frame_wait_in_a_hook_ends_in_that_frame()
    {
        _host.OnFrameAction = () =>
        {
            // Cleared first so that the hook starts a single routine, even if more frames were
            // stepped.
            _host.OnFrameAction = null;
            _host.StartRoutine(Record("eof", WaitEndOfFrame.Instance));
            _trace.Add("after start");
        };

        _world.Step();

        // The routine's first step runs inside StartRoutine, before the hook's own next line, and
        // its wait ends only after the OnAfterFrame hook of that same frame.
        Assert.Equal(["eof:begin", "after start", "after-frame", "eof:end"], _trace);
    }

    [Fact]
    public void A_custom_wait_is_polled_every_frame_until_it_releases()
    {
        var wait = new CountingWait(releaseAfterPolls: 3);
        _host.StartRoutine(Record("custom", wait));

        _world.Step(6);

        // Six frames were stepped, so a count of exactly 3 also shows that a released wait is not
        // polled again.
        Assert.Equal(3, wait.Polls);
        Assert.Equal(["custom:begin", "custom:end"], _trace.Where(t => t.StartsWith("custom", StringComparison.Ordinal)));
    }

    [Fact]
    public void Wait_until_and_wait_while_follow_their_condition()
    {
        var open = false;
        _host.StartRoutine(Record("until", new WaitUntil(() => open)));
        // The condition is the opposite of the one above, so both routines are held by the same
        // variable and released by the same change.
        _host.StartRoutine(Record("while", new WaitWhile(() => !open)));
        _world.Step();
        _world.Step();
        Assert.DoesNotContain("until:end", _trace);

        open = true;
        _world.Step();

        Assert.Contains("until:end", _trace);
        Assert.Contains("while:end", _trace);
    }

    [Fact]
    public void With_time_scale_zero_scaled_waits_hold_and_real_waits_go_on()
    {
        _runtime.Time.TimeScale = 0f;
        _host.StartRoutine(Record("scaled", new WaitSeconds(0.1f)));
        _host.StartRoutine(Record("real", new WaitRealSeconds(0.1f)));

        // Ten frames make one real second, ten times what either wait asks for, yet no scaled time
        // passes.
        _world.Step(10);

        Assert.Contains("real:end", _trace);
        Assert.DoesNotContain("scaled:end", _trace);

        _runtime.Time.TimeScale = 1f;
        // One frame of 0.1 s at normal scale is all the scaled wait still needs, since none of it
        // was used up before.
        _world.Step();
        Assert.Contains("scaled:end", _trace);
    }

    [Fact]
    public void A_pause_holds_scaled_and_real_waits_and_only_unpaused_waits_go_on()
    {
        _runtime.Time.IsPaused = true;
        _host.StartRoutine(Record("scaled", new WaitSeconds(0.1f)));
        _host.StartRoutine(Record("real", new WaitRealSeconds(0.1f)));
        _host.StartRoutine(Record("unpaused", new WaitUnpausedSeconds(0.1f)));

        _world.Step(10);

        // Unlike a time scale of zero, a pause holds the real-time wait as well.
        Assert.Equal(["unpaused:end"], _trace.Where(t => t.EndsWith(":end", StringComparison.Ordinal)));

        _runtime.Time.IsPaused = false;
        _world.Step();
        _world.Step();
        Assert.Contains("scaled:end", _trace);
        Assert.Contains("real:end", _trace);
    }

    [Fact]
    public void A_cached_wait_instance_can_be_yielded_again_and_again()
    {
        // One instance serves three waits. If it kept its used-up time, the second and third would
        // end early and not two frames apart.
        var wait = new WaitSeconds(0.2f);
        var resumes = new List<int>();
        IEnumerator Steps()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return wait;
                resumes.Add(_runtime.Time.FrameCount);
            }
        }

        var start = _runtime.Time.FrameCount;
        _host.StartRoutine(Steps());
        _world.Step(8);

        Assert.Equal([start + 2, start + 4, start + 6], resumes);
    }

    [Fact]
    public void Nested_steps_run_inline_and_a_routine_can_wait_for_another()
    {
        var inner = _host.StartRoutine(Record("inner", new WaitFrames(2)));
        IEnumerator Outer()
        {
            _trace.Add("outer:begin");
            // Yields a routine that is already running, so the outer one waits for it to finish
            // and does not step it a second time.
            yield return inner;
            _trace.Add("outer:after inner");
            // Yields bare steps, which run as part of this routine: "nested:end" must come before
            // "outer:end".
            yield return Record("nested", null);
            _trace.Add("outer:end");
        }

        _host.StartRoutine(Outer());
        _world.Step(5);

        Assert.Equal(
            ["inner:begin", "outer:begin", "inner:end", "outer:after inner", "nested:begin", "nested:end", "outer:end"],
            _trace.Where(t => !t.Contains("after-frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void Stopping_one_routine_or_all_of_a_host_ends_them()
    {
        var first = _host.StartRoutine(Record("first", null));
        var second = _host.StartRoutine(Record("second", null));
        // Stopped before a frame has passed, while the second routine goes on and ends in the next
        // frame.
        _host.StopRoutine(first);
        _world.Step();
        Assert.True(first.IsDone);
        Assert.Contains("second:end", _trace);

        var third = _host.StartRoutine(Record("third", new WaitFrames(3)));
        var fourth = _host.StartRoutine(Record("fourth", new WaitFrames(3)));
        // Both routines still have three frames to wait, and the four frames that follow would be
        // enough to finish them had they survived.
        _host.StopAllRoutines();
        _world.Step(4);

        Assert.True(second.IsDone && third.IsDone && fourth.IsDone);
        Assert.DoesNotContain("third:end", _trace);
        Assert.DoesNotContain("fourth:end", _trace);
        Assert.Equal(0, _runtime.Routines.RunningCount);
    }

    [Fact]
    public void Deactivating_the_object_or_destroying_the_host_ends_its_routines_but_switching_the_component_off_does_not()
    {
        var survives = _host.StartRoutine(Record("switched off", new WaitFrames(2)));
        _host.Enabled = false;
        // Three frames are enough for a wait of two, so the routine reaches its end on a host that
        // is switched off.
        _world.Step(3);

        Assert.True(survives.IsDone);
        Assert.Contains("switched off:end", _trace);

        var ended = _host.StartRoutine(Record("deactivated", new WaitFrames(2)));
        _host.SceneObject.SetActive(false);
        // Checked without stepping: deactivating the object ends the routine straight away.
        Assert.True(ended.IsDone);

        // Needed before the next start, because a routine is refused on an inactive object.
        _host.SceneObject.SetActive(true);
        var destroyed = _host.StartRoutine(Record("destroyed", new WaitFrames(2)));
        _host.SceneObject.Destroy();
        _world.Step(3);

        Assert.True(destroyed.IsDone);
        Assert.DoesNotContain("deactivated:end", _trace);
        Assert.DoesNotContain("destroyed:end", _trace);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        _host.SceneObject.SetActive(false);

        var routine = _host.StartRoutine(Record("refused", null));

        // A refused start still returns a routine, already done, so callers can use the result
        // without a null check.
        Assert.True(routine.IsDone);
        Assert.DoesNotContain("refused:begin", _trace);
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("Host", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exception_in_a_step_is_logged_and_ends_only_that_routine()
    {
        IEnumerator Failing()
        {
            // Moves the exception out of StartRoutine, which runs the first step, and into a frame
            // the scheduler runs.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var failing = _host.StartRoutine(Failing());
        // Started after the failing routine and due a frame later, so it shows that the scheduler
        // carries on past the exception.
        var healthy = _host.StartRoutine(Record("healthy", new WaitFrames(2)));
        _world.Step(3);

        Assert.True(failing.IsDone);
        Assert.Contains("healthy:end", _trace);
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_stopping_itself_inside_its_step_leaves_the_scheduler_clean()
    {
        Routine? self = null;
        IEnumerator StopsItself()
        {
            // Without this wait the stop would run inside StartRoutine, before self has been
            // assigned.
            yield return null;
            _host.StopRoutine(self);
            // The step runs on to this yield after the stop; the trace entry below would appear
            // only if the scheduler resumed it.
            yield return null;
            _trace.Add("never");
        }

        self = _host.StartRoutine(StopsItself());
        _world.Step(3);

        Assert.True(self.IsDone);
        Assert.DoesNotContain("never", _trace);
        Assert.Equal(0, _runtime.Routines.RunningCount);
    }

    /// <summary>
    /// Traces "begin" in the first step and "end" once the wait is over, so a missing "end" means a
    /// routine still waiting or stopped. A null wait lasts one frame.
    /// </summary>
    private IEnumerator Record(string name, object? wait)
    {
        _trace.Add($"{name}:begin");
        yield return wait;
        _trace.Add($"{name}:end");
    }

    private sealed class Host : Component
    {
        /// <summary>
        /// Null until the constructor hands over the trace after loading, so earlier frames would
        /// leave no entries.
        /// </summary>
        public List<string>? Trace;
        public Action? OnFrameAction;

        protected internal override void OnFrame() => OnFrameAction?.Invoke();

        protected internal override void OnAfterFrame() => Trace?.Add("after-frame");
    }

    private sealed class CountingWait(int releaseAfterPolls) : WaitCondition
    {
        public int Polls { get; private set; }

        /// <summary>
        /// Reading this property counts as a poll, so it must be read once per check. With
        /// releaseAfterPolls at 3, the first two reads give true and the third gives false.
        /// </summary>
        public override bool KeepWaiting => ++Polls < releaseAfterPolls;
    }
}
