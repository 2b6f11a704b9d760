/*
 * Checks how sequences lay tweens, waits, calls and other sequences on one timeline, and how
 * loops, kills and refusals work on the whole. Then and its variants place a step after what came
 * before, while Alongside shares the start of the previous step. The tests build a sequence, step
 * the world, mostly in frames of 0.25 s, and compare values, call counts and completions at known
 * times.
 */
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Steps_play_in_order_with_joins_waits_and_calls()
    {
        var f = new TweenFixture();
        // NaN stands for "never written", which tells a step that has not begun from one that has
        // written its start value of 0.
        float a = float.NaN, b = float.NaN, c = float.NaN;
        var callFrames = new List<int>();
        var completions = 0;
        var sequence = f.Tweens.Sequence()
            .Then(f.Tweens.Float(0f, 1f, 0.5f, v => a = v).WithEasing(Easing.Linear))
            .Alongside(f.Tweens.Float(0f, 1f, 0.5f, v => b = v).WithEasing(Easing.Linear))
            .ThenWait(0.5f)
            .ThenCall(() => callFrames.Add(f.Runtime.Time.FrameCount))
            .Then(f.Tweens.Float(0f, 1f, 0.5f, v => c = v).WithEasing(Easing.Linear))
            .WhenComplete(() => completions++);
        var start = f.Runtime.Time.FrameCount;
        // The joined tweens share 0 to 0.5 s, the wait runs to 1 s and the last tween to 1.5 s;
        // played one after another they would take 2 s.
        Assert.Equal(1.5f, sequence.Duration);

        f.Step();
        Assert.Equal((0.5f, 0.5f), (a, b));
        Assert.True(float.IsNaN(c));

        f.Step(2);
        Assert.Equal((1f, 1f), (a, b));
        Assert.Empty(callFrames);

        // This frame lands exactly on 1 s: the call is raised, and the next tween starts in the
        // same frame and writes its value at progress 0.
        f.Step();
        Assert.Equal([start + 4], callFrames);
        Assert.Equal(0f, c);

        // Runs to 2 s, past the end, to show that neither the call nor the completion is repeated.
        f.Step(4);
        Assert.Equal(1f, c);
        Assert.Equal(1, completions);
        Assert.Single(callFrames);
    }

    [Fact]
    public void An_endless_blink_repeats_every_cycle_until_killed()
    {
        var f = new TweenFixture();
        var alpha = 0f;
        var cycles = 0;
        var blink = f.Tweens.Sequence()
            .Then(f.Tweens.Float(() => alpha, a => alpha = a, 1f, 0.5f).WithEasing(Easing.Linear))
            .ThenWait(0.5f)
            .Then(f.Tweens.Float(() => alpha, a => alpha = a, 0f, 0.5f).WithEasing(Easing.Linear))
            .ThenWait(0.5f)
            .ThenCall(() => cycles++)
            .WithLoops(-1);

        var seen = new List<float>();
        // One cycle is 2 s, or 8 frames, so 24 frames cover three.
        for (var frame = 0; frame < 24; frame++)
        {
            f.Step();
            seen.Add(alpha);
        }

        // The value after each frame: two frames up, two held, two down, two held.
        float[] oneCycle = [0.5f, 1f, 1f, 1f, 0.5f, 0f, 0f, 0f];
        Assert.Equal([.. oneCycle, .. oneCycle, .. oneCycle], seen);
        Assert.Equal(3, cycles);

        // Two frames into the fourth cycle alpha is 1. The plain kill leaves it there, where a
        // living blink would have gone back to 0 during the next 8 frames.
        f.Step(2);
        blink.Kill();
        f.Step(8);
        Assert.Equal(1f, alpha);
        Assert.Equal(3, cycles);
        Assert.False(blink.IsComplete);
    }

    /// <summary>
    /// A cycle is 0.5 s with the call at its start. A single frame of 10 s must still raise all 3
    /// calls and one completion. An endless sequence stepped by 2 s raises 5, at 0, 0.5, 1, 1.5 and
    /// 2 s, because landing on a cycle's end also begins the next one.
    /// </summary>
    [Theory]
    [InlineData(3, 0.25f, 8, 3, 1)]
    [InlineData(3, 10f, 1, 3, 1)]
    [InlineData(-1, 2f, 1, 5, 0)]
    [InlineData(-1, 0.25f, 9, 5, 0)]
    public void Loops_run_every_cycle_even_when_a_frame_spans_several(int loops, float frameSeconds, int frames, int expectedCalls, int expectedCompletions)
    {
        var f = new TweenFixture();
        var calls = 0;
        var completions = 0;
        f.Tweens.Sequence()
            .ThenCall(() => calls++)
            .ThenWait(0.5f)
            .WithLoops(loops)
            .WhenComplete(() => completions++);

        f.Step(frames, frameSeconds);

        Assert.Equal((expectedCalls, expectedCompletions), (calls, completions));
    }

    [Fact]
    public void A_completing_kill_brings_every_step_to_its_end_and_raises_each_call_once()
    {
        var f = new TweenFixture();
        var a = 0f;
        var b = 0f;
        var calls = 0;
        var completions = 0;
        var sequence = f.Tweens.Sequence()
            .Then(f.Tweens.Float(0f, 1f, 1f, v => a = v))
            .ThenCall(() => calls++)
            .Then(f.Tweens.Float(() => b, v => b = v, 5f, 1f))
            .WhenComplete(() => completions++);
        f.Step();

        // Only the first tween is under way here. The kill has to carry the call and the last
        // tween through as well, so b reaches 5 without having played, and the 10 frames after it
        // must add nothing.
        sequence.Kill(complete: true);
        f.Step(10);

        Assert.Equal((1f, 5f, 1, 1), (a, b, calls, completions));
    }

    [Fact]
    public void Sequences_nest()
    {
        var f = new TweenFixture();
        var order = new List<string>();
        var inner = f.Tweens.Sequence().ThenCall(() => order.Add("inner start")).ThenWait(0.5f).ThenCall(() => order.Add("inner end"));
        var outer = f.Tweens.Sequence().Then(inner).ThenCall(() => order.Add("outer end"));
        Assert.Equal(0.5f, outer.Duration);

        // The inner end and the outer end both fall at 0.5 s, so their order comes from their
        // place in the sequence, not from time.
        f.Step(3);

        Assert.Equal(["inner start", "inner end", "outer end"], order);
    }

    [Fact]
    public void A_sequence_refuses_steps_it_cannot_play()
    {
        var f = new TweenFixture();
        var sequence = f.Tweens.Sequence();
        var played = f.Tweens.Float(0f, 1f, 1f, _ => { });
        var endless = f.Tweens.Float(0f, 1f, 1f, _ => { }).WithLoops(-1);
        var step = f.Tweens.Float(0f, 1f, 1f, _ => { });
        // Made by another fixture and never stepped, so its refusal rests on belonging to a
        // different runner, not on having played.
        var other = new TweenFixture().Tweens.Float(0f, 1f, 1f, _ => { });
        sequence.Then(step);
        // This frame sets the tweens of this fixture going: from here on played has run by itself,
        // and the sequence is under way with step inside it.
        f.Step();

        Assert.Throws<InvalidOperationException>(() => f.Tweens.Sequence().Then(played));
        Assert.Throws<InvalidOperationException>(() => f.Tweens.Sequence().Then(endless));
        Assert.Throws<InvalidOperationException>(() => f.Tweens.Sequence().Then(other));
        Assert.Throws<InvalidOperationException>(() => sequence.Then(sequence));
        Assert.Throws<InvalidOperationException>(() => sequence.ThenWait(1f));
        // Once a tween is a step, the sequence decides when it runs, so its own delay and restart
        // are closed.
        Assert.Throws<InvalidOperationException>(() => step.WithDelay(1f));
        Assert.Throws<InvalidOperationException>(step.Restart);
    }
}
