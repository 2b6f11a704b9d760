/*
 * Checks how LevelRange.TryParse reads text when five levels are shipped: accepted text must give
 * both ends of the range, and refused text must give an error that names the reason.
 */
namespace Aerowatch.Game.Tests.Gameplay.Balance;

/// <summary>How the balance check reads the levels it is asked to play.</summary>
public sealed class LevelRangeTests
{
    [Theory]
    [InlineData("1-5", 1, 5)]
    [InlineData("3", 3, 3)]
    [InlineData(" 2-4 ", 2, 4)]
    [InlineData("5-5", 5, 5)]
    public void A_range_or_one_level_within_the_shipped_ones_reads(string text, int first, int last)
    {
        // The parser's own error serves as the failure message, so a wrongly refused range shows
        // why.
        Assert.True(LevelRange.TryParse(text, 5, out var range, out var error), error);
        Assert.Equal(new LevelRange(first, last), range);
    }

    /// <summary>
    /// The cases cover shape, order and both bounds. "-1-3" is refused for its shape, not as a
    /// level below 1, whereas "0-3" has the right shape and fails on its start.
    /// </summary>
    [Theory]
    [InlineData("5-2", "runs backwards: level 5 comes after level 2")]
    [InlineData("x", "'x' is not a range of levels: write A-B, such as 1-5")]
    [InlineData("", "is not a range of levels")]
    [InlineData("1-", "is not a range of levels")]
    [InlineData("-1-3", "is not a range of levels")]
    [InlineData("1-2-3", "is not a range of levels")]
    [InlineData("0-3", "starts at level 0: levels are numbered from 1")]
    [InlineData("1-6", "asks for level 6, but the game ships levels 1 to 5 only")]
    [InlineData("9", "asks for level 9")]
    public void A_bad_range_is_refused_saying_what_is_wrong(string text, string expected)
    {
        Assert.False(LevelRange.TryParse(text, 5, out _, out var error));
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }
}
