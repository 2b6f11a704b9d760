/*
 * Checks the vector, angle and direction helpers against values worked out by hand. Each test is a
 * plain calculation that shares no state with the others. Two of them judge their results with
 * Approximately, whose own tolerance is pinned down here, so loosening it would weaken those tests
 * too. Angles are in degrees except where a quaternion is built, which takes radians.
 */
using System.Numerics;
using Aerowatch.Engine;

namespace Aerowatch.Game.Tests.Assistance;

public sealed class VectorExtensionTests
{
    /// <summary>
    /// Only X and Z count: differences of 3 and 4 give 5 whatever the heights, and points that
    /// differ in height alone are 0 apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 3f, 100f, 4f, 5f)]
    [InlineData(1f, -7f, 1f, 1f, 9f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 2f, 0f, 3f, 5f)]
    public void The_horizontal_distance_ignores_height(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        Assert.Equal(expected, new Vector3(ax, ay, az).Vector2Distance(new Vector3(bx, by, bz)), 5);
    }

    [Fact]
    public void Components_are_replaced_one_at_a_time_and_the_rest_kept()
    {
        var v = new Vector3(1f, -2f, 3f);

        Assert.Equal(new Vector3(9f, -2f, 3f), v.WithX(9f));
        Assert.Equal(new Vector3(1f, 9f, 3f), v.WithY(9f));
        Assert.Equal(new Vector3(1f, -2f, 9f), v.WithZ(9f));
        Assert.Equal(new Vector2(1f, -2f), v.ToVector2());
        Assert.Equal(new Vector3(1f, 2f, 3f), v.AbsVector3());
    }

    [Theory]
    [InlineData(0.0009f, true)]
    [InlineData(0.0005f, true)]
    [InlineData(0.0011f, false)]
    [InlineData(0.01f, false)]
    public void Points_less_than_a_thousandth_apart_are_approximately_equal(float apart, bool expected)
    {
        var a = new Vector3(5f, 5f, 5f);

        // The vector (1, 2, 2) has length 3, so after normalising the offset is as long as the
        // given distance. At 0.0011 no single axis moves more than about 0.00073, so a check of
        // each axis by itself would wrongly accept it.
        Assert.Equal(expected, a.Approximately(a + (Vector3.Normalize(new Vector3(1f, 2f, 2f)) * apart)));
    }

    /// <summary>
    /// A turn from X to -Z about up is +90. Reversing either the target or the normal flips the
    /// sign, and the lengths 2 and 5 make no difference.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, -1f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 0f, 1f, 0f, 180f)]
    [InlineData(2f, 0f, 0f, 0f, 0f, -5f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, 1f, 0f, -1f, 0f, 1f, 0f, 45f)]
    public void The_signed_angle_follows_the_right_hand_rule_about_the_normal(
        float ax, float ay, float az, float bx, float by, float bz, float nx, float ny, float nz, float expected)
    {
        var angle = new Vector3(ax, ay, az).AngleSigned(new Vector3(bx, by, bz), new Vector3(nx, ny, nz));

        Assert.Equal(expected, angle, 3);
    }

    [Fact]
    public void A_point_turns_about_an_origin_other_than_zero()
    {
        var quarterTurnAboutUp = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI / 2f);

        // The offset from the origin, (1, 0, 0), turns to (0, 0, -1), and adding the origin back
        // gives (1, 5, -1).
        var turned = new Vector3(2f, 5f, 0f).RotateAround(new Vector3(1f, 5f, 0f), quarterTurnAboutUp);

        Assert.True(turned.Approximately(new Vector3(1f, 5f, -1f)), turned.ToString());
        Assert.Equal(new Vector3(4f, 4f, 4f), new Vector3(4f, 4f, 4f).RotateAround(new Vector3(4f, 4f, 4f), quarterTurnAboutUp));
    }

    /// <summary>
    /// Whole turns are added or taken off: 1000 - 720 = 280 and -390 + 720 = 330. For -1e-6, adding
    /// 360 rounds to exactly 360 in a float, which lies outside the range, so 0 is expected.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(720f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(45f, 45f)]
    [InlineData(-360f, 0f)]
    [InlineData(-390f, 330f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(1000f, 280f)]
    [InlineData(-1e-6f, 0f)]
    public void Angles_are_brought_into_0_up_to_360(float rotation, float expected)
    {
        var normalized = Extensions.RotationNormalizedDeg(rotation);

        Assert.Equal(expected, normalized, 3);
        Assert.InRange(normalized, 0f, 359.9999f);
    }

    /// <summary>
    /// For (1, 1) and (0, 4) the dot product 4 over the lengths 1.414 * 4 gives 0.7071. A zero
    /// vector has no direction and must give 0 instead of the NaN a plain division would yield.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 5f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 3f, 0f)]
    [InlineData(1f, 0f, -2f, 0f, -1f)]
    [InlineData(1f, 1f, 0f, 4f, 0.70710677f)]
    [InlineData(0f, 0f, 1f, 1f, 0f)]
    public void The_projection_value_is_the_cosine_of_the_angle_whatever_the_lengths(float ax, float ay, float bx, float by, float expected)
    {
        Assert.Equal(expected, MathUtil.GetProjectionValue(new Vector2(ax, ay), new Vector2(bx, by)), 5);
        // The same numbers laid out on X and Z hold the Vector3 overload to the same result.
        Assert.Equal(expected, MathUtil.GetProjectionValue(new Vector3(ax, 0f, ay), new Vector3(bx, 0f, by)), 5);
    }

    /// <summary>
    /// The two angles are added, and the direction is the sine of the sum on X and the cosine on Z:
    /// 45 + 45 gives (1, 0, 0), and 30 - 30 gives (0, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 0f)]
    [InlineData(45f, 45f, 1f, 0f)]
    [InlineData(-90f, 0f, -1f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    [InlineData(30f, -30f, 0f, 1f)]
    public void A_direction_from_an_angle_is_measured_from_z_towards_x(float angle, float local, float x, float z)
    {
        var direction = MathUtil.GetDirectionFromAngle(angle, local);

        // Sine and cosine of float angles rarely hit 0 exactly, so the comparison allows a small
        // distance.
        Assert.True(direction.Approximately(new Vector3(x, 0f, z)), direction.ToString());
    }
}
