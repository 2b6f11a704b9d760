/*
 * Checks the pose and playback time after known amounts of time, using clips whose keys make the
 * expected values easy to work out by hand. Each test builds a machine, gives it to a FigureWorld,
 * steps it with a chosen frame length and compares angles, positions or NormalizedTime. A trigger
 * or speed parameter set before a step is read in that step, so the order of setting and stepping
 * matters to the expected numbers.
 */
using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Animation;

/// <summary>How clips sample over time: loops and single plays, positions, speeds and crossfades.</summary>
public sealed class PlaybackTests
{
    /// <summary>
    /// The rows at 0.75 s tell the two kinds apart: the loop is halfway from 90 degrees back to its
    /// first key, so at 45, while the single play stays at 90. A loop at 2.5 s is at 0.5 s of its
    /// third round, which is 90.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, 45f)]
    [InlineData(true, 0.75f, 45f)]
    [InlineData(true, 1.25f, 45f)]
    [InlineData(true, 2.5f, 90f)]
    [InlineData(false, 0.25f, 45f)]
    [InlineData(false, 0.75f, 90f)]
    [InlineData(false, 1.25f, 90f)]
    [InlineData(false, 2.5f, 90f)]
    public void A_loop_wraps_back_to_its_first_key_and_a_single_play_holds_its_last(bool loop, float seconds, float degrees)
    {
        var clip = new AnimationClip("Swing", 1f, loop)
            .AddRotation(FigureWorld.Arm, 0f, FigureWorld.Turn(0f))
            .AddRotation(FigureWorld.Arm, 0.5f, FigureWorld.Turn(90f));
        var machine = new AnimationStateMachine("Swing");
        machine.AddState("Swing", clip);
        var f = new FigureWorld(machine);

        // The times are multiples of 0.25, which floats hold exactly, so the cast loses no frame:
        // 2.5 s gives 10 steps.
        f.Step((int)(seconds / 0.25f), 0.25f);

        Assert.Equal(degrees, f.ArmAngle, 0.01f);
    }

    [Fact]
    public void Positions_interpolate_linearly_and_channels_without_keys_stay_at_rest()
    {
        var clip = new AnimationClip("Bob", 1f, isLooping: true)
            .AddPosition(HumanoidFigure.Hips, 0f, new Vector3(0f, 1f, 0f))
            .AddPosition(HumanoidFigure.Hips, 1f, new Vector3(0f, 1.4f, 0.2f));
        var machine = new AnimationStateMachine("Bob");
        machine.AddState("Bob", clip);
        var f = new FigureWorld(machine);
        var restOfSpine = f.Node(HumanoidFigure.Spine).LocalPosition;

        f.Step(1, 0.25f);

        // A quarter of the way from 1 to 1.4 is 1.1, and from 0 to 0.2 it is 0.05.
        Near.Equal(new Vector3(0f, 1.1f, 0.05f), f.Node(HumanoidFigure.Hips).LocalPosition);
        Near.SameRotation(Quaternion.Identity, f.Node(HumanoidFigure.Hips).LocalRotation);
        Near.Equal(restOfSpine, f.Node(HumanoidFigure.Spine).LocalPosition);
    }

    [Fact]
    public void Halfway_through_a_crossfade_the_pose_is_halfway_between_the_two_states()
    {
        var machine = new AnimationStateMachine("Fade").AddTrigger("Go");
        machine.AddState("A", FigureWorld.Hold(0f).AddPosition(HumanoidFigure.Hips, 0f, new Vector3(0f, 1f, 0f)));
        machine.AddState("B", FigureWorld.Hold(90f).AddPosition(HumanoidFigure.Hips, 0f, new Vector3(0f, 1.2f, 0.4f)));
        machine.AddTransition("A", "B", duration: 0.2f).When(TransitionCondition.Trigger("Go"));
        var f = new FigureWorld(machine);
        f.Animator.SetTrigger("Go");

        // The frame that takes the trigger starts the fade at weight 0, so the pose is still that
        // of "A".
        f.Step(1, 0.05f);
        Assert.Equal(0f, f.ArmAngle, 0.01f);

        // Two more frames make 0.1 s of the 0.2 s fade, so the weight is one half; the next two
        // complete it.
        f.Step(2, 0.05f);
        Assert.True(f.Animator.IsInTransition);
        Assert.Equal(45f, f.ArmAngle, 0.01f);
        Near.Equal(new Vector3(0f, 1.1f, 0.2f), f.Node(HumanoidFigure.Hips).LocalPosition);

        f.Step(2, 0.05f);
        Assert.False(f.Animator.IsInTransition);
        Assert.Equal(90f, f.ArmAngle, 0.01f);
    }

