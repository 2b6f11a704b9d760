/*
 * Checks curve evaluation between, on and beyond its keys, along with key order. The theory data
 * names a curve by a string, Make turns that name into a new curve, and the test compares one
 * evaluated time with a value worked out by hand.
 */
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class CurveTests
{
    /// <summary>
    /// For "tangents" at 0.5, s is 0.25: the slope adds 0.140625 * 2 * 2 = 0.5625 and the end value
    /// adds 0.15625, together 0.71875. Slopes are per unit of time, so they are scaled by the key
    /// distance of 2.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        // Hermite: (0, 0) leaving with slope 2, (2, 1) arriving flat; s = t / 2.
        { "tangents", 0.5f, 0.71875f },
        { "tangents", 1f, 1f },
        { "tangents", 2f, 1f },
        { "tangents", -4f, 0f },

        // Flat tangents from (0, 0) to (1, 10): smoothstep.
        { "ease", 0.25f, 1.5625f },
        { "ease", 0.5f, 5f },
        { "ease", 3f, 10f },

        // A straight line from (1, 2) to (3, 6), flat beyond both ends.
        { "linear", 1.5f, 3f },
        { "linear", 2f, 4f },
        { "linear", 0f, 2f },
        { "linear", 9f, 6f },

        // An infinite out-tangent holds the value up to the next key.
        { "step", 0.99f, 3f },
        { "step", 1f, 7f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EvaluatesBetweenKeysAndClampsOutsideThem(string curve, float time, float expected)
    {
        Assert.Equal(expected, Make(curve).Evaluate(time), 5);
    }

    [Fact]
    public void EmptyCurveIsZeroAndOneKeyIsConstant()
    {
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
        Assert.Equal(4f, Curve.Constant(4f).Evaluate(-10f));
        Assert.Equal(4f, Curve.Constant(4f).Evaluate(10f));
    }

    [Fact]
    public void KeysAreKeptInTimeOrder()
    {
        var curve = new Curve(new CurveKey(2f, 1f), new CurveKey(0f, 0f));
        // AddKey returns the index where the key ended up, here 1, between times 0 and 2.
        Assert.Equal(1, curve.AddKey(new CurveKey(1f, 5f)));

        Assert.Equal([0f, 1f, 2f], curve.Keys.ToArray().Select(k => k.Time));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    /// <summary>
    /// The last two CurveKey arguments are the in-tangent and the out-tangent, in that order.
    /// </summary>
    private static Curve Make(string name) => name switch
    {
        "tangents" => new Curve(new CurveKey(0f, 0f, 0f, 2f), new CurveKey(2f, 1f, 0f, 0f)),
        "ease" => Curve.EaseInOut(0f, 0f, 1f, 10f),
        "linear" => Curve.Linear(1f, 2f, 3f, 6f),
        "step" => new Curve(new CurveKey(0f, 3f, 0f, float.PositiveInfinity), new CurveKey(1f, 7f)),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
