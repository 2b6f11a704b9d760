/*
 * Checks the float, integer and vector generatives, which yield either a constant or a draw
 * between two constants, depending on their mode. GenerateValue stores its result, SetValue
 * overwrites it, and the conversions or GetValue read it back without drawing. Fixed seeds make
 * the draws repeatable, and a second generator with the same seed predicts them. EdgeRandom
 * supplies the extreme draws that show whether an end is included.
 */
using System.Numerics;
using Aerowatch.Engine.Randomness;
using GOAP;

namespace Aerowatch.Game.Tests.Generation.Values;

public sealed class GenerativeValueTests
{
    /// <summary>
    /// Enough draws that a value missing from a two-value range means it cannot come, not that it
    /// was unlucky. The seed is fixed, so the outcome does not vary between runs.
    /// </summary>
    private const int Draws = 2000;

    [Fact]
    public void A_constant_value_generates_its_constant_and_reports_it_as_both_bounds()
    {
        var f = new FloatGenerative(2.5f);
        var i = new IntGenerative(7);
        var v = new Vector3Generative(new Vector3(1f, 2f, 3f));
        var random = new SharedRandom(1);

        Assert.Equal(2.5f, f.GenerateValue(random));
        Assert.Equal(7, i.GenerateValue(random));
        Assert.Equal(new Vector3(1f, 2f, 3f), v.GenerateValue(random));
        Assert.Equal((2.5f, 2.5f), (f.GetMinValue(), f.GetMaxValue()));
        Assert.Equal((7, 7), (i.GetMinValue(), i.GetMaxValue()));
        Assert.Equal((v.Constant, v.Constant), (v.GetMinValue(), v.GetMaxValue()));
        // The bounds follow the mode: GetMinValue and GetMaxValue report 2.5 here, while the two
        // random constants stay at their default of 0.
        Assert.Equal((0f, 0f), (f.ConstantMin, f.ConstantMax));
        Assert.Equal((0, 0), (i.ConstantMin, i.ConstantMax));
    }

    [Fact]
    public void A_random_value_reports_its_constants_as_bounds_and_has_no_constant()
    {
        var f = new FloatGenerative(1f, 3f);
        var i = new IntGenerative(1, 3);
        var v = new Vector3Generative(Vector3.Zero, Vector3.One);

        Assert.Equal(FloatGenerative.DisplayMode.RandomBetweenTwoConstants, f.Mode);
        Assert.Equal((1f, 3f, 0f), (f.GetMinValue(), f.GetMaxValue(), f.Constant));
        Assert.Equal((1, 3, 0), (i.GetMinValue(), i.GetMaxValue(), i.Constant));
        Assert.Equal((Vector3.Zero, Vector3.One, Vector3.Zero), (v.GetMinValue(), v.GetMaxValue(), v.Constant));
    }

    /// <summary>
    /// Construction stores the constants but not a current value. Reading a generative built with 4
    /// therefore gives 0 until GenerateValue or SetValue has run.
    /// </summary>
    [Fact]
    public void A_value_read_before_any_generation_is_zero()
    {
        Assert.Equal(0f, (float)new FloatGenerative(4f));
        Assert.Equal(0, (int)new IntGenerative(4));
        Assert.Equal(0, new IntGenerative(2, 9).GetValue());
        Assert.Equal(Vector3.Zero, (Vector3)new Vector3Generative(Vector3.One));
        Assert.Equal(Vector3.Zero, (Vector3)new Vector3Generative());
    }

    [Fact]
    public void An_integer_between_1_and_3_gives_only_1_and_2()
    {
        var generative = new IntGenerative(1, 3);
        var random = new SharedRandom(17);
        var seen = new SortedSet<int>();
        for (var n = 0; n < Draws; n++)
        {
            seen.Add(generative.GenerateValue(random));
        }

        // The integer maximum is exclusive, unlike the float one, so 3 must not appear.
        Assert.Equal([1, 2], seen);
    }

