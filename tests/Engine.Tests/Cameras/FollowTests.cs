/*
 * Pins how a virtual camera follows and looks at targets. The constructor aims one view at a
 * target with an offset and 0.5 s of damping, and the tests move the target, the view or the
 * settings, step the world and read the main camera. With the target at (1, 2, 3) and an offset of
 * (0, 2, -6) the follow point is (1, 4, -3), the number most tests build on. TrailAfterTwoSeconds
 * uses a world of its own so that two frame rates can be compared.
 */
using System.Numerics;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Cameras;

public sealed class FollowTests
{
    private readonly CameraWorld _world = new();
    private readonly SceneObject _target;
    private readonly VirtualCamera _view;

    public FollowTests()
    {
        _target = _world.Object("Target", new Vector3(1f, 2f, 3f));
        // Far from the follow point on purpose, so a first placement that damped instead of
        // jumping would show.
        _view = _world.Virtual("View", position: new Vector3(-30f, 0f, 0f));
        _view.FollowTarget = _target.Transform;
        _view.FollowOffset = new Vector3(0f, 2f, -6f);
        _view.FollowDamping = new Vector3(0.5f);
    }

    [Fact]
    public void TheFirstPlacementJumpsToTheTargetAndLaterOnesDampTowardsIt()
    {
        _world.Step();
        Assert.Equal(new Vector3(1f, 4f, -3f), _world.CameraPosition);

        _target.Transform.Position += new Vector3(10f, 0f, 0f);
        _world.Step(1);
        var afterOne = _world.CameraPosition.X;
        // Forty more default steps are 5 s, ten damping times, so practically nothing of the gap
        // is left.
        _world.Step(40);

        Assert.InRange(afterOne, 1.5f, 10f);
        Near.Equal(new Vector3(11f, 4f, -3f), _world.CameraPosition, 1e-3f);
    }

    /// <summary>A view pushed off its standing follow point has 5% of the gap left after the damping time, at any frame rate.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheDampingTimeLeavesFivePercentOfTheGapAtAnyFrameRate(int framesPerSecond)
    {
        var dt = 1f / framesPerSecond;
        _world.Step(1, dt);
        // The view is pushed rather than the target, so the follow point stands still and the
        // plain exponential decay can be checked alone.
        _view.Transform.Position += new Vector3(10f, -10f, 20f);
        // Half a second, one damping time: 15, 30 or 72 frames. The gap of (10, -10, 20) must then
        // be down to (0.5, -0.5, 1).
        _world.Step(framesPerSecond / 2, dt);

        Near.Equal(new Vector3(1f, 4f, -3f) + (new Vector3(10f, -10f, 20f) * 0.05f), _world.CameraPosition, 1e-4f);
    }

    [Fact]
    public void AMovingTargetIsTrailedAlikeAtThirtyAndSixtyFramesPerSecond()
    {
        var at30 = TrailAfterTwoSeconds(30);
        var at60 = TrailAfterTwoSeconds(60);

        // A target at 10 units/s with 0.5 s of damping trails by 10 / (ln 20 / 0.5) = 1.67 units.
        Near.Equal(new Vector3(-1.669f, 0f, 0f), at60, 0.01f);
        // Damping must account for the target's motion within a frame. Decaying towards its
        // end-of-frame position alone would trail by about 1.51 units at 30 frames per second and
        // 1.59 at 60, outside both tolerances.
        Near.Equal(at60, at30, 1e-3f);
    }

    [Fact]
    public void DampingIsPerAxisAndZeroSticks()
    {
        _view.FollowDamping = new Vector3(0f, 1f, 0f);
        _world.Step();
        _target.Transform.Position += new Vector3(5f, 5f, 5f);
        _world.Step();

        // The follow point moves from (1, 4, -3) to (6, 9, 2). X and Z have zero damping and
        // arrive in one frame, while Y is still on its way from 4 to 9.
        Assert.Equal(6f, _world.CameraPosition.X);
        Assert.Equal(2f, _world.CameraPosition.Z);
        Assert.InRange(_world.CameraPosition.Y, 4.1f, 8f);
    }

