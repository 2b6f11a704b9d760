/*
 * Exercises the engine's value tweens by stepping a TweenFixture frame by frame and comparing the
 * written values with fractions worked out by hand. A linear one-second tween gains 0.25 per step,
 * so a step stands for a quarter of a second, and the expected numbers rest on that length. Tests
 * create a tween through f.Tweens or a transform, configure it before the first step, then step
 * and read what its setter or callback received. The quarter fractions are exact in binary, which
 * is why floats are compared without a tolerance.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Timing;
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Tests.Tweening;

public class ValueTweenTests
{
    /// <summary>
    /// The second row shows the default easing, which fits 1 - (1 - t)²: at t = 0.25 that is 1 -
    /// 0.5625 = 0.4375, and at t = 0.5 it is 0.75. The fifth expected value repeats 1 because the
    /// tween is over after four frames, and the extra frame must neither move the value nor
    /// complete it again.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0.25f, 0.5f, 0.75f, 1f, 1f })]
    [InlineData(true, new[] { 0.4375f, 0.75f, 0.9375f, 1f, 1f })]
    public void A_float_tween_progresses_frame_by_frame_and_completes_once(bool defaultEasing, float[] expected)
    {
        var f = new TweenFixture();
        var value = 0f;
        var completions = 0;
        var tween = f.Tweens.Float(() => value, v => value = v, 1f, 1f).WhenComplete(() => completions++);
        if (!defaultEasing)
        {
            // The result is dropped because the call changes the tween in place. It has to come
            // before the first step, or the first quarter would already be eased by the default.
            tween.WithEasing(Easing.Linear);
        }

        var seen = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            f.Step();
            seen.Add(value);
        }

        Assert.Equal(expected, seen);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);
        Assert.Equal(0, f.Tweens.PlayingCount);
    }

    /// <summary>
    /// The first tween lasts exactly one frame, so its completion callback creates the second one
    /// in the middle of the tween update. NaN means the second setter has not run yet. Had the new
    /// tween been advanced in the frame that made it, it would already hold 0.5 after the first
    /// step.
    /// </summary>
    [Fact]
    public void A_tween_made_during_a_frame_first_advances_in_the_next_frame()
    {
        var f = new TweenFixture();
        var second = float.NaN;
        f.Tweens.Float(0f, 1f, TweenFixture.Frame, _ => { })
            .WhenComplete(() => f.Tweens.Float(0f, 1f, 0.5f, v => second = v).WithEasing(Easing.Linear));

        f.Step();
        Assert.True(float.IsNaN(second));

        f.Step();
        Assert.Equal(0.5f, second);
    }

    /// <summary>
    /// Covers the same rule for a tween born in OnFrame instead of in a tween callback: its first
    /// advance, 0.25 of 0.5 seconds, belongs to the following step.
    /// </summary>
    [Fact]
    public void A_tween_made_in_a_per_frame_hook_first_advances_in_the_next_frame()
    {
        var f = new TweenFixture();
        var maker = f.Parent.AddComponent<TweenMaker>();

        f.Step();
        Assert.True(float.IsNaN(maker.Value));

        f.Step();
        Assert.Equal(0.5f, maker.Value);
    }

    [Fact]
    public void The_start_value_is_read_when_the_start_delay_ends()
    {
        var f = new TweenFixture();
        var value = 0f;
        var writes = 0;
        // The getter is read only once the half second of delay has passed, so the 2 assigned
        // between the steps becomes the start. The second step ends the delay and writes that
        // start, 2; the third is a quarter of the way to 10, 2 + 0.25 × 8 = 4. A start read at
        // creation would give 2.5 there.
        f.Tweens.Float(() => value, v => { value = v; writes++; }, 10f, 1f).WithDelay(0.5f).WithEasing(Easing.Linear);

        f.Step();
        Assert.Equal(0, writes);
        value = 2f;

        f.Step();
        Assert.Equal(2f, value);
        f.Step();
        Assert.Equal(4f, value);
    }

    [Fact]
    public void An_int_tween_rounds_halves_away_from_zero_and_ends_exactly()
    {
        var f = new TweenFixture();
        var seen = new List<int>();
        f.Tweens.Int(0, 10, 1f, seen.Add).WithEasing(Easing.Linear);

        f.Step(5);

        // The raw values are 2.5, 5, 7.5 and 10. Rounding halves to even would turn 2.5 into 2, so
        // the 3 is what tells the two rules apart. The fifth step adds nothing, as the tween has
        // ended.
        Assert.Equal([3, 5, 8, 10], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Position_tweens_move_in_world_or_parent_space(bool local)
    {
        var f = new TweenFixture();
        f.Parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = f.Child.Transform;
        // Both branches describe the same move: with the parent at x = 10, world x = 14 is local x
        // = 4. One set of assertions therefore serves both, with local 2 and world 12 at the
        // halfway point.
        var tween = local
            ? child.MoveLocalTo(new Vector3(4f, 0f, 0f), 1f)
            : child.MoveTo(new Vector3(14f, 0f, 0f), 1f);
        tween.WithEasing(Easing.Linear);

        f.Step(2);
        Assert.Equal(new Vector3(2f, 0f, 0f), child.LocalPosition);
        Assert.Equal(new Vector3(12f, 0f, 0f), child.Position);

        f.Step(2);
        Assert.Equal(new Vector3(4f, 0f, 0f), child.LocalPosition);
        Assert.Same(child, tween.Target);
    }

    [Fact]
    public void A_scale_tween_changes_the_local_scale()
    {
        var f = new TweenFixture();
        var child = f.Child.Transform;
        // The scale runs from 1 to 3 on every axis, so half a second gives 1 + 0.5 × 2 = 2.
        child.ScaleTo(3f, 1f).WithEasing(Easing.Linear);

        f.Step(2);
        Assert.Equal(new Vector3(2f), child.LocalScale);
        f.Step(2);
        Assert.Equal(new Vector3(3f), child.LocalScale);
    }

    /// <summary>
    /// Two steps are half a second of real time. A time scale of 0.5 turns that into 0.25 seconds
    /// for a scaled tween, and 0 stops it altogether, while a real-time tween reaches 0.5 whatever
    /// the scale.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.5f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(0.5f, true, 0.5f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 0.5f)]
    public void Scaled_tweens_follow_the_time_scale_and_real_time_ones_do_not(float timeScale, bool realTime, float expected)
    {
        var f = new TweenFixture();
        f.Runtime.Time.TimeScale = timeScale;
        var value = 0f;
        f.Tweens.Float(() => value, v => value = v, 1f, 1f).WithEasing(Easing.Linear).InRealTime(realTime);

        f.Step(2);

        Assert.Equal(expected, value);
    }

    /// <summary>
    /// Real time ignores the time scale but still stops for a pause; only unpaused time runs
    /// through it. The ten paused steps are far more than the half second left, so a tween that
    /// kept running would have reached 1.
    /// </summary>
    [Theory]
    [InlineData(TimeKind.Scaled, 0.5f)]
    [InlineData(TimeKind.Real, 0.5f)]
    [InlineData(TimeKind.Unpaused, 1f)]
    public void A_pause_holds_scaled_and_real_tweens_where_they_are_and_unpaused_ones_run_on(TimeKind clock, float expected)
    {
        var f = new TweenFixture();
        var value = 0f;
        var tween = f.Tweens.Float(() => value, v => value = v, 1f, 1f).WithEasing(Easing.Linear);
        // A switch expression cannot stand alone as a statement, hence the discard. The tween is
        // scaled unless told otherwise, so that case needs no call, and tween.Clock is checked at
        // the end to prove that each row ran on its intended clock.
        _ = clock switch
        {
            TimeKind.Real => tween.InRealTime(),
            TimeKind.Unpaused => tween.InUnpausedTime(),
            _ => tween,
        };
        f.Step(2);

        f.Runtime.Time.IsPaused = true;
        f.Step(10);

        Assert.Equal((clock, expected), (tween.Clock, value));
    }

    [Fact]
    public void A_frozen_tween_raises_no_updates_and_goes_on_when_time_runs_again()
    {
        var f = new TweenFixture();
        var value = 0f;
        var updates = 0;
        f.Tweens.Float(() => value, v => value = v, 1f, 1f).WithEasing(Easing.Linear).WhenUpdated(() => updates++);
        f.Step();

        f.Runtime.Time.TimeScale = 0f;
        f.Step(3);
        // The update count matters as much as the value: a tween that gains no time must skip its
        // update callback, not raise it again with an unchanged value.
        Assert.Equal((0.25f, 1), (value, updates));

        f.Runtime.Time.TimeScale = 1f;
        f.Step();
        Assert.Equal((0.5f, 2), (value, updates));
    }

    [Fact]
    public void A_reusable_tween_restarts_with_new_values_as_the_same_tween()
    {
        var f = new TweenFixture();
        var shown = 0;
        var completions = 0;
        var counter = f.Tweens.Int(0, 10, 1f, v => shown = v).WithEasing(Easing.Linear).WhenComplete(() => completions++);
        f.Step(2);
        Assert.Equal(5, shown);

        // Restarting takes over the shown 5 as the new start and keeps the duration of one second.
        // Two steps later the value is 5 + 0.5 × 15 = 12.5, shown as 13. The interrupted first run
        // never completed, so the count is 1 when 20 is reached.
        counter.Restart(shown, 20);
        f.Step(2);
        Assert.Equal(13, shown);
        f.Step(2);
        Assert.Equal((20, 1), (shown, completions));

        // The third argument replaces the duration, so one step is now half the way from 20 to 0.
        // The easing and the completion callback survive a restart, and the finished tween is put
        // back among the playing ones.
        counter.Restart(20, 0, 0.5f);
        f.Step();
        Assert.Equal(10, shown);
        f.Step();
        Assert.Equal((0, 2), (shown, completions));
        Assert.Equal(0, f.Tweens.PlayingCount);
    }

    [Fact]
    public void Restarting_a_tween_with_a_getter_replays_from_the_start_value_it_read_first()
    {
        var f = new TweenFixture();
        var value = 0f;
        var tween = f.Tweens.Float(() => value, v => value = v, 1f, 0.5f).WithEasing(Easing.Linear);
        f.Step(2);
        Assert.Equal(1f, value);

        // By now the getter returns 1, so reading it again would leave the tween going from 1 to
        // 1. The 0.5 after one step shows that the first start, 0, was kept.
        tween.Restart();
        f.Step();

        Assert.Equal(0.5f, value);
    }

    [Fact]
    public void A_looping_tween_restarts_each_cycle_until_its_loops_are_done()
    {
        var f = new TweenFixture();
        var seen = new List<float>();
        var completions = 0;
        f.Tweens.Float(0f, 1f, 0.5f, seen.Add).WithEasing(Easing.Linear).WithLoops(2).WhenComplete(() => completions++);

        f.Step(5);

        // The end of the first cycle is written as the start of the next one, so 0 appears where 1
        // might be expected. Only the last cycle writes its end value, and completion is raised
        // once for the whole run, not per loop.
        Assert.Equal([0.5f, 0f, 0.5f, 1f], seen);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_fade_clamps_its_alpha_and_targets_the_faded_object()
    {
        var f = new TweenFixture();
        var alpha = 0.5f;
        // The end value of 3 is beyond full opacity, so the setter must receive 1 at the end.
        var fade = f.Tweens.Fade(f.Marker, () => alpha, a => alpha = a, 3f, 0.5f);

        f.Step(2);

        Assert.Equal(1f, alpha);
        Assert.Same(f.Marker, fade.Target);
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        var f = new TweenFixture();
        // Arguments are checked in the call itself, with no step needed. NaN has a row of its own
        // because it fails every ordered comparison, so a plain "less than zero" test would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Tweens.Float(0f, 1f, -1f, _ => { }));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Tweens.Float(0f, 1f, float.NaN, _ => { }));
        var tween = f.Tweens.Float(0f, 1f, 1f, _ => { });
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.WithDelay(-0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.WithLoops(0));
        Assert.Throws<ArgumentNullException>(() => tween.WithEasing(null!));
    }

    /// <summary>Makes one linear tween from its first per-frame hook.</summary>
    private sealed class TweenMaker : Component
    {
        /// <summary>
        /// OnFrame runs again in later frames; without this flag each would start another tween
        /// that writes to Value.
        /// </summary>
        private bool _made;

        public float Value { get; private set; } = float.NaN;

        protected internal override void OnFrame()
        {
            if (!_made)
            {
                _made = true;
                Runtime.Tweens.Float(0f, 1f, 0.5f, v => Value = v).WithEasing(Easing.Linear);
            }
        }
    }
}
