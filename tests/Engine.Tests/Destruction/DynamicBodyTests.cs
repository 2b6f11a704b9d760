/*
 * Checks bodies that move as a whole after SwitchToDynamic, before or instead of breaking. Once
 * switched, a body falls and lands by its own physics, detached from any parent, and hands its
 * velocity to its pieces if demolished. Several tests first let a Mover carry the body for a few
 * frames, because the switch takes over the motion the body already has.
 */
using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Destruction;

public sealed class DynamicBodyTests
{
    private readonly DestructionWorld _world = new();

    [Fact]
    public void A_dynamic_body_falls_whole_and_rests_on_the_ground()
    {
        var body = _world.Crate(new Vector3(2f, 6f, 0f), size: 1f);
        body.GroundHeight = 1f;

        body.SwitchToDynamic();
        _world.StepSeconds(4f);

        // The crate's centre rests half its size above the ground: 1 + 0.5 = 1.5.
        Near.Equal(new Vector3(2f, 1.5f, 0f), body.Transform.Position, 1e-3f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(body.GetComponent<MeshRenderer>()!.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_body_switched_to_dynamic_carries_its_motion_into_its_pieces(bool dynamic)
    {
        var body = _world.Crate(new Vector3(0f, 10f, 0f), fragments: 4);
        // Without burst or gravity, the only velocity a piece can have is the one carried over
        // from the body.
        body.BurstSpeed = 0f;
        body.Gravity = 0f;
        body.SceneObject.AddComponent(new Mover { Velocity = new Vector3(0f, 0f, 16f) });
        _world.Step(4);

        if (dynamic)
        {
            body.SwitchToDynamic();
        }

        body.Demolish();

        var expected = dynamic ? new Vector3(0f, 0f, 16f) : Vector3.Zero;
        Assert.All(_world.FragmentsOf(body), p => Near.Equal(expected, p.Velocity, 1e-3f));
    }

    [Fact]
    public void A_dynamic_body_leaves_its_moving_parent_behind()
    {
        var parent = _world.Scene.CreateObject("Aircraft");
        parent.AddComponent(new Mover { Velocity = new Vector3(8f, 0f, 0f) });
        var body = _world.Crate(new Vector3(0f, 10f, 0f));
        body.Gravity = 0f;
        body.Transform.SetParent(parent.Transform);
        _world.Step(2);

        body.SwitchToDynamic();
        // Sent off along Z after the switch, so a body still attached to its parent would be
        // dragged away from z = 0.
        parent.GetComponent<Mover>()!.Velocity = new Vector3(0f, 0f, -30f);
        _world.Step(8);

        // Two frames with the parent and eight alone, at the same 8 units a second: 8 * 10 / 32 =
        // 2.5.
        Near.Equal(new Vector3(8f * 10 * DestructionWorld.Frame, 10f, 0f), body.Transform.Position, 1e-3f);
    }

    [Fact]
    public void Switching_a_broken_body_or_switching_twice_changes_nothing()
    {
        var broken = _world.Crate(new Vector3(0f, 5f, 0f));
        broken.Demolish();
        broken.SwitchToDynamic();
        Assert.False(broken.IsDynamic);

        var falling = _world.Crate(new Vector3(5f, 5f, 0f));
        falling.SwitchToDynamic();
        _world.StepSeconds(0.5f);
        var velocity = falling.Velocity;
        falling.SwitchToDynamic();

        Assert.Equal(velocity, falling.Velocity);
        // Guards the comparison above: after half a second of falling the speed is near 4.9, so a
        // second switch that reset it would be noticed.
        Assert.True(velocity.Y < -4f);
    }
}
