/*
 * Tests inverse kinematics at two levels. The first two tests call TwoBoneIK on the bare
 * transforms from LeftArm, with no world or animator. The others step a FigureWorld whose idle
 * clip holds a constant pose, and set goals and weights from an OnIKPass handler. As the clip pose
 * does not change, a hand position read before the handler is attached serves as the weight 0
 * reference.
 */
using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Animation;

/// <summary>The two-bone solver and the animator's inverse-kinematics pass with its weights.</summary>
public sealed class IKTests
{
    /// <summary>
    /// Both lengths must match the figure that HumanoidFigure builds; together they give the arm a
    /// reach of 0.54.
    /// </summary>
    private const float UpperArm = 0.28f;
    private const float LowerArm = 0.26f;

    [Fact]
    public void A_reachable_goal_is_reached_exactly_with_the_bones_kept_and_the_elbow_towards_the_hint()
    {
        var (upper, lower, end) = LeftArm();
        var shoulder = upper.Position;
        // About 0.415 from the shoulder, within the reach of 0.54, so the elbow has to bend.
        var target = shoulder + new Vector3(0.1f, -0.2f, 0.35f);
        var hint = lower.Position - Axes.Forward;

        TwoBoneIK.Solve(upper, lower, end, target, hint);

        Near.Equal(target, end.Position);
        Assert.Equal(UpperArm, Vector3.Distance(shoulder, lower.Position), 0.0001f);
        Assert.Equal(LowerArm, Vector3.Distance(lower.Position, end.Position), 0.0001f);
        Near.Equal(shoulder, upper.Position);
        var reach = Vector3.Normalize(target - shoulder);
        // Taking away the part of the elbow's offset that lies along the shoulder-to-target line
        // leaves the sideways bend, whose direction is then compared with the hint's.
        var elbowOut = lower.Position - shoulder - (reach * Vector3.Dot(lower.Position - shoulder, reach));
        Assert.True(Vector3.Dot(elbowOut, hint - shoulder) > 0f, $"The elbow bent away from the hint: {elbowOut}.");
    }

