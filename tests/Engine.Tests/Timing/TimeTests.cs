/*
 * Checks how the frame clock turns a real frame duration into physics steps, scaled time, real
 * time and unpaused time. Each test builds its own Time, sets the scale or the pause before
 * calling BeginFrame, and then reads the step count it returned or the totals it has added up. No
 * world and no waiting is involved: the durations passed in are the only source of time.
 */
using Aerowatch.Engine.Timing;

namespace Aerowatch.Engine.Tests.Timing;

public class TimeTests
{
    /// <summary>
    /// The rows fit a step of 0.02 s: 1/60 s owes none, and 0.1 s at scale 0.5 is 0.05 s, which
    /// owes 2. A full second would owe 50, so the last row gets the cap instead.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 0)]
    [InlineData(0.02f, 1f, 1)]
    [InlineData(0.1f, 1f, 5)]
    [InlineData(0.1f, 0.5f, 2)]
    [InlineData(0.1f, 0f, 0)]
    [InlineData(1f, 1f, Time.DefaultMaxStepsPerFrame)]
    public void First_frame_owes_physics_steps_by_scaled_time_with_a_catch_up_cap(float frame, float scale, int expectedSteps)
    {
        var time = new Time { TimeScale = scale };

        Assert.Equal(expectedSteps, time.BeginFrame(frame));
    }

    [Fact]
    public void Sixty_frames_a_second_run_fifty_physics_steps_a_second()
    {
        var time = new Time();
        var steps = 0;
        // One frame of 1/60 s is shorter than a step, so this count is reached only if the
        // remainder carries over between frames. 49 passes too, since rounding can leave the last
        // step just short.
        for (var i = 0; i < 60; i++)
        {
            steps += time.BeginFrame(1f / 60f);
        }

        Assert.InRange(steps, 49, 50);
    }

    [Fact]
    public void Scaled_time_follows_the_scale_and_real_time_does_not()
    {
        var time = new Time();
        time.BeginFrame(0.5f);
        time.TimeScale = 0f;
        time.BeginFrame(0.5f);
        time.TimeScale = 2f;
        time.BeginFrame(0.25f);

        // Scaled time is 0.5 × 1 + 0.5 × 0 + 0.25 × 2 = 1.0, while real time is 0.5 + 0.5 + 0.25 =
        // 1.25.
        Assert.Equal(1.0, time.ScaledTotal, 5);
        Assert.Equal(1.25, time.UnscaledTotal, 5);
        Assert.Equal(0.5f, time.DeltaTime, 5);
        Assert.Equal(0.25f, time.UnscaledDeltaTime, 5);
        Assert.Equal(3, time.FrameCount);
    }

    [Fact]
    public void A_pause_stops_scaled_and_real_time_and_physics_steps_and_keeps_the_scale_for_the_resume()
    {
        var time = new Time { TimeScale = 0.5f };
        time.BeginFrame(0.2f);
        time.IsPaused = true;
        var stepsWhilePaused = time.BeginFrame(0.5f) + time.BeginFrame(0.5f);

        Assert.Equal((0, 0f, 0f, 0.5f), (stepsWhilePaused, time.DeltaTime, time.UnscaledDeltaTime, time.UnpausedDeltaTime));
        // The two paused frames add their 1 s to the unpaused total alone: 0.2 + 1.0 = 1.2.
        Assert.Equal((0.1, 0.2, 1.2), (Math.Round(time.ScaledTotal, 5), Math.Round(time.UnscaledTotal, 5), Math.Round(time.UnpausedTotal, 5)));

        time.IsPaused = false;
        time.BeginFrame(0.2f);
        Assert.Equal((0.1f, 0.2f), (time.DeltaTime, time.UnscaledDeltaTime));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_scale_that_is_negative_or_not_finite_is_refused(float scale)
    {
        var time = new Time();

        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = scale);
        Assert.Equal(1f, time.TimeScale);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void A_broken_frame_duration_counts_as_zero(float frame)
    {
        var time = new Time();

        Assert.Equal(0, time.BeginFrame(frame));
        Assert.Equal(0.0, time.UnscaledTotal);
        Assert.Equal(1, time.FrameCount);
    }
}
