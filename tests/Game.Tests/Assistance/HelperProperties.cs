/*
 * States properties of the extension helpers and of ScreenRect, which FsCheck tries against
 * generated arguments. A property fails when it returns false or throws. Where a helper's result
 * is hard to predict, the law compares it with a simpler calculation or checks that an operation
 * can be undone. Parameter types are chosen to keep the inputs within the range where the law
 * holds exactly.
 */
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Ui;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Tarvic.Assistance;

namespace Aerowatch.Game.Tests.Assistance;

/// <summary>Laws of the helpers that hold for any input.</summary>
public sealed class HelperProperties
{
    [Property]
    public bool Removing_duplicates_keeps_every_value_once_in_order_of_first_occurrence(int[] values)
    {
        // For [3, 1, 3] the result must be [3, 1], whose first indices 0 and 1 are ascending; [1,
        // 3] would give 1, 0 and fail the order check.
        var distinct = values.RemoveDuplicates();
        var firstIndices = distinct.Select(v => Array.IndexOf(values, v)).ToArray();
        return distinct.Length == distinct.Distinct().Count()
            && values.All(v => distinct.Contains(v))
            && firstIndices.SequenceEqual(firstIndices.Order());
    }

    [Property]
    public bool A_shuffle_is_a_permutation(int seed, int[] values)
    {
        // The shuffle works on a new list, so the original array stays available for comparison.
        // Sorting both sides ignores order but still counts repeated values.
        var shuffled = new List<int>(values).Shuffle(new SharedRandom(seed));
        return shuffled.Order().SequenceEqual(values.Order());
    }

    [Property]
    public Property A_normalised_angle_is_in_0_up_to_360_and_a_whole_number_of_turns_away(NormalFloat angle)
    {
        var rotation = (float)angle.Get;
        var normalized = Extensions.RotationNormalizedDeg(rotation);
        // For -90 the result is 270 and the difference is -1 turn. Float error grows with the size
        // of the angle, so the tolerance grows with the turns, and angles of a million degrees or
        // more are discarded by the condition.
        var turns = (rotation - normalized) / 360f;
        var tolerance = 1e-3f * MathF.Max(1f, MathF.Abs(turns));
        return (normalized >= 0f && normalized < 360f && MathF.Abs(turns - MathF.Round(turns)) <= tolerance)
            .When(MathF.Abs(rotation) < 1e6f);
    }

    /// <summary>
    /// Whole numbers from short and byte ranges are exact in float, so the edges can be compared
    /// without a tolerance. Including must also give the same rectangle in either order.
    /// </summary>
    [Property]
    public bool Including_a_rectangle_gives_one_that_holds_both(short ax, short ay, byte aw, byte ah, short bx, short by, byte bw, byte bh)
    {
        var a = new ScreenRect(ax, ay, aw, ah);
        var b = new ScreenRect(bx, by, bw, bh);
        var both = a.Include(b);
        return Holds(both, a) && Holds(both, b) && both == b.Include(a);
    }

    [Property]
    public bool Growing_and_shrinking_by_the_same_amount_gives_the_rectangle_back(short x, short y, byte w, byte h, sbyte dx, sbyte dy)
    {
        var rect = new ScreenRect(x, y, w, h);
        // Negating an sbyte yields an int, so -128 becomes 128 without overflow. A width of 0
        // shrunk and grown again must return to 0, which clamping at zero would break.
        return rect.ScaleBy(dx, dy).ScaleBy(-dx, -dy) == rect && rect.ShiftBy(dx, dy).ShiftBy(-dx, -dy) == rect;
    }

    [Property]
    public bool A_display_value_only_adds_spaces(NonNull<string> text)
    {
        var value = text.Get;
        var display = value.ToDisplayValue()!;
        // Spaces are stripped from both sides because the input may contain its own. The length
        // check then catches a result that dropped some of them.
        return display.Replace(" ", string.Empty, StringComparison.Ordinal) == value.Replace(" ", string.Empty, StringComparison.Ordinal)
            && display.Length >= value.Length;
    }

    [Property]
    public bool Replacing_character_separators_by_nothing_removes_them_all(NonNull<string> text, char separator)
    {
        // The array argument selects the helper under test, and the built-in ordinal replacement
        // serves as the reference.
        var replaced = text.Get.Replace([separator], string.Empty);
        return replaced == text.Get.Replace(separator.ToString(), string.Empty, StringComparison.Ordinal);
    }

    /// <summary>
    /// Touching edges count as held, so a rectangle holds itself.
    /// </summary>
    private static bool Holds(ScreenRect outer, ScreenRect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;
}
