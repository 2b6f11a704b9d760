using System.Globalization;
using System.Numerics;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Launch;

/// <summary>Launch velocities and flight times against hand-worked arcs, and a launch's text form.</summary>
public sealed class LaunchDataTests
{
    private const float Tolerance = 1e-4f;

    // Origin, destination, apex height, gravity; then the velocity and time worked out by hand
    // from tUp = sqrt(-2h/g), tDown = sqrt(2(dy - h)/g), vy = sqrt(-2gh).
    public static TheoryData<Vector3, Vector3, float, float, Vector3, float> Arcs => new()
    {
        // Level ground: 1 s up and 1 s down.
        { Vector3.Zero, new(10f, 0f, 0f), 5f, -10f, new(5f, 10f, 0f), 2f },
        // Landing 5 below: tDown = sqrt(2) s.
        { Vector3.Zero, new(10f, -5f, 0f), 5f, -10f, new(4.142136f, 10f, 0f), 2.414214f },
        // Landing 3 above: tDown = sqrt(0.4) s, along z.
        { Vector3.Zero, new(0f, 3f, 8f), 5f, -10f, new(0f, 10f, 4.900593f), 1.632456f },
        // Apex on the landing height: no fall at all.
        { new(1f, 2f, 3f), new(4f, 7f, -1f), 5f, -9.81f, new(2.971363f, 9.904544f, -3.961818f), 1.009638f },
        // No rise: thrown flat off a ledge 20 high, 2 s of fall.
        { Vector3.Zero, new(6f, -20f, 0f), 0f, -10f, new(3f, 0f, 0f), 2f },
        // Straight up and down into a pit: no horizontal speed.
        { new(2f, 1f, -3f), new(2f, -4f, -3f), 0.8f, -20f, new(0f, 5.656854f, 0f), 1.044420f },
    };

    [Theory]
    [MemberData(nameof(Arcs))]
    public void The_launch_matches_the_arc_worked_out_by_hand(Vector3 origin, Vector3 destination, float height, float gravity, Vector3 velocity, float time)
    {
        var launch = KinematicEquations.CalculateLaunchData(origin, destination, height, gravity);

        Assert.True(Vector3.Distance(velocity, launch.InitialVelocity) < Tolerance, $"Expected {velocity}, got {launch.InitialVelocity}.");
        Assert.Equal(time, launch.TimeToTarget, Tolerance);
    }

    [Fact]
    public void A_launch_onto_its_own_origin_with_no_height_is_a_launch_of_zero()
    {
        var origin = new Vector3(3f, 1f, 2f);

        var launch = KinematicEquations.CalculateLaunchData(origin, origin, 0f, -9.81f);

        Assert.Equal(Vector3.Zero, launch.InitialVelocity);
        Assert.Equal(0f, launch.TimeToTarget);
    }

    [Fact]
    public void The_constructor_keeps_both_values()
    {
        var launch = new KinematicEquations.LaunchData(new Vector3(1f, 2f, 3f), 4f);

        Assert.Equal(new Vector3(1f, 2f, 3f), launch.InitialVelocity);
        Assert.Equal(4f, launch.TimeToTarget);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void The_text_form_names_velocity_and_time_the_same_in_every_culture(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var text = new KinematicEquations.LaunchData(new Vector3(4.5f, 10f, 0f), 2.25f).ToString();

            Assert.Equal("Initial velocity: <4.5, 10, 0> Time: 2.25", text);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