    [Fact]
    public void An_unreachable_goal_gets_the_limb_straight_and_pointing_at_it()
    {
        var (upper, lower, end) = LeftArm();
        var shoulder = upper.Position;
        // About 2.55 away, far beyond the reach of 0.54, so the end can only lie on the line to
        // the target at full stretch.
        var target = shoulder + new Vector3(-2f, 0.5f, 1.5f);

        TwoBoneIK.Solve(upper, lower, end, target, lower.Position - Axes.Forward);

        Near.Equal(shoulder + (Vector3.Normalize(target - shoulder) * (UpperArm + LowerArm)), end.Position);
        Near.Equal(shoulder + (Vector3.Normalize(target - shoulder) * UpperArm), lower.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_position_weight_blends_the_hand_from_the_clip_pose_to_the_goal(float weight)
    {
        var f = new FigureWorld(FigureWorld.Idle());
        f.Step();
        var clipHand = f.Node(HumanoidFigure.LeftHand).Position;
        var goal = f.Node(HumanoidFigure.LeftUpperArm).Position + new Vector3(0.1f, -0.1f, 0.35f);
        f.Animator.OnIKPass += a =>
        {
            a.SetGoalPosition(IKGoal.LeftHand, goal);
            a.SetGoalPositionWeight(IKGoal.LeftHand, weight);
        };

        // Several frames show that the blend starts from the clip pose each time. If it built on
        // the last result, a weight of 0.5 would have covered 0.875 of the way after three frames.
        f.Step(3);

        Near.Equal(Vector3.Lerp(clipHand, goal, weight), f.Node(HumanoidFigure.LeftHand).Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_rotation_weight_turns_the_hand_from_the_clip_pose_to_the_goal(float weight)
    {
        var f = new FigureWorld(FigureWorld.Idle());
        var goal = Rotation.FromEuler(30f, 60f, 0f);
        f.Animator.OnIKPass += a =>
        {
            a.SetGoalRotation(IKGoal.RightHand, goal);
            a.SetGoalRotationWeight(IKGoal.RightHand, weight);
        };

        f.Step(2);

        // The goal is compared with the hand's world rotation, not its local one.
        Near.SameRotation(weight == 0f ? Quaternion.Identity : goal, f.Node(HumanoidFigure.RightHand).Rotation);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_look_weight_turns_the_head_from_the_clip_pose_to_face_the_target(float weight)
    {
        var f = new FigureWorld(FigureWorld.Idle());
        var target = new Vector3(3f, 2.5f, 1f);
        f.Animator.OnIKPass += a =>
        {
            a.SetLookPosition(target);
            a.SetLookWeight(weight);
        };

        f.Step(2);

        var head = f.Node(HumanoidFigure.Head);
        // The direction is measured from the head's own position after the step, since the look
        // turns the head about that point.
        Near.Equal(weight == 0f ? Axes.Forward : Vector3.Normalize(target - head.Position), head.Forward);
    }

    [Fact]
    public void A_foot_goal_bends_the_knee_forward_of_the_figure()
    {
        var f = new FigureWorld(FigureWorld.Idle());
        // Turning the figure so that its front is +X separates "forward of the figure" from the
        // world's forward axis. No hint is set here, so the knee's direction must come from the
        // figure.
        f.Figure.Transform.Rotation = Rotation.FromEuler(0f, 90f, 0f);
        f.Step();
        var hip = f.Node(HumanoidFigure.RightUpperLeg).Position;
        var goal = hip + new Vector3(0f, -0.6f, 0f);
        f.Animator.OnIKPass += a =>
        {
            a.SetGoalPosition(IKGoal.RightFoot, goal);
            a.SetGoalPositionWeight(IKGoal.RightFoot, 1f);
        };

        f.Step();

        Near.Equal(goal, f.Node(HumanoidFigure.RightFoot).Position);
        var knee = f.Node(HumanoidFigure.RightLowerLeg).Position;
        Assert.True(knee.X - hip.X > 0.2f, $"The knee at {knee} does not point along the figure's front (+X).");
    }

    [Fact]
    public void A_limb_follows_its_goal_only_while_a_handler_sets_it()
    {
        var f = new FigureWorld(FigureWorld.Idle());
        f.Step();
        var clipHand = f.Node(HumanoidFigure.LeftHand).Position;
        var goal = clipHand + new Vector3(0f, 0.2f, 0.2f);
        // A named function lets the same handler be removed again below; a second lambda with the
        // same body would not compare equal.
        void Pin(Animator a)
        {
            a.SetGoalPosition(IKGoal.LeftHand, goal);
            a.SetGoalPositionWeight(IKGoal.LeftHand, 1f);
        }

        f.Animator.OnIKPass += Pin;
        f.Step(30);
        Near.Equal(goal, f.Node(HumanoidFigure.LeftHand).Position);

        f.Animator.OnIKPass -= Pin;
        // One frame without the handler is enough to return to the clip pose, so goal and weight
        // must not carry over from the frame before.
        f.Step();

        Near.Equal(clipHand, f.Node(HumanoidFigure.LeftHand).Position);
    }

    [Fact]
    public void Weighting_a_limb_the_figure_lacks_is_an_error_naming_it()
    {
        var f = new FigureWorld(FigureWorld.Idle());
        // Limbs are found by node name. The rename comes after the machine was assigned but before
        // the first frame, and the limb must still count as missing.
        f.Node(HumanoidFigure.LeftHand).SceneObject.Name = "Paw";
        f.Animator.OnIKPass += a =>
        {
            // The present limb is weighted first, so this call runs before the one that fails and
            // must add no error of its own.
            a.SetGoalPositionWeight(IKGoal.RightHand, 1f);
            a.SetGoalPositionWeight(IKGoal.LeftHand, 1f);
        };

        f.Step();

        Assert.False(f.Animator.HasLimb(IKGoal.LeftHand));
        Assert.True(f.Animator.HasLimb(IKGoal.RightHand));
        var error = Assert.Single(f.World.Errors);
        Assert.Contains("LeftHand limb", error);
    }

    private static (Transform Upper, Transform Lower, Transform End) LeftArm()
    {
        var root = new SceneObject("Figure");
        HumanoidFigure.Build(root);
        return (
            HumanoidFigure.FindNode(root.Transform, HumanoidFigure.LeftUpperArm)!,
            HumanoidFigure.FindNode(root.Transform, HumanoidFigure.LeftLowerArm)!,
            HumanoidFigure.FindNode(root.Transform, HumanoidFigure.LeftHand)!);
    }
}
