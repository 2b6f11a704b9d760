using System.Numerics;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Launch;

/// <summary>
/// Round trips: a body launched with the computed velocity is flown step by step under the
/// same gravity for the computed time; it must land on the destination after topping out at
/// the asked height above the origin.
/// </summary>
public sealed class LaunchFlightTests
{
    private const double Step = 1.0 / 240.0;

    public static TheoryData<Vector3, Vector3, float, float> Flights => new()
    {
        { Vector3.Zero, new(10f, 0f, 0f), 5f, -10f },
        { new(-3f, 0.5f, 4f), new(12f, -6f, -20f), 2.5f, -9.81f },
        { new(0f, 10f, 0f), new(-7f, 14f, 3f), 6f, -9.81f },
        { new(1f, 2f, 3f), new(4f, 7f, -1f), 5f, -9.81f },
        { Vector3.Zero, new(6f, -20f, 0f), 0f, -10f },
        { new(5f, 0f, 5f), new(5f, 0f, 5f), 3f, -1.62f },
        { new(100f, 0f, -50f), new(-40f, 8f, 60f), 30f, -25f },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_body_launched_with_the_result_lands_on_the_destination_over_an_apex_of_the_asked_height(Vector3 origin, Vector3 destination, float height, float gravity)
    {
        var launch = KinematicEquations.CalculateLaunchData(origin, destination, height, gravity);

        var (landing, apex, landingSpeed) = Fly(origin, launch.InitialVelocity, gravity, launch.TimeToTarget);

        // The launch itself is in floats: allow their rounding, in proportion to the arc's size.
        var tolerance = 1e-5f * (1f + Vector3.Distance(origin, destination) + height);
        Assert.True(Vector3.Distance(destination, landing) < tolerance, $"Landed at {landing}, not on {destination}.");
        Assert.Equal(origin.Y + height, apex, tolerance);
        Assert.True(landingSpeed.Y <= 1e-3f, $"Still rising at the landing point: {landingSpeed}.");
    }

    /// <summary>
    /// Flies a body under constant gravity in small steps (exact within each step), the last
    /// one cut to end on time; in doubles, so that the flight adds no rounding of its own.
    /// </summary>
    private static (Vector3 Position, float Apex, Vector3 Velocity) Fly(Vector3 start, Vector3 launch, float gravity, float seconds)
    {
        double x = start.X, y = start.Y, z = start.Z;
        double vx = launch.X, vy = launch.Y, vz = launch.Z;
        var apex = y;
        var steps = (int)Math.Ceiling(seconds / Step);
        for (var i = 0; i < steps; i++)
        {
            var dt = Math.Min(Step, seconds - (i * Step));
            x += vx * dt;
            z += vz * dt;
            y += (vy * dt) + (gravity * dt * dt / 2.0);
            vy += gravity * dt;
            apex = Math.Max(apex, y);
        }

        return (new Vector3((float)x, (float)y, (float)z), (float)apex, new Vector3((float)vx, (float)vy, (float)vz));
    }
}