    [Fact]
    public void The_state_faded_out_keeps_playing_during_the_crossfade()
    {
        var swing = new AnimationClip("Swing", 1f, isLooping: true)
            .AddRotation(FigureWorld.Arm, 0f, FigureWorld.Turn(0f))
            .AddRotation(FigureWorld.Arm, 0.5f, FigureWorld.Turn(80f));
        var machine = new AnimationStateMachine("Fade").AddTrigger("Go");
        machine.AddState("Swing", swing);
        machine.AddState("Still", FigureWorld.Hold(0f));
        machine.AddTransition("Swing", "Still", duration: 1f).When(TransitionCondition.Trigger("Go"));
        var f = new FigureWorld(machine);
        f.Animator.SetTrigger("Go");
        f.Step(1, 0.25f);

        // Had the swing stopped when the fade began, it would still be at 40 degrees and the blend
        // would give 30.
        f.Step(1, 0.25f);

        // The swing is at 0.5 s (80 degrees) with a quarter of the fade gone.
        Assert.Equal(60f, f.ArmAngle, 0.05f);
    }

    /// <summary>
    /// One second of a 1 s clip makes NormalizedTime equal to the speed, for example 2 x 1.5 = 3.
    /// Without a parameter name the multiplier is ignored, as in the second row. The time is not
    /// wrapped to 0..1, and playing backwards takes it below 0.
    /// </summary>
    [Theory]
    [InlineData(1f, null, 1f, 1f)]
    [InlineData(2f, null, 0.5f, 2f)]
    [InlineData(1f, "SpeedMultiplier", 0.5f, 0.5f)]
    [InlineData(2f, "SpeedMultiplier", 1.5f, 3f)]
    [InlineData(-1f, "SpeedMultiplier", 1f, -1f)]
    public void A_state_plays_at_its_speed_times_its_speed_parameter(float speed, string? parameter, float multiplier, float playThroughs)
    {
        var machine = new AnimationStateMachine("Speed").AddFloat("SpeedMultiplier", 1f);
        machine.AddState("Walk", FigureWorld.Hold(0f), speed, parameter);
        var f = new FigureWorld(machine);
        f.Animator.SetFloat("SpeedMultiplier", multiplier);

        f.Step(4, 0.25f);

        Assert.Equal(playThroughs, f.Animator.NormalizedTime, 0.0001f);
    }

    [Fact]
    public void A_speed_change_takes_effect_from_the_next_frame_on_the_pose()
    {
        // The arm turns 45 degrees per second of clip time up to the key at 2 s.
        var clip = new AnimationClip("Turn", 4f, isLooping: true)
            .AddRotation(FigureWorld.Arm, 0f, FigureWorld.Turn(0f))
            .AddRotation(FigureWorld.Arm, 2f, FigureWorld.Turn(90f));
        var machine = new AnimationStateMachine("Speed").AddFloat("SpeedMultiplier", 1f);
        machine.AddState("Turn", clip, speedParameter: "SpeedMultiplier");
        var f = new FigureWorld(machine);
        f.Step(1, 0.5f);
        Assert.Equal(22.5f, f.ArmAngle, 0.01f);

        f.Animator.SetFloat("SpeedMultiplier", 2f);
        // Only the new frame runs at double speed: 0.5 s + 2 x 0.5 s = 1.5 s, or 67.5 degrees.
        // Scaling the time already played as well would give 2 s and 90 degrees.
        f.Step(1, 0.5f);

        Assert.Equal(67.5f, f.ArmAngle, 0.01f);
    }
}
