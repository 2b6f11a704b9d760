using System.Numerics;
using Aerowatch.Engine.Splines;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>The cost of the spline follower's own per-frame update, apart from the rest of the frame.</summary>
public static class FollowerBench
{
    // One update takes well under a microsecond, so each timed sample runs a batch of them.
    private const int UpdatesPerSample = 100;

    /// <summary>
    /// One follower at 30 world units per second on a zigzag path of 20 control points, updated as in
    /// frames of 1/60 s, starting over from the first point whenever it reaches the end, with listeners
    /// on both events. Figures are per update; <see cref="FrameFigures.Frames"/> counts the updates timed.
    /// </summary>
    public static FrameFigures Measure(int samples = 2000)
    {
        SplineFollower? follower = null;
        var host = EngineBench.NewHost(scene =>
        {
            follower = scene.CreateObject("Follower").AddComponent<SplineFollower>();
            follower.Path = new SplinePath(Zigzag(20));
        });

        var route = follower!;
        var passed = 0;
        route.ControlPointPassed += _ => passed++;
        route.EndReached += () => route.RelativePosition = 0f;
        route.Speed = 30f;

        // The clock now reports a frame of 1/60 s to every update called below.
        host.Step();
        var batch = FrameSampler.Measure(
            () =>
            {
                for (var i = 0; i < UpdatesPerSample; i++)
                {
                    route.OnFrame();
                }
            },
            warmupFrames: 100,
            samples);

        if (passed == 0)
        {
            throw new InvalidOperationException("The follower passed no control points; the bench measured nothing.");
        }

        return new FrameFigures(
            MedianMicroseconds: Math.Round(batch.MedianMicroseconds / UpdatesPerSample, 4),
            P99Microseconds: Math.Round(batch.P99Microseconds / UpdatesPerSample, 4),
            BytesPerFrame: Math.Round(batch.BytesPerFrame / UpdatesPerSample, 4),
            Frames: samples * UpdatesPerSample);
    }

    private static Vector3[] Zigzag(int count)
    {
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = new Vector3(i % 2 == 0 ? -6f : 6f, 0f, i * 10f);
        }

        return points;
    }
}
