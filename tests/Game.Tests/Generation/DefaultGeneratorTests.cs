/*
 * Checks how an endless track is laid: where copies are placed, which point the next one joins,
 * and how the collector lets go of copies. The constructor builds a fresh world with a collector
 * and a generator on one node and initialises the generator, so a test starts from an empty track
 * at GeneratorAt. Clearing only requests destruction and a world step carries it out; several
 * tests depend on which side of that step they look.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>The open-ended track: copies under a root, each beginning where the previous one ends, and the end point that follows them.</summary>
public sealed class DefaultGeneratorTests
{
    private static readonly Vector3 GeneratorAt = new(1f, 0f, 4f);

    private readonly GameWorld _world = new();
    private DefaultGenerator _generator = null!;
    private DefaultCollector _collector = null!;

    /// <summary>
    /// The collector is added before the generator, which takes it in its initialiser. Load has to
    /// run its callback before returning, because Initialize uses the field that the callback
    /// fills.
    /// </summary>
    public DefaultGeneratorTests()
    {
        _world.Load(0, "Track", scene =>
        {
            var track = scene.CreateObject("Track");
            track.Transform.Position = GeneratorAt;
            _collector = track.AddComponent<DefaultCollector>();
            _generator = track.AddComponent(new DefaultGenerator { collector = _collector });
        });
        _generator.Initialize();
    }

    [Fact]
    public void Creation_makes_a_root_and_a_spare_end_point_at_the_generator()
    {
        var roots = _world.Runtime.Scenes.ActiveScene!.RootObjects.Select(o => o.Name);

        Assert.Equal(["Track", "[Root] Track", "[End Point] Track"], roots);
        Assert.Equal(GeneratorAt, _generator.Root.Position);
        Assert.Equal((GeneratorAt, "[End Point] Track"), (_generator.EndPoint.Position, _generator.EndPoint.SceneObject.Name));
    }

    [Fact]
    public void A_root_set_in_the_scene_is_used_and_none_is_made()
    {
        Transform? root = null;
        DefaultGenerator? generator = null;
        _world.Load(1, "Given Root", scene =>
        {
            root = scene.CreateObject("Pieces").Transform;
            generator = scene.CreateObject("Other").AddComponent(new DefaultGenerator { collector = _collector, Root = root });
        });

        Assert.Same(root, generator!.Root);
        Assert.DoesNotContain(_world.Runtime.FindAll<Component>(), c => c.Name == "[Root] Other");
    }

    [Fact]
    public void Each_copy_goes_under_the_root_beginning_where_the_previous_one_ends()
    {
        // The template stands far from the generator to show that its own position plays no part.
        // With length 10 the copies run from z = 4 to 14, 24 and 34, hence GeneratorAt plus 30 for
        // the end point.
        var template = Pieces.Straight("Piece", length: 10f, at: new Vector3(-50f, 7f, 0f));

        var copies = Enumerable.Range(0, 3).Select(_ => _generator.Generate(template, 1)).ToList();

        Assert.All(copies, c => Assert.Same(_generator.Root, c.Transform.Parent));
        Assert.Equal(GeneratorAt, Pieces.BeginningOf(copies[0]));
        Assert.Equal(Pieces.EndingOf(copies[0]), Pieces.BeginningOf(copies[1]));
        Assert.Equal(Pieces.EndingOf(copies[1]), Pieces.BeginningOf(copies[2]));
        Assert.Equal(GeneratorAt + new Vector3(0f, 0f, 30f), _generator.EndPoint.Position);
        // While the newest copy lives, the end point is that copy's own END child and not the
        // spare object.
        Assert.Equal("END", _generator.EndPoint.SceneObject.Name);
        Assert.Equal(copies, _collector.Collection);
    }

    [Fact]
    public void Pieces_without_marked_points_are_placed_at_the_anchor_itself()
    {
        // Without marked points a piece begins and ends at its pivot, so the anchor does not move
        // on and three copies share one position.
        var template = Pieces.Point("Marker");
        template.Transform.Position = new Vector3(9f, 9f, 9f);

        var copies = Enumerable.Range(0, 3).Select(_ => _generator.Generate(template, 1)).ToList();

        Assert.All(copies, c => Assert.Equal(GeneratorAt, c.Transform.Position));
    }

    [Fact]
    public void Once_the_newest_copy_is_gone_the_end_point_is_the_spare_one_left_at_its_ending()
    {
        var template = Pieces.Straight("Piece", length: 10f);
        _generator.Generate(template, 1);
        var newest = _generator.Generate(template, 1);
        var ending = Pieces.EndingOf(newest);

        _collector.ClearLast();
        _world.Step();

        Assert.Equal(("[End Point] Track", ending), (_generator.EndPoint.SceneObject.Name, _generator.EndPoint.Position));
    }

    [Fact]
    public void A_copy_cleared_this_frame_still_anchors_the_next_and_a_destroyed_one_hands_over_to_the_end_point()
    {
        var template = Pieces.Straight("Piece", length: 10f);
        var first = _generator.Generate(template, 1);
        _collector.Clear();
        // Destruction is only requested at this point, so the first copy's ending at z = 14 still
        // serves as the anchor. After the step below no copy is left, and the spare end point
        // holds the last ending, z = 24.
        var sameFrame = _generator.Generate(template, 1);
        Assert.Equal(Pieces.EndingOf(first), Pieces.BeginningOf(sameFrame));

        var ending = Pieces.EndingOf(sameFrame);
        _collector.Clear();
        _world.Step();
        var later = _generator.Generate(template, 1);

        Assert.Equal(ending, Pieces.BeginningOf(later));
    }

    [Fact]
    public void A_position_reset_starts_from_the_generator_again_and_leaves_the_newest_copy_alone()
    {
        var template = Pieces.Straight("Piece", length: 10f);
        _generator.Generate(template, 1);
        var newest = _generator.Generate(template, 1);
        var (placed, ending) = (newest.Transform.Position, Pieces.EndingOf(newest));

        _generator.ResetPosition();

        // The end point returns to z = 4 although the newest copy still ends at z = 24.
        Assert.Equal(GeneratorAt, _generator.EndPoint.Position);
        Assert.Equal((placed, ending), (newest.Transform.Position, Pieces.EndingOf(newest)));
        Assert.Equal(GeneratorAt, Pieces.BeginningOf(_generator.Generate(template, 1)));
    }

    [Fact]
    public void The_copies_of_a_number_are_kept_while_they_last()
    {
        var template = Pieces.Straight("Piece");
        var copies = Enumerable.Range(0, 3).Select(_ => _generator.Generate(template, 2)).ToList();
        _generator.Generate(template, 3);

        // This takes the oldest copy, made under number 2, which drops out of that number's list
        // before a step has run. A number without copies gives null, not an empty list.
        _collector.ClearFirst();

        Assert.Equal(copies.Skip(1), _generator.GetGeneratedEntities(2)!);
        Assert.Null(_generator.GetGeneratedEntities(7));
    }

    [Fact]
    public void The_collector_destroys_from_either_end_only_what_it_collected()
    {
        var (a, b, c, stranger) = (Collect("a"), Collect("b"), Collect("c"), _world.Runtime.CreateObject("stranger"));

        // An object that was not collected is ignored, so the stranger survives; the next two
        // calls take a and c, leaving b.
        _collector.Clear(stranger);
        _collector.ClearFirst();
        _collector.ClearLast();

        Assert.Equal([b], _collector.Collection);
        Assert.Equal((true, false, true, false), (a.IsDestroyRequested, b.IsDestroyRequested, c.IsDestroyRequested, stranger.IsDestroyRequested));

        // Once b is cleared the collection is empty, and clearing either end then does nothing and
        // does not throw.
        _collector.Clear(b);
        _collector.ClearFirst();
        _collector.ClearLast();

        Assert.True(b.IsDestroyRequested);
        Assert.Null(_collector.FirstCollectedEntity);
        Assert.Null(_collector.LastCollectedEntity);
    }

    private SceneObject Collect(string name)
    {
        var obj = _world.Runtime.CreateObject(name);
        _collector.Collect(obj);
        return obj;
    }
}
