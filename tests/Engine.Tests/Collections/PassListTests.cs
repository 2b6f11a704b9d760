/*
 * Drives small lists through scripted passes and compares the visited names with what the
 * iteration rule predicts. The table covers changes made during a pass, with a second pass showing
 * what the list holds afterwards. The other tests cover growth, slots, sorting and a pass cut
 * short by an exception. Each test builds its own fixture, so no list is shared.
 */
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Collections;

/// <summary>The iteration rule: added entries wait for the next pass, removed ones are skipped at once.</summary>
public sealed class PassListTests
{
    /// <summary>
    /// In the nested row, visiting a removes it, adds d and runs an inner pass over b, c and d. The
    /// outer pass goes on to b and c, where b is removed and a second inner pass sees c and d. The
    /// outer one does not reach d, which was added after it began.
    /// </summary>
    public static TheoryData<string, string, string, string> Rule => new()
    {
        { "nothing changes", "", "abc", "abc" },
        { "removing a later entry skips it at once", "a:-c", "ab", "ab" },
        { "removing the entry being visited skips nothing else", "b:-b", "abc", "ac" },
        { "removing an earlier entry skips nothing else", "b:-a", "abc", "bc" },
        { "removing every entry ends the pass", "a:-a-b-c", "a", "" },
        { "an added entry waits for the next pass", "a:+d", "abc", "abcd" },
        { "a removed entry added again waits at the end", "a:-b+b", "ac", "acb" },
        { "added and removed in one pass never shows", "a:+d-d", "abc", "abc" },
        { "adding a listed entry changes nothing", "a:+c", "abc", "abc" },
        { "removing an unlisted entry changes nothing", "a:-d", "abc", "abc" },
        { "a nested pass sees what was added before it and keeps the outer whole", "a:-a+d* c:-b*", "a[bcd]bc[cd]", "cd" },
        { "changes from several visits add up", "a:-c+d b:+e-a", "ab", "bde" },
    };

    [Theory]
    [MemberData(nameof(Rule))]
    public void A_pass_follows_the_iteration_rule(string change, string script, string firstPass, string nextPass)
    {
        var fixture = new PassListFixture();

        Assert.True(firstPass == fixture.Pass(script), change);
        Assert.Equal(nextPass, fixture.Pass());
        Assert.Equal(nextPass.Length, fixture.List.Count);
    }

    [Fact]
    public void Entries_added_past_the_array_during_a_pass_wait_for_the_next_pass()
    {
        var fixture = new PassListFixture("abcdefghijklmnop");
        var extra = "qrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

        // The 36 extra names are added to a list of 16 while a is visited; none may show until the
        // next pass, which visits 52.
        Assert.Equal("a" + "bcdefghijklmnop", fixture.Pass("a:" + string.Concat(extra.Select(c => $"+{c}"))));
        Assert.Equal("abcdefghijklmnop" + extra, fixture.Pass());
    }

    [Fact]
    public void An_entry_carrying_a_slot_of_another_entry_is_not_listed()
    {
        var fixture = new PassListFixture();
        var copy = fixture['x'];
        // The copied number points at the place a holds, so the list has to check which entry sits
        // there; going by the number alone, Remove(copy) would take a out.
        copy.Slot = fixture['a'].Slot;

        Assert.False(fixture.List.Contains(copy));
        Assert.False(fixture.List.Remove(copy));
        Assert.True(fixture.List.Contains(fixture['a']));
        Assert.True(fixture.List.Add(copy));
        Assert.Equal("abcx", fixture.Pass());
    }

    [Fact]
    public void Sorting_closes_holes_keeps_equal_keys_in_order_and_moves_slots_along()
    {
        var fixture = new PassListFixture("abcde");
        fixture['a'].Key = 3f;
        fixture['b'].Key = 1f;
        fixture['c'].Key = 9f;
        fixture['d'].Key = 1f;
        fixture['e'].Key = 0f;
        fixture.List.Remove(fixture['c']);

        fixture.List.Sort(new ByKey());

        // Keys order the four left as e (0), b and d (1), a (3). Reading e!.Name works only if
        // Sort left no hole where c was.
        Assert.Equal("ebda", string.Concat(fixture.List.Slots.ToArray().Select(e => e!.Name)));
        // Succeeds only if d's slot followed it to its new place.
        Assert.True(fixture.List.Remove(fixture['d']));
        Assert.Equal("eba", fixture.Pass());
    }

    [Fact]
    public void Sorting_during_a_pass_is_refused()
    {
        var fixture = new PassListFixture();

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var entry in fixture.List)
            {
                fixture.List.Sort(new ByKey());
            }
        });
        Assert.Equal("abc", fixture.Pass());
    }

    [Fact]
    public void A_pass_ended_by_an_exception_lets_holes_close_again()
    {
        var fixture = new PassListFixture();

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var entry in fixture.List)
            {
                fixture.List.Remove(entry);
                throw new InvalidOperationException("a hook failed");
            }
        });
        // Sort refuses to run during a pass, so this call shows that leaving the foreach by an
        // exception ended the pass. The keys are all 0, which keeps b before c.
        fixture.List.Sort(new ByKey());
        Assert.Equal("bc", string.Concat(fixture.List.Slots.ToArray().Select(e => e!.Name)));
    }

    private readonly struct ByKey : IComparer<PassListFixture.Entry>
    {
        public int Compare(PassListFixture.Entry? x, PassListFixture.Entry? y) => x!.Key.CompareTo(y!.Key);
    }
}
