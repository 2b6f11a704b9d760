/*
 * Checks the order in which a level provider hands out pieces, written mostly as a string of names
 * for levels 1 upwards. Asking for a level decides it, and every level before it, and the answer
 * then stays fixed, so each test builds a new provider and the order of its calls matters. The
 * Provider helper sets up the lists in a loaded scene and initialises the provider; Sequence asks
 * for a range and joins the names. Single-letter names stand for pieces throughout.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>
/// Which piece each level number gets: special pieces at their numbers, never-played pieces in
/// list order, then a draw among the half played longest ago that is the same in every run.
/// </summary>
public sealed class LevelSelectionTests
{
    private readonly GameWorld _world = new();

    [Fact]
    public void Regular_pieces_come_in_list_order_then_the_one_played_longest_ago()
    {
        var provider = Provider(Pieces.Named("A", "B", "C"));

        // Level 4: A (3 ago), B (2), C (1): the bound floor(1.5) = 1 leaves only A; level 5 likewise B.
        Assert.Equal("A B C A B C A", Sequence(provider, 1, 7));
    }

    [Fact]
    public void With_four_pieces_each_later_level_draws_one_of_the_two_played_longest_ago()
    {
        var provider = Provider(Pieces.Named("A", "B", "C", "D"));
        // Maps each piece to the level it was last played at, so ascending order puts the one
        // played longest ago at place 0.
        var lastPlayed = new Dictionary<string, int>();
        var drawnPlaces = new HashSet<int>();

        for (var level = 1; level <= 80; level++)
        {
            var chosen = provider.Provide(level)!.Name;
            if (level <= 4)
            {
                // The first four levels play pieces never played before, so they follow the list.
                Assert.Equal("ABCD"[level - 1].ToString(), chosen);
            }
            else
            {
                var longestAgo = lastPlayed.OrderBy(p => p.Value).Select(p => p.Key).ToList();
                var place = longestAgo.IndexOf(chosen);
                // Half of four pieces is two, so only places 0 and 1 may be drawn.
                Assert.InRange(place, 0, 1);
                drawnPlaces.Add(place);
            }

            lastPlayed[chosen] = level;
        }

        // Both places must turn up within the 76 drawn levels, otherwise the choice would be no
        // draw at all.
        Assert.Equal([0, 1], drawnPlaces.Order());
    }

    [Fact]
    public void The_decisions_are_the_same_in_every_run_whatever_else_draws_from_the_shared_generator()
    {
        var first = Provider(Pieces.Named("A", "B", "C", "D", "E", "F"));
        var firstRun = Sequence(first, 1, 40);

        var other = new GameWorld();
        // Gives the second world's shared generator a state of its own, so that equal results
        // cannot come from equal seeds.
        other.Runtime.Random.Seed(1234);
        var second = Provider(Pieces.Named("A", "B", "C", "D", "E", "F"), world: other);
        var interleaved = new List<string>();
        for (var level = 1; level <= 40; level++)
        {
            // The state is compared around the call to show that a decision takes nothing from the
            // shared generator.
            var before = other.Runtime.Random.State;
            interleaved.Add(second.Provide(level)!.Name);
            Assert.Equal(before, other.Runtime.Random.State);
            // Moves the shared generator on between levels, as other game code would, so that any
            // dependence on it would change the sequence.
            other.Runtime.Random.NextUInt();
        }

        Assert.Equal(firstRun, string.Join(" ", interleaved));
    }

    [Fact]
    public void Asking_for_a_high_level_first_decides_every_level_up_to_it_in_order()
    {
        var inOrder = Provider(Pieces.Named("A", "B", "C", "D", "E"));
        var expected = Sequence(inOrder, 1, 10);
        var jumping = Provider(Pieces.Named("A", "B", "C", "D", "E"));

        // Each choice depends on the history before it, so a first request for level 10 has to
        // decide levels 1 to 9 as well.
        var tenth = jumping.Provide(10)!.Name;
        // Kept to show that reading levels already decided draws nothing more from the selector's
        // own generator.
        var state = ((LevelSelectorAdapter)jumping.selector!).Selector!.randomState;

        // The split names count from zero, so level 10 is at index 9.
        Assert.Equal(expected.Split(' ')[9], tenth);
        Assert.Equal(expected, Sequence(jumping, 1, 10));
        Assert.Equal(state, ((LevelSelectorAdapter)jumping.selector!).Selector!.randomState);
    }

    // (From, Repeat, the levels 1..9 as S for the special piece or . for a regular one)
    [Theory]
    [InlineData(3, 0, "..S......")]
    [InlineData(3, 2, "..S.S.S.S")]
    [InlineData(5, 10, "....S....")]
    [InlineData(1, 1, "SSSSSSSSS")]
    [InlineData(4, -2, "...S.S.S.")]
    public void A_special_piece_is_the_only_candidate_at_its_levels(int from, int repeat, string expected)
    {
        // The special piece comes at From and then every Repeat levels: 3 with 2 gives 3, 5, 7 and
        // 9. Repeat 0 means once only, and -2 from 4 gives 4, 6 and 8, the same as 2 would. With 5
        // and 10 the next turn is 15, beyond the levels asked for.
        var special = Pieces.Straight("S");
        var provider = Provider(Pieces.Named("A", "B"), [new SpecialPiece(special, from, repeat)]);

        var levels = string.Concat(Enumerable.Range(1, 9).Select(l => provider.Provide(l) == special ? "S" : "."));

        Assert.Equal(expected, levels);
    }

    [Fact]
    public void A_special_piece_every_ten_levels_from_five_leaves_the_others_to_the_regular_pieces()
    {
        var special = Pieces.Straight("S");
        var provider = Provider(Pieces.Named("A", "B", "C"), [new SpecialPiece(special, 5, 10)]);

        // The special piece takes levels 5 and 15 without disturbing the cycle: A at level 4 is
        // followed by B at level 6.
        Assert.Equal("A B C A S B C A B C A B C A S", Sequence(provider, 1, 15));
    }

    [Fact]
    public void Several_special_pieces_on_one_level_are_chosen_by_the_same_rules()
    {
        var (s, t) = (Pieces.Straight("S"), Pieces.Straight("T"));
        var provider = Provider(Pieces.Named("A"), [new SpecialPiece(s, 2, 1), new SpecialPiece(t, 2, 1)]);

        // At level 2 neither S nor T has been played, so list order gives S, then T at level 3.
        // From level 4 half of two leaves one candidate, the one played longest ago, so they
        // alternate.
        Assert.Equal("A S T S T", Sequence(provider, 1, 5));
    }

    [Fact]
    public void A_template_listed_twice_counts_as_one_piece()
    {
        var a = Pieces.Straight("A");
        var provider = Provider([a, a, Pieces.Straight("B")]);

        // Two distinct pieces leave one candidate at level 3, and A was played longer ago than B.
        Assert.Equal("A B A", Sequence(provider, 1, 3));
    }

    [Fact]
    public void A_template_that_is_both_regular_and_special_shares_its_history()
    {
        var a = Pieces.Straight("A");
        var provider = Provider([a, Pieces.Straight("B")], [new SpecialPiece(a, 2, 0)]);

        // A was played at level 2 as the special piece, so level 3 plays B, never played before.
        Assert.Equal("A A B A", Sequence(provider, 1, 4));
    }

    [Fact]
    public void Non_random_progression_cycles_through_the_list_past_its_end()
    {
        var special = Pieces.Straight("S");
        var provider = Provider(Pieces.Named("A", "B", "C"), [new SpecialPiece(special, 2, 0)], nonRandomProgression: true);

        // The special piece uses up no place in the list, so level 3 plays B. Past the list's
        // length the piece follows the level number, (level - 1) modulo 3, so levels 4 to 7 play
        // A, B, C and A.
        Assert.Equal("A S B A B C A", Sequence(provider, 1, 7));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_level_below_one_gets_no_piece(int level)
    {
        var provider = Provider(Pieces.Named("A"));

        Assert.Null(provider.Provide(level));
        // The refused request must not have decided anything: level 1 still gets the first piece.
        Assert.Equal("A", Sequence(provider, 1, 1));
    }

    [Fact]
    public void The_decisions_cannot_be_reset()
    {
        var provider = Provider(Pieces.Named("A"));

        Assert.Throws<NotImplementedException>(provider.ResetState);
        Assert.Throws<NotImplementedException>(() => ((LevelSelectorAdapter)provider.selector!).Selector!.Reset());
    }

    [Fact]
    public void Initialising_again_keeps_the_decided_levels_and_continues_with_a_fresh_generator()
    {
        var provider = Provider(Pieces.Named("A", "B", "C", "D", "E"));
        var decided = Sequence(provider, 1, 8);

        provider.Initialize();

        Assert.Equal(decided, Sequence(provider, 1, 8));
        // Level 9 is drawn from a fresh generator, so the test asks only that it is one of the
        // listed pieces, not which.
        Assert.Contains(provider.Provide(9), provider.levels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_decision_without_regular_pieces_fails_with_a_clear_message(bool nonRandomProgression)
    {
        // An empty list passes initialisation, which the helper runs; the failure comes only when
        // a level has to be decided.
        var provider = Provider([], nonRandomProgression: nonRandomProgression);

        var failure = Assert.Throws<InvalidOperationException>(() => provider.Provide(1));

        Assert.Contains("no regular pieces", failure.Message);
    }

    /// <summary>
    /// Both ends are included, and asking has the effect of deciding those levels in the provider.
    /// </summary>
    private static string Sequence(LevelProvider provider, int from, int to) =>
        string.Join(" ", Enumerable.Range(from, to - from + 1).Select(level => Pieces.NameOf(provider.Provide(level))));

    /// <summary>
    /// Loads a scene whose index and name come from the catalogue's current count, and adds the
    /// provider in the scene's set-up callback. The callback has to run before Load returns, since
    /// the provider is initialised right after it. Pass a world to keep it apart from the test's
    /// shared one.
    /// </summary>
    private LevelProvider Provider(IEnumerable<SceneObject> levels, List<SpecialPiece>? special = null, bool nonRandomProgression = false, GameWorld? world = null)
    {
        LevelProvider? provider = null;
        var host = world ?? _world;
        host.Load(host.Runtime.Scenes.CatalogueCount, $"Pieces {host.Runtime.Scenes.CatalogueCount}", scene => provider = scene.CreateObject("Provider").AddComponent(new LevelProvider
        {
            levels = [.. levels],
            specialLevels = special ?? [],
            nonRandomProgression = nonRandomProgression,
        }));
        provider!.Initialize();
        return provider;
    }
}