    [Fact]
    public void A_float_between_1_and_3_can_give_3_and_1()
    {
        var generative = new FloatGenerative(1f, 3f);

        // Each call takes a fresh edge generator, because just its next draw is at the extreme.
        Assert.Equal(3f, generative.GenerateValue(EdgeRandom.AtTop()));
        // Read before the next generation, which replaces the stored 3 with 1.
        Assert.Equal(3f, (float)generative);
        Assert.Equal(1f, generative.GenerateValue(EdgeRandom.AtBottom()));
    }

    [Fact]
    public void A_vector_draws_each_component_between_its_own_constants_in_the_order_x_y_z()
    {
        // The three ranges do not overlap, so a component drawn from the wrong axis falls outside
        // its expected range.
        var generative = new Vector3Generative(new Vector3(0f, 10f, -5f), new Vector3(1f, 11f, -4f));
        var random = new SharedRandom(3);
        var twin = new SharedRandom(3);

        var drawn = generative.GenerateValue(random);

        // C# evaluates the arguments from left to right, so the twin draws x, y, z. Another order
        // in the generative would pair the same draws with other axes and fail.
        Assert.Equal(new Vector3(twin.Range(0f, 1f), twin.Range(10f, 11f), twin.Range(-5f, -4f)), drawn);
        Assert.Equal(drawn, (Vector3)generative);
    }

    [Fact]
    public void The_value_is_the_last_one_generated_or_set()
    {
        var generative = new FloatGenerative(1f, 3f);
        var drawn = generative.GenerateValue(new SharedRandom(2));

        Assert.Equal(drawn, (float)generative);
        generative.SetValue(42f);
        Assert.Equal(42f, (float)generative);

        var integer = new IntGenerative(5);
        integer.SetValue(-3);
        Assert.Equal(-3, integer.GetValue());
        // SetValue changes the stored value but not the constant, so generating again replaces -3
        // with 5.
        Assert.Equal(5, integer.GenerateValue(new SharedRandom(2)));
        Assert.Equal(5, (int)integer);
    }

    [Fact]
    public void A_mode_outside_the_enumeration_keeps_the_value_and_reports_zero_bounds()
    {
        // The initializer sets the mode after the constructor has set the constants, so the zero
        // bounds asserted below come from the unknown mode and not from missing constants.
        var f = new FloatGenerative(1f, 3f) { Mode = (FloatGenerative.DisplayMode)7 };
        var i = new IntGenerative(1, 3) { Mode = (IntGenerative.DisplayMode)7 };
        var v = new Vector3Generative(Vector3.One, Vector3.One * 2f) { Mode = (Vector3Generative.DisplayMode)7 };
        f.SetValue(4f);
        i.SetValue(4);
        v.SetValue(Vector3.One * 4f);
        var random = new SharedRandom(1);

        // The stored 4 lies outside 1 to 3, so it can be neither a new draw nor one of the
        // constants.
        Assert.Equal(4f, f.GenerateValue(random));
        Assert.Equal(4, i.GenerateValue(random));
        Assert.Equal(Vector3.One * 4f, v.GenerateValue(random));
        Assert.Equal((0f, 0f), (f.GetMinValue(), f.GetMaxValue()));
        Assert.Equal((0, 0), (i.GetMinValue(), i.GetMaxValue()));
        Assert.Equal((Vector3.Zero, Vector3.Zero), (v.GetMinValue(), v.GetMaxValue()));
    }

    [Fact]
    public void Generation_goes_through_the_common_interface()
    {
        IGenerativeVariable<Vector3> generative = new Vector3Generative(new Vector3(2f, 0f, 0f));

        Assert.Equal(new Vector3(2f, 0f, 0f), generative.GenerateValue(new SharedRandom(1)));
        // C# has no user-defined conversions from an interface, so the variable is cast back to
        // its class before the stored value is read.
        Assert.Equal(new Vector3(2f, 0f, 0f), (Vector3)(Vector3Generative)generative);
    }
}
