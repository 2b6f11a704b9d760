/*
 * Steps a small track scene frame by frame and checks how modifiers grow or trim the collected
 * copies. A test adds a modifier to the track object, the collector's object or a bare one, moves
 * or omits the followed node, steps the world, then reads the collector, the end point or the
 * recorded errors. Modifiers act during a step, so assertions come after it. The tests share one
 * xUnit collection and therefore do not run in parallel with each other.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>Modifiers that follow the camera target: endless generation ahead of it, and trimming by distance behind it or by count.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class TrackModifierTests : ProcessStaticsTest
{
    private readonly TrackScene _scene;

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with an empty track. Every piece
    /// moves the end point by its length of 30.
    /// </summary>
    public TrackModifierTests() => _scene = new TrackScene([Pieces.Straight("P", length: 30f)]);

    [Fact]
    public void Endless_generation_reaches_the_distance_ahead_of_the_camera_target_every_frame()
    {
        var followed = _scene.FollowNodeAt(Vector3.Zero);
        _scene.Add(new EndlessGenerationManagerModifier { Distance = 100f });

        // Three pieces end at 90, short of 100, so a fourth is needed and the track ends at 120.
        _scene.World.Step();
        Assert.Equal(4, _scene.Collector.Collection.Count);

        // The target at 30 now needs track up to 130, so one more piece takes the end from 120 to
        // 150.
        followed.Position = new Vector3(0f, 0f, 30f);
        _scene.World.Step();

        Assert.Equal(5, _scene.Collector.Collection.Count);
        Assert.Equal(new Vector3(0f, 0f, 150f), _scene.Manager.EndPoint.Position);
    }

    [Fact]
    public void Endless_generation_waits_while_the_camera_target_follows_nothing()
    {
        _scene.Add(new EndlessGenerationManagerModifier());

        _scene.World.Step(3);

        Assert.Empty(_scene.Collector.Collection);
    }

    [Fact]
    public void Endless_generation_of_pieces_without_length_stops_with_an_error_instead_of_hanging()
    {
        var scene = new TrackScene([Pieces.Point("Dot")]);
        scene.FollowNodeAt(Vector3.Zero);
        var endless = scene.Add(new EndlessGenerationManagerModifier());

        // The second step shows that the disabled modifier adds nothing more: the single copy
        // comes from the first.
        scene.World.Step(2);

        Assert.False(endless.Enabled);
        Assert.Single(scene.Collector.Collection);
        Assert.Contains(scene.World.Errors, e => e.Contains("did not move the end point", StringComparison.Ordinal));
    }

    // (distance written, distance stored)
    [Theory]
    [InlineData(20000f, 10000f)]
    [InlineData(-5f, 0f)]
    [InlineData(55.5f, 55.5f)]
    [InlineData(float.NaN, 0f)]
    public void Distances_are_kept_between_zero_and_ten_thousand(float written, float stored)
    {
        // Math.Clamp returns NaN for a NaN value, so the NaN row needs handling beyond a plain
        // clamp.
        var endless = new EndlessGenerationManagerModifier { Distance = written };
        var trimming = new DistanceBasedCollectorModifier { Distance = written };

        Assert.Equal((stored, stored), (endless.Distance, trimming.Distance));
    }

    [Fact]
    public void Copies_left_farther_behind_than_the_distance_are_destroyed_oldest_first()
    {
        _scene.Manager.Generate(5);
        // The list is a snapshot, because trimming shrinks the collection and the destroyed copies
        // must still be inspected.
        var copies = _scene.Collector.Collection.ToList();
        _scene.FollowNodeAt(new Vector3(0f, 0f, 120f));

        // Pivots at z = 2, 30, 60, 90, 120: the first two lie more than 70 behind.
        _scene.Add(new DistanceBasedCollectorModifier { Distance = 70f }, to: _scene.Collector.SceneObject);
        _scene.World.Step();

        Assert.Equal(copies[2..], _scene.Collector.Collection);
        Assert.True(copies[0].IsDestroyed && copies[1].IsDestroyed);
    }

    [Fact]
    public void The_copy_over_the_count_destroys_the_oldest_in_the_same_frame()
    {
        // No MaxCount is given, so the test rests on the default: 30 copies survive a step, and
        // the 31st costs the oldest.
        _scene.Add(new CountBasedCollectorModifier(), to: _scene.Collector.SceneObject);
        _scene.Manager.Generate(30);
        _scene.World.Step();
        var oldest = _scene.Collector.FirstCollectedEntity!;
        Assert.Equal(30, _scene.Collector.Collection.Count);

        _scene.Manager.Generate();
        _scene.World.Step();

        Assert.Equal(30, _scene.Collector.Collection.Count);
        Assert.True(oldest.IsDestroyed);
    }

    [Fact]
    public void A_negative_count_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new CountBasedCollectorModifier { MaxCount = -1 });
    }

    [Fact]
    public void A_collector_modifier_without_a_collector_says_so()
    {
        _scene.Add(new CountBasedCollectorModifier(), to: _scene.Main.Scene.CreateObject("Bare"));

        // The failure is recorded in the world's errors, and the step itself does not throw.
        _scene.World.Step();

        Assert.Contains(_scene.World.Errors, e => e.Contains("has no collector", StringComparison.Ordinal));
    }
}
