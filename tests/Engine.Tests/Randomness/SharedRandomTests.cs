/*
 * Checks the seeded generator for repeatable sequences, for the bounds of its ranges and for an
 * even spread of points in the unit circle. Seeds are fixed throughout, so the statistical tests
 * give the same result on each run rather than failing now and then.
 */
using Aerowatch.Engine.Randomness;

namespace Aerowatch.Engine.Tests.Randomness;

public class SharedRandomTests
{
    private static readonly uint[] PinnedFirstDraws = [4076870683u, 2922739962u, 1700172395u];

    [Fact]
    public void Same_seed_gives_the_same_sequence_and_it_is_pinned()
    {
        var a = new SharedRandom(42);
        var b = new SharedRandom(7);
        // Reseeding has to wipe out the effect of the first seed completely, so that b matches a
        // generator built with 42.
        b.Seed(42);

        var first = Enumerable.Range(0, 5).Select(_ => a.NextUInt()).ToArray();
        var second = Enumerable.Range(0, 5).Select(_ => b.NextUInt()).ToArray();

        Assert.Equal(first, second);

        // Pinned so that a change of algorithm, which would reshuffle every seeded level, is seen.
        Assert.Equal(PinnedFirstDraws, first[..3]);
    }

    [Fact]
    public void Replacing_the_state_replays_the_sequence_from_there()
    {
        var random = new SharedRandom(3);
        random.NextUInt();
        // Saved after one draw, so the replay starts mid-sequence and can't be imitated by seeding
        // with 3 again. The expected values must be drawn after this line.
        var saved = random.State;
        var expected = new[] { random.Range(0, 100), random.Range(0, 100), random.Range(0, 100) };

        random.Seed(99);
        random.Range(0, 100);
        random.State = saved;

        Assert.Equal(expected, new[] { random.Range(0, 100), random.Range(0, 100), random.Range(0, 100) });
    }

    [Fact]
    public void An_all_zero_state_is_refused()
    {
        var random = new SharedRandom(1);

        // Xorshift-style generators never leave an all-zero state, so assigning one must throw.
        Assert.Throws<ArgumentException>(() => random.State = new RandomState(0, 0, 0, 0));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(10, 11)]
    public void Integers_lie_in_min_inclusive_max_exclusive(int min, int max)
    {
        var random = new SharedRandom(11);
        for (var i = 0; i < 2000; i++)
        {
            var value = random.Range(min, max);
            // InRange includes both ends, hence max - 1; for 10 and 11 only 10 is allowed.
            Assert.InRange(value, min, max - 1);
        }
    }

    [Fact]
    public void Small_integer_ranges_reach_every_value()
    {
        var random = new SharedRandom(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
        {
            seen.Add(random.Range(0, 4));
        }

        Assert.Equal([0, 1, 2, 3], seen.Order());
    }

    [Fact]
    public void An_empty_integer_range_returns_its_minimum()
    {
        Assert.Equal(4, new SharedRandom(1).Range(4, 4));
        // A maximum below the minimum counts as empty too and gives 4 rather than an exception.
        Assert.Equal(4, new SharedRandom(1).Range(4, 2));
    }

    [Fact]
    public void Floats_lie_in_the_closed_range_and_unit_circle_points_inside_it()
    {
        var random = new SharedRandom(8);
        for (var i = 0; i < 5000; i++)
        {
            Assert.InRange(random.Range(-2f, 3f), -2f, 3f);
            // The small excess over 1 allows for rounding in the length.
            Assert.InRange(random.InsideUnitCircle().Length(), 0f, 1.0001f);
        }
    }

    [Fact]
    public void Unit_circle_points_cover_the_area_evenly()
    {
        var random = new SharedRandom(21);
        var inner = 0;
        const int draws = 20000;
        for (var i = 0; i < draws; i++)
        {
            // An even spread puts about 10000 of the 20000 points in here. Drawing the radius
            // itself evenly would crowd the centre and give about 0.71, well outside the accepted
            // band.
            if (random.InsideUnitCircle().Length() < MathF.Sqrt(0.5f))
            {
                inner++;
            }
        }

        // Half the area lies inside radius sqrt(0.5).
        Assert.InRange(inner / (double)draws, 0.47, 0.53);
    }
}
