using System.Numerics;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Launch;

/// <summary>Inputs with no real arc are refused with a message naming the fault, never answered with NaN or infinity.</summary>
public sealed class LaunchFailureTests
{
    private static readonly Vector3 Ahead = new(10f, 0f, 0f);

    public static TheoryData<Vector3, Vector3, float, float, string, string> Refused => new()
    {
        { Vector3.Zero, Ahead, 5f, 0f, "gravity", "Gravity must be a finite downward pull (below 0)" },
        { Vector3.Zero, Ahead, 5f, 9.81f, "gravity", "Gravity must be a finite downward pull (below 0)" },
        { Vector3.Zero, Ahead, 5f, float.NaN, "gravity", "Gravity must be a finite downward pull (below 0)" },
        { Vector3.Zero, Ahead, 5f, float.NegativeInfinity, "gravity", "Gravity must be a finite downward pull (below 0)" },
        { Vector3.Zero, Ahead, -1f, -9.81f, "height", "The apex height must be finite and 0 or more" },
        { Vector3.Zero, Ahead, float.NaN, -9.81f, "height", "The apex height must be finite and 0 or more" },
        { Vector3.Zero, new(10f, 6f, 0f), 5f, -9.81f, "height", "The apex height 5 is below the landing point, which lies 6 above the origin" },
        // Level points and no height: the flight takes no time, the horizontal speed would be infinite.
        { Vector3.Zero, Ahead, 0f, -9.81f, "height", "the flight takes no time, so it cannot cover the 10 units" },
        { new(float.NaN, 0f, 0f), Ahead, 5f, -9.81f, "origin", "The launch's origin must be a finite point" },
        { Vector3.Zero, new(0f, float.PositiveInfinity, 0f), 5f, -9.81f, "destination", "The launch's destination must be a finite point" },
        // Each input is fine, but the speed overflows a float.
        { Vector3.Zero, new(3e38f, 0f, 0f), 1e-30f, -9.81f, "gravity", "beyond the range of 32-bit floats" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_input_without_a_real_arc_is_refused_naming_the_fault(Vector3 origin, Vector3 destination, float height, float gravity, string parameter, string message)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => KinematicEquations.CalculateLaunchData(origin, destination, height, gravity));

        Assert.Equal(parameter, error.ParamName);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
