/*
 * Steps a TestWorld whose FrameStats reads a FakeClock, and compares allocated bytes with what the
 * frames should cause. The AfterFrame callback moves the clock, so a frame lasts just as long as
 * the test says. One test expects no allocation at all; the other allocates a known array in each
 * frame and expects the figure per second to match.
 */
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Diagnostics;

[Collection(AllocationCollection.Name)]
public sealed class FrameStatsAllocationTests
{
    private const int QuarterMegabyte = 1 << 18;

    private readonly TestWorld _world = new();
    private readonly FakeClock _clock = new();
    private byte[]? _kept;

    [Fact]
    public void Timed_frames_with_the_figures_shown_allocate_nothing()
    {
        var stats = _world.Runtime.FrameStats;
        stats.Clock = _clock;
        _world.Host.AfterFrame = _ => _clock.Advance(20);
        _world.Load(scene =>
        {
            for (var i = 0; i < 20; i++)
            {
                scene.CreateObject("Wall").AddComponent(new BoxCollider());
            }
        });
        stats.Shown = true;
        // Warms up for 60 frames of 20 ms, or 1.2 s, so that first-use allocations fall before the
        // measured window.
        _world.Step(60);

        var refreshes = stats.Refreshes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 120 frames of 20 ms make 2.4 s, which holds 9.6 quarter-second refreshes.
        Assert.InRange(stats.Refreshes - refreshes, 9, 10);
        Assert.NotNull(stats.AllocatedBytesLastSecond);
    }

    [Theory]
    [InlineData(250.0, 4, 1.0)]
    [InlineData(2000.0, 1, 0.125)]
    public void Bytes_the_frames_allocate_are_counted_per_second_of_the_clock(double frameMilliseconds, int framesToASecond, double megabytesPerSecond)
    {
        var stats = _world.Runtime.FrameStats;
        _world.Load(scene => { });
        stats.Clock = _clock;
        _world.Host.AfterFrame = _ =>
        {
            // Kept in a field so that the allocation cannot be optimised away.
            _kept = new byte[QuarterMegabyte];
            _clock.Advance(frameMilliseconds);
        };

        // The first frame timed opens the second.
        _world.Step(framesToASecond);
        Assert.Null(stats.AllocatedBytesLastSecond);

        _world.Step();
        Assert.NotNull(_kept);
        // Four arrays in 4 x 250 ms make 1 MB a second; one array in 2000 ms makes 0.25 / 2 =
        // 0.125. The margin leaves room for array headers and other small allocations.
        Assert.InRange(stats.AllocatedBytesLastSecond!.Value / (4.0 * QuarterMegabyte), megabytesPerSecond, megabytesPerSecond + 0.01);
    }
}
