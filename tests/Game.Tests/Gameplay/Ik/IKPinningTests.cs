/*
 * Steps a walking figure and its twin together and compares their nodes. Where inverse kinematics
 * is on, the figure's node must match its goal or face the look point; where it is off, it must
 * match the twin, which works only because both play the same clip over the same frames. Starting
 * settings are made in the scene's callback, before the updater is first enabled, and later
 * changes are checked after a further step.
 */
using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Game.Tests.Gameplay.Ik;

/// <summary>Where the updater puts a walking figure's hands, feet and head, against a twin that plays the clip alone.</summary>
public sealed class IKPinningTests
{
    public static TheoryData<IKGoal> Limbs => [IKGoal.LeftFoot, IKGoal.RightFoot, IKGoal.LeftHand, IKGoal.RightHand];

    [Theory]
    [MemberData(nameof(Limbs))]
    public void A_limb_on_at_full_weight_ends_on_its_goal_node_while_the_others_keep_the_clip_pose(IKGoal pinned)
    {
        var f = new IKFigureScene((updater, _) =>
        {
            updater.IKGoalsSettings.IsActiveOnEnable = true;
            foreach (var entry in IKFigureScene.Entries(updater))
            {
                // The scene drives all four limbs by default, so this switches off all but the one
                // under test.
                entry.UpdateGoal = entry.IKGoalType == pinned;
            }
        });

        // The clip moves the limb from frame to frame, so the goal is checked after each one and
        // not just at the end.
        for (var frame = 0; frame < 20; frame++)
        {
            f.Step();
            var end = f.Node(IKFigureScene.EndOf(pinned));
            Near.Equal(f.Goals[pinned].Position, end.Position);
            Near.SameRotation(f.Goals[pinned].Rotation, end.Rotation);
        }

        foreach (var other in Limbs)
        {
            if (other != pinned)
            {
                f.AssertOnClipPose(IKFigureScene.EndOf(other));
            }
        }
    }

    [Fact]
    public void The_limbs_follow_goal_nodes_that_move()
    {
        var f = new IKFigureScene((updater, _) => updater.IKGoalsSettings.IsActiveOnEnable = true);
        var goal = f.Goals[IKGoal.RightHand];

        // Moves the node the updater already refers to, so following it takes no new assignment,
        // only the next frame.
        goal.Position += new Vector3(0f, 0.1f, 0.05f);
        f.Step();

        Near.Equal(goal.Position, f.Node(HumanoidFigure.RightHand).Position);
    }

    public static TheoryData<string> ClipPoseSetups => ["limbs off", "limbs not driven", "full weights of 0"];

    [Theory]
    [MemberData(nameof(ClipPoseSetups))]
    public void At_weight_0_every_limb_stays_on_its_clip_pose(string setup)
    {
        var f = new IKFigureScene((updater, _) =>
        {
            // With "limbs off" the limbs are still driven and have goals, and only the group
            // switch is off. The other two setups turn the switch on and remove the effect limb by
            // limb.
            updater.IKGoalsSettings.IsActiveOnEnable = setup != "limbs off";
            foreach (var entry in IKFigureScene.Entries(updater))
            {
                if (setup == "limbs not driven")
                {
                    // A limb that is not driven is never looked at, so a missing goal is no fault.
                    entry.UpdateGoal = false;
                    entry.GoalObjectTransform = null;
                }
                else if (setup == "full weights of 0")
                {
                    // The limb stays on and driven with a valid goal, but a full weight of 0
                    // leaves the goal no pull on it.
                    entry.PositionWeight = 0f;
                    entry.RotationWeight = 0f;
                }
            }
        });

        for (var frame = 0; frame < 20; frame++)
        {
            f.Step();
            foreach (var limb in Limbs)
            {
                f.AssertOnClipPose(IKFigureScene.EndOf(limb));
            }
        }

        Assert.Empty(f.World.Errors);
    }

    [Fact]
    public void The_head_turns_to_face_the_look_target_while_the_look_at_is_on()
    {
        var f = new IKFigureScene((updater, _) => updater.LookAtSettings.IsActiveOnEnable = true);
        f.Step(5);
        var head = f.Node(HumanoidFigure.Head);
        // The direction is taken from where the head stands now, since the clip moves it, and
        // normalized to compare with the unit forward vector.
        Near.Equal(Vector3.Normalize(IKFigureScene.LookPoint - head.Position), head.Forward);

        f.Updater.IsLookAtActive = false;
        f.Step();

        f.AssertOnClipPose(HumanoidFigure.Head);
    }

    [Fact]
    public void Disabling_the_updater_gives_the_clip_pose_back_and_enabling_it_takes_the_enable_states_again()
    {
        var f = new IKFigureScene((updater, _) =>
        {
            updater.IKGoalsSettings.IsActiveOnEnable = true;
            updater.LookAtSettings.IsActiveOnEnable = true;
        });
        // Both switches go off first, so finding them on after the updater is enabled again can
        // only come from the IsActiveOnEnable settings.
        f.Updater.IsIKActive = false;
        f.Updater.IsLookAtActive = false;

        f.Updater.Enabled = false;
        f.Updater.Enabled = true;
        f.Step();
        Near.Equal(f.Goals[IKGoal.LeftFoot].Position, f.Node(HumanoidFigure.LeftFoot).Position);
        Assert.True(f.Updater.IsLookAtActive);

        // Both effects are on at this point, so the clip pose below comes from disabling the
        // updater itself.
        f.Updater.Enabled = false;
        f.Step();

        f.AssertOnClipPose(HumanoidFigure.LeftFoot);
        f.AssertOnClipPose(HumanoidFigure.Head);
    }
}
