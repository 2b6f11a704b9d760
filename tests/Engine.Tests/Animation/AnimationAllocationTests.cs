/*
 * Measures that a scene filled by AnimationBench allocates nothing on the stepping thread, once
 * 240 warm-up frames have let first-use allocations happen outside the measured 300.
 */
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Benchmarks;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Animation;

[Collection(AllocationCollection.Name)]
public sealed class AnimationAllocationTests
{
    [Fact]
    public void Animated_figures_with_crossfades_and_goals_play_without_allocating()
    {
        var world = new TestWorld();
        world.Load(scene => AnimationBench.Populate(scene, 20));
        world.Step(240);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(world.Errors);
        // Guards against an empty result: zero bytes would prove little if no figures were there
        // or playing these states.
        var animators = world.Runtime.FindAll<Animator>();
        Assert.Equal(20, animators.Count);
        Assert.Contains(animators, a => a.CurrentState!.Name == "Wave");
        Assert.Contains(animators, a => a.CurrentState!.Name == "Walk");
    }
}
