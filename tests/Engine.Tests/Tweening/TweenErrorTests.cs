/*
 * Checks that an exception from code called by a tween ends up in the error log, with the target's
 * name, instead of escaping into the frame or the caller. The tween that threw is killed, while
 * other tweens and an enclosing sequence go on. The tests throw from a getter, a setter or a
 * callback, and then look at the captured errors and at what still ran.
 */
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Tests.Tweening;

public class TweenErrorTests
{
    public enum Fault
    {
        Getter,
        Setter,
        UpdateCallback,
        CompletionCallback,
    }

    [Theory]
    [InlineData(Fault.Getter)]
    [InlineData(Fault.Setter)]
    [InlineData(Fault.UpdateCallback)]
    [InlineData(Fault.CompletionCallback)]
    public void A_throwing_tween_is_logged_with_its_target_and_killed_while_others_go_on(Fault fault)
    {
        var f = new TweenFixture();
        var other = 0f;
        // A healthy tween beside the faulty one: it reaches 1 after 4 frames only if the exception
        // does not cut the pass short.
        f.Tweens.Float(() => other, v => other = v, 1f, 1f).WithEasing(Easing.Linear);
        // The tween lasts a single frame, so its first step already reaches the setter, the update
        // and the completion, whichever of them is to throw.
        var faulty = f.Tweens.Float(
                () => fault == Fault.Getter ? throw new InvalidOperationException("boom") : 0f,
                _ =>
                {
                    if (fault == Fault.Setter)
                    {
                        throw new InvalidOperationException("boom");
                    }
                },
                1f,
                TweenFixture.Frame)
            .WithTarget(f.Child);
        if (fault == Fault.UpdateCallback)
        {
            faulty.WhenUpdated(() => throw new InvalidOperationException("boom"));
        }
        else if (fault == Fault.CompletionCallback)
        {
            faulty.WhenComplete(() => throw new InvalidOperationException("boom"));
        }

        f.Step(4);

        // One entry after four frames shows that the killed tween is not run, and does not throw,
        // again.
        var error = Assert.Single(f.Errors);
        Assert.Contains("InvalidOperationException", error);
        Assert.Contains("'Child'", error);
        Assert.Contains("boom", error);
        Assert.True(faulty.IsKilled);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void A_throwing_completion_in_a_kill_from_game_code_is_logged_not_thrown()
    {
        var f = new TweenFixture();
        var tween = f.Tweens.Float(0f, 1f, 1f, _ => { }).WithTarget(f.Marker).WhenComplete(() => throw new InvalidOperationException("late"));

        // Called from the test itself, outside a frame: an exception that got through would fail
        // the test right here.
        tween.Kill(complete: true);

        var error = Assert.Single(f.Errors);
        // For a component target the log gives the component's type and the name of its object.
        Assert.Contains("MarkerComponent on 'Child'", error);
        Assert.True(tween.IsKilled);
    }

    [Fact]
    public void A_throwing_step_of_a_sequence_is_logged_and_the_sequence_goes_on()
    {
        var f = new TweenFixture();
        var calls = 0;
        var completions = 0;
        f.Tweens.Sequence()
            .Then(f.Tweens.Float(0f, 1f, 0.5f, _ => throw new InvalidOperationException("step")).WithTarget(f.Parent))
            .ThenCall(() => calls++)
            .WhenComplete(() => completions++);

        f.Step(4);

        // The step spans two frames, yet logs a single error, so it is not tried again after
        // throwing. The call and the completion behind it still run once each.
        Assert.Contains("'Parent'", Assert.Single(f.Errors));
        Assert.Equal((1, 1), (calls, completions));
    }
}
