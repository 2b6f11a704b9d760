/*
 * Checks the generator that makes pieces per level: where it puts them, how they are found by
 * level and how they are cleared. The constructor loads a world with a generator and its collector
 * on one node, and tests generate from one template. A piece carries a LevelInfo with its number
 * and is also held by the collector, so clearing has to show in both. Clearing requests
 * destruction at once, and the next world step completes it.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>Level pieces: labelled with their level, the first where its template puts it, each later one joined to the previous one.</summary>
public sealed class LevelGeneratorTests
{
    private static readonly Vector3 TemplateAt = new(5f, 0f, 3f);

    private readonly GameWorld _world = new();
    private readonly SceneObject _template = Pieces.Straight("Piece", length: 12f, at: TemplateAt);
    private LevelGenerator _generator = null!;
    private DefaultCollector _collector = null!;

    public LevelGeneratorTests()
    {
        _world.Load(0, "Levels", scene =>
        {
            var holder = scene.CreateObject("Level Generator");
            // Away from the template's place, so that a first piece put at the generator would
            // fail the test.
            holder.Transform.Position = new Vector3(-8f, 0f, 0f);
            _collector = holder.AddComponent<DefaultCollector>();
            _generator = holder.AddComponent(new LevelGenerator { collector = _collector });
        });
        _generator.Initialize();
    }

    [Fact]
    public void The_first_piece_keeps_its_templates_place_and_the_second_begins_where_it_ends()
    {
        var first = _generator.Generate(_template, 1);
        var second = _generator.Generate(_template, 2);

        // With no earlier piece to join, the template's position stands; the second piece is moved
        // to meet the first.
        Assert.Equal(TemplateAt, first.Transform.Position);
        Assert.Equal(Pieces.EndingOf(first), Pieces.BeginningOf(second));
        Assert.Equal((1, 2), (first.GetComponent<LevelInfo>()!.Level, second.GetComponent<LevelInfo>()!.Level));
        Assert.Null(first.Transform.Parent);
        Assert.Contains(first, _world.Runtime.Scenes.ActiveScene!.RootObjects);
        Assert.Equal([first, second], _collector.Collection);
    }

    [Fact]
    public void Pieces_are_found_by_their_level()
    {
        var first = _generator.Generate(_template, 3);
        var second = _generator.Generate(_template, 3);

        // Pieces of one level come in the order they were made, and the single lookup returns the
        // oldest. The typed lookup reads the component from that piece and gives null if it has
        // none.
        Assert.Equal([first, second], _generator.GetLevels(3)!);
        Assert.Same(first, _generator.GetLevel(3));
        Assert.Same(first.GetComponent<LevelInfo>(), _generator.GetLevel<LevelInfo>(3));
        Assert.Null(_generator.GetLevel<DefaultCollector>(3));
        Assert.Null(_generator.GetLevels(7));
        Assert.Null(_generator.GetLevel(7));
    }

    [Fact]
    public void Clearing_a_level_destroys_its_pieces_only_and_the_collector_lets_them_go()
    {
        var one = _generator.Generate(_template, 1);
        var two = _generator.Generate(_template, 2);

        _generator.Clear(1);

        Assert.True(one.IsDestroyRequested);
        Assert.False(two.IsDestroyRequested);
        // The lookup and the collector drop the piece before a step has run, while its destruction
        // is still pending.
        Assert.Null(_generator.GetLevels(1));
        Assert.Equal([two], _collector.Collection);

        _generator.Clear();
        _world.Step();

        Assert.True(two.IsDestroyed);
        Assert.Empty(_collector.Collection);
        Assert.Null(_generator.GetLevel(2));
    }

    [Fact]
    public void Clearing_the_first_piece_of_a_level_says_whether_there_was_one()
    {
        var first = _generator.Generate(_template, 4);
        var second = _generator.Generate(_template, 4);

        // Two pieces give true twice, the third call finds nothing left, and level 9 had no piece
        // at all.
        Assert.True(_generator.ClearFirst(4));
        Assert.True(first.IsDestroyRequested);
        Assert.Same(second, _generator.GetLevel(4));
        Assert.True(_generator.ClearFirst(4));
        Assert.False(_generator.ClearFirst(4));
        Assert.False(_generator.ClearFirst(9));
    }

    [Fact]
    public void A_piece_destroyed_before_the_next_is_made_leaves_the_next_at_its_templates_place()
    {
        _generator.Generate(_template, 1);
        _generator.Clear();
        // The step matters: it removes the piece whose ending the next would join, and unlike on
        // the endless track no spare end point keeps that place.
        _world.Step();

        Assert.Equal(TemplateAt, _generator.Generate(_template, 2).Transform.Position);
    }

    [Fact]
    public void Its_position_cannot_be_reset()
    {
        Assert.Throws<NotImplementedException>(_generator.ResetPosition);
    }
}
