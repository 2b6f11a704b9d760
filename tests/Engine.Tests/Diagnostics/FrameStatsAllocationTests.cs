using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Diagnostics;

[Collection(AllocationCollection.Name)]
public sealed class FrameStatsAllocationTests
{
    private const int Megabyte = 1 << 20;

    private readonly TestWorld _world = new();
    private readonly FakeClock _clock = new();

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
        _world.Step(60);

        var refreshes = stats.Refreshes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(stats.Refreshes - refreshes, 9, 10);
        Assert.NotNull(stats.AllocatedBytesLastSecond);
    }

    [Theory]
    [InlineData(250.0, 1.0)]
    [InlineData(2000.0, 0.5)]
    public void Bytes_allocated_are_counted_per_second_of_the_clock(double frameMilliseconds, double megabytesPerSecond)
    {
        var stats = _world.Runtime.FrameStats;
        byte[]? kept = null;
        _world.Load(scene => { });
        stats.Clock = _clock;
        _world.Host.AfterFrame = _ =>
        {
            kept ??= new byte[Megabyte];
            _clock.Advance(frameMilliseconds);
        };

        _world.Step((int)Math.Ceiling(1000.0 / frameMilliseconds) - 1);
        Assert.Null(stats.AllocatedBytesLastSecond);

        _world.Step();
        Assert.NotNull(kept);
        Assert.InRange(stats.AllocatedBytesLastSecond!.Value / (double)Megabyte, megabytesPerSecond, megabytesPerSecond + 0.25);
    }
}
