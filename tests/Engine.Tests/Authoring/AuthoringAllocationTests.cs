/*
 * Measures the bytes the current thread allocates while the authoring view runs over a populated
 * scene, and expects none. One pass of Wander warms the world up, then a longer one runs between
 * two readings of the allocation counter, with the pointer, presses and wheel following the same
 * pattern in both.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Authoring;

[Collection(AllocationCollection.Name)]
public sealed class AuthoringAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_view_allocates_nothing_in_steady_frames_running_or_frozen(bool frozen)
    {
        var world = new AuthoringWorld();
        for (var i = 0; i < 40; i++)
        {
            var obj = world.Object($"Object {i}", new Vector3(i % 8, i / 8, 2f));
            obj.AddComponent<Collider>(i % 3 == 0 ? new SphereCollider { IsTrigger = true } : i % 3 == 1 ? new BoxCollider() : new CapsuleCollider());
            world.Object($"Child {i}", parent: obj.Transform);
        }

        world.Object("Tool").AddComponent<ClaimingTool>();
        world.View.SetOn(true);
        world.View.SetFrozen(frozen);
        // These 120 frames stay out of the count, so that buffers growing and code running for the
        // first time do not pass for a steady cost.
        Wander(world, 0, 120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Wander(world, 120, 480);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// The pointer sweeps the screen, over objects and the panel, pressing now and then outside
    /// it (a click on a row selects, and reading a selection's fields makes their texts).
    /// </summary>
    private static void Wander(AuthoringWorld world, int from, int to)
    {
        var input = world.Runtime.Input;
        for (var frame = from; frame < to; frame++)
        {
            // Stays on the 540 x 960 screen: x runs from 20 to 519 and y from 200 to 799.
            var position = new Vector2(20f + (frame * 7 % 500), 200f + (frame * 13 % 600));
            // The button is held for ten frames in forty, but not over the panel, where a press
            // could select a row and so make new texts.
            if (frame % 40 < 10 && !world.View.Panel.Contains(position))
            {
                input.Press(0, position);
            }
            else
            {
                input.Hover(position);
                input.Release(0);
            }

            world.View.AddWheel(frame % 50 == 0 ? -1f : 0f);
            world.Step();
        }
    }
}
