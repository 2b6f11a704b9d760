/*
 * Checks that a gradient looks up its colour and its alpha from two separate key lists, in both
 * blend modes. Most cases go through Sample, whose keys are deliberately out of order, and
 * AssertColor then compares the result channel by channel. The remaining tests cover clamped key
 * times, empty key lists and the two factory methods, which, unlike colour keys, do use the alpha
 * of the colours they are given.
 */
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class ColorGradientTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f);

    /// <summary>
    /// Colour keys red at 0.2, blue at 0.6, green at 1 (given out of order, with alphas that
    /// must not count); alpha keys 0 at 0 and 1 at 0.5.
    /// </summary>
    private static ColorGradient Sample(GradientBlend blend) => new(
        [new ColorKey(Blue.WithAlpha(0.3f), 0.6f), new ColorKey(Red.WithAlpha(0f), 0.2f), new ColorKey(Green, 1f)],
        [new AlphaKey(1f, 0.5f), new AlphaKey(0f, 0f)],
        blend);

    /// <summary>
    /// Blend at 0.4 is halfway from red at 0.2 to blue at 0.6, giving (0.5, 0, 0.5), while alpha is
    /// 0.4 / 0.5 = 0.8. Fixed holds the last key reached, so 0.4 is still red with alpha 0, and a
    /// key's value applies from exactly its own time. Times outside the keys take the nearest end
    /// key.
    /// </summary>
    [Theory]
    [InlineData(GradientBlend.Blend, -1f, 1f, 0f, 0f, 0f)]
    [InlineData(GradientBlend.Blend, 0.1f, 1f, 0f, 0f, 0.2f)]
    [InlineData(GradientBlend.Blend, 0.2f, 1f, 0f, 0f, 0.4f)]
    [InlineData(GradientBlend.Blend, 0.4f, 0.5f, 0f, 0.5f, 0.8f)]
    [InlineData(GradientBlend.Blend, 0.6f, 0f, 0f, 1f, 1f)]
    [InlineData(GradientBlend.Blend, 0.8f, 0f, 0.5f, 0.5f, 1f)]
    [InlineData(GradientBlend.Blend, 1f, 0f, 1f, 0f, 1f)]
    [InlineData(GradientBlend.Blend, 7f, 0f, 1f, 0f, 1f)]
    [InlineData(GradientBlend.Fixed, 0.1f, 1f, 0f, 0f, 0f)]
    [InlineData(GradientBlend.Fixed, 0.4f, 1f, 0f, 0f, 0f)]
    [InlineData(GradientBlend.Fixed, 0.5f, 1f, 0f, 0f, 1f)]
    [InlineData(GradientBlend.Fixed, 0.6f, 0f, 0f, 1f, 1f)]
    [InlineData(GradientBlend.Fixed, 0.99f, 0f, 0f, 1f, 1f)]
    [InlineData(GradientBlend.Fixed, 1f, 0f, 1f, 0f, 1f)]
    [InlineData(GradientBlend.Fixed, -3f, 1f, 0f, 0f, 0f)]
    public void EvaluatesColourAndAlphaKeysEachOnTheirOwn(GradientBlend blend, float t, float r, float g, float b, float a)
    {
        var color = Sample(blend).Evaluate(t);

        AssertColor(new Color(r, g, b, a), color);
    }

    [Fact]
    public void KeysComeBackInTimeOrderWithTimesClamped()
    {
        // Clamping moves 1.5 to 1 and -1 to 0, and the keys then come back sorted.
        var gradient = new ColorGradient([new ColorKey(Blue, 1.5f), new ColorKey(Red, -1f)], [new AlphaKey(0.5f, 2f)]);

        Assert.Equal([new ColorKey(Red, 0f), new ColorKey(Blue, 1f)], gradient.ColorKeys.ToArray());
        Assert.Equal([new AlphaKey(0.5f, 1f)], gradient.AlphaKeys.ToArray());
    }

    [Fact]
    public void NewGradientIsOpaqueWhiteAndKeylessPartsFallBackToWhiteAndOpaque()
    {
        AssertColor(Color.White, new ColorGradient().Evaluate(0.3f));
        AssertColor(Color.White, new ColorGradient([], []).Evaluate(0.3f));
        // A single colour key holds on both sides of its time, and the missing alpha keys count as
        // 1.
        AssertColor(Red, new ColorGradient([new ColorKey(Red, 0.5f)], []).Evaluate(0.9f));
    }

    [Fact]
    public void ConstantAndBetweenCarryTheColoursAlphas()
    {
        AssertColor(Red.WithAlpha(0.25f), ColorGradient.Constant(Red.WithAlpha(0.25f)).Evaluate(0.7f));
        // Alpha runs from red's 1 to blue's 0, so it is 0.5 midway.
        AssertColor(new Color(0.5f, 0f, 0.5f, 0.5f), ColorGradient.Between(Red, Blue.WithAlpha(0f)).Evaluate(0.5f));
    }

    /// <summary>
    /// Blended channels carry rounding error, so exact equality would be too strict.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        const float tolerance = 1e-5f;
        if (MathF.Abs(expected.R - actual.R) > tolerance || MathF.Abs(expected.G - actual.G) > tolerance
            || MathF.Abs(expected.B - actual.B) > tolerance || MathF.Abs(expected.A - actual.A) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }
}
