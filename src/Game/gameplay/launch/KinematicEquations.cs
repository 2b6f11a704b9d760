using System.Globalization;
using System.Numerics;
using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Rendering;

namespace Tarvic.Core;

/// <summary>
/// Ballistic launches under constant gravity along the world's up axis: the velocity that
/// throws a body from a start point over an apex of a given height onto a landing point, and
/// the time the flight takes, and the arc drawn as debug lines for the authoring view.
/// </summary>
public static class KinematicEquations
{
    private static readonly Color PathColor = Color.Yellow;

    /// <summary>A launch: the velocity to start with and the seconds until the landing point is reached.</summary>
    public readonly struct LaunchData
    {
        /// <summary>Launch velocity in world units per second.</summary>
        public readonly Vector3 InitialVelocity;

        /// <summary>Seconds of flight from the start to the landing point.</summary>
        public readonly float TimeToTarget;

        public LaunchData(Vector3 initialVelocity, float timeToTarget)
        {
            InitialVelocity = initialVelocity;
            TimeToTarget = timeToTarget;
        }

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "Initial velocity: {0} Time: {1}", InitialVelocity, TimeToTarget);
    }

    /// <summary>
    /// The launch from <paramref name="origin"/> that rises <paramref name="height"/> above it
    /// and comes down on <paramref name="destination"/>. <paramref name="gravity"/> is the
    /// signed vertical acceleration and must pull down (below 0); the apex may not lie below
    /// the landing point. Inputs outside that range, which have no real solution, throw
    /// instead of giving NaN. A zero height onto a point level with the origin has no flight
    /// time: it throws unless the two points coincide, which gives a launch of zero.
    /// </summary>
    public static LaunchData CalculateLaunchData(Vector3 origin, Vector3 destination, float height, float gravity)
    {
        CheckFinite(origin, nameof(origin));
        CheckFinite(destination, nameof(destination));
        if (!float.IsFinite(gravity) || gravity >= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(gravity), gravity, $"Gravity must be a finite downward pull (below 0), not {gravity}.");
        }

        if (!float.IsFinite(height) || height < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(height), height, $"The apex height must be finite and 0 or more, not {height}.");
        }

        var dy = destination.Y - origin.Y;
        if (height < dy)
        {
            throw new ArgumentOutOfRangeException(nameof(height), height,
                $"The apex height {height} is below the landing point, which lies {dy} above the origin: no arc reaches it.");
        }

        var dxz = new Vector3(destination.X - origin.X, 0f, destination.Z - origin.Z);
        var timeUp = MathF.Sqrt(-2f * height / gravity);
        var timeDown = MathF.Sqrt(2f * (dy - height) / gravity);
        var time = timeUp + timeDown;
        if (time <= 0f)
        {
            return dxz == Vector3.Zero
                ? new LaunchData(Vector3.Zero, 0f)
                : throw new ArgumentOutOfRangeException(nameof(height), height,
                    $"With no apex height and the landing point level with the origin the flight takes no time, so it cannot cover the {dxz.Length()} units between them.");
        }

        // Gravity is negative here, so the launch rises: the general -sign(gravity) factor is +1.
        var velocity = (dxz / time) + new Vector3(0f, MathF.Sqrt(-2f * gravity * height), 0f);
        if (!float.IsFinite(velocity.X) || !float.IsFinite(velocity.Y) || !float.IsFinite(velocity.Z) || !float.IsFinite(time))
        {
            throw new ArgumentOutOfRangeException(nameof(gravity), gravity,
                $"The launch from {origin} to {destination} over a height of {height} with gravity {gravity} is beyond the range of 32-bit floats.");
        }

        return new LaunchData(velocity, time);
    }

    /// <summary>
    /// Draws the arc of <paramref name="launchData"/> from <paramref name="origin"/> into the
    /// debug drawing of the run in progress (<see cref="ProcessStatics.Run"/>), which shows only
    /// while the authoring view is on. Outside a run there is nothing to draw into, so, as with the
    /// debug drawing off, nothing is drawn; code that has a runtime at hand passes its
    /// <c>DebugDraw</c> to the other overload.
    /// </summary>
    public static void DrawPath(LaunchData launchData, Vector3 origin, float gravity, int resolution)
    {
        CheckResolution(resolution);
        if (ProcessStatics.Run is { } run)
        {
            DrawPath(run.DebugDraw, launchData, origin, gravity, resolution);
        }
    }

    /// <summary>
    /// Draws the arc of <paramref name="launchData"/> from <paramref name="origin"/> as
    /// <paramref name="resolution"/> straight lines at even steps of flight time, the first
    /// from the origin, the last ending where the flight lands.
    /// </summary>
    public static void DrawPath(DebugDraw draw, LaunchData launchData, Vector3 origin, float gravity, int resolution)
    {
        ArgumentNullException.ThrowIfNull(draw);
        CheckResolution(resolution);
        if (!draw.Enabled)
        {
            return;
        }

        var previous = origin;
        for (var i = 1; i <= resolution; i++)
        {
            var time = launchData.TimeToTarget * i / resolution;
            var point = origin + (launchData.InitialVelocity * time) + (new Vector3(0f, gravity, 0f) * (time * time / 2f));
            draw.Line(previous, point, PathColor);
            previous = point;
        }
    }

    private static void CheckResolution(int resolution)
    {
        if (resolution < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(resolution), resolution, $"A launch arc is drawn with 1 segment or more, not {resolution}.");
        }
    }

    private static void CheckFinite(Vector3 point, string name)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
        {
            throw new ArgumentOutOfRangeException(name, point, $"The launch's {name} must be a finite point, not {point}.");
        }
    }
}
