/*
 * Checks which shapes the level markers add to the runtime's debug drawing for an edited level. A
 * test first arranges the session by selecting, pointing, dragging or switching the drawing off,
 * and then DrawOnce empties the drawing, has the markers draw a single time and returns a copy of
 * the shapes. The assertions look shapes up by kind, colour and position, reading the expected
 * positions from the same session. xUnit creates a new instance for each test, so a selection or
 * drag made in one does not reach another.
 */
using System.Numerics;
using Aerowatch.Engine.Debugging;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Authoring;

namespace Aerowatch.Game.Tests.Authoring;

/// <summary>What the authoring view draws of a level (level 3): the paths as flown, their points, the marked point, the target zone and the obstacle.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelMarkersTests : ProcessStaticsTest
{
    private readonly EditorSession _session = new();

    private DebugDraw Draw => _session.World.Runtime.DebugDraw;

    [Fact]
    public void Each_path_is_drawn_as_the_curve_its_follower_flies_with_a_marker_on_every_point()
    {
        var shapes = DrawOnce();

        foreach (var path in _session.Level.Paths)
        {
            var curve = path.Scene.Curve!;
            var color = path == _session.Level.Paths[0] ? LevelMarkers.RocketPath : LevelMarkers.AircraftPath;
            var lines = shapes.Where(s => s.Kind == DebugShapeKind.Line && s.Color == color).ToList();
            // A path of 5 points has 4 spans and so needs at least 48 lines; the checks below take
            // their step from the number of lines actually drawn.
            Assert.True(lines.Count >= 12 * (path.Count - 1), $"{path.Label} is drawn with {lines.Count} lines.");
            Assert.Equal(curve.PositionAt(0f), lines[0].From);
            Assert.True(Vector3.Distance(curve.PositionAt(1f), lines[^1].To) < 1e-3f);
            for (var i = 1; i < lines.Count; i++)
            {
                Assert.Equal(lines[i - 1].To, lines[i].From);
                Assert.True(Vector3.Distance(curve.PositionAt(i / (float)lines.Count), lines[i].From) < 1e-3f);
            }

            for (var i = 0; i < path.Count; i++)
            {
                // The kind is left open because a point may be drawn as a sphere or, when marked,
                // as a box.
                Assert.Contains(shapes, s => s.Kind != DebugShapeKind.Line && s.From == path.WorldPoint(i));
            }
        }
    }

    [Fact]
    public void The_marked_point_the_target_zone_and_the_obstacle_stand_out_in_their_own_shapes_and_colours()
    {
        var shapes = DrawOnce();

        var aircraft = _session.Level.Paths[1];
        var marked = shapes.Where(s => s.From == aircraft.WorldPoint(aircraft.Marked!.Value) && s.Color == LevelMarkers.MarkedPoint).ToList();
        Assert.Contains(marked, s => s.Kind == DebugShapeKind.WireBox);
        // The index is written out here, so the level's marked point has to be point 2 for both
        // assertions to hold.
        Assert.DoesNotContain(shapes, s => s.Color == LevelMarkers.MarkedPoint && s.From != aircraft.WorldPoint(2));

        var target = _session.Level.Target;
        Assert.Contains(shapes, s => s is { Kind: DebugShapeKind.WireBox } && s.From == target.Centre && s.Size == target.Size && s.Color == LevelMarkers.TargetZone);

        var obstacle = _session.Level.Obstacles[0];
        Assert.Contains(shapes, s => s is { Kind: DebugShapeKind.WireBox } && s.From == obstacle.Transform.Position && s.Size == obstacle.Size && s.Color == LevelMarkers.ObstacleMarks);
    }

    [Fact]
    public void The_point_under_the_pointer_lights_up_and_the_selected_one_is_filled()
    {
        var rocket = _session.Level.Paths[0];
        _session.Select(LevelHandle.Point(rocket, 3));
        // With the button up this only points at point 4, so point 3 stays selected and point 5
        // serves as the ordinary one.
        _session.Author(_session.ScreenOf(rocket.WorldPoint(4)), down: false);

        var shapes = DrawOnce();

        Assert.Contains(shapes, s => s is { Kind: DebugShapeKind.SolidSphere } && s.From == rocket.WorldPoint(3) && s.Color == LevelMarkers.Highlight);
        Assert.Contains(shapes, s => s is { Kind: DebugShapeKind.WireSphere } && s.From == rocket.WorldPoint(4) && s.Color == LevelMarkers.Highlight);
        Assert.Contains(shapes, s => s is { Kind: DebugShapeKind.WireSphere } && s.From == rocket.WorldPoint(5) && s.Color == LevelMarkers.RocketPath);
    }

    [Fact]
    public void A_dragged_point_is_drawn_where_it_is_dragged_to_and_the_curve_runs_through_it()
    {
        var rocket = _session.Level.Paths[0];
        var before = rocket.WorldPoint(3);
        var from = _session.ScreenOf(before);
        _session.Author(from, down: true);
        // The button is still down from the call before, which makes this a drag; it is never
        // released, so the drawing is checked in the middle of it.
        _session.Author(from + new Vector2(40f, 30f), down: true);

        var shapes = DrawOnce();

        var moved = rocket.WorldPoint(3);
        Assert.True(Vector3.Distance(moved, before) > 1f, $"The point went from {before} to {moved} only.");
        Assert.Contains(shapes, s => s.Kind == DebugShapeKind.WireSphere && s.From == moved);
        // Only the starts of lines are measured, and these need not fall exactly on the point,
        // hence the tolerance of 0.5.
        var nearest = shapes.Where(s => s.Kind == DebugShapeKind.Line && s.Color == LevelMarkers.RocketPath).Min(s => Vector3.Distance(s.From, moved));
        Assert.True(nearest < 0.5f, $"The curve passes {nearest} from the dragged point.");
    }

    [Fact]
    public void Nothing_is_drawn_while_the_authoring_view_is_off()
    {
        Draw.Enabled = false;

        Assert.Empty(DrawOnce());
    }

    private List<DebugShape> DrawOnce()
    {
        Draw.Clear();
        _session.Markers.DrawAuthoring(Draw);
        // Spreading into a new list keeps the result unchanged when the drawing is next cleared.
        return [.. Draw.Shapes];
    }

    protected override void Dispose(bool disposing)
    {
        _session.Dispose();
        base.Dispose(disposing);
    }
}
