/*
 * Puts a camera target at one position and the node it follows at another, then checks which axes
 * are copied, whether the rotation is, and in which hook. xUnit builds the class anew for each
 * test case, so each starts with its own world, no target set and the mover off. One test calls
 * UpdatePosition directly; the others step the world, so the copy goes through the hooks.
 */
using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Cameras;

/// <summary>
/// The camera target copies its target's world position, keeping its own value on each locked
/// axis, and the rotation when asked; the copy runs from the hook its update method names.
/// </summary>
public sealed class CameraTargetTests
{
    /// <summary>
    /// Differs from Followed on each axis, so a result shows which of the two an axis was taken
    /// from.
    /// </summary>
    private static readonly Vector3 Own = new(-5f, -6f, -7f);
    private static readonly Vector3 Followed = new(1f, 2f, 3f);

    private readonly GameWorld _world = new();
    private CameraTarget _cameraTarget = null!;
    private Transform _target = null!;
    private Mover _mover = null!;

    public CameraTargetTests() => _world.Load(0, "Camera", scene =>
    {
        _cameraTarget = scene.CreateObject("Camera Target").AddComponent<CameraTarget>();
        _cameraTarget.Transform.Position = Own;
        _target = scene.CreateObject("Target").Transform;
        _target.Position = Followed;
        _target.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, 1f);

        // Moves the target in the per-frame hooks, after the camera target's own.
        _mover = _target.SceneObject.AddComponent<Mover>();
        _mover.Enabled = false;
    });

    [Theory]
    [InlineData(false, false, false, 1f, 2f, 3f)]
    [InlineData(true, false, false, -5f, 2f, 3f)]
    [InlineData(false, true, false, 1f, -6f, 3f)]
    [InlineData(false, false, true, 1f, 2f, -7f)]
    [InlineData(true, false, true, -5f, 2f, -7f)]
    [InlineData(true, true, true, -5f, -6f, -7f)]
    public void Each_locked_axis_keeps_the_nodes_own_value(bool lockX, bool lockY, bool lockZ, float x, float y, float z)
    {
        _cameraTarget.Target = _target;
        _cameraTarget.SetLockAxis(lockX, lockY, lockZ);

        _cameraTarget.UpdatePosition();

        Assert.Equal(new Vector3(x, y, z), _cameraTarget.Transform.Position);
        // The target is turned by 1 radian, so identity here shows that the rotation is not copied
        // while FollowRotation is left unset.
        Assert.Equal(Quaternion.Identity, _cameraTarget.Transform.Rotation);
    }

    [Fact]
    public void Following_the_rotation_copies_the_targets_world_rotation_whatever_the_locks()
    {
        _cameraTarget.Target = _target;
        _cameraTarget.SetLockAxis(true, true, true);
        _cameraTarget.FollowRotation = true;

        _world.Step();

        Assert.Equal((Own, _target.Rotation), (_cameraTarget.Transform.Position, _cameraTarget.Transform.Rotation));
    }

    [Fact]
    public void Without_a_target_or_with_a_destroyed_one_the_node_stays_where_it_is()
    {
        _world.Step();
        Assert.Equal(Own, _cameraTarget.Transform.Position);

        _world.Runtime.Destroy(_target.SceneObject);
        _world.Step();
        // The field still holds the node's object after the destruction, so this assigns a
        // destroyed target rather than null.
        _cameraTarget.Target = _target;
        _world.Step();

        Assert.Equal(Own, _cameraTarget.Transform.Position);
    }

    /// <summary>
    /// The target starts at x = 0 and the mover adds 1. AfterFrame copies after the move and gets
    /// 1; EveryFrame and a physics step copy before it and get 0; a 0.5 s frame runs no physics
    /// step, so x stays at its own -5.
    /// </summary>
    [Theory]
    [InlineData(CameraUpdateMethod.AfterFrame, 1f, 1f)]
    [InlineData(CameraUpdateMethod.EveryFrame, 1f, 0f)]
    [InlineData(CameraUpdateMethod.PhysicsStep, 1f, 0f)]
    [InlineData(CameraUpdateMethod.PhysicsStep, 0.5f, -5f)]
    public void The_copy_runs_in_the_hook_its_update_method_names(CameraUpdateMethod method, float frameSeconds, float copiedX)
    {
        _target.Position = Vector3.Zero;
        _cameraTarget.Target = _target;
        _cameraTarget.SetLockAxis(false, true, true);
        _cameraTarget.SetCameraUpdateMethod(method);
        _mover.Enabled = true;

        // With a fixed step of 1 s, a frame of 1 s runs one physics step (before the per-frame
        // hooks) and a frame of 0.5 s none, whatever the loading frame left over.
        _world.Runtime.Time.FixedStep = 1f;
        _world.Step(1, frameSeconds);

        // Proves that the mover ran once in this frame; otherwise a copied 0 would say nothing
        // about the order.
        Assert.Equal(1f, _target.Position.X);
        Assert.Equal(copiedX, _cameraTarget.Transform.Position.X);
    }

    [Fact]
    public void A_change_of_update_method_takes_effect_at_the_next_hook()
    {
        _cameraTarget.Target = _target;
        _cameraTarget.SetCameraUpdateMethod(CameraUpdateMethod.PhysicsStep);
        _world.Runtime.Time.FixedStep = 1f;
        _world.Step(1, 0.5f);
        Assert.Equal(Own, _cameraTarget.Transform.Position);

        _cameraTarget.SetCameraUpdateMethod(CameraUpdateMethod.AfterFrame);
        // The two frames add up to 0.75 s, under the fixed step of 1 s, so this copy points to the
        // after-frame hook and not to a physics step.
        _world.Step(1, 0.25f);

        Assert.Equal(Followed, _cameraTarget.Transform.Position);
    }

    private sealed class Mover : Component
    {
        protected override void OnFrame() => Transform.Position += Axes.Right;
    }
}
