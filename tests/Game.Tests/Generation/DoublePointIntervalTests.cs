/*
 * Checks how a piece's beginning and ending are decided and what is measured between them. An
 * interval searches the pivot's direct children by name unless points are given, and falls back to
 * the pivot for a point it cannot find. DoublePointIntervalComponent.Of supplies the interval of a
 * piece, using the marked one where it has a pivot and the children's names otherwise.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>A piece's joining points: found among its children by name, or marked explicitly, or the pivot itself.</summary>
public sealed class DoublePointIntervalTests
{
    // (children's names in order, the names found as beginning and ending; "pivot" for the pivot itself)
    [Theory]
    [InlineData(" Start |END", "Start", "END")]
    [InlineData("Beginning|Ending", "Beginning", "Ending")]
    [InlineData("\tbeginning \n|  end", "beginning", "end")]
    [InlineData("start|middle|Start", "Start", "pivot")]
    [InlineData("End|start|ending", "start", "ending")]
    [InlineData("Starter|Endless|Finish", "pivot", "pivot")]
    [InlineData("", "pivot", "pivot")]
    public void The_points_are_found_by_the_trimmed_names_of_the_direct_children(string children, string beginning, string ending)
    {
        // The cases fix the rule: outer white space and the tried letter cases do not matter, but
        // the whole name must match, so Starter and Endless give the pivot. Among several matches
        // the last child wins: start, middle, Start yields Start, and End, start, ending yields
        // ending.
        var pivot = new SceneObject("Piece");
        // Split drops empty entries but does not trim, so an empty string gives a piece without
        // children and the spaces around a name survive.
        foreach (var name in children.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            _ = new SceneObject(name, pivot.Transform);
        }

        var interval = new DoublePointInterval(pivot.Transform);

        Assert.Equal((beginning, ending), (NameOf(interval.Beginning, pivot), NameOf(interval.Ending, pivot)));
    }

    [Fact]
    public void A_grandchild_named_start_is_not_a_joining_point()
    {
        var pivot = new SceneObject("Piece");
        _ = new SceneObject("Start", new SceneObject("Body", pivot.Transform).Transform);

        Assert.Same(pivot.Transform, new DoublePointInterval(pivot.Transform).Beginning);
    }

    [Fact]
    public void Given_points_are_kept_without_a_search()
    {
        // The piece has matching children of its own, so a search during Initialize would replace
        // a and b.
        var pivot = Pieces.Straight("Piece").Transform;
        var (beginning, ending) = (new SceneObject("a").Transform, new SceneObject("b").Transform);

        var interval = new DoublePointInterval(pivot, beginning, ending);
        interval.Initialize();

        Assert.Equal((beginning, ending), (interval.Beginning, interval.Ending));
    }

    [Fact]
    public void The_vectors_and_distance_run_between_the_points()
    {
        // The pivot is at z = 3, the beginning at z = 1 and the ending at z = 11, giving 2 + 8 =
        // 10.
        var piece = Pieces.Straight("Piece", length: 10f, at: new Vector3(1f, 2f, 3f));

        var interval = new DoublePointInterval(piece.Transform);

        Assert.Equal(new Vector3(0f, 0f, 2f), interval.VectorFromBeginningToPivot);
        Assert.Equal(new Vector3(0f, 0f, 8f), interval.VectorFromPivotToEnding);
        Assert.Equal(10f, interval.Distance, 4);
    }

    [Fact]
    public void An_interval_without_a_pivot_finds_nothing_and_says_so_when_measured()
    {
        var interval = new DoublePointInterval();
        // Initialize tolerates the missing pivot; the exception comes when a vector is read.
        interval.Initialize();

        Assert.Null(interval.Beginning);
        Assert.Contains("Pivot", Assert.Throws<InvalidOperationException>(() => interval.VectorFromBeginningToPivot).Message);
    }

    [Fact]
    public void A_copy_uses_its_marked_interval_pointing_into_the_copy_itself()
    {
        // Neither door name would be found by a search, so the points can come only from the
        // marked interval. Its references lead into the template and must lead into the copy after
        // copying.
        var template = new SceneObject("Marked");
        var back = new SceneObject("Rear Door", template.Transform).Transform;
        back.LocalPosition = new Vector3(0f, 0f, -1f);
        var front = new SceneObject("Front Door", template.Transform).Transform;
        front.LocalPosition = new Vector3(0f, 0f, 6f);
        template.AddComponent(new DoublePointIntervalComponent { interval = new DoublePointInterval(template.Transform, back, front) });
        var world = new GameWorld();
        world.Load(0, "Copies", _ => { });

        var copy = world.Runtime.Copy(template);
        var interval = DoublePointIntervalComponent.Of(copy);

        Assert.Same(copy.Transform, interval.Pivot);
        Assert.Equal(("Rear Door", "Front Door"), (interval.Beginning!.SceneObject.Name, interval.Ending!.SceneObject.Name));
        Assert.True(interval.Ending.IsChildOf(copy.Transform));
    }

    [Fact]
    public void A_marked_interval_without_a_pivot_falls_back_to_the_names_of_the_children()
    {
        var piece = Pieces.Straight("Piece");
        piece.AddComponent<DoublePointIntervalComponent>();

        var interval = DoublePointIntervalComponent.Of(piece);

        Assert.Equal(("Start", "END"), (interval.Beginning!.SceneObject.Name.Trim(), interval.Ending!.SceneObject.Name));
    }

    private static string NameOf(Transform? point, SceneObject pivot) =>
        point == pivot.Transform ? "pivot" : point!.SceneObject.Name.Trim();
}
