/*
 * Edits a level through EditorSession, which plays the authoring view: Author and Drag hand the
 * editor a pointer without stepping the world, while Press, Save and Undo send keys and step it.
 * The tests then compare the edited level, the curve or obstacle in the scene, the status line and
 * the saved file, which have to agree. Handles are found by projecting their world position to the
 * screen, so they must be asked for again after the point or the camera has moved.
 */
using System.Numerics;
using System.Text.Json;
using Aerowatch.Engine.Input;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Authoring;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Authoring;

/// <summary>
/// A designer editing a shipped level (level 3: a rocket path of six points, one marked aircraft,
/// one obstacle) in the headless game: dragging handles, adding and removing points, undoing,
/// and saving back to the level's file, which the game then reads as the edited level.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelEditorTests : ProcessStaticsTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own copy of the content and no
    /// edit reaches the shipped files.
    /// </summary>
    private readonly EditorSession _session = new();

    /// <summary>
    /// Paths holds the rocket's path first and the aircraft's after it.
    /// </summary>
    private EditedPath RocketPath => _session.Level.Paths[0];

    private EditedPath AircraftPath => _session.Level.Paths[1];

    [Fact]
    public void A_dragged_marked_point_moves_on_the_plane_through_it_facing_the_camera_and_the_aircraft_flies_through_it()
    {
        var marked = LevelHandle.Point(AircraftPath, AircraftPath.Marked!.Value);
        var before = marked.WorldPosition;
        // The press lands a few pixels off the handle's centre. The point must move by as much as
        // the pointer does and not jump to it, which the distance check below would catch.
        var start = _session.ScreenOf(before) + new Vector2(4f, -3f);

        _session.Author(start, down: true);
        Assert.True(_session.Frame.PointerClaimed);
        _session.Author(start + new Vector2(20f, 10f), down: true);
        // Offsets count from the press and not from the frame before: the point ends 60 right and
        // 35 up or down as the screen has it, whatever lay between.
        _session.Author(start + new Vector2(60f, -35f), down: true);
        Assert.True(_session.Frame.PointerClaimed);
        _session.Author(start + new Vector2(60f, -35f), down: false);

        var after = AircraftPath.WorldPoint(marked.Index);
        // The part of the move along the view direction; it should be zero, and the small
        // allowance leaves room for the rounding of the point.
        var along = Vector3.Dot(after - before, _session.Camera.Transform.Forward);
        Assert.True(MathF.Abs(along) < 0.02f, $"The point left its plane by {along}.");
        var moved = _session.ScreenOf(after) - _session.ScreenOf(before);
        Assert.True(Vector2.Distance(moved, new Vector2(60f, -35f)) < 1f, $"The point moved {moved} on screen.");
        // Rounding again changes nothing, so the point was already rounded while being dragged.
        Assert.Equal(after, EditorNumbers.Round(after));

        var curve = AircraftPath.Scene.Curve!;
        // The curve in the scene has to follow the edit in its control point and in its node, not
        // just in the level's data.
        Assert.Equal(after, curve.GetControlPoint(marked.Index));
        Assert.Equal(after, curve.GetNode(marked.Index)!.Position);
        Assert.StartsWith("Moved the marked point 2 of aircraft 0's path to", _session.Status, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_away_from_every_handle_or_on_the_view_s_panel_is_left_to_the_game(bool overPanel)
    {
        var point = RocketPath.WorldPoint(3);
        // Two ways to miss: a corner away from the handles, or right on a handle but with the
        // view's panel over it.
        var at = overPanel ? _session.ScreenOf(point) : new Vector2(5f, 5f);

        _session.Author(at, down: true, overPanel);
        _session.Author(at + new Vector2(30f, 30f), down: true, overPanel);
        _session.Author(at + new Vector2(30f, 30f), down: false, overPanel);

        Assert.False(_session.Frame.PointerClaimed);
        Assert.Null(_session.Editor.Selected);
        Assert.Equal(point, RocketPath.WorldPoint(3));
    }

    [Fact]
    public void An_aircraft_in_flight_is_carried_onto_its_path_as_the_path_is_dragged()
    {
        var aircraft = _session.World.Runtime.FindFirst<EnemyBehaviour>()!.GetComponent<Aerowatch.Engine.Splines.SplineFollower>()!;
        aircraft.RelativePosition = 0.6f;
        var from = _session.ScreenOf(AircraftPath.WorldPoint(4));

        _session.Author(from, down: true);
        // The pointer is still held, and no world step follows, so the aircraft must be moved by
        // the drag itself and not by the release or its next frame of flight.
        _session.Author(from + new Vector2(-80f, 40f), down: true);

        var curve = AircraftPath.Scene.Curve!;
        Assert.Equal(AircraftPath.WorldPoint(4), curve.GetControlPoint(4));
        // Its share of the path stays 0.6 while its place in the world changes with the curve.
        Assert.Equal(0.6f, aircraft.RelativePosition);
        Assert.True(Vector3.Distance(curve.PositionAt(0.6f), aircraft.Transform.Position) < 1e-3f, $"The aircraft is at {aircraft.Transform.Position}, off its path.");
    }

    [Fact]
    public void Undo_keeps_the_last_fifty_edits()
    {
        var point = LevelHandle.Point(RocketPath, 3);
        var start = point.Value;
        var afterFirst = Vector3.Zero;
        // One edit more than the depth: with a depth of 50, i runs from 0 to 50 and makes 51
        // edits.
        for (var i = 0; i <= LevelEditor.UndoDepth; i++)
        {
            var from = _session.ScreenOf(point.WorldPosition);
            // The sideways step alternates between 6 and -4 pixels so that every drag changes the
            // point without taking it far: 51 drags add up to 56 pixels across and 153 down.
            _session.Drag(from, from + new Vector2(i % 2 == 0 ? 6f : -4f, 3f));
            afterFirst = i == 0 ? point.Value : afterFirst;
        }

        for (var i = 0; i < LevelEditor.UndoDepth; i++)
        {
            _session.Undo();
        }

        // Undoing as often as the depth allows leaves the first edit standing, because its own
        // undo step was the oldest and was dropped.
        Assert.Equal(afterFirst, point.Value);
        Assert.NotEqual(start, point.Value);
        _session.Undo();
        Assert.Equal("Nothing to undo", _session.Status);
    }

    [Fact]
    public void An_edit_saved_and_read_again_is_the_level_with_the_moved_point_rounded_and_all_else_as_it_was()
    {
        var original = _session.ReadSaved();
        var marked = LevelHandle.Point(AircraftPath, 2);
        var from = _session.ScreenOf(marked.WorldPosition);
        _session.Drag(from, from + new Vector2(-33f, 17f));
        // Taken from the edited level and not worked out from the pointer, so the file is held to
        // the very value the editor has.
        var dragged = AircraftPath.Points[2];

        _session.Save();

        Assert.Equal("Saved levels/level-03.json", _session.Status);
        var saved = _session.ReadSaved();
        Assert.Equal(dragged, saved.Aircraft[0].Path[2]);
        // The expected level is the one first read with this one point replaced, so a change
        // anywhere else in the file's data fails.
        List<Vector3> path = [.. original.Aircraft[0].Path];
        path[2] = dragged;
        var expected = original with { Aircraft = [original.Aircraft[0] with { Path = path }] };
        // Compared as JSON text because lists compare by reference and not by what they hold.
        Assert.Equal(JsonSerializer.Serialize(expected, LevelJson.Options), JsonSerializer.Serialize(saved, LevelJson.Options));

        // Only the line of the aircraft changed, and in it only the dragged point.
        var changed = Lines(_session.Content.Read(_session.FileName)).Except(Lines(_session.Original)).ToList();
        // Except yields the lines of the saved file that the old one lacks; an aircraft takes one
        // line, so a single line is expected.
        var line = Assert.Single(changed);
        // The points before and after the dragged one keep their spelling too: 8.0 is not
        // shortened to 8.
        Assert.Contains("[14, 4.5, -32], [10.5, 4, -12], [", line, StringComparison.Ordinal);
        Assert.Contains("], [1.6, 8.0, 40], [1.0, 7.0, 66], [0, 5, 74]]", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_saved_level_loads_again_in_the_game_with_the_edit()
    {
        var obstacle = LevelHandle.Of(_session.Level.Obstacles[0]);
        var from = _session.ScreenOf(obstacle.WorldPosition);
        _session.Drag(from, from + new Vector2(25f, 25f));
        var moved = _session.Level.Obstacles[0].Position;
        _session.Save();

        // The game started afresh on the same content folder.
        ProcessStatics.Reset();
        // This session is handed its content, so disposing of it leaves the folder to the first
        // session, which made it.
        using var reloaded = new EditorSession(content: _session.Content);
        Assert.Equal(moved, reloaded.Level.Obstacles[0].Position);
        // The position is checked in the level's data and on the obstacle placed in the scene.
        Assert.Equal(moved, reloaded.Level.Obstacles[0].Transform.Position);
    }

    [Fact]
    public void Undo_takes_back_the_last_edits_one_at_a_time_a_whole_drag_at_once()
    {
        var point = LevelHandle.Point(RocketPath, 3);
        var first = point.WorldPosition;
        var from = _session.ScreenOf(first);
        // The press, three held moves and the release are one edit and take one undo.
        _session.Drag(from, from + new Vector2(10f, 0f), from + new Vector2(20f, 5f), from + new Vector2(30f, 10f));
        var second = RocketPath.WorldPoint(3);
        _session.Drag(_session.ScreenOf(second), _session.ScreenOf(second) + new Vector2(0f, 40f));
        // Selecting is a press and release without a move and leaves no undo step: the undos below
        // meet the insert, the second drag and the first drag, then nothing.
        _session.Select(point);
        _session.Press(Key.Insert);
        Assert.Equal(7, RocketPath.Count);

        _session.Undo();
        Assert.Equal(6, RocketPath.Count);
        _session.Undo();
        Assert.Equal(second, RocketPath.WorldPoint(3));
        _session.Undo();
        Assert.Equal(first, RocketPath.WorldPoint(3));
        // An undo has to put back the curve in the scene along with the level's data.
        Assert.Equal(first, RocketPath.Scene.Curve!.GetControlPoint(3));
        _session.Undo();
        Assert.Equal("Nothing to undo", _session.Status);

        _session.Save();
        // With everything undone, saving writes the text of the file as it was.
        Assert.Equal(_session.Original, _session.Content.Read(_session.FileName));
    }

    [Fact]
    public void Insert_adds_a_point_halfway_along_the_curve_or_one_step_past_the_last()
    {
        // A copy of the six points as they were, since the inserts below shift the indices.
        var points = RocketPath.Points.ToList();
        _session.Select(LevelHandle.Point(RocketPath, 3));
        _session.Press(Key.Insert);

        Assert.Equal(7, RocketPath.Count);
        Assert.Equal("Added point 4 to the rocket's path", _session.Status);
        var added = RocketPath.Points[4];
        // Halfway along a bent curve is only near the middle of the straight line between its
        // ends, hence the allowance of 1.
        Assert.True(Vector3.Distance(added, (points[3] + points[4]) / 2f) < 1f, $"{added} is not about halfway from {points[3]} to {points[4]}.");
        Assert.Equal(7, RocketPath.Scene.Curve!.ControlPointCount);

        // Point 6 is the last now that there are seven, so there is no next point to go halfway
        // to.
        _session.Select(LevelHandle.Point(RocketPath, 6));
        _session.Press(Key.Insert);
        // The last step is repeated: if the last two points were at 10 and 14, the new one would
        // be at 18.
        Assert.Equal(points[5] + (points[5] - points[4]), RocketPath.Points[7]);
    }

    [Fact]
    public void Delete_removes_points_down_to_the_fewest_a_path_keeps_and_never_the_marked_point()
    {
        for (var i = 0; i < 4; i++)
        {
            // Index 1 each time, because the points behind a deleted one move down; four deletes
            // take the path from 6 points to 2.
            _session.Select(LevelHandle.Point(RocketPath, 1));
            _session.Press(Key.Delete);
        }

        Assert.Equal(2, RocketPath.Count);
        _session.Select(LevelHandle.Point(RocketPath, 1));
        _session.Press(Key.Delete);
        // The fifth delete is refused and says why in the status line.
        Assert.Equal(2, RocketPath.Count);
        Assert.Equal("The rocket's path keeps at least 2 points; point 1 stays", _session.Status);

        _session.Select(LevelHandle.Point(AircraftPath, 2));
        _session.Press(Key.Delete);
        Assert.Equal(6, AircraftPath.Count);
        Assert.Equal("Point 2 is the marked point of aircraft 0's path; it stays", _session.Status);

        _session.Save();
        // ReadSaved also holds the file to the level rules, so a path of two points is still a
        // valid level.
        Assert.Equal(2, _session.ReadSaved().Rocket.Path.Count);
    }

    [Fact]
    public void A_point_added_before_the_marked_point_keeps_the_mark_on_the_same_point_in_the_file()
    {
        var marked = AircraftPath.Points[2];

        // From above the field: the aircraft's first points lie behind the launch view.
        _session.ViewFrom(new Vector3(60f, 80f, 0f), new Vector3(0f, 0f, 10f));
        // The raised view lasts until the world steps, and Select does not step it; the insert
        // afterwards needs the selection alone.
        _session.Select(LevelHandle.Point(AircraftPath, 0));
        _session.Press(Key.Insert);
        _session.Save();

        var saved = _session.ReadSaved().Aircraft[0];
        // The new point takes index 1, so the marked point moves from 2 to 3 and Segment must move
        // with it.
        Assert.Equal(3, saved.Segment);
        Assert.Equal(marked, saved.Path[3]);
        Assert.Equal(7, saved.Path.Count);
    }

    /// <summary>
    /// The session and its copied content go before the base class does its own clean-up.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        _session.Dispose();
        base.Dispose(disposing);
    }

    private static string[] Lines(string text) => text.Split('\n');
}
