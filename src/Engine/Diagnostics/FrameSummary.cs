namespace Aerowatch.Engine.Diagnostics;

/// <summary>
/// The frames of a ring in a few figures: the mean and longest frame in milliseconds, frames per
/// second over the last second of them, and the share (0 to 1) of the frames' time each phase took.
/// </summary>
public readonly record struct FrameSummary(
    int Frames, float MeanFrame, float MaxFrame, float FramesPerSecond, float SceneShare, float PhysicsShare, float UpdateShare, float DrawShare)
{
    public static FrameSummary Of(FrameRing ring)
    {
        ArgumentNullException.ThrowIfNull(ring);
        if (ring.Count == 0)
        {
            return default;
        }

        double frame = 0, scene = 0, physics = 0, update = 0, draw = 0;
        var max = 0f;
        for (var i = 0; i < ring.Count; i++)
        {
            var sample = ring[i];
            frame += sample.Frame;
            scene += sample.Scene;
            physics += sample.Physics;
            update += sample.Update;
            draw += sample.Draw;
            max = MathF.Max(max, sample.Frame);
        }

        return new FrameSummary(
            ring.Count,
            (float)(frame / ring.Count),
            max,
            CountPerSecond(ring),
            Share(scene, frame),
            Share(physics, frame),
            Share(update, frame),
            Share(draw, frame));
    }

    /// <summary>The newest frames whose intervals add up to a second (or all there are), counted per second of them.</summary>
    private static float CountPerSecond(FrameRing ring)
    {
        double milliseconds = 0;
        var frames = 0;
        for (var i = ring.Count - 1; i >= 0 && milliseconds < 1000.0; i--)
        {
            var interval = ring[i].Interval;
            if (interval <= 0f)
            {
                break;
            }

            milliseconds += interval;
            frames++;
        }

        return milliseconds > 0 ? (float)(frames * 1000.0 / milliseconds) : 0f;
    }

    private static float Share(double part, double whole) => whole > 0 ? (float)(part / whole) : 0f;
}
