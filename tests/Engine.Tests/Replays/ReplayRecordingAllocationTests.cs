/*
 * Measures what recording costs per frame on the managed heap. The drags put touch reports into
 * both the warm-up and the measured frames.
 */
using System.Numerics;
using Aerowatch.Engine.Replays;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Replays;

[Collection(AllocationCollection.Name)]
public sealed class ReplayRecordingAllocationTests
{
    [Fact]
    public void Recorded_frames_allocate_nothing_with_or_without_reports()
    {
        var world = new TestWorld();
        var recorder = ReplayRecorder.Start(world.Runtime, []);
        world.Touches.Drag(5, new Vector2(100, 100), new Vector2(300, 100), frames: 20).Drag(40, new Vector2(300, 100), new Vector2(100, 100), frames: 20);
        // The warm-up lets first-use allocations happen before counting starts.
        world.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured frames really were recorded.
        Assert.Equal(60, recorder.Frames);
    }
}
