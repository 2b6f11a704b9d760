/*
 * Pins what Kill does at different points of a tween's life: midway, after its natural end, during
 * its delay, from inside a callback, before a restart, and through KillAll by target. The complete
 * flag decides whether the end value is written and the completion raised. Tests step in frames of
 * 0.25 s, so a linear tween of 1 s from 0 to 1 moves by 0.25 a frame.
 */
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Tests.Tweening;

public class KillTests
{
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_or_jumps_to_the_end_and_completes_once(bool complete, float expectedValue, int expectedCompletions)
    {
        var f = new TweenFixture();
        var value = 0f;
        var completions = 0;
        var tween = f.Tweens.Float(() => value, v => value = v, 1f, 1f).WithEasing(Easing.Linear).WhenComplete(() => completions++);
        f.Step(2);

        tween.Kill(complete);
        // The second kill asks for completion but must change nothing: after a plain kill the
        // value stays at 0.5 with no completion, and after a completing one the count stays at 1.
        tween.Kill(complete: true);
        f.Step(4);

        Assert.Equal((expectedValue, expectedCompletions), (value, completions));
        Assert.True(tween.IsKilled);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(0, f.Tweens.PlayingCount);
    }

    [Fact]
    public void A_completing_kill_after_the_natural_end_does_not_complete_again()
    {
        var f = new TweenFixture();
        var completions = 0;
        var tween = f.Tweens.Float(0f, 1f, 0.5f, _ => { }).WhenComplete(() => completions++);
        // The tween lasts 2 frames, so it has completed by itself well before the kill.
        f.Step(6);

        tween.Kill(complete: true);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_completing_kill_during_the_start_delay_reads_the_start_and_writes_the_end()
    {
        var f = new TweenFixture();
        var value = 3f;
        var completions = 0;
        var tween = f.Tweens.Float(() => value, v => value = v, 7f, 1f).WithDelay(2f).WhenComplete(() => completions++);
        f.Step();

        tween.Kill(complete: true);

        // The single frame lies inside the 2 s delay, so the setter has not moved the value yet.
        // StartValue must be the 3 that stood there before the kill wrote 7.
        Assert.Equal((7f, 3f, 1), (value, tween.StartValue, completions));
    }

    [Fact]
    public void Callbacks_can_kill_their_own_tween_and_others_during_the_pass()
    {
        var f = new TweenFixture();
        var a = 0f;
        var b = 0f;
        var bCompletions = 0;
        // Declared before the first tween's callback, which captures it, and assigned before any
        // frame runs, so the callback never meets the null.
        FloatTween second = null!;
        var first = f.Tweens.Float(() => a, v => a = v, 1f, 1f).WithEasing(Easing.Linear);
        first.WhenUpdated(() =>
        {
            // The first tween reaches 0.5 in frame 2. It stops there and sends the second to its
            // end, and frames 3 and 4 must not move either or complete the second again.
            if (a >= 0.5f)
            {
                first.Kill();
                second.Kill(complete: true);
            }
        });
        second = f.Tweens.Float(() => b, v => b = v, 1f, 1f).WhenComplete(() => bCompletions++);

        f.Step(4);

        Assert.Equal((0.5f, 1f, 1), (a, b, bCompletions));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_killed_tween_can_be_restarted()
    {
        var f = new TweenFixture();
        var value = 0f;
        var tween = f.Tweens.Float(0f, 1f, 0.5f, v => value = v).WithEasing(Easing.Linear);
        // Killed before its first frame, the tween has written nothing. After the restart one
        // frame covers half of its 0.5 s, hence 0.5.
        tween.Kill();
        f.Step();
        Assert.Equal(0f, value);

        tween.Restart();
        f.Step();

        Assert.Equal(0.5f, value);
        Assert.False(tween.IsKilled);
    }

    [Fact]
    public void KillAll_kills_only_the_playing_tweens_of_that_target()
    {
        var f = new TweenFixture();
        var onChild = f.Tweens.Float(0f, 1f, 1f, _ => { }).WithTarget(f.Child);
        var onChildToo = f.Tweens.Int(0, 5, 1f, _ => { }).WithTarget(f.Child);
        // This tween is on the child's transform, not on the child itself, so the first KillAll
        // counts 2 and leaves this one to the call that names the transform.
        var onTransform = f.Child.Transform.ScaleTo(2f, 1f);
        var onParent = f.Tweens.Float(0f, 1f, 1f, _ => { }).WithTarget(f.Parent);
        f.Step();

        Assert.Equal(2, f.Tweens.KillAll(f.Child));
        // Tweens that are already killed are not counted again.
        Assert.Equal(0, f.Tweens.KillAll(f.Child));
        Assert.Equal(1, f.Tweens.KillAll(f.Child.Transform, complete: true));

        Assert.True(onChild.IsKilled && onChildToo.IsKilled);
        Assert.Equal(System.Numerics.Vector3.One * 2f, f.Child.Transform.LocalScale);
        Assert.True(onTransform.IsComplete);
        Assert.True(onParent.IsPlaying);
    }
}
