/*
 * Checks ranges against random inputs that FsCheck generates, shrinking any failing case to a
 * simpler one. Each property builds a range from arbitrary ends, in either order, and draws with a
 * generated seed or clamps a value. The expected bounds are worked out separately from the range
 * under test.
 */
using System.Numerics;
using Aerowatch.Engine.Randomness;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Aerowatch.Game.Tests.Generation.Values;

/// <summary>Bounds that hold for every seed and every pair of ends.</summary>
public sealed class RangeProperties
{
    [Property]
    public bool A_float_draw_lies_between_the_ends(int seed, short a, short b)
    {
        // Dividing a short by 8 is exact in a float and gives fractional ends. The ends may be
        // reversed: 24 and 8 become min 3 and max 1.
        var (min, max) = (a / 8f, b / 8f);
        var drawn = new RangeFloat(min, max).GetRandom(new SharedRandom(seed));
        return drawn >= MathF.Min(min, max) && drawn <= MathF.Max(min, max);
    }

    [Property]
    public bool An_integer_draw_lies_in_min_up_to_but_not_max(int seed, int min, int max)
    {
        var drawn = new RangeInt(min, max).GetRandom(new SharedRandom(seed));
        // An empty or reversed range gives min: 7 to 2 yields 7.
        return max > min ? drawn >= min && drawn < max : drawn == min;
    }

    [Property]
    public Property Clamp_gives_the_nearest_value_of_the_range(NormalFloat low, NormalFloat high, NormalFloat value)
    {
        var range = new RangeFloat((float)low.Get, (float)high.Get);
        var v = (float)value.Get;
        var clamped = range.Clamp(v);
        var lo = MathF.Min(range.Min, range.Max);
        var hi = MathF.Max(range.Min, range.Max);
        var expected = v < lo ? lo : v > hi ? hi : v;
        // Clamping a second time must change nothing. A large double can become infinite when cast
        // to float, so such cases are discarded.
        return (clamped == expected && range.Clamp(clamped) == clamped).When(float.IsFinite(v) && float.IsFinite(lo) && float.IsFinite(hi));
    }

    [Property]
    public bool A_point_on_the_line_lies_within_the_corners_box(int seed, short ax, short ay, short az, short bx, short by, short bz)
    {
        var min = new Vector3(ax, ay, az);
        var max = new Vector3(bx, by, bz);
        var point = new RangeVector3(min, max).GetRandomPointOnLine(new SharedRandom(seed));
        var lower = Vector3.Min(min, max);
        var upper = Vector3.Max(min, max);
        // Clamping to the box leaves the point unchanged just when each component is already
        // inside.
        return point == Vector3.Clamp(point, lower, upper);
    }
}
