using System.Diagnostics;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Keeps frames to the runtime's target rate with a stopwatch: vsync is not to be relied on
/// (it does nothing under a virtual display), and the window library's own timer is coarse.
/// </summary>
internal sealed class FramePacer
{
    private long _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Seconds since the previous frame began, capped so a stall does not become one giant step.</summary>
    public float BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        _frameStart = now;
        return (float)Math.Min(elapsed, 0.25);
    }

    /// <summary>Waits out the rest of the frame for <paramref name="targetFrameRate"/> (0 or less: no wait).</summary>
    public void WaitForNextFrame(int targetFrameRate)
    {
        if (targetFrameRate <= 0)
        {
            return;
        }

        WaitFor(1.0 / targetFrameRate);
    }

    /// <summary>Waits until <paramref name="seconds"/> have passed since the frame began.</summary>
    public void WaitFor(double seconds)
    {
        var period = TimeSpan.FromSeconds(Math.Clamp(seconds, 0, 1));
        while (true)
        {
            var left = period - Stopwatch.GetElapsedTime(_frameStart);
            if (left <= TimeSpan.Zero)
            {
                return;
            }

            // Sleep coarsely, then spin the last millisecond for an even rhythm.
            if (left > TimeSpan.FromMilliseconds(2))
            {
                Thread.Sleep(left - TimeSpan.FromMilliseconds(1));
            }
            else
            {
                Thread.SpinWait(64);
            }
        }
    }
}
