/*
 * Scatters spheres, lists them in a BroadPhase and compares its pairs with those found by testing
 * each collider against all the others. Both sides use the colliders' current shapes, so a shape
 * must be refreshed after its object is placed or moved and before pairs are collected. Pairs are
 * compared as ordered names, which makes the result independent of the order in which either side
 * finds them.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Randomness;

namespace Aerowatch.Engine.Tests.Physics;

/// <summary>The sweep finds exactly the overlapping pairs that comparing every pair finds, for any layout.</summary>
public sealed class BroadPhaseTests
{
    /// <summary>
    /// The last value is the expected sweep axis, 0 for x, 1 for y and 2 for z. It is -1 where two
    /// or more extents tie, because the random positions then decide which spread is largest.
    /// </summary>
    public static TheoryData<string, Vector3, int> Layouts => new()
    {
        { "a lane along z", new Vector3(6f, 1f, 300f), 2 },
        { "a lane along x", new Vector3(300f, 1f, 6f), 0 },
        { "a tower along y", new Vector3(4f, 200f, 4f), 1 },
        { "a square", new Vector3(40f, 2f, 40f), -1 },
        { "all in one spot", new Vector3(0.5f, 0.5f, 0.5f), -1 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_sweep_finds_the_pairs_that_overlap_along_the_axis_of_most_spread(string layout, Vector3 extent, int axis)
    {
        var fixture = new PhysicsFixture();
        var colliders = Scatter(fixture, extent, count: 400, seed: 3);
        var broadPhase = Listed(colliders);

        Assert.Equal(Expected(colliders), Found(broadPhase));
        // The axis is read after Found has collected the pairs, since collecting is what makes the
        // sweep look at the layout.
        if (axis >= 0)
        {
            Assert.True(axis == broadPhase.SweepAxis, layout);
        }
    }

    [Fact]
    public void A_layout_that_turns_from_one_axis_to_another_keeps_every_pair()
    {
        var fixture = new PhysicsFixture();
        var colliders = Scatter(fixture, new Vector3(6f, 1f, 300f), count: 300, seed: 5);
        var broadPhase = Listed(colliders);
        // The result is dropped; the call makes the sweep work through the z layout first, so the
        // next one starts from that state.
        Found(broadPhase);

        foreach (var collider in colliders)
        {
            var p = collider.Transform.Position;
            // Swapping x and z turns the 6 by 1 by 300 lane into a 300 by 1 by 6 one, so the sweep
            // axis must become 0.
            collider.Transform.Position = new Vector3(p.Z, p.Y, p.X);
            // No physics step runs here, so the shape has to be brought up to date by hand.
            collider.RefreshShape();
        }

        Assert.Equal(Expected(colliders), Found(broadPhase));
        Assert.Equal(0, broadPhase.SweepAxis);
    }

    [Fact]
    public void Colliders_of_one_object_are_never_a_pair()
    {
        var fixture = new PhysicsFixture();
        var obj = fixture.Sphere("A", Vector3.Zero);
        // The fixture already gave the object one sphere of radius 0.5, so this second one
        // overlaps it and only their shared object rules the pair out.
        obj.AddComponent(new SphereCollider { Radius = 0.5f });
        var colliders = obj.GetComponents<Collider>();
        colliders.ForEach(c => c.RefreshShape());

        Assert.Empty(Found(Listed(colliders)));
    }

    /// <summary>
    /// A fixed seed gives the same layout on each run. Names carry the index because pairs are
    /// compared by name and must stay distinct.
    /// </summary>
    private static List<Collider> Scatter(PhysicsFixture fixture, Vector3 extent, int count, int seed)
    {
        var random = new SharedRandom(seed);
        var colliders = new List<Collider>(count);
        for (var i = 0; i < count; i++)
        {
            var position = new Vector3(random.Range(0f, extent.X), random.Range(0f, extent.Y), random.Range(0f, extent.Z));
            var collider = fixture.Sphere($"S{i}", position, radius: random.Range(0.2f, 1.5f)).GetComponent<Collider>()!;
            collider.RefreshShape();
            colliders.Add(collider);
        }

        return colliders;
    }

    private static BroadPhase Listed(List<Collider> colliders)
    {
        var broadPhase = new BroadPhase();
        colliders.ForEach(broadPhase.Add);
        return broadPhase;
    }

    /// <summary>
    /// The sorted set removes any effect of the order in which pairs are reported.
    /// </summary>
    private static SortedSet<(string, string)> Found(BroadPhase broadPhase)
    {
        var pairs = new List<ColliderPair>();
        broadPhase.CollectPairs(pairs);
        return [.. pairs.Select(p => Named(p.A, p.B))];
    }

    private static SortedSet<(string, string)> Expected(List<Collider> colliders)
    {
        var expected = new SortedSet<(string, string)>();
        for (var i = 0; i < colliders.Count; i++)
        {
            // Starting at i + 1 visits each pair once and skips a collider against itself: 400
            // colliders make 79,800 checks.
            for (var j = i + 1; j < colliders.Count; j++)
            {
                if (colliders[i].Shape.BoundsOverlap(colliders[j].Shape))
                {
                    expected.Add(Named(colliders[i], colliders[j]));
                }
            }
        }

        return expected;
    }

    /// <summary>
    /// Puts the ordinally smaller name first, so S2 with S10 and S10 with S2 both become (S10, S2).
    /// </summary>
    private static (string, string) Named(Collider a, Collider b) =>
        string.CompareOrdinal(a.Name, b.Name) < 0 ? (a.Name, b.Name) : (b.Name, a.Name);
}
