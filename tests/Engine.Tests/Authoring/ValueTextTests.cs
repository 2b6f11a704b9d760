/*
 * Pins how ValueText.Format writes floats, doubles, vectors, quaternions and colours as text,
 * pairing boxed values with the exact string expected.
 */
using System.Numerics;
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Tests.Authoring;

public class ValueTextTests
{
    /// <summary>
    /// Rounding comes before trimming and the sign: 0.999 becomes 1.00 and then "1", while -0.001
    /// rounds to zero and must lose its minus.
    /// </summary>
    public static TheoryData<object, string> Values => new()
    {
        { new Vector3(0f, 1.6f, 0f), "(0, 1.6, 0)" },
        { new Vector3(-3.126f, 2.5f, 100f), "(-3.13, 2.5, 100)" },
        { new Vector2(0.999f, -0.001f), "(1, 0)" },
        { new Vector4(0.5f, 0.25f, -0.004f, 1f), "(0.5, 0.25, 0, 1)" },
        { Quaternion.Identity, "(0, 0, 0, 1)" },
        { new Color(1f, 0.32f, 0.24f), "rgba(1, 0.32, 0.24, 1)" },
        { -0.004f, "0" },
        { 2.5, "2.5" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Numbers_show_two_decimals_at_most_without_trailing_zeros_or_a_minus_on_zero(object value, string text) =>
        Assert.Equal(text, ValueText.Format(value));
}
