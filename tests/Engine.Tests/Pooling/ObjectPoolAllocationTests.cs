/*
 * Measures the bytes allocated on the current thread while a filled pool spawns and despawns
 * objects over many frames, and expects none. The same cycle runs first as a warm-up, so that
 * copying the template and other first-use costs fall outside the measurement.
 */
using System.Numerics;
using Aerowatch.Engine.Pooling;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Pooling;

[Collection(AllocationCollection.Name)]
public sealed class ObjectPoolAllocationTests
{
    [Fact]
    public void Spawning_free_objects_and_despawning_them_allocates_nothing()
    {
        var world = new TestWorld();
        world.Load(_ => { }, "Level");
        var template = new SceneObject("Shot");
        template.AddComponent(new Ticker());
        var pool = new ObjectPool(world.Runtime, template);
        var live = new SceneObject[8];
        // The first of these frames finds the pool empty and makes eight copies; later frames
        // reuse them.
        Cycle(world, pool, live, 30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(world, pool, live, 120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(world.Errors);
    }

    private static void Cycle(TestWorld world, ObjectPool pool, SceneObject[] live, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // All eight are live at once, so the pool is emptied and refilled every frame.
            for (var i = 0; i < live.Length; i++)
            {
                live[i] = pool.Spawn(new Vector3(i, 0f, frame), Quaternion.Identity);
            }

            world.Step();
            for (var i = 0; i < live.Length; i++)
            {
                pool.Despawn(live[i]);
            }
        }
    }

    private sealed class Ticker : Component
    {
        protected internal override void OnFrame() => Transform.LocalPosition += Axes.Up;
    }
}
