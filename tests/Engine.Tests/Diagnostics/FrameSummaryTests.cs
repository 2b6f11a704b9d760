/*
 * Passes rings of made-up samples to FrameSummary.Of and checks the figures it returns. The frame
 * rate looks only at the newest second of intervals, while the mean, the maximum and the phase
 * shares take in every sample the ring holds.
 */
using Aerowatch.Engine.Diagnostics;

namespace Aerowatch.Engine.Tests.Diagnostics;

public class FrameSummaryTests
{
    /// <summary>
    /// Each run is count x interval in milliseconds, oldest first. In "1x0 9x25" the zero interval
    /// is not counted: 9 frames in 225 ms give 40 a second.
    /// </summary>
    [Theory]
    [InlineData("", 0f)]
    [InlineData("120x16.667", 60f)]
    [InlineData("10x20", 50f)]
    [InlineData("200x10 60x16.667", 60f)]
    [InlineData("5x100 240x10", 100f)]
    [InlineData("1x0 9x25", 40f)]
    public void Frames_per_second_count_the_newest_second_of_intervals(string runs, float expected)
    {
        var ring = new FrameRing(FrameStats.Capacity);
        foreach (var run in runs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (count, interval) = (int.Parse(run.Split('x')[0]), float.Parse(run.Split('x')[1], System.Globalization.CultureInfo.InvariantCulture));
            for (var i = 0; i < count; i++)
            {
                ring.Add(new FrameSample(1f, 0f, 0f, 0f, 0f, interval));
            }
        }

        Assert.Equal(expected, FrameSummary.Of(ring).FramesPerSecond, 1);
    }

    [Fact]
    public void Mean_max_and_shares_are_over_every_frame_held()
    {
        var ring = new FrameRing(4);
        // The fifth sample pushes this one out of the four slots, so its 100 ms must not reach the
        // mean or the maximum.
        ring.Add(new FrameSample(100f, 90f, 0f, 0f, 0f, 0f));
        ring.Add(new FrameSample(10f, 1f, 2f, 3f, 4f, 10f));
        ring.Add(new FrameSample(4f, 0f, 1f, 1f, 2f, 10f));
        ring.Add(new FrameSample(6f, 0f, 1f, 1f, 2f, 10f));
        ring.Add(new FrameSample(20f, 0f, 0f, 4f, 12f, 10f));

        var summary = FrameSummary.Of(ring);

        Assert.Equal((4, 10f, 20f), (summary.Frames, summary.MeanFrame, summary.MaxFrame));
        // Shares are phase sums over the 40 ms of all four frames: scene 1 / 40, physics 4 / 40,
        // update 9 / 40, draw 20 / 40.
        Assert.Equal(0.025f, summary.SceneShare, 4);
        Assert.Equal(0.1f, summary.PhysicsShare, 4);
        Assert.Equal(0.225f, summary.UpdateShare, 4);
        Assert.Equal(0.5f, summary.DrawShare, 4);
    }
}
