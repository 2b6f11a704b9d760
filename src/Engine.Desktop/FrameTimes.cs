namespace Aerowatch.Engine.Desktop;

/// <summary>Median and 99th-percentile frame time of one render scenario, in milliseconds.</summary>
public sealed record FrameTimes(double MedianMs, double P99Ms, int Frames)
{
    public static FrameTimes From(double[] samplesMs)
    {
        var sorted = (double[])samplesMs.Clone();
        Array.Sort(sorted);
        return new FrameTimes(
            Math.Round(sorted[sorted.Length / 2], 3),
            Math.Round(sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))], 3),
            sorted.Length);
    }
}
