/*
 * Fills a FrameRing with samples whose Frame value is their running number, then reads them back
 * by index. Index 0 must give the oldest sample still held, and Clear must make the next sample
 * added the one at index 0.
 */
using Aerowatch.Engine.Diagnostics;

namespace Aerowatch.Engine.Tests.Diagnostics;

public class FrameRingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(FrameStats.Capacity - 1)]
    [InlineData(FrameStats.Capacity)]
    [InlineData(FrameStats.Capacity + 1)]
    [InlineData((3 * FrameStats.Capacity) + 17)]
    public void The_ring_keeps_the_last_frames_oldest_first(int added)
    {
        var ring = new FrameRing(FrameStats.Capacity);
        for (var i = 0; i < added; i++)
        {
            ring.Add(new FrameSample(i, 0f, 0f, 0f, 0f, 0f));
        }

        // With 3 * Capacity + 17 samples added, held is Capacity and the first number expected is
        // 2 * Capacity + 17.
        var held = Math.Min(added, FrameStats.Capacity);
        Assert.Equal(held, ring.Count);
        var frames = new float[ring.Count];
        for (var i = 0; i < ring.Count; i++)
        {
            frames[i] = ring[i].Frame;
        }

        Assert.Equal(Enumerable.Range(added - held, held).Select(i => (float)i), frames);
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[ring.Count]);
    }

    [Fact]
    public void A_cleared_ring_fills_from_its_start_again()
    {
        // Five samples overfill the three slots, so a start position left over from before Clear
        // would show in ring[0].
        var ring = new FrameRing(3);
        for (var i = 0; i < 5; i++)
        {
            ring.Add(new FrameSample(i, 0f, 0f, 0f, 0f, 0f));
        }

        ring.Clear();
        ring.Add(new FrameSample(9f, 0f, 0f, 0f, 0f, 0f));

        Assert.Equal((1, 9f), (ring.Count, ring[0].Frame));
    }
}
