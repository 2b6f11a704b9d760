/*
 * Checks the motion of a single piece of debris without a runtime or scene. Each test follows the
 * same order per step: Advance moves the piece under gravity, then Land tests it against the
 * ground, corrects height and velocity, and returns whether it touched. The expected numbers
 * follow from the physics values given in each test.
 */
using System.Numerics;
using Aerowatch.Engine.Destruction;

namespace Aerowatch.Engine.Tests.Destruction;

public sealed class DebrisMotionTests
{
    private const float Step = 1f / 64f;

    /// <summary>
    /// One step carries the piece from 0.05 to about -0.106, so Land has to lift it back to the
    /// ground. A restitution of 0.01 would leave a rebound of 0.1, which is cut to zero so that
    /// pieces can come to rest.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(0.01f, 0f)]
    public void A_landing_gives_back_the_restitution_share_of_the_speed(float restitution, float reboundSpeed)
    {
        var physics = new DebrisPhysics(Gravity: 0f, GroundHeight: 0f, Restitution: restitution, Friction: 0f);
        var motion = new DebrisMotion { Position = new Vector3(0f, 0.05f, 0f), Velocity = new Vector3(0f, -10f, 0f), Rotation = Quaternion.Identity };

        motion.Advance(Step, physics.Gravity);
        var touched = motion.Land(physics, depthBelowCentre: 0f);

        Assert.True(touched);
        Assert.Equal(0f, motion.Position.Y);
        Assert.Equal(reboundSpeed, motion.Velocity.Y, 1e-4f);
    }

    /// <summary>
    /// Braking is friction * gravity * time: 0.5 * 9.81 * 0.5 s = 2.4525, leaving 2.5475 of 5.
    /// Friction 2 would take off 9.81, but the piece stops at zero rather than sliding backwards.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.5f, 2.5475f)]
    [InlineData(2f, 0f)]
    public void Friction_brakes_a_piece_sliding_on_the_ground(float friction, float speedAfterHalfASecond)
    {
        var physics = new DebrisPhysics(Gravity: 9.81f, GroundHeight: 1f, Restitution: 0.3f, Friction: friction);
        var motion = new DebrisMotion { Position = new Vector3(0f, 1.25f, 0f), Velocity = new Vector3(5f, 0f, 0f), Rotation = Quaternion.Identity };

        for (var i = 0; i < 32; i++)
        {
            motion.Advance(Step, physics.Gravity);
            motion.Land(physics, depthBelowCentre: 0.25f);
        }

        Assert.Equal(speedAfterHalfASecond, motion.Velocity.X, 0.01f);
        Assert.Equal((1.25f, 0f), (motion.Position.Y, motion.Velocity.Y));
    }

    [Fact]
    public void A_piece_above_the_ground_flies_freely_and_spins()
    {
        var physics = new DebrisPhysics(Gravity: 10f, GroundHeight: 0f, Restitution: 0.3f, Friction: 1f);
        var motion = new DebrisMotion
        {
            Position = new Vector3(0f, 5f, 0f),
            Rotation = Quaternion.Identity,
            Spin = new Vector3(0f, MathF.PI, 0f),
        };

        for (var i = 0; i < 32; i++)
        {
            motion.Advance(Step, physics.Gravity);
            Assert.False(motion.Land(physics, depthBelowCentre: 0.5f));
        }

        Assert.Equal(-5f, motion.Velocity.Y, 1e-3f);
        // Half a second at pi radians a second is a quarter turn about Y, which leaves the turned
        // axis with no X part.
        var turned = Vector3.Transform(Axes.Right, motion.Rotation);
        Assert.Equal(0f, turned.X, 1e-3f);
        Assert.Equal(MathF.PI, motion.Spin.Y);
    }
}
