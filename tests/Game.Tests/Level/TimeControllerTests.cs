/*
 * Drives TimeController on a world stepped by hand, so frame count and frame length decide how
 * much real time has passed. Each test starts a change or a freeze on a routine host, steps the
 * world and reads the result from the world's Time, whose unscaled total follows real time and
 * whose scaled total follows the scale. A default step is 1/60 s, which the expected numbers rest
 * on. The controller keeps its latest change in the static timeScaleRoutine, so the class runs in
 * the collection for process statics.
 */
using Aerowatch.Engine.Timing;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Level;

/// <summary>Time-scale changes run in real time, one at a time per host; freezes hold the scale for frames or real seconds, then set it to 1.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class TimeControllerTests : ProcessStaticsTest
{
    private readonly GameWorld _world;
    /// <summary>
    /// Both hosts live in one world and so share one Time; only the host differs between a change
    /// that replaces another and one that runs beside it.
    /// </summary>
    private readonly RoutineHost _host;
    private readonly RoutineHost _otherHost;

    public TimeControllerTests() => (_world, (_host, _otherHost)) = Unpack(RoutineHost.InNewWorld(2));

    private Time Time => _world.Runtime.Time;

    [Fact]
    public void A_slow_down_reaches_its_target_after_its_duration_of_real_time_while_scaled_time_runs_slower()
    {
        var completions = 0;
        var realStart = Time.UnscaledTotal;
        var scaledStart = Time.ScaledTotal;
        var scales = new List<float>();

        TimeController.ChangeTimeScale(_host, 0.2f, 0.5f, () => completions++);
        // The two-second limit ends the loop if the completion never comes, and the range check
        // below then fails instead of the test hanging.
        while (completions == 0 && Time.UnscaledTotal - realStart < 2)
        {
            _world.Step();
            scales.Add(Time.TimeScale);
        }

        Assert.InRange(Time.UnscaledTotal - realStart, 0.45, 0.55);
        // Falling evenly from 1 to 0.2, the scale averages 0.6, so 0.5 s of real time adds about
        // 0.3 s of scaled time.
        Assert.InRange(Time.ScaledTotal - scaledStart, 0.25, 0.4);
        Assert.Equal(0.2f, Time.TimeScale);
        // Equal to its own descending sort, the list shows that the scale never rose on the way.
        Assert.Equal(scales.OrderByDescending(s => s), scales);
        _world.Step(60);
        Assert.Equal(1, completions);
        Assert.Equal(0.2f, Time.TimeScale);
    }

    [Fact]
    public void A_second_change_on_the_same_host_stops_the_first_and_starts_from_the_scale_it_had_reached()
    {
        var firstCompleted = false;
        var secondCompleted = false;
        TimeController.ChangeTimeScale(_host, 0.2f, 1f, () => firstCompleted = true);
        var first = TimeController.timeScaleRoutine!;
        _world.Step(15);
        var reached = Time.TimeScale;

        TimeController.ChangeTimeScale(_host, 1f, 0.5f, () => secondCompleted = true);

        // 15 frames are 0.25 s, a quarter of the way from 1 to 0.2: 1 - 0.8 * 0.25 = 0.8.
        Assert.InRange(reached, 0.78f, 0.82f);
        Assert.Equal(reached, Time.TimeScale);
        Assert.True(first.IsDone);
        // The second change needs 30 frames for its 0.5 s; one more leaves room for rounding.
        _world.Step(31);
        Assert.True(secondCompleted);
        Assert.False(firstCompleted);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_change_on_another_host_does_not_stop_the_first()
    {
        var firstCompleted = false;
        TimeController.ChangeTimeScale(_host, 0.5f, 0.25f, () => firstCompleted = true);
        var first = TimeController.timeScaleRoutine!;

        TimeController.ChangeTimeScale(_otherHost, 0f, 0.1f);
        // 20 frames are 0.33 s, enough for the first change's 0.25 s if the second has not stopped
        // it.
        _world.Step(20);

        Assert.True(firstCompleted);
        Assert.NotSame(first, TimeController.timeScaleRoutine);
    }

    // (curve, scale at half the duration)
    [Theory]
    [InlineData("linear", 0.6f)]
    [InlineData("square", 0.8f)]
    [InlineData("overshoot", 0.2f)]
    public void An_eased_change_blends_by_its_curve_clamped_to_the_target(string curve, float atHalf)
    {
        // At t = 0.5 the curves give 0.5, 0.25 and 1.5. The scale is 1 - 0.8 * the curve, so 0.6
        // and 0.8; 1.5 is clamped to 1 and gives the target, 0.2.
        Func<float, float> easing = curve switch
        {
            "linear" => t => t,
            "square" => t => t * t,
            _ => t => 3 * t,
        };
        _world.Step(seconds: 0.1f);

        TimeController.ChangeTimeScale(_host, 0.2f, easing, 1f);
        _world.Step(5, seconds: 0.1f);

        Assert.Equal(atHalf, Time.TimeScale, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_change_without_duration_sets_the_target_at_once(float duration)
    {
        var completions = 0;

        TimeController.ChangeTimeScale(_host, 0.3f, duration, () => completions++);

        // No frame has been stepped: both the scale and the completion come from within the call.
        Assert.Equal(0.3f, Time.TimeScale);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void A_negative_or_undefined_scale_is_refused_before_anything_runs(float scale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TimeController.ChangeTimeScale(_host, scale, 1f));
        // The process is only created here, never run, so the check has to happen at the call and
        // not at the routine's first step. The int argument picks the freeze by frames.
        Assert.Throws<ArgumentOutOfRangeException>(() => TimeController.TimeFreezeProcess(Time, scale, 2));
        Assert.Null(TimeController.timeScaleRoutine);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_freeze_by_frames_holds_the_scale_for_that_many_frames(int frames)
    {
        var scaledStart = Time.ScaledTotal;

        _host.StartRoutine(TimeController.TimeFreezeProcess(Time, 0f, frames));

        // The scale is already 0 before the first step, because StartRoutine runs the process up
        // to its first wait. With 0 frames the loop is skipped and the scale must be 1 straight
        // away.
        for (var frame = 0; frame < frames; frame++)
        {
            Assert.Equal(0f, Time.TimeScale);
            _world.Step();
        }

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(scaledStart, Time.ScaledTotal);
    }

    [Fact]
    public void A_freeze_by_seconds_holds_the_scale_for_that_much_real_time_and_overrides_a_running_change()
    {
        // The change lasts 6 frames, so after 10 the scale rests at 0.5. The freeze still ends at
        // 1, not at the scale it found.
        TimeController.ChangeTimeScale(_otherHost, 0.5f, 0.1f);
        _world.Step(10);

        _host.StartRoutine(TimeController.TimeFreezeProcess(Time, 0.1f, 0.25f));
        // 14 frames are 0.233 s, just short of 0.25 s, and the 15th reaches it. Counted in scaled
        // time at 0.1, the freeze would last ten times as long.
        _world.Step(14);
        Assert.Equal(0.1f, Time.TimeScale);
        _world.Step();

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Resetting_the_scale_sets_it_to_one_at_once_but_a_running_change_goes_on()
    {
        TimeController.ChangeTimeScale(_host, 0.2f, 0.5f);
        _world.Step(10);

        TimeController.ResetTimeScale(Time);

        Assert.Equal(1f, Time.TimeScale);
        // After 11 of its 30 frames the change writes its own value again, about 0.71, over the 1
        // set by the reset.
        _world.Step();
        Assert.True(Time.TimeScale < 1f);
        Assert.False(TimeController.timeScaleRoutine!.IsDone);
    }

    /// <summary>
    /// Reshapes the pair of world and host array so that the constructor can fill its three
    /// readonly fields in one assignment; the array must hold at least two hosts.
    /// </summary>
    private static (GameWorld, (RoutineHost, RoutineHost)) Unpack((GameWorld World, RoutineHost[] Hosts) made) =>
        (made.World, (made.Hosts[0], made.Hosts[1]));
}
