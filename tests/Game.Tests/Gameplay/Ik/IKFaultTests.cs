/*
 * Gives the IK char updater missing or invalid inputs and checks the errors collected by the world
 * and the pose that results. The scene's callback runs before the updater is added to the figure,
 * so a fault found on enabling is already logged when the IKFigureScene constructor returns.
 * Faults found while animating need further steps, and the exact error counts show that a lasting
 * one is not logged again each frame.
 */
using Aerowatch.Engine.Animation;
using Tarvic.GameplayComponents;

namespace Aerowatch.Game.Tests.Gameplay.Ik;

/// <summary>Missing targets and bad settings: each is named in the log, and a missing target leaves the figure on its clip pose.</summary>
public sealed class IKFaultTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_limb_without_its_goal_node_stays_on_its_clip_pose_and_is_reported_once(bool destroyed)
    {
        var f = new IKFigureScene((updater, _) => updater.IKGoalsSettings.IsActiveOnEnable = true);
        // The node can be missing in two ways: the updater still refers to a destroyed one, or it
        // has none at all.
        if (destroyed)
        {
            f.World.Runtime.Destroy(f.Goals[IKGoal.LeftHand].SceneObject);
        }
        else
        {
            f.Updater.LeftHand.GoalObjectTransform = null;
        }

        f.Step(10);

        f.AssertOnClipPose(HumanoidFigure.LeftHand);
        // The fault stays with its own limb: the other hand still reaches its goal.
        Near.Equal(f.Goals[IKGoal.RightHand].Position, f.Node(HumanoidFigure.RightHand).Position);
        var error = Assert.Single(f.World.Errors);
        Assert.Contains("LeftHand limb is driven but has no GoalObjectTransform", error);
        Assert.Contains("'Figure'", error);
    }

    [Fact]
    public void A_goal_node_set_again_is_reached_and_a_later_loss_is_reported_again()
    {
        var f = new IKFigureScene((updater, _) => updater.IKGoalsSettings.IsActiveOnEnable = true);
        var goal = f.Goals[IKGoal.RightFoot];
        f.Updater.RightFoot.GoalObjectTransform = null;
        f.Step(3);

        f.Updater.RightFoot.GoalObjectTransform = goal;
        // The updater must run one frame with the goal back in place, so that the later loss
        // counts as a new one.
        f.Step();
        Near.Equal(goal.Position, f.Node(HumanoidFigure.RightFoot).Position);

        f.Updater.RightFoot.GoalObjectTransform = null;
        f.Step(3);
        // One error for each loss: logging every frame would give six, and logging only the first
        // loss would give one.
        Assert.Equal(2, f.World.Errors.Count());
    }

    [Fact]
    public void A_look_at_switched_on_without_a_look_target_leaves_the_head_on_its_clip_pose_and_is_reported_once()
    {
        var f = new IKFigureScene((updater, _) =>
        {
            // Undoes the look target the scene has already assigned before calling this.
            updater.LookObj = null;
            updater.LookAtSettings.IsActiveOnEnable = true;
        });
        f.Step(5);

        f.AssertOnClipPose(HumanoidFigure.Head);
        var error = Assert.Single(f.World.Errors);
        Assert.Contains("the look-at is on but has no LookObj", error);
    }

    [Fact]
    public void An_updater_without_an_animator_fails_to_enable_with_a_message_saying_so()
    {
        var f = new IKFigureScene((updater, _) => updater.animator = null);

        Assert.Contains(f.World.Errors, e => e.Contains("The IK char updater on 'Figure' has no animator set.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(float.NaN, true)]
    [InlineData(-1f, false)]
    public void A_smooth_rate_below_0_or_not_a_number_is_an_error_naming_the_setting(float rate, bool limbs)
    {
        var f = new IKFigureScene((updater, _) =>
        {
            var settings = limbs ? updater.IKGoalsSettings : updater.LookAtSettings;
            settings.SmoothTransitions = true;
            settings.SmoothSpeedMultiplier = rate;
        });

        var block = limbs ? nameof(IKCharUpdater.IKGoalsSettings) : nameof(IKCharUpdater.LookAtSettings);
        Assert.Contains(f.World.Errors, e => e.Contains($"{block}.SmoothSpeedMultiplier must be a finite weight per second of 0 or more", StringComparison.Ordinal));
    }

    [Fact]
    public void A_current_weight_that_is_not_a_number_is_refused()
    {
        var entry = new IKGoalToObjectMap { IKGoalType = IKGoal.RightHand };

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => entry.PositionWeightCurrent = float.NaN);

        Assert.Contains("RightHand goal's position weight must be a finite number", error.Message);
        // The refused value is not stored, so the weight is still 0.
        Assert.Equal(0f, entry.PositionWeightCurrent);
    }
}
