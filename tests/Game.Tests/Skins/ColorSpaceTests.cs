/*
 * Runs the colour conversions from sRGB through XYZ to L*a*b* and compares them with fixed
 * numbers, then checks the behaviour of the two colour types: operators, equality, indexer, vector
 * conversions and clamping. The tests share no state, and each builds its own values or takes them
 * from a theory table. Two helpers from the same library are checked at the end, the normal blend
 * of two colours and the copying of dictionary values to an array.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Tarvic.Assistance;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>sRGB to XYZ and L*a*b* against reference values; tolerant operators beside exact equality; clamped XYZ components.</summary>
public sealed class ColorSpaceTests
{
    // Reference values worked out in double precision from the sRGB decoding, the rounded
    // matrix and the D65 white the conversion uses.
    public static TheoryData<float, float, float, float, float, float, float, float, float> References => new()
    {
        { 1f, 1f, 1f, 0.9505f, 1f, 1.089f, 100f, 0f, 0f },
        { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f },
        { 1f, 0f, 0f, 0.4124f, 0.2126f, 0.0193f, 53.233f, 80.105f, 67.223f },
        { 0f, 1f, 0f, 0.3576f, 0.7152f, 0.1192f, 87.737f, -86.188f, 83.186f },
        { 0f, 0f, 1f, 0.1805f, 0.0722f, 0.9505f, 32.303f, 79.194f, -107.854f },
        { 0.5f, 0.5f, 0.5f, 0.2034f, 0.2140f, 0.2331f, 53.389f, 0f, 0f },
        { 0.2f, 0.4f, 0.6f, 0.1187f, 0.1251f, 0.3193f, 42.010f, -0.147f, -32.845f },
        { 0.03f, 0.03f, 0.03f, 0.0022f, 0.0023f, 0.0025f, 2.097f, 0f, 0f },
    };

    /// <summary>
    /// The channels are passed without an alpha, so the two checks for 1 also fix the alpha that a
    /// conversion gives by default. The tolerances follow the scales: XYZ stays near 0 to 1 and
    /// gets 1e-4, while L runs to 100 and gets 0.01.
    /// </summary>
    [Theory]
    [MemberData(nameof(References))]
    public void Channels_convert_to_the_reference_XYZ_and_Lab(float r, float g, float b, float x, float y, float z, float l, float a, float bStar)
    {
        var xyz = ColorLAB.RGBtoXYZ(r, g, b);
        var lab = ColorLAB.RGBtoLab(r, g, b);

        Assert.Equal(x, xyz.X, 1e-4f);
        Assert.Equal(y, xyz.Y, 1e-4f);
        Assert.Equal(z, xyz.Z, 1e-4f);
        Assert.Equal(1f, xyz.Alpha);
        Assert.Equal(l, lab.L, 0.01f);
        Assert.Equal(a, lab.A, 0.01f);
        Assert.Equal(bStar, lab.B, 0.01f);
        Assert.Equal(1f, lab.Alpha);
    }

    [Fact]
    public void A_colour_keeps_its_alpha_through_the_conversion()
    {
        var lab = new ColorLAB(new Color(1f, 0f, 0f, 0.25f));

        // RGBtoLab gives alpha 1 and this colour has 0.25, yet the operator holds because it
        // leaves alpha out. That is why alpha needs its own check below.
        Assert.True(lab == ColorLAB.RGBtoLab(1f, 0f, 0f));
        Assert.Equal(0.25f, lab.Alpha);
    }

    /// <summary>
    /// Below 0.01 the colours are equal and above it unequal, but at exactly 0.01 both operators
    /// give false, so != is not the negation of ==. One side is 0, so the difference is l2 itself,
    /// with no rounding to blur the boundary.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f, false, false)]
    [InlineData(0f, 0.005f, true, false)]
    [InlineData(0f, 0.02f, false, true)]
    public void Lab_operators_compare_within_the_tolerance_and_a_difference_of_exactly_it_is_neither(float l1, float l2, bool equal, bool unequal)
    {
        var first = new ColorLAB(l1, 5f, -5f);
        var second = new ColorLAB(l2, 5f, -5f);

        Assert.Equal(equal, first == second);
        Assert.Equal(unequal, first != second);
    }

    [Fact]
    public void Lab_colours_that_differ_only_in_alpha_are_equal_under_the_operator_but_not_under_equals()
    {
        var opaque = new ColorLAB(50f, 10f, 20f, 1f);
        var clear = new ColorLAB(50f, 10f, 20f, 0f);

        Assert.True(opaque == clear);
        Assert.False(opaque.Equals(clear));
        // The cast sends the call to Equals(object), which has to agree with the call above.
        Assert.False(opaque.Equals((object)clear));
        // NaN differs from itself under the float operator, so equality must treat two NaN
        // components as the same, and the hash codes must then match too.
        Assert.True(new ColorLAB(float.NaN, 0f, 0f).Equals(new ColorLAB(float.NaN, 0f, 0f)));
        Assert.Equal(new ColorLAB(float.NaN, 1f, 2f).GetHashCode(), new ColorLAB(float.NaN, 1f, 2f).GetHashCode());
    }

    [Fact]
    public void Lab_converts_to_and_from_a_four_component_vector()
    {
        // The declared types call for the implicit conversions, which pair X, Y, Z and W with L,
        // A, B and Alpha in that order.
        Vector4 vector = new ColorLAB(1f, 2f, 3f, 4f);
        ColorLAB back = new Vector4(5f, 6f, 7f, 8f);

        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), vector);
        Assert.Equal(new ColorLAB(5f, 6f, 7f, 8f), back);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 2f)]
    [InlineData(2, 3f)]
    [InlineData(3, 4f)]
    public void The_indexer_reads_and_writes_the_four_components(int index, float value)
    {
        var lab = new ColorLAB(1f, 2f, 3f, 4f);
        Assert.Equal(value, lab[index]);

        lab[index] = 9f;

        Assert.Equal(9f, lab[index]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void The_indexer_refuses_other_positions_and_a_failed_write_changes_nothing(int index)
    {
        var lab = new ColorLAB(1f, 2f, 3f, 4f);

        // The lambdas capture the variable itself, so a write that got through would show in the
        // last check.
        Assert.Equal("Invalid Vector3 index!", Assert.Throws<IndexOutOfRangeException>(() => lab[index]).Message);
        Assert.Throws<IndexOutOfRangeException>(() => lab[index] = 0f);
        Assert.True(lab.Equals(new ColorLAB(1f, 2f, 3f, 4f)));
    }

    [Fact]
    public void XYZ_components_are_clamped_to_the_white_point_and_alpha_is_not()
    {
        // Each component is held between 0 and the white point's own value: 2 falls to 0.9505, -1
        // rises to 0 and 5 falls to 1.089, while the alpha of 3 stays.
        var xyz = new ColorXYZ(2f, -1f, 5f, 3f);
        Assert.Equal((0.9505f, 0f, 1.089f, 3f), (xyz.X, xyz.Y, xyz.Z, xyz.Alpha));

        // The setter has to clamp as the constructor does, and so does the conversion from a
        // vector below.
        xyz.Z = -3f;
        Assert.Equal(0f, xyz.Z);

        ColorXYZ fromVector = new Vector4(1f, 2f, 0.5f, 0.5f);
        Assert.Equal(new Vector4(0.9505f, 1f, 0.5f, 0.5f), (Vector4)fromVector);
    }

    [Fact]
    public void XYZ_operators_compare_within_the_tolerance_and_equals_is_exact()
    {
        var first = new ColorXYZ(0.5f, 0.5f, 0.5f, 1f);
        // X is 0.005 away, inside the tolerance, and alpha differs by a full 1, so the operator
        // must ignore alpha here as well.
        var near = new ColorXYZ(0.505f, 0.5f, 0.5f, 0f);
        var far = new ColorXYZ(0.52f, 0.5f, 0.5f, 1f);

        Assert.True(first == near);
        Assert.False(first != near);
        Assert.False(first.Equals(near));
        Assert.True(first != far);
        Assert.True(first.Equals(new ColorXYZ(0.5f, 0.5f, 0.5f)));
        Assert.True((ColorXYZ?)null == null);
        Assert.True(first != null);
    }

    [Fact]
    public void The_reference_white_converts_to_full_lightness()
    {
        // Each component divided by the white point is 1, so L is 116 - 16 = 100, and a and b are
        // differences of equal terms, hence 0.
        var lab = ColorLAB.XYZtoLab(ColorXYZ.D65);

        Assert.True(lab == new ColorLAB(100f, 0f, 0f));
    }

    /// <summary>
    /// The rows hold colour, overlay and result. Each channel is colour × colour alpha × (1 -
    /// overlay alpha) + overlay × overlay alpha. In the last row red is 0.2 × 1 × 0.5 + 1 × 0.5 =
    /// 0.6 and alpha is 1 × 1 × 0.5 + 0.5 × 0.5 = 0.75.
    /// </summary>
    public static TheoryData<Color, Color, Color> Blends => new()
    {
        { new Color(0.2f, 0.4f, 0.6f, 1f), new Color(1f, 0f, 0f, 1f), new Color(1f, 0f, 0f, 1f) },
        { new Color(0.2f, 0.4f, 0.6f, 1f), new Color(1f, 0f, 0f, 0f), new Color(0.2f, 0.4f, 0.6f, 1f) },
        { new Color(0.2f, 0.4f, 0.6f, 0.5f), new Color(1f, 0f, 0f, 0f), new Color(0.1f, 0.2f, 0.3f, 0.25f) },
        { new Color(0.2f, 0.4f, 0.6f, 1f), new Color(1f, 1f, 1f, 0.5f), new Color(0.6f, 0.7f, 0.8f, 0.75f) },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void A_normal_blend_weighs_every_channel_alpha_included(Color color, Color overlay, Color expected)
    {
        var blend = color.NormalBlend(overlay);

        Assert.Equal(expected.R, blend.R, 1e-6f);
        Assert.Equal(expected.G, blend.G, 1e-6f);
        Assert.Equal(expected.B, blend.B, 1e-6f);
        Assert.Equal(expected.A, blend.A, 1e-6f);
    }

    [Fact]
    public void Dictionary_values_come_as_a_new_array_in_enumeration_order()
    {
        // The keys go in unsorted, so a result sorted by key or by value would fail.
        var dictionary = new Dictionary<string, int> { ["b"] = 2, ["a"] = 1, ["c"] = 3 };

        Assert.Equal([2, 1, 3], dictionary.ValuesToArray());
        Assert.Empty(new Dictionary<int, int>().ValuesToArray());
    }
}
