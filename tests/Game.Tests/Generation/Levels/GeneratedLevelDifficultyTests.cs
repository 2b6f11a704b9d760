/*
 * Checks the difficulty curve by asking for it at given positions among the generated levels,
 * counted from 1, not at the game's level numbers.
 */
namespace Aerowatch.Game.Tests.Generation.Levels;

/// <summary>The difficulty of generated levels rises with the level number and levels off at the hardest hand-made level's counts.</summary>
public sealed class GeneratedLevelDifficultyTests
{
    public static TheoryData<int, int, int> Counts() => new()
    {
        { 1, 2, 2 },
        { 30, 3, 3 },
        { 100, 4, 4 },
        { 9_995, 4, 4 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Aircraft_and_obstacles_grow_from_two_to_four(int generatedIndex, int aircraft, int obstacles)
    {
        var difficulty = GeneratedLevelDifficulty.For(generatedIndex);

        Assert.Equal((aircraft, obstacles), (difficulty.Aircraft, difficulty.Obstacles));
    }

    [Fact]
    public void Speed_rises_and_gaps_shrink_with_every_level_and_stay_within_their_bounds()
    {
        var previous = GeneratedLevelDifficulty.For(1);
        for (var n = 2; n <= 10_000; n++)
        {
            var next = GeneratedLevelDifficulty.For(n);
            // Equality is allowed, because the curve levels off and neighbouring levels may then
            // be equally hard.
            Assert.True(next.SpeedScale >= previous.SpeedScale && next.MinGap <= previous.MinGap, $"generated level {n} is easier than {n - 1}");
            previous = next;
        }

        // The loop has shown that neither value turns back, so the last level has the highest
        // speed and the smallest gap; 1.15 and 8 therefore bound all the levels before it too.
        Assert.InRange(previous.SpeedScale, 1f, 1.15f);
        Assert.InRange(previous.MinGap, 8f, 12f);
    }
}
