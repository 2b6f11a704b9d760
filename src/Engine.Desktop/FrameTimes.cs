namespace Aerowatch.Engine.Desktop;

/// <summary>Median and 99th-percentile frame time of one render scenario, in milliseconds, and its managed allocations.</summary>
public sealed record FrameTimes(double MedianMs, double P99Ms, double BytesPerFrame, int Frames)
{
    public static FrameTimes From(double[] samplesMs, double bytesPerFrame)
    {
        var sorted = (double[])samplesMs.Clone();
        Array.Sort(sorted);
        return new FrameTimes(
            Math.Round(sorted[sorted.Length / 2], 3),
            Math.Round(sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))], 3),
            Math.Round(bytesPerFrame, 1),
            sorted.Length);
    }
}
