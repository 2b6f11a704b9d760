using Aerowatch.Engine.Randomness;

namespace Aerowatch.Game.Tests.Generation.Levels;

/// <summary>
/// A generated level's pieces are chosen by the level piece selection from the table its
/// provider is given: the first piece at number 1, then pieces never chosen in list order, then
/// the half chosen longest ago; a kind the table does not list never comes.
/// </summary>
public sealed class GeneratedPieceSelectionTests
{
    public static TheoryData<string, int, string> Sequences() => new()
    {
        { "A", 4, "F A A A" },
        { "A B", 5, "F A B A B" },
        { "A B C", 4, "F A B C" },
        { "B A", 3, "F B A" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Pieces_follow_the_first_piece_then_those_never_chosen_in_list_order(string table, int count, string expected)
    {
        var provider = Provider(table, seed: 1);

        Assert.Equal(expected, Names(provider, count));
    }

    public static TheoryData<string, int> Tables() => new()
    {
        { "A", 1 },
        { "A B", 7 },
        { "A B C D", 11 },
        { "A B C D E", 23 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Only_the_listed_kinds_come_after_the_first_and_every_one_of_them_does(string table, int seed)
    {
        var provider = Provider(table, seed);

        var names = Names(provider, 200).Split(' ');

        Assert.Equal("F", names[0]);
        Assert.Equal(table.Split(' ').Order(), names.Skip(1).Distinct().Order());
    }

    [Fact]
    public void The_same_seed_chooses_the_same_pieces_and_the_choice_among_those_chosen_before_depends_on_it()
    {
        var first = Names(Provider("A B C D", seed: 5), 60);

        Assert.Equal(first, Names(Provider("A B C D", seed: 5), 60));
        Assert.Contains(Enumerable.Range(6, 20), seed => Names(Provider("A B C D", seed), 60) != first);
    }

    [Fact]
    public void The_selection_cannot_start_again()
    {
        var provider = Provider("A", seed: 1);

        Assert.Throws<NotSupportedException>(provider.ResetState);
    }

    // Fresh kinds for each provider: the selection tells them apart by identity, not by name.
    private static GeneratedPieceProvider<ObstacleKind> Provider(string table, int seed) =>
        new(new ObstacleKind("F", 0f), [.. table.Split(' ').Select(name => new ObstacleKind(name, 0f))], new SharedRandom(seed));

    private static string Names(GeneratedPieceProvider<ObstacleKind> provider, int count) =>
        string.Join(' ', Enumerable.Range(0, count).Select(_ => provider.Provide().Name));
}
