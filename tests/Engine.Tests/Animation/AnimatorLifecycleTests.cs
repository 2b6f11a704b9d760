/*
 * Checks what an animator keeps and what it resets when it is frozen, given another machine,
 * copied, or bound to a figure without some keyed node. Each test builds a FigureWorld, advances
 * it in fixed steps and reads the state name and node rotations back. Most use the machine from
 * Swinging, where the arm's angle shows both the state and the time played.
 */
using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Animation;

/// <summary>Freezing, machine changes, copies of animated figures, and figures that lack nodes.</summary>
public sealed class AnimatorLifecycleTests
{
    /// <summary>
    /// The clip lasts 1 s with keys at 0 s and 0.5 s, so the arm is at 45 degrees after 0.25 s and
    /// 90 after 0.5 s, then turns back towards the first key. The transition lasts 0 s, so "Still"
    /// shows its full -45 degrees in the frame that takes the trigger.
    /// </summary>
    private static AnimationStateMachine Swinging()
    {
        var clip = new AnimationClip("Swing", 1f, isLooping: true)
            .AddRotation(FigureWorld.Arm, 0f, FigureWorld.Turn(0f))
            .AddRotation(FigureWorld.Arm, 0.5f, FigureWorld.Turn(90f));
        var machine = new AnimationStateMachine("Swinging").AddTrigger("Stop");
        machine.AddState("Swing", clip);
        machine.AddState("Still", FigureWorld.Hold(-45f));
        machine.AddTransition("Swing", "Still", 0f).When(TransitionCondition.Trigger("Stop"));
        return machine;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_animator_or_an_inactive_figure_freezes_the_pose_and_the_playback(bool deactivateObject)
    {
        var f = new FigureWorld(Swinging());
        f.Step(1, 0.25f);
        Assert.Equal(45f, f.ArmAngle, 0.01f);

        if (deactivateObject)
        {
            f.Figure.SetActive(false);
        }
        else
        {
            f.Animator.Enabled = false;
        }

        // Set while frozen, the trigger must wait and then be taken in the first frame after
        // resuming.
        f.Animator.SetTrigger("Stop");
        f.Step(10, 0.25f);
        Assert.Equal(45f, f.ArmAngle, 0.01f);
        Assert.Equal("Swing", f.StateName);
        // The angle alone would not prove the freeze: playing on for 2.5 s would reach 2.75 loops,
        // where the arm is at 45 degrees again.
        Assert.Equal(0.25f, f.Animator.NormalizedTime, 0.0001f);

        f.Figure.SetActive(true);
        f.Animator.Enabled = true;
        f.Step(1, 0.25f);
        Assert.Equal("Still", f.StateName);
        Assert.Equal(-45f, f.ArmAngle, 0.01f);
    }

    [Fact]
    public void A_new_machine_starts_from_the_rest_pose_and_its_default_state()
    {
        var f = new FigureWorld(Swinging());
        f.Step(1, 0.25f);
        var other = new AnimationStateMachine("Other");
        other.AddState("First", new AnimationClip("Legs", 1f, true).AddRotation(HumanoidFigure.LeftUpperLeg, 0f, FigureWorld.Turn(20f)));
        other.AddState("Second", FigureWorld.Hold(10f));
        other.DefaultState = "Second";

        f.Animator.StateMachine = other;
        // No frame has run since the assignment, so the change of machine itself puts the arm back
        // to rest.
        Assert.Equal(0f, f.ArmAngle, 0.01f);
        f.Step();

        Assert.Equal("Second", f.StateName);
        Assert.Equal(10f, f.ArmAngle, 0.01f);
        Near.SameRotation(Quaternion.Identity, f.Node(HumanoidFigure.LeftUpperLeg).LocalRotation);
    }

    [Fact]
    public void A_copy_of_an_animated_figure_animates_its_own_nodes_with_its_own_parameters()
    {
        var f = new FigureWorld(Swinging());
        f.Step(1, 0.25f);

        var copy = f.World.Runtime.Copy(f.Figure);
        var copied = copy.GetComponent<Animator>()!;
        copied.SetTrigger("Stop");
        // One step moves both figures: the copy takes its trigger, while the source swings on from
        // 0.25 s to 0.5 s, which is 90 degrees.
        f.Step(1, 0.25f);

        Assert.Equal("Still", copied.CurrentState!.Name);
        Assert.Equal(-45f, FigureWorld.AngleAboutX(HumanoidFigure.FindNode(copy.Transform, FigureWorld.Arm)!.LocalRotation), 0.01f);
        Assert.Equal("Swing", f.StateName);
        Assert.False(f.Animator.IsTriggerSet("Stop"));
        Assert.Equal(90f, f.ArmAngle, 0.01f);
    }

    [Fact]
    public void Nodes_no_clip_keys_are_left_to_other_code_while_no_goal_moves_them()
    {
        var f = new FigureWorld(Swinging());
        // The pass still runs with a handler attached, but a look weight of 0 must leave the head
        // alone.
        f.Animator.OnIKPass += a => a.SetLookWeight(0f);
        var head = f.Node(HumanoidFigure.Head);
        var turned = Rotation.FromEuler(0f, 40f, 0f);
        f.Step();

        head.LocalRotation = turned;
        f.Step(5);

        Near.SameRotation(turned, head.LocalRotation);
    }

    [Fact]
    public void Keys_of_nodes_the_figure_lacks_are_skipped_with_one_warning()
    {
        // One clip keys both a present and a missing node, so the arm shows that the rest still
        // plays.
        var clip = FigureWorld.Hold(30f).AddRotation("Tail", 0f, FigureWorld.Turn(10f));
        var machine = new AnimationStateMachine("Tailed");
        machine.AddState("Wag", clip);
        var f = new FigureWorld(machine);

        f.Step(5);

        var warning = Assert.Single(f.World.LogSink.Messages(LogLevel.Warning));
        Assert.Contains("Tail", warning);
        Assert.Contains("'Figure'", warning);
        Assert.Equal(30f, f.ArmAngle, 0.01f);
        Assert.Empty(f.World.Errors);
    }
}
