/*
 * Checks that a tween bound to a target ends quietly once that target is destroyed: no more
 * writes, no completion and no logged error. Both tests count setter calls, destroy the target
 * while its tween is midway, and step on past the time at which the tween would have ended.
 */
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Tests.Tweening;

public class DestroyedTargetTests
{
    /// <summary>
    /// Picks both the tween's target and what gets destroyed. In the last case the two differ: the
    /// target is the child's transform, but the parent is destroyed.
    /// </summary>
    public enum Case
    {
        ObjectTarget,
        ComponentTarget,
        TransformTarget,
        TransformOfChildWhenParentDies,
    }

    [Theory]
    [InlineData(Case.ObjectTarget)]
    [InlineData(Case.ComponentTarget)]
    [InlineData(Case.TransformTarget)]
    [InlineData(Case.TransformOfChildWhenParentDies)]
    public void A_tween_on_a_destroyed_target_stops_without_writing_again(Case kind)
    {
        var f = new TweenFixture();
        object target = kind switch
        {
            Case.ObjectTarget => f.Child,
            Case.ComponentTarget => f.Marker,
            _ => f.Child.Transform,
        };
        var writes = 0;
        var completions = 0;
        // Two seconds are 8 frames, so the tween is still running when its target goes, and the 10
        // frames further down would have finished it.
        var tween = f.Tweens.Float(0f, 1f, 2f, _ => writes++).WithTarget(target).WhenComplete(() => completions++);
        f.Step();

        switch (kind)
        {
            case Case.ComponentTarget:
                f.Runtime.Destroy(f.Marker);
                break;
            case Case.TransformOfChildWhenParentDies:
                f.Runtime.Destroy(f.Parent);
                break;
            default:
                f.Runtime.Destroy(f.Child);
                break;
        }

        // The destruction happens at the end of this frame, after the tween phase.
        f.Step();
        var writesBeforeDestruction = writes;
        f.Step(10);
        // Even a completing kill must neither write the end value nor raise the completion once
        // the target is gone.
        tween.Kill(complete: true);

        Assert.Equal(2, writesBeforeDestruction);
        Assert.Equal(2, writes);
        Assert.Equal(0, completions);
        Assert.True(tween.IsKilled);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_sequence_step_on_a_destroyed_target_stays_out_while_the_rest_goes_on()
    {
        var f = new TweenFixture();
        var childWrites = 0;
        var calls = 0;
        f.Tweens.Sequence()
            .Then(f.Tweens.Float(0f, 1f, 1f, _ => childWrites++).WithTarget(f.Child))
            .ThenCall(() => calls++);
        f.Step();
        f.Runtime.Destroy(f.Child);

        // Seven frames in all pass the 1 s at which the call is due, so it shows that the sequence
        // outlives its dead step.
        f.Step(6);

        Assert.Equal(2, childWrites);
        Assert.Equal(1, calls);
        Assert.Empty(f.Errors);
    }
}
