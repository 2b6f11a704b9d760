/*
 * Verifies that steady camera work allocates no managed memory on the calling thread. Play drives
 * one world through following, blending and shaking; a first run of 240 frames lets one-time
 * allocations happen, and a second run of 360 is measured.
 */
using System.Numerics;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Cameras;

[Collection(AllocationCollection.Name)]
public sealed class CameraAllocationTests
{
    [Fact]
    public void FollowingBlendingAndShakingAllocateNothingInSteadyPlay()
    {
        var world = new CameraWorld();
        var target = world.Object("Target");
        var views = new VirtualCamera[4];
        for (var i = 0; i < views.Length; i++)
        {
            views[i] = world.Virtual($"View {i}", i);
            views[i].FollowTarget = target.Transform;
            views[i].LookTarget = target.Transform;
            views[i].FollowOffset = new Vector3(i, 3f, -8f);
            // Alternating offset spaces puts both follow calculations inside the measured run.
            views[i].OffsetSpace = i % 2 == 0 ? FollowOffsetSpace.World : FollowOffsetSpace.TargetLocal;
            views[i].FollowDamping = new Vector3(0.3f);
        }

        var source = world.Source();
        Play(world, target, views, source, 0, 240);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Frame numbers continue from 240 so that priorities keep rising and the changes of view
        // go on without a break.
        Play(world, target, views, source, 240, 600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(world.Errors);
    }

    private static void Play(CameraWorld world, SceneObject target, VirtualCamera[] views, ImpulseSource source, int from, int to)
    {
        for (var frame = from; frame < to; frame++)
        {
            target.Transform.Position += new Vector3(0.1f, 0f, 0.2f);
            if (frame % 20 == 0)
            {
                // The rising priority makes the next view win every 20 frames: frame 240 gives
                // index 12 % 4 = 0 and priority 250, above the 230 set at frame 220. At 1/60 s
                // that is 0.33 s, shorter than the default blend, so changes also land mid-blend.
                views[(frame / 20) % views.Length].Priority = 10 + frame;
            }

            if (frame % 3 == 0)
            {
                source.GenerateImpulse(world.CameraPosition, new Vector3(0f, -1f, 0.5f));
            }

            world.Step(1, 1f / 60f);
        }
    }
}
