/*
 * Checks the scale punch: how often and how far it swings about the rest scale, that it lands on
 * that scale exactly, that a restart keeps it, and which settings are refused. The main test
 * samples the scale in small frames and counts rises and dips from the changes of sign in its
 * offset from rest.
 */
using System.Numerics;
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Tests.Tweening;

public class PunchTests
{
    /// <summary>
    /// A power of two, so 128 of these frames add up to exactly the 1 s that the punch lasts.
    /// </summary>
    private const float Step = 1f / 128f;
    /// <summary>
    /// Offsets within ±0.001 count as being at rest, so rounding near zero adds no false rise or
    /// dip.
    /// </summary>
    private const float Threshold = 1e-3f;

    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 4)]
    [InlineData(0f, 0)]
    public void A_punch_oscillates_about_the_rest_scale_and_returns_to_it_exactly(float elasticity, int expectedDips)
    {
        var f = new TweenFixture();
        var transform = f.Child.Transform;
        var rest = new Vector3(2f, 2f, 2f);
        transform.LocalScale = rest;
        // The strength differs by axis, so that each can be checked: Y must move half as far as X,
        // and Z not at all.
        var punch = transform.PunchScale(new Vector3(1f, 0.5f, 0f), 1f, oscillations: 4, elasticity: elasticity).WithEasing(Easing.Linear);

        var rises = 0;
        var dips = 0;
        var lastSign = 0;
        var highest = float.MinValue;
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 128; frame++)
        {
            f.Step(1, Step);
            var scale = transform.LocalScale;
            var offset = scale.X - rest.X;
            Assert.Equal(offset * 0.5f, scale.Y - rest.Y, 1e-5f);
            Assert.Equal(rest.Z, scale.Z);
            highest = Math.Max(highest, offset);
            lowest = Math.Min(lowest, offset);
            var sign = offset > Threshold ? 1 : offset < -Threshold ? -1 : 0;
            // Only a change counts, and a return to rest is one too. With elasticity 0 the offset
            // goes up and back to zero four times, which gives 4 rises and 0 dips.
            if (sign != lastSign)
            {
                rises += sign > 0 ? 1 : 0;
                dips += sign < 0 ? 1 : 0;
                lastSign = sign;
            }
        }

        Assert.Equal(rest, transform.LocalScale);
        Assert.True(punch.IsComplete);
        Assert.Equal(4, rises);
        Assert.Equal(expectedDips, dips);
        Assert.InRange(highest, 0.8f, 1f);
        // The deepest dip scales with elasticity: 0.5 allows 0.25 to 0.5, and 0 allows no dip at
        // all.
        Assert.InRange(-lowest, elasticity * 0.5f, elasticity);
    }

    [Fact]
    public void A_punch_keeps_its_rest_value_when_restarted_midway()
    {
        var f = new TweenFixture();
        var transform = f.Child.Transform;
        var punch = transform.PunchScale(new Vector3(1f), 1f, oscillations: 2);
        f.Step();
        Assert.NotEqual(Vector3.One, transform.LocalScale);

        // The scale is off its rest value here. Taking it as the new rest would make the object
        // drift with each restart.
        punch.Restart();
        f.Step(5);

        Assert.Equal(Vector3.One, punch.RestValue);
        Assert.Equal(Vector3.One, transform.LocalScale);
    }

    /// <summary>
    /// Each row breaks one limit: no oscillations, elasticity below 0, elasticity above 1. The ends
    /// 0 and 1 are valid and are used in the first test.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(3, -0.1f)]
    [InlineData(3, 1.5f)]
    public void Bad_punch_settings_are_refused(int oscillations, float elasticity)
    {
        var f = new TweenFixture();
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Child.Transform.PunchScale(Vector3.One, 1f, oscillations, elasticity));
    }
}
