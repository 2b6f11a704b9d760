/*
 * Asks the effects manager for shakes in a loaded main scene and level, then reads the result at
 * three points: the signal on the controller's impulse source, the number of impulses in the
 * registry and the main camera's transform. xUnit creates the class anew for each test, so each
 * one starts with its own world, already stepped one frame. The tests of a shake that goes
 * unanswered first disable the scene's own controller.
 */
using System.Numerics;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Rendering;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using static EffectsManager;

namespace Aerowatch.Game.Tests.Gameplay.Cameras;

/// <summary>
/// A camera shake asked of the effects manager reaches the main scene's impulse controller,
/// which plays the signal of that strength through the rig on top of the level's view; with
/// no controller listening nothing happens.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class CameraShakeTests : ProcessStaticsTest
{
    /// <summary>
    /// An eighth of a second is exact in binary, so adding up frame times brings no rounding error.
    /// </summary>
    private const float Tick = 0.125f;
    private static readonly Vector3 ViewPosition = new(0f, 8f, -12f);

    /// <summary>
    /// Field initializers run before the base constructor, so the world is created before the
    /// statics are reset, and the scenes load after that.
    /// </summary>
    private readonly GameWorld _world = new();
    private readonly MainScene _main;
    private readonly CameraImpulseController _controller;

    public CameraShakeTests()
    {
        _main = _world.LoadMain();
        _world.LoadLevel("Level", scene =>
            scene.CreateObject("Level Camera").AddComponent(new VirtualCamera { Priority = 1 }).Transform.Position = ViewPosition);
        // One frame lets the main camera take up the level camera's view, the resting place the
        // shake tests measure from.
        _world.Step(1, Tick);
        _controller = _world.Runtime.FindFirst<CameraImpulseController>()!;
    }

    private Aerowatch.Engine.Rendering.Camera MainCamera => _world.Runtime.Service<CameraRegistry>().Main!;

    private ImpulseRegistry Impulses => _world.Runtime.Service<ImpulseRegistry>();

    [Theory]
    [InlineData(CameraImpulseType.Light)]
    [InlineData(CameraImpulseType.Medium)]
    [InlineData(CameraImpulseType.Heavy)]
    public void Each_strength_plays_its_own_signal(CameraImpulseType type)
    {
        _main.Hub.EffectsManager.ShakeCamera(type);

        var expected = type switch
        {
            CameraImpulseType.Light => _controller.lightSignal,
            CameraImpulseType.Medium => _controller.mediumSignal,
            _ => _controller.heavySignal,
        };
        // No frame is stepped in between: the signal is chosen and the impulse registered within
        // the ShakeCamera call.
        Assert.Same(expected, _controller.ImpulseSource!.Signal);
        Assert.Equal(1, Impulses.Count);
    }

    [Fact]
    public void A_value_outside_the_three_strengths_shakes_with_the_last_signal_used()
    {
        var effects = _main.Hub.EffectsManager;
        effects.ShakeCamera(CameraImpulseType.Light);

        // This value selects no signal, so the source keeps the light one from the call before and
        // still fires, which makes two impulses.
        effects.ShakeCamera((CameraImpulseType)7);

        Assert.Same(_controller.lightSignal, _controller.ImpulseSource!.Signal);
        Assert.Equal(2, Impulses.Count);
    }

    [Fact]
    public void The_shake_moves_the_main_camera_off_the_levels_view_until_it_has_died_out()
    {
        Assert.Equal(ViewPosition, MainCamera.Transform.Position);

        _main.Hub.EffectsManager.ShakeCamera(CameraImpulseType.Heavy);
        _world.Step(1, Tick);
        var shaken = MainCamera.Transform.Position;
        // Four more ticks bring the time since the shake to 0.625 seconds, by when the camera must
        // be back on the view exactly, as the comparison below has no tolerance.
        _world.Step(4, Tick);

        Assert.True(Vector3.Distance(shaken, ViewPosition) > 1e-3f, $"camera at {shaken}");
        Assert.Equal((ViewPosition, Quaternion.Identity), (MainCamera.Transform.Position, MainCamera.Transform.Rotation));
    }

    [Fact]
    public void With_no_controller_listening_a_shake_does_nothing()
    {
        _controller.Enabled = false;

        _main.Hub.EffectsManager.ShakeCamera(CameraImpulseType.Heavy);
        _world.Step(1, Tick);

        Assert.Equal((0, ViewPosition), (Impulses.Count, MainCamera.Transform.Position));
    }

    [Fact]
    public void A_controller_missing_a_signal_says_so_and_does_not_listen()
    {
        // Silences the complete controller, so that an impulse could come only from the incomplete
        // one.
        _controller.Enabled = false;
        var incomplete = _main.Scene.CreateObject("Incomplete").AddComponent(new CameraImpulseController
        {
            impulseSource = _controller.impulseSource,
            lightSignal = new ShakeSignal(),
            heavySignal = new ShakeSignal(),
        });

        _main.Hub.EffectsManager.ShakeCamera(CameraImpulseType.Light);

        // Shows that the component itself is still enabled, so the zero count below comes from its
        // not listening.
        Assert.True(incomplete.IsActiveAndEnabled);
        // Assert.Single also proves that this is the only error logged.
        Assert.Contains("has no mediumSignal set", Assert.Single(_world.Errors), StringComparison.Ordinal);
        Assert.Equal(0, Impulses.Count);
    }
}
