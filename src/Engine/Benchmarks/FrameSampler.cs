using System.Diagnostics;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>Times frames one by one and counts the managed bytes they allocate on this thread.</summary>
public static class FrameSampler
{
    // Long enough for the runtime's tiered compiler to swap in optimised code for the hot loop.
    private static readonly TimeSpan DefaultWarmup = TimeSpan.FromMilliseconds(600);

    /// <summary>
    /// Runs <paramref name="warmupFrames"/> frames (and, unless <paramref name="warmupTime"/> says
    /// otherwise, at least 0.6 s of them), then times <paramref name="frames"/> frames.
    /// </summary>
    public static FrameFigures Measure(Action frame, int warmupFrames, int frames, TimeSpan? warmupTime = null)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var minimumWarmup = warmupTime ?? DefaultWarmup;
        var warmupStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < warmupFrames || Stopwatch.GetElapsedTime(warmupStart) < minimumWarmup; i++)
        {
            frame();
        }

        var samples = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        return new FrameFigures(
            MedianMicroseconds: Math.Round(samples[frames / 2], 2),
            P99Microseconds: Math.Round(samples[Math.Min(frames - 1, (int)(frames * 0.99))], 2),
            BytesPerFrame: Math.Round(allocated / (double)frames, 2),
            Frames: frames);
    }
}

/// <summary>Per-frame figures of one scenario.</summary>
public sealed record FrameFigures(double MedianMicroseconds, double P99Microseconds, double BytesPerFrame, int Frames);
