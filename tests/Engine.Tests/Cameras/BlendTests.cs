/*
 * Pins how the camera rig moves from one virtual camera to the next. The constructor sets up two
 * views, and the tests trigger a change by raising a priority or switching views off and on, then
 * step frames and compare the main camera's position, rotation and field of view. A default step
 * lasts 1/8 s and the rig's default blend 0.5 s, so four steps complete a blend and two stand at
 * its midpoint.
 */
using System.Numerics;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Cameras;

public sealed class BlendTests
{
    private readonly CameraWorld _world = new();
    private readonly VirtualCamera _from;
    private readonly VirtualCamera _to;

    public BlendTests()
    {
        // From starts with the higher priority, so the first step shows it; setting To's priority
        // to 2 later starts the change.
        _from = _world.Virtual("From", 1, new Vector3(0f, 0f, 0f), Quaternion.Identity, 40f);
        _to = _world.Virtual("To", 0, new Vector3(8f, 4f, 0f), Rotation.FromEuler(0f, 90f, 0f), 80f);
    }

    [Fact]
    public void TheFirstLiveCameraIsCutTo()
    {
        _world.Step();

        Assert.Equal(_from.Transform.Position, _world.CameraPosition);
        Assert.Equal(40f, _world.Camera.FieldOfView);
        Assert.False(_world.Rig.IsBlending);
    }

    /// <summary>Frames of 1/8 s into a 0.5 s blend, the eased share of the way (3p² - 2p³) and the yaw it gives.</summary>
    [Theory]
    [InlineData(1, 0.15625f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.84375f)]
    public void AChangeBlendsPositionRotationAndFieldOfViewEasedInAndOut(int frames, float share)
    {
        // This step must come before the priority change: the first live camera is cut to, so
        // without it there would be no blend to measure.
        _world.Step();
        _to.Priority = 2;
        _world.Step(frames);

        Near.Equal(new Vector3(8f, 4f, 0f) * share, _world.CameraPosition);
        Near.SameRotation(Rotation.FromEuler(0f, 90f * share, 0f), _world.CameraRotation);
        Assert.Equal(40f + (40f * share), _world.Camera.FieldOfView, 4);
        Assert.True(_world.Rig.IsBlending);
    }

    [Fact]
    public void ABlendEndsExactlyOnItsCameraEvenAsItMoves()
    {
        _world.Step();
        _to.Priority = 2;
        _world.Step(2);
        // Moving the destination halfway through shows that the blend aims at where the camera is
        // now, not at where it stood when the blend began.
        _to.Transform.Position = new Vector3(20f, 0f, 0f);
        _world.Step(2);

        Assert.False(_world.Rig.IsBlending);
        // Exact equality, not a tolerance: a finished blend must leave no interpolation remainder.
        Assert.Equal(new Vector3(20f, 0f, 0f), _world.CameraPosition);
        Near.SameRotation(_to.Transform.Rotation, _world.CameraRotation, 1e-6f);
        Assert.Equal(80f, _world.Camera.FieldOfView);
    }

    [Fact]
    public void AChangeMidBlendStartsFromWhereTheCameraStands()
    {
        var third = _world.Virtual("Third", 0, new Vector3(0f, 0f, 16f), Quaternion.Identity, 40f);
        _world.Step();
        _to.Priority = 2;
        _world.Step(2);
        var midway = _world.CameraPosition;

        third.Priority = 3;
        _world.Step(2);

        // Two of four frames is half the time, and easing gives 3/4 - 2/8 = 0.5. The start is the
        // interrupted midpoint, so the camera doesn't jump back to From or To.
        Near.Equal(Vector3.Lerp(midway, third.Transform.Position, 0.5f), _world.CameraPosition);
    }

    [Fact]
    public void ASettableBlendTimeOfZeroCuts()
    {
        _world.Rig.BlendSeconds = 0f;
        _world.Step();
        _to.Priority = 2;
        _world.Step();

        Assert.Equal(_to.Transform.Position, _world.CameraPosition);
        Assert.False(_world.Rig.IsBlending);
    }

    [Fact]
    public void TheBlendHoldsWhileTimeIsFrozenAndEndsWhenItsTimeIsSetToZero()
    {
        _world.Step();
        _to.Priority = 2;
        _world.Step(2);
        var midway = _world.CameraPosition;

        // With time scale 0 frames still run but the blend's clock gains nothing, so the position
        // stays exactly equal.
        _world.Runtime.Time.TimeScale = 0f;
        _world.Step(3);
        Assert.Equal(midway, _world.CameraPosition);

        // Time is still frozen here, so the blend ends because its length is now zero and not
        // because time passed.
        _world.Rig.BlendSeconds = 0f;
        _world.Step();
        Assert.Equal(_to.Transform.Position, _world.CameraPosition);
    }

    [Fact]
    public void ALongerBlendTakesLonger()
    {
        _world.Rig.BlendSeconds = 1f;
        _world.Step();
        _to.Priority = 2;
        // Four steps are 0.5 s, half of the 1 s blend, which puts the camera midway to (8, 4, 0).
        _world.Step(4);

        Near.Equal(new Vector3(4f, 2f, 0f), _world.CameraPosition);
    }

    [Fact]
    public void ACameraLiveAfterNoneWasIsCutTo()
    {
        _world.Step();
        _from.Enabled = false;
        _to.Enabled = false;
        // This frame with no live view is what makes the next one a cut; without it the rig would
        // go straight from From to To.
        _world.Step();

        _to.Enabled = true;
        _world.Step();

        Assert.Equal(_to.Transform.Position, _world.CameraPosition);
        Assert.False(_world.Rig.IsBlending);
    }
}
