/*
 * Checks how the IK updater's current weights move when the limbs or the look-at are switched, and
 * that the figure's pose follows them. Each test builds an IKFigureScene, whose callback sets the
 * updater up before the loading frame runs, then flips a switch, advances with Step and compares
 * the result. Expected poses are worked out from the reference nodes, which hold the clip's pose,
 * and from the goal or look point. Weights are read before stepping where the switch itself must
 * change them, while node poses are compared after a Step.
 */
using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Gameplay.Ik;

/// <summary>
/// Switching the limbs and the look-at on and off, at once or gradually. Loading runs one
/// frame of 1/60 s, so a gradual weight starts one frame's step along.
/// </summary>
public sealed class IKSwitchingTests
{
    /// <summary>
    /// At a rate of 1 per second this is also the weight gained in one frame, about 0.0167, so the
    /// tests use it as an expected weight too.
    /// </summary>
    private const float Frame = GameWorld.FrameSeconds;

    [Fact]
    public void Without_smooth_transitions_the_limbs_take_their_full_weights_in_the_next_pass_and_0_when_switched_off()
    {
        var f = new IKFigureScene((updater, _) => updater.LeftHand.PositionWeight = 0.8f);
        var hand = f.Updater.LeftHand;

        // The weights are read before any Step, so the switch alone must set them. The callback
        // leaves the rotation weight untouched, and its 1 beside the 0.8 shows that the two are
        // kept apart.
        f.Updater.SetIKActive(true);

        Assert.Equal(0.8f, hand.PositionWeightCurrent);
        Assert.Equal(1f, hand.RotationWeightCurrent);
        f.Step();
        var clipHand = f.ReferenceNode(HumanoidFigure.LeftHand).Position;
        // At 0.8 the hand stops four fifths of the way from the clip's position to the goal.
        Near.Equal(Vector3.Lerp(clipHand, f.Goals[IKGoal.LeftHand].Position, 0.8f), f.Node(HumanoidFigure.LeftHand).Position);

        f.Updater.IsIKActive = false;

        Assert.Equal(0f, hand.PositionWeightCurrent);
        f.Step();
        f.AssertOnClipPose(HumanoidFigure.LeftHand);
    }

    [Fact]
    public void With_smooth_transitions_at_a_rate_of_1_a_limb_takes_a_second_to_reach_full_weight_and_another_to_leave_it()
    {
        var f = new IKFigureScene((updater, _) =>
        {
            updater.IKGoalsSettings.SmoothTransitions = true;
            // Switches the limbs on during loading, so the loading frame already counts as the
            // first gradual step.
            updater.IKGoalsSettings.IsActiveOnEnable = true;
        });
        var hand = f.Updater.LeftHand;
        Assert.Equal(Frame, hand.PositionWeightCurrent, 1e-5f);

        // The loading frame and these 29 make 30 steps of 1/60, which is 0.5; the tolerance covers
        // the rounding of the sum.
        f.Step(29);
        Assert.Equal(0.5f, hand.PositionWeightCurrent, 1e-4f);
        Assert.Equal(0.5f, hand.RotationWeightCurrent, 1e-4f);
        var clipHand = f.ReferenceNode(HumanoidFigure.LeftHand).Position;
        Near.Equal(Vector3.Lerp(clipHand, f.Goals[IKGoal.LeftHand].Position, hand.PositionWeightCurrent), f.Node(HumanoidFigure.LeftHand).Position);

        // After 59 frames the weight is 59/60, about 0.983. Two more steps instead of one leave a
        // spare frame for rounding, and the ten after them show that the weight stays capped at 1.
        f.Step(29);
        Assert.True(hand.PositionWeightCurrent < 1f, $"Full weight after {59 * Frame} s.");
        f.Step(2);
        Assert.Equal(1f, hand.PositionWeightCurrent);
        f.Step(10);
        Assert.Equal(1f, hand.PositionWeightCurrent);
        Near.Equal(f.Goals[IKGoal.LeftHand].Position, f.Node(HumanoidFigure.LeftHand).Position);

        // Switching off leaves the weight at 1 until a frame runs. No loading frame counts here,
        // so 30 steps reach 0.5 and 31 more reach 0, one of them spare.
        f.Updater.IsIKActive = false;
        Assert.Equal(1f, hand.PositionWeightCurrent);
        f.Step(30);
        Assert.Equal(0.5f, hand.PositionWeightCurrent, 1e-4f);
        f.Step(31);
        Assert.Equal(0f, hand.PositionWeightCurrent);
        f.AssertOnClipPose(HumanoidFigure.LeftHand);
    }

