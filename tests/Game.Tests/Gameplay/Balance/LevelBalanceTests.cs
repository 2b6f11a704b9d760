/*
 * Plays the shipped levels with simulated players and checks who wins and who loses. The level
 * numbers come from the count of level files, so a new file adds a theory case by itself.
 * LevelBalance and LevelTrial play from one shared content catalog, while the one-drag test runs a
 * whole GameSession and gives its player a turn after each frame.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Balance;

/// <summary>The shipped levels need their player: played headless through the touch screen, as the balance command plays them.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelBalanceTests : ProcessStaticsTest
{
    private const int Seeds = 2;

    private static readonly ContentCatalog Content = new(ShippedContent.Folder);

    public static TheoryData<int> ShippedLevels() => [.. LevelNumbers()];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_player_who_never_steers_loses_the_level_and_the_bot_wins_it(int level)
    {
        var balance = LevelBalance.Measure(Content, level, $"level {level}", Seeds);

        Assert.Empty(balance.Faults);
        Assert.All(balance.Of(BalancePlayer.NeverSteering).Plays, play => Assert.Equal(LevelManager.LevelStateType.Lost, play.Outcome));
        Assert.All(balance.Of(BalancePlayer.Bot).Plays, play => Assert.True(play.CoinsEarned > 0, "the bot won without hitting an aircraft"));
    }

    [Fact]
    public void A_random_steerer_loses_most_of_the_shipped_levels()
    {
        var plays = LevelNumbers().SelectMany(level =>
            Enumerable.Range(0, 3).Select(seed => LevelTrial.Play(Content, level, BalancePlayer.RandomSteerer, seed))).ToList();

        // Doubling the wins avoids a rounded half: of 15 plays, 7 wins pass (14 < 15) and 8 fail,
        // and an exact half fails too.
        Assert.True(plays.Count(p => p.IsWon) * 2 < plays.Count, $"the random steerer won {plays.Count(p => p.IsWon)} of {plays.Count}");
    }

    /// <summary>
    /// Counts the files without reading their names: five files give levels 1 to 5.
    /// </summary>
    private static IEnumerable<int> LevelNumbers() => Enumerable.Range(1, Content.List(LevelCatalog.Folder, ".json").Count);

    /// <summary>
    /// With 0 pixels the drag is complete before it begins, so the finger never steers; 80 pixels
    /// take one frame to press and ten more at 8 pixels each.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(80f, true)]
    public void The_first_level_is_won_by_one_drag_to_the_side_of_its_aircraft(float pixels, bool won)
    {
        var game = new GameSession(new Aerowatch.Engine.Storage.MemoryPreferenceStore());
        var player = new OneDragPlayer(pixels);
        game.Boot();
        // StepUntil calls the condition once after each frame, which makes it the place where the
        // player acts as well as the test for the end.
        game.StepUntil(() =>
        {
            player.AfterFrame(game.World.Runtime);
            return player.LevelsPlayed > 0;
        });

        Assert.Equal((won ? 1 : 0, won ? 0 : 1), (player.Wins, player.Losses));
    }

    [Fact]
    public void A_play_is_reproduced_by_its_seed_and_logs_no_error()
    {
        var log = new Log();
        var first = LevelTrial.Play(Content, 2, BalancePlayer.RandomSteerer, 3, log);
        var again = LevelTrial.Play(Content, 2, BalancePlayer.RandomSteerer, 3, log);

        // Checked first because two plays that both stopped without an outcome could still compare
        // equal.
        Assert.NotNull(first.Outcome);
        Assert.Equal(first, again);
        Assert.Equal(0, log.ErrorCount);
    }
}