    [Fact]
    public void ATargetLocalOffsetTurnsWithTheTarget()
    {
        _view.OffsetSpace = FollowOffsetSpace.TargetLocal;
        // The turn carries the offset (0, 2, -6) to (-6, 2, 0), which is then added to the
        // target's position.
        _target.Transform.Rotation = Rotation.FromEuler(0f, 90f, 0f);
        _target.Transform.LocalScale = new Vector3(3f);
        _world.Step();

        // Behind a target that faces +X is towards -X; its scale does not stretch the offset.
        Near.Equal(new Vector3(-5f, 4f, 3f), _world.CameraPosition);
    }

    [Fact]
    public void ALookTargetTurnsTheViewTowardsItFromWhereTheCameraStands()
    {
        // The view will stand at (1, 4, -3), so this point lies 10 units along +X from it; the
        // later one lies 10 units along -Z.
        var look = _world.Object("Look", new Vector3(11f, 4f, -3f));
        _view.LookTarget = look.Transform;
        _world.Step();
        Near.Equal(Axes.Right, _world.Camera.Transform.Forward);

        look.Transform.Position = new Vector3(1f, 4f, -13f);
        _world.Step();
        Near.Equal(-Axes.Forward, _world.Camera.Transform.Forward);
        // Forward alone would not reveal roll, so the up axis is checked as well.
        Near.Equal(Axes.Up, _world.Camera.Transform.Up);
    }

    [Fact]
    public void WithoutTargetsTheViewKeepsItsObjectsOwnPlacement()
    {
        var fixedView = _world.Virtual("Fixed", 5, new Vector3(7f, 8f, 9f), Rotation.FromEuler(20f, 30f, 0f));
        _world.Step();

        Assert.Equal(new Vector3(7f, 8f, 9f), _world.CameraPosition);
        Near.SameRotation(fixedView.Transform.Rotation, _world.CameraRotation, 1e-6f);
    }

    [Fact]
    public void ADestroyedTargetLeavesTheViewWhereItWas()
    {
        // One object serves as both follow and look target, so destroying it takes away both at
        // once.
        _view.LookTarget = _target.Transform;
        _world.Step();
        var placed = _world.CameraPosition;
        var turned = _world.CameraRotation;

        _world.Runtime.Destroy(_target);
        _world.Step(3);

        Assert.Equal(placed, _world.CameraPosition);
        Near.SameRotation(turned, _world.CameraRotation, 1e-6f);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void StandbyViewsKeepFollowingSoASwitchBlendsToWhereTheyAreNow()
    {
        // Priority 1 against 0 keeps the followed view on standby while its own transform is still
        // being updated.
        var other = _world.Virtual("Other", 1, new Vector3(100f, 0f, 0f));
        _world.Step();
        _view.FollowDamping = Vector3.Zero;
        _target.Transform.Position = new Vector3(50f, 0f, 0f);
        _world.Step();
        Assert.Equal(new Vector3(50f, 2f, -6f), _view.Transform.Position);

        other.Enabled = false;
        // Four steps finish the default blend, so the camera stands exactly on the standby view's
        // current place.
        _world.Step(4);
        Assert.Equal(new Vector3(50f, 2f, -6f), _world.CameraPosition);
    }

    private static Vector3 TrailAfterTwoSeconds(int framesPerSecond)
    {
        var world = new CameraWorld();
        var target = world.Object("Target");
        var view = world.Virtual("View");
        view.FollowTarget = target.Transform;
        view.FollowDamping = new Vector3(0.5f);
        var dt = 1f / framesPerSecond;
        // The first step jumps onto the target, so the trail measured later comes from the motion
        // alone.
        world.Step(1, dt);
        // Two seconds are four damping times, leaving 0.05^4, about 0.000006, of the start-up
        // error, so the trail has settled.
        for (var i = 0; i < 2 * framesPerSecond; i++)
        {
            target.Transform.Position += new Vector3(10f * dt, 0f, 0f);
            world.Step(1, dt);
        }

        return world.CameraPosition - target.Transform.Position;
    }
}
