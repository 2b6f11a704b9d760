/*
 * Edits an obstacle that has a path by dragging it, dragging one of its path points or pressing a
 * key, then saves and compares the file with the level in memory. Path points are kept relative to
 * the block, whereas the scene's curve holds world positions. Moving the block therefore shifts
 * the curve but leaves the stored points alone, and moving a point leaves the block's position
 * alone.
 */
using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Authoring;

namespace Aerowatch.Game.Tests.Authoring;

/// <summary>
/// Level 12's moving block, whose path of points given from its position goes out and back
/// (<c>[[0, 0, 0], [5.2, 0, 0], [0, 0, 0]]</c>): the block carries its path with it, the path's
/// far point moves alone, and what the editor refuses leaves the level as it was.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class MovingObstacleEditTests : ProcessStaticsTest
{
    private readonly EditorSession _session = new("level-12");

    private EditedObstacle Obstacle => _session.Level.Obstacles[0];

    /// <summary>
    /// Relies on the first obstacle of level 12 having a path.
    /// </summary>
    private EditedPath Path => Obstacle.Path!;

    [Fact]
    public void A_press_where_the_block_and_its_path_s_ends_meet_takes_the_block_which_carries_its_path_along()
    {
        var before = Obstacle.Position;
        // Points 0 and 2 have a zero offset, so they lie exactly on the block and the press could
        // mean any of the three; the label checked below shows that the block wins.
        var from = _session.ScreenOf(before);

        _session.Drag(from, from + new Vector2(0f, 40f));

        Assert.Equal(Obstacle.Label, _session.Editor.Selected?.Label);
        var moved = Obstacle.Position - before;
        Assert.True(moved.Y > 0.5f, $"The block moved by {moved}.");
        Assert.Equal([Vector3.Zero, new Vector3(5.2f, 0f, 0f), Vector3.Zero], Path.Points);
        var curve = Path.Scene.Curve!;
        Assert.Equal(Obstacle.Position + new Vector3(5.2f, 0f, 0f), curve.GetControlPoint(1));
        Assert.Equal(Obstacle.Position, Obstacle.Transform.Position);

        _session.Save();
        var saved = _session.ReadSaved().Obstacles[0];
        Assert.Equal(Obstacle.Position, saved.Position);
        // Compared as text, so the untouched path must keep its very wording in the file as well
        // as its values.
        Assert.Contains("\"path\": [[0, 0, 0], [5.2, 0, 0], [0, 0, 0]], \"speed\": 2.2}", _session.Content.Read(_session.FileName), StringComparison.Ordinal);
    }

    [Fact]
    public void The_far_point_of_the_path_moves_alone_and_is_saved_from_the_block()
    {
        var position = Obstacle.Position;
        // Point 1 starts 5.2 along X from the block, away from the spot where the block and both
        // ends meet.
        var from = _session.ScreenOf(Path.WorldPoint(1));

        _session.Drag(from, from + new Vector2(25f, -10f));
        _session.Save();

        Assert.Equal(position, Obstacle.Position);
        var saved = _session.ReadSaved().Obstacles[0];
        Assert.Equal(position, saved.Position);
        Assert.Equal(Path.Points[1], saved.Path![1]);
        Assert.NotEqual(new Vector3(5.2f, 0f, 0f), saved.Path[1]);
    }

    public enum Selection
    {
        Nothing,
        TheBlock,
        TheFarPoint,
    }

    [Theory]
    [InlineData(Selection.Nothing, Key.Insert, "Select a point of a path to add one after it")]
    [InlineData(Selection.Nothing, Key.Delete, "Select a point of a path to remove it")]
    [InlineData(Selection.TheBlock, Key.Insert, "Select a point of a path to add one after it")]
    [InlineData(Selection.TheBlock, Key.Delete, "Obstacles are not removed here; select a point of a path")]
    [InlineData(Selection.TheFarPoint, Key.Delete, "Removing point 1 would leave points 0 and 2 of obstacle 0's path in one place; it stays")]
    public void A_refused_edit_says_why_and_leaves_the_level_as_it_was(Selection selection, Key key, string status)
    {
        if (selection != Selection.Nothing)
        {
            // With Nothing this call is skipped, so the key acts on a session in which no handle
            // was ever selected.
            _session.Select(selection == Selection.TheBlock ? LevelHandle.Of(Obstacle) : LevelHandle.Point(Path, 1));
        }

        _session.Press(key);

        // Checked before the save, which reports through the same status.
        Assert.Equal(status, _session.Status);
        Assert.Equal(3, Path.Count);
        _session.Save();
        // The save after the refusal must give back the original text, which shows that no part of
        // the edit stayed behind in the level.
        Assert.Equal(_session.Original, _session.Content.Read(_session.FileName));
    }

    protected override void Dispose(bool disposing)
    {
        _session.Dispose();
        base.Dispose(disposing);
    }
}
