/*
 * Starts routines made by the delayed invoker on a host in a test world and steps fixed frames,
 * noting the frame number at which the action runs. Time runs at half speed, so a wait in scaled
 * time takes twice as many frames as one in real time, and mixing the two up shows as a wrong
 * frame.
 */
using System.Collections;
using Aerowatch.Engine.Routines;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Level;

/// <summary>Delayed calls in scaled and real time, after frames, conditions and the end of the frame; with 0.1 s frames at half speed.</summary>
public sealed class DelayedInvokerTests
{
    private const float Frame = 0.1f;

    private readonly GameWorld _world;
    private readonly RoutineHost _host;
    /// <summary>
    /// Read by the condition each time it is evaluated, so the test can change it while the routine
    /// is waiting.
    /// </summary>
    private bool _released;

    public DelayedInvokerTests()
    {
        var (world, hosts) = RoutineHost.InNewWorld();
        _world = world;
        _host = hosts[0];
        _world.Runtime.Time.TimeScale = 0.5f;
        _world.Step(seconds: Frame);
    }

    /// <summary>
    /// Each frame adds 0.1 s of real and 0.05 s of scaled time: 1 / 0.05 = 20 frames, 1 / 0.1 = 10,
    /// and 0.4 / 0.05 = 8.
    /// </summary>
    public static TheoryData<string, int> Delays => new()
    {
        // (delay, frames after the start at which the action runs)
        { "1 s of scaled time", 20 },
        { "1 s of real time", 10 },
        { "a scaled-time wait", 8 },
        { "3 frames", 3 },
        { "a condition", 5 },
        { "the end of the frame", 1 },
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void The_action_runs_once_when_its_wait_is_over(string delay, int frames)
    {
        var calls = new List<int>();
        void Action() => calls.Add(_world.Runtime.Time.FrameCount);
        var startFrame = _world.Runtime.Time.FrameCount;

        var routine = _host.StartRoutine(Build(delay, Action));
        // Goes five frames beyond the longest delay, so a call that came late or twice would
        // appear in the list.
        for (var i = 1; i <= 25; i++)
        {
            // The condition holds during the fifth frame only.
            _released = i == 5;
            _world.Step(seconds: Frame);
        }

        Assert.Equal([startFrame + frames], calls);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Building_the_routine_starts_nothing_and_stopping_it_cancels_the_call()
    {
        var called = false;
        var steps = DelayedInvoker.InvokeAfterRealtime(0.5f, () => called = true);
        // A full second passes, twice the delay, before the routine is started; the wait must
        // count from its start, not from when it was built.
        _world.Step(10, Frame);
        Assert.False(called);

        var routine = _host.StartRoutine(steps);
        // 0.2 s of the 0.5 s wait, so the routine is stopped while still waiting.
        _world.Step(2, Frame);
        _host.StopRoutine(routine);
        _world.Step(10, Frame);

        Assert.False(called);
    }

    /// <summary>
    /// The names must match the rows of Delays exactly: the last arm takes any other text as the
    /// end of the frame.
    /// </summary>
    private IEnumerator Build(string delay, Action action) => delay switch
    {
        "1 s of scaled time" => DelayedInvoker.InvokeAfter(1f, action),
        "1 s of real time" => DelayedInvoker.InvokeAfterRealtime(1f, action),
        "a scaled-time wait" => DelayedInvoker.InvokeAfter(new WaitSeconds(0.4f), action),
        "3 frames" => DelayedInvoker.InvokeAfter(new WaitFrames(3), action),
        "a condition" => DelayedInvoker.InvokeAfter(new WaitUntil(() => _released), action),
        _ => DelayedInvoker.InvokeAfter(WaitEndOfFrame.Instance, action),
    };
}
