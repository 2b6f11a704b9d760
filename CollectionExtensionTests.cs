/*
 * Pins down how RandomItem, RemoveDuplicates and Shuffle treat lists and arrays: which exceptions
 * they throw, what they return and whether they touch their input. No state passes between the
 * tests; those that need chance build SharedRandom from fixed seeds. The checks on spread and
 * order therefore judge one fixed sequence of draws, and a change in how many numbers a method
 * draws can move their results.
 */
using Aerowatch.Engine.Randomness;

namespace Aerowatch.Game.Tests.Assistance;

public sealed class CollectionExtensionTests
{
    private const string EmptyMessage = "Cannot select a random item from an empty array";

    [Fact]
    public void A_random_item_of_an_empty_collection_is_an_index_error_with_the_same_message_for_lists_and_arrays()
    {
        var random = new SharedRandom(1);

        // Assert.Throws accepts this exact type only, so the ArgumentOutOfRangeException of a
        // list's own indexer would fail here.
        var fromList = Assert.Throws<IndexOutOfRangeException>(() => new List<int>().RandomItem(random));
        var fromArray = Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<string>().RandomItem(random));

        Assert.Equal(EmptyMessage, fromList.Message);
        Assert.Equal(EmptyMessage, fromArray.Message);
    }

    [Fact]
    public void Random_items_come_from_every_position_and_from_nowhere_else()
    {
        var random = new SharedRandom(6);
        int[] array = [10, 20, 30, 40];
        var list = new List<int>(array);
        // A sorted set lists its items in ascending order, so the comparisons below work because
        // the array is ascending and free of repeats.
        var fromArray = new SortedSet<int>();
        var fromList = new SortedSet<int>();
        for (var i = 0; i < 400; i++)
        {
            fromArray.Add(array.RandomItem(random));
            fromList.Add(list.RandomItem(random));
        }

        Assert.Equal(array, fromArray);
        Assert.Equal(array, fromList);
        Assert.Equal("only", new[] { "only" }.RandomItem(random));
    }

    [Fact]
    public void Missing_collections_and_generators_are_refused()
    {
        Assert.Throws<ArgumentNullException>(() => ((int[])null!).RandomItem(new SharedRandom(1)));
        // The list holds an item so that the missing generator is the only thing wrong with the
        // call.
        Assert.Throws<ArgumentNullException>(() => new List<int> { 1 }.RandomItem(null!));
        Assert.Throws<ArgumentNullException>(() => ((List<int>)null!).Shuffle(new SharedRandom(1)));
    }

    /// <summary>
    /// Each row is a source and its expected result: in the first, 3 and 1 are kept, the second 3
    /// is dropped, 2 is kept and the last 1 is dropped.
    /// </summary>
    public static TheoryData<int[], int[]> Duplicates => new()
    {
        { [3, 1, 3, 2, 1], [3, 1, 2] },
        { [], [] },
        { [5, 5, 5], [5] },
        { [1, 2, 3], [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Duplicates))]
    public void Removing_duplicates_keeps_each_first_occurrence_in_order_in_a_new_collection(int[] source, int[] expected)
    {
        // Taken before the calls, so that a write into the source array shows up below.
        var copy = source.ToArray();

        var fromArray = source.RemoveDuplicates();
        var fromList = new List<int>(source).RemoveDuplicates();

        Assert.Equal(expected, fromArray);
        Assert.Equal(expected, fromList);
        Assert.Equal(copy, source);
        Assert.NotSame(source, fromArray);
    }

    [Fact]
    public void Duplicates_are_found_by_the_element_types_equality_nulls_included()
    {
        // The constructed string equals "a" but is another object, so comparing references would
        // wrongly keep both.
        string?[] names = ["a", null, new string('a', 1), null, "b"];

        Assert.Equal(["a", null, "b"], names.RemoveDuplicates());
    }

    [Fact]
    public void A_shuffle_reorders_the_list_in_place_and_returns_it()
    {
        var list = Enumerable.Range(0, 50).ToList();

        var returned = list.Shuffle(new SharedRandom(3));

        Assert.Same(list, returned);
        // Sorting the result proves that no number was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), list);
    }

    [Fact]
    public void A_shuffle_with_the_same_seed_gives_the_same_order()
    {
        var a = Enumerable.Range(0, 20).ToList().Shuffle(new SharedRandom(12));
        var b = Enumerable.Range(0, 20).ToList().Shuffle(new SharedRandom(12));

        Assert.Equal(a, b);
    }

    [Fact]
    public void Every_order_of_three_items_comes_up_about_as_often()
    {
        var random = new SharedRandom(30);
        var counts = new Dictionary<string, int>();
        const int Shuffles = 6000;
        for (var i = 0; i < Shuffles; i++)
        {
            var order = string.Concat(new List<char> { 'a', 'b', 'c' }.Shuffle(random));
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        Assert.Equal(6, counts.Count);
        // 6000 shuffles over 6 orders give 1000 each on average; the standard deviation is about
        // 29, so the band of 200 either way is wide.
        Assert.All(counts.Values, count => Assert.InRange(count, 800, 1200));
    }

    [Fact]
    public void Lists_of_none_or_one_item_come_back_as_they_were()
    {
        Assert.Empty(new List<int>().Shuffle(new SharedRandom(1)));
        Assert.Equal([7], new List<int> { 7 }.Shuffle(new SharedRandom(1)));
    }
}
