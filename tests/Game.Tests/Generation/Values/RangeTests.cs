/*
 * Checks draws and clamping for float, integer and vector ranges against worked values. Seeded
 * generators make the draws repeatable, a twin with the same seed predicts the exact results, and
 * EdgeRandom forces the lowest and highest draw. Float ranges include both ends and accept them in
 * either order, while integer ranges leave out max.
 */
using System.Numerics;
using Aerowatch.Engine.Randomness;

namespace Aerowatch.Game.Tests.Generation.Values;

public sealed class RangeTests
{
    /// <summary>
    /// Large enough for small integer ranges to show each of their values; with fixed seeds the
    /// result does not vary between runs.
    /// </summary>
    private const int Draws = 2000;

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 3f)]
    [InlineData(2f, 2f)]
    [InlineData(5f, 1f)]
    public void Float_draws_stay_between_the_ends(float min, float max)
    {
        var range = new RangeFloat(min, max);
        var random = new SharedRandom(4);
        for (var i = 0; i < Draws; i++)
        {
            // The case 5 to 1 has its ends reversed, so the bounds are sorted before the
            // comparison.
            Assert.InRange(range.GetRandom(random), MathF.Min(min, max), MathF.Max(min, max));
        }
    }

    [Fact]
    public void Float_draws_reach_both_ends()
    {
        var range = new RangeFloat(1f, 3f);

        Assert.Equal(3f, range.GetRandom(EdgeRandom.AtTop()));
        Assert.Equal(1f, range.GetRandom(EdgeRandom.AtBottom()));
    }

    [Theory]
    [InlineData(2f, 5f, 7f, 5f)]
    [InlineData(2f, 5f, 1f, 2f)]
    [InlineData(2f, 5f, 3.5f, 3.5f)]
    [InlineData(2f, 5f, 2f, 2f)]
    [InlineData(2f, 5f, 5f, 5f)]
    [InlineData(5f, 2f, 7f, 5f)]
    [InlineData(5f, 2f, 1f, 2f)]
    [InlineData(-1f, -1f, 0f, -1f)]
    public void Clamp_limits_a_value_to_the_range(float min, float max, float value, float expected)
    {
        // Reversed ends still limit to the same interval: with 5 and 2, a value of 7 gives 5 and a
        // value of 1 gives 2.
        Assert.Equal(expected, new RangeFloat(min, max).Clamp(value));
    }

    [Theory]
    [InlineData(1, 3, new[] { 1, 2 })]
    [InlineData(-2, 1, new[] { -2, -1, 0 })]
    [InlineData(4, 4, new[] { 4 })]
    [InlineData(7, 2, new[] { 7 })]
    public void Integer_draws_take_every_value_from_min_up_to_but_not_max(int min, int max, int[] expected)
    {
        var range = new RangeInt(min, max);
        var random = new SharedRandom(9);
        var seen = new SortedSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            seen.Add(range.GetRandom(random));
        }

        // From 4 to 4 and from 7 to 2 no value satisfies min <= n < max, and the draw gives min: 4
        // and 7.
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Vector_draws_take_each_component_from_its_own_axis_in_the_order_x_y_z()
    {
        var range = new RangeVector3(new Vector3(0f, 10f, -5f), new Vector3(1f, 11f, -4f));
        var random = new SharedRandom(21);
        var twin = new SharedRandom(21);

        for (var i = 0; i < 200; i++)
        {
            var drawn = range.GetRandom(random);
            // Both generators advance in step, three draws a round. One extra or missing draw
            // would shift all later rounds, which a single comparison could miss.
            Assert.Equal(new Vector3(twin.Range(0f, 1f), twin.Range(10f, 11f), twin.Range(-5f, -4f)), drawn);
        }
    }

    [Fact]
    public void A_2D_vector_draw_takes_x_then_y()
    {
        var range = new RangeVector2(new Vector2(0f, 10f), new Vector2(1f, 11f));
        var random = new SharedRandom(5);
        var twin = new SharedRandom(5);

        var drawn = range.GetRandom(random);

        Assert.Equal(new Vector2(twin.Range(0f, 1f), twin.Range(10f, 11f)), drawn);
    }

    [Fact]
    public void A_point_on_the_line_of_a_3D_range_lies_on_the_segment_between_the_corners()
    {
        var range = new RangeVector3(Vector3.Zero, new Vector3(2f, 4f, 6f));
        var random = new SharedRandom(13);
        for (var i = 0; i < Draws; i++)
        {
            var point = range.GetRandomPointOnLine(random);
            Assert.InRange(point.X, 0f, 2f);
            // Exact equality works because the line starts at zero and one t scales all the axes:
            // t = 0.25 gives (0.5, 1, 1.5). Separate draws for each axis would break these ratios.
            Assert.Equal(point.X * 2f, point.Y);
            Assert.Equal(point.X * 3f, point.Z);
        }
    }

    [Fact]
    public void A_point_on_the_line_takes_one_draw_and_reaches_both_corners()
    {
        var min = new Vector2(-1f, 3f);
        var max = new Vector2(1f, 7f);
        var range = new RangeVector2(min, max);
        var random = new SharedRandom(8);
        var twin = new SharedRandom(8);

        var point = range.GetRandomPointOnLine(random);
        var t = twin.Value;

        // With t = 0.5 the point would be (-1, 3) + (2, 4) * 0.5 = (0, 5).
        Assert.Equal(min + ((max - min) * t), point);
        // Equal next raw draws show that the point used exactly one draw, as the twin did.
        Assert.Equal(twin.NextUInt(), random.NextUInt());
        // The top draw makes t = 1 and gives max; the bottom draw makes t = 0 and gives min.
        Assert.Equal(max, range.GetRandomPointOnLine(EdgeRandom.AtTop()));
        Assert.Equal(min, range.GetRandomPointOnLine(EdgeRandom.AtBottom()));
    }

    [Fact]
    public void A_new_range_spans_zero_to_zero()
    {
        Assert.Equal(0f, new RangeFloat().GetRandom(new SharedRandom(1)));
        Assert.Equal(0, new RangeInt().GetRandom(new SharedRandom(1)));
        Assert.Equal(Vector3.Zero, new RangeVector3().GetRandomPointOnLine(new SharedRandom(1)));
    }

    [Fact]
    public void A_draw_without_a_generator_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => new RangeFloat(0f, 1f).GetRandom(null!));
        // Even a range from zero to zero, whose result is known without drawing, refuses a null
        // generator.
        Assert.Throws<ArgumentNullException>(() => new RangeVector2().GetRandomPointOnLine(null!));
    }
}
