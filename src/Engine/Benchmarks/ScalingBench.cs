namespace Aerowatch.Engine.Benchmarks;

/// <summary>
/// The engine's scenarios at growing counts, as cost per item, so a curve that is not flat
/// (work that grows faster than the count) shows at a glance.
/// </summary>
public static class ScalingBench
{
    private static readonly int[] Counts = [1_000, 5_000, 20_000, 50_000];
    private static readonly int[] ColliderCounts = [100, 500, 2_000, 5_000];

    public static ScalingFigures Run() => new(
        MovingObjects: Curve(Counts, n => EngineBench.MovingObjects(n, FramesFor(n))),
        CopiedObjects: Curve(Counts, n => EngineBench.CopiedObjects(n, FramesFor(n))),
        TweensAndRoutines: Curve(Counts, n => EngineBench.TweensAndRoutines(n, FramesFor(n))),
        Colliders: Curve(ColliderCounts, n => PhysicsBench.ContactStep(n, moving: n / 10, steps: FramesFor(n * 10))));

    // Fewer frames for big counts: each frame costs more, and the median settles as fast.
    private static int FramesFor(int items) => Math.Clamp(600_000 / items, 60, 600);

    private static ScalingPoint[] Curve(int[] counts, Func<int, FrameFigures> measure)
    {
        var points = new ScalingPoint[counts.Length];
        for (var i = 0; i < counts.Length; i++)
        {
            var figures = measure(counts[i]);
            points[i] = new ScalingPoint(
                counts[i],
                figures.MedianMicroseconds,
                Math.Round(figures.MedianMicroseconds * 1000.0 / counts[i], 1),
                figures.BytesPerFrame);
        }

        return points;
    }
}

/// <summary>Cost per item of each scenario, at each count.</summary>
public sealed record ScalingFigures(ScalingPoint[] MovingObjects, ScalingPoint[] CopiedObjects, ScalingPoint[] TweensAndRoutines, ScalingPoint[] Colliders);

/// <summary>One count of a scenario: the median frame, what that is per item, and the bytes a frame allocates.</summary>
public sealed record ScalingPoint(int Items, double MedianMicroseconds, double NanosecondsPerItem, double BytesPerFrame);