    [Fact]
    public void Without_smooth_look_at_transitions_switching_on_gives_weight_1_whatever_the_look_at_weight()
    {
        var f = new IKFigureScene((updater, _) => updater.LookAtWeight = 0.3f);

        f.Updater.IsLookAtActive = true;
        Assert.Equal(1f, f.Updater.LookAtWeightCurrent);
        f.Step();

        var head = f.Node(HumanoidFigure.Head);
        Near.Equal(Vector3.Normalize(IKFigureScene.LookPoint - head.Position), head.Forward);
    }

    [Fact]
    public void With_smooth_look_at_transitions_the_weight_approaches_the_look_at_weight_and_falls_back_to_0()
    {
        var f = new IKFigureScene((updater, _) =>
        {
            updater.LookAtWeight = 0.3f;
            updater.LookAtSettings.SmoothTransitions = true;
            updater.LookAtSettings.SmoothSpeedMultiplier = 0.5f;
        });

        // Half speed gives 30 * 1/60 * 0.5 = 0.25. Another 30 frames would make 0.5, so an exact
        // 0.3 shows that the climb stops at the look-at weight.
        f.Updater.IsLookAtActive = true;
        Assert.Equal(0f, f.Updater.LookAtWeightCurrent);
        f.Step(30);
        Assert.Equal(0.25f, f.Updater.LookAtWeightCurrent, 1e-4f);
        f.Step(30);
        Assert.Equal(0.3f, f.Updater.LookAtWeightCurrent);

        var head = f.Node(HumanoidFigure.Head);
        var facing = Vector3.Normalize(IKFigureScene.LookPoint - head.Position);
        var clipForward = f.ReferenceNode(HumanoidFigure.Head).Forward;
        // A partial weight must turn the head measurably closer to the look point than the clip
        // does, yet short of facing it.
        Assert.InRange(Vector3.Dot(head.Forward, facing), Vector3.Dot(clipForward, facing) + 0.01f, 0.999f);

        f.Updater.IsLookAtActive = false;
        // Falling from 0.3 at 0.5 per second takes 0.6 s, or 36 frames; the 37th is spare for
        // rounding.
        f.Step(37);
        Assert.Equal(0f, f.Updater.LookAtWeightCurrent);
        f.AssertOnClipPose(HumanoidFigure.Head);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_limbs_and_the_look_at_follow_their_own_settings(bool smoothLimbs, bool smoothLookAt)
    {
        var f = new IKFigureScene((updater, _) =>
        {
            updater.IKGoalsSettings.SmoothTransitions = smoothLimbs;
            updater.LookAtSettings.SmoothTransitions = smoothLookAt;
        });

        // Both switches are off while loading, so this single step is the first to add weight.
        // Each row makes just one side gradual, so a setting shared by both would fail.
        f.Updater.IsIKActive = true;
        f.Updater.IsLookAtActive = true;
        f.Step();

        Assert.Equal(smoothLimbs ? Frame : 1f, f.Updater.RightFoot.PositionWeightCurrent, 1e-5f);
        Assert.Equal(smoothLookAt ? Frame : 1f, f.Updater.LookAtWeightCurrent, 1e-5f);
    }

    [Fact]
    public void Switching_the_look_at_on_without_a_look_target_leaves_it_off()
    {
        var f = new IKFigureScene((updater, _) => updater.LookObj = null);

        f.Updater.SetLookAtActive(true);

        Assert.False(f.Updater.IsLookAtActive);
        Assert.Equal(0f, f.Updater.LookAtWeightCurrent);
        f.Step();
        f.AssertOnClipPose(HumanoidFigure.Head);
        Assert.Empty(f.World.Errors);
    }

    [Fact]
    public void Switching_the_look_at_on_with_a_target_sets_the_target_and_faces_it()
    {
        var f = new IKFigureScene((updater, _) => updater.LookObj = null);
        var elsewhere = f.World.Runtime.CreateObject("Elsewhere").Transform;
        elsewhere.Position = new Vector3(-2f, 1f, 1f);

        // The scene starts with no look target, so the one found afterwards can only have come
        // from this call.
        f.Updater.SetLookAtActive(true, elsewhere);
        f.Step();

        Assert.Same(elsewhere, f.Updater.LookObj);
        Assert.True(f.Updater.IsLookAtActive);
        var head = f.Node(HumanoidFigure.Head);
        Near.Equal(Vector3.Normalize(elsewhere.Position - head.Position), head.Forward);
    }
}
