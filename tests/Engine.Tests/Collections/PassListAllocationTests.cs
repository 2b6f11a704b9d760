/*
 * Runs the same churn of removals, additions and passes twice and requires the second run to leave
 * this thread's allocation counter unchanged. The first, shorter run lets the list's array grow to
 * the size the churn needs, so it has to come before the first reading.
 */
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Collections;

/// <summary>A pass list in steady use allocates nothing.</summary>
[Collection(AllocationCollection.Name)]
public sealed class PassListAllocationTests
{
    [Fact]
    public void Passes_adds_and_removes_at_a_steady_count_allocate_nothing()
    {
        var fixture = new PassListFixture("abcdefghijklmnop");
        var x = fixture['x'];
        Churn(fixture, x, swaps: 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Churn(fixture, x, swaps: 1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(16, fixture.List.Count);
    }

    // Removals with no pass between them must reuse holes rather than grow the array.
    private static void Churn(PassListFixture fixture, PassListFixture.Entry x, int swaps)
    {
        var list = fixture.List;
        for (var round = 0; round < 100; round++)
        {
            for (var i = 0; i < swaps; i++)
            {
                // On the first swap x is not listed, so Remove changes nothing; later swaps free
                // one place and fill it again.
                list.Remove(x);
                list.Add(x);
            }

            foreach (var entry in list)
            {
                list.Remove(entry);
                list.Add(entry);
            }
        }

        list.Remove(x);
    }
}
