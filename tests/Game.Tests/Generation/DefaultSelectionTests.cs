/*
 * Checks the order in which the default provider hands out pieces for a given clock millisecond,
 * level and set of pieces. The Track helper builds a track scene and initialises its provider, and
 * Picks draws a run of names as one string, so that two runs compare by value. Drawing moves a
 * provider on, so tests that expect equal runs use separate scenes or call ResetState in between.
 * The class joins the process statics collection, whose tests xUnit does not run in parallel.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>
/// The default provider's choice, piece by piece within a level: special pieces at their piece
/// numbers, a random one of the pieces never chosen, then of the half chosen longest ago;
/// seeded from the clock, or from the level with <see cref="DefaultProvider.KeepSameLevels"/>.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class DefaultSelectionTests : ProcessStaticsTest
{
    private static readonly string[] Five = ["A", "B", "C", "D", "E"];

    [Fact]
    public void Keeping_the_same_levels_gives_a_level_the_same_pieces_whatever_the_clock()
    {
        var first = Track(Five, millisecond: 100, level: 4, keepSameLevels: true);
        var second = Track(Five, millisecond: 700, level: 4, keepSameLevels: true);
        var otherLevel = Track(Five, millisecond: 100, level: 5, keepSameLevels: true);

        var sequence = Picks(first.Provider, 20);

        Assert.Equal(sequence, Picks(second.Provider, 20));
        Assert.NotEqual(sequence, Picks(otherLevel.Provider, 20));
    }

    [Fact]
    public void Without_keeping_the_same_levels_the_clocks_milliseconds_seed_the_choice()
    {
        var sequences = Enumerable.Range(0, 10).Select(ms => Picks(Track(Five, millisecond: ms).Provider, 20)).ToList();

        Assert.Equal(sequences[3], Picks(Track(Five, millisecond: 3).Provider, 20));
        // Different seeds may happen to give equal sequences, so the test asks for more than one
        // distinct string, not for ten.
        Assert.True(sequences.Distinct().Count() > 1, "Every clock reading gave the same pieces.");
    }

    [Fact]
    public void A_level_label_above_the_provider_seeds_it_instead_of_the_current_level()
    {
        var labelled = Track(Five, level: 4, keepSameLevels: true);
        // The provider was already initialised for level 4, so it takes a second Initialize for
        // the label to count. Its picks then match those of a scene at level 9.
        labelled.Track.AddComponent<LevelInfo>().SetLevel(9);
        labelled.Provider.Initialize();

        Assert.Equal(Picks(Track(Five, level: 9, keepSameLevels: true).Provider, 20), Picks(labelled.Provider, 20));
    }

    [Fact]
    public void Pieces_never_chosen_come_first_in_a_random_order()
    {
        var firstPicks = new HashSet<string>();
        for (var ms = 0; ms < 20; ms++)
        {
            var picks = Picks(Track(Five, millisecond: ms).Provider, 5).Split(' ');
            // Five picks from five pieces must use each piece once, so sorted they equal Five. The
            // first entries are gathered to show that the order varies with the seed.
            Assert.Equal(Five, picks.Order());
            firstPicks.Add(picks[0]);
        }

        Assert.True(firstPicks.Count > 1, "The first piece was always the same.");
    }

    [Fact]
    public void With_three_pieces_all_chosen_before_the_draw_is_between_the_two_chosen_longest_ago()
    {
        var places = new HashSet<int>();
        for (var ms = 0; ms < 10; ms++)
        {
            var picks = Picks(Track(["A", "B", "C"], millisecond: ms).Provider, 40).Split(' ');
            var lastChosen = new Dictionary<string, int>();
            for (var number = 1; number <= picks.Length; number++)
            {
                // The first three picks use up the pieces not yet chosen, so the rule applies from
                // the fourth. After B, A, C the places are B = 0, A = 1 and C = 2; half of three
                // rounds up to two, so the fourth pick may be B or A but not C.
                if (number > 3)
                {
                    var place = lastChosen.OrderBy(p => p.Value).Select(p => p.Key).ToList().IndexOf(picks[number - 1]);
                    Assert.InRange(place, 0, 1);
                    places.Add(place);
                }

                // Recorded after the check, so that a pick is judged by the choices before it.
                lastChosen[picks[number - 1]] = number;
            }
        }

        Assert.Equal([0, 1], places.Order());
    }

    [Fact]
    public void Special_pieces_come_at_their_piece_numbers()
    {
        var scene = Track(["A", "B"]);
        var special = Pieces.Straight("S");
        // Here 2 is the first piece number and 3 the distance to the next, which gives pieces 2, 5
        // and 8 of the nine drawn.
        scene.Provider.specialPieces.Add(new SpecialPiece(special, 2, 3));
        scene.Provider.Initialize();

        var picks = Picks(scene.Provider, 9).Split(' ');

        Assert.Equal(".S..S..S.", string.Concat(picks.Select(p => p == "S" ? "S" : ".")));
    }

    [Fact]
    public void A_reset_replays_the_pieces_chosen_since_the_last_level_change()
    {
        var scene = Track(Five, millisecond: 250);
        var before = Picks(scene.Provider, 8);

        scene.Provider.ResetState();

        Assert.Equal(before, Picks(scene.Provider, 8));
    }

    [Fact]
    public void A_level_change_forgets_the_choices_and_seeds_again_from_the_new_level()
    {
        var scene = Track(Five, level: 4, keepSameLevels: true);
        var levelFour = Picks(scene.Provider, 8);
        var levels = scene.Main.LevelManager;

        levels.GoToLevelImmediate(5);
        // With the level changed, the reset starts afresh: the run at level 5 equals that of a
        // provider which has seen no other level, and returning to 4 repeats the first run.
        scene.Provider.ResetState();
        var levelFive = Picks(scene.Provider, 8);
        levels.GoToLevelImmediate(4);
        scene.Provider.ResetState();

        Assert.Equal(Picks(Track(Five, level: 5, keepSameLevels: true).Provider, 8), levelFive);
        Assert.Equal(levelFour, Picks(scene.Provider, 8));
    }

    [Fact]
    public void Choosing_leaves_the_shared_generator_as_it_was()
    {
        var scene = Track(Five, millisecond: 40);
        var random = scene.World.Runtime.Random;
        var state = random.State;

        Picks(scene.Provider, 30);

        Assert.Equal(state, random.State);
    }

    [Fact]
    public void A_choice_without_pieces_fails_with_a_clear_message()
    {
        // Initialising with an empty list does not throw; the failure comes when a piece is asked
        // for.
        var scene = Track([]);

        var failure = Assert.Throws<InvalidOperationException>(() => scene.Provider.Provide());

        Assert.Contains("no regular pieces", failure.Message);
    }

    private static string Picks(DefaultProvider provider, int count) =>
        string.Join(" ", Enumerable.Range(0, count).Select(_ => provider.Provide().Name));

    private static TrackScene Track(string[] names, int millisecond = 0, int level = 1, bool keepSameLevels = false)
    {
        var scene = new TrackScene(Pieces.Named(names), millisecond: millisecond, level: level);
        scene.Provider.KeepSameLevels = keepSameLevels;
        scene.Provider.Initialize();
        return scene;
    }
}
