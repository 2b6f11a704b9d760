using System.Numerics;
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Authoring;

/// <summary>
/// Draws the level under edit in the authoring view: the rocket's path and each aircraft's as
/// the curves they fly, their control points (the one under the pointer and the selected one
/// stand out), each aircraft's marked point, the finish's target zone, and the obstacles' bounds
/// and paths. The colours are strong and dark enough to read against the sky and a snowy ground.
/// </summary>
public sealed class LevelMarkers : Component, IAuthoringDrawn
{
    public static readonly Color RocketPath = new(1f, 0.42f, 0f);
    public static readonly Color AircraftPath = new(0.85f, 0.08f, 0.6f);
    public static readonly Color ObstacleMarks = new(0.45f, 0.2f, 0.95f);
    public static readonly Color MarkedPoint = new(0.05f, 0.7f, 0.2f);
    public static readonly Color TargetZone = new(0.9f, 0.1f, 0.1f);
    public static readonly Color Highlight = new(1f, 0.9f, 0.1f);

    // Straight pieces the drawn curve takes between two control points, and in all.
    private const int PiecesPerSpan = 12;
    private const int MaxPieces = 240;

    // A handle's radius as a share of its distance from the camera, so it keeps its size on screen.
    private const float HandleScale = 0.012f;
    private const float MinHandleRadius = 0.08f;

    private static readonly Quaternion MarkedTurn = Quaternion.CreateFromYawPitchRoll(MathF.PI / 4f, MathF.PI / 4f, 0f);

    public required LevelEditor Editor { get; init; }

    public void DrawAuthoring(DebugDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (!draw.Enabled)
        {
            return;
        }

        var level = Editor.Level;
        var eye = Runtime.Service<CameraRegistry>().Main is { } camera ? camera.Transform.Position : Vector3.Zero;
        draw.WireBox(level.Target.Centre, level.Target.Size, TargetZone);
        foreach (var obstacle in level.Obstacles)
        {
            var obstacleObject = obstacle.Transform;
            if (!obstacleObject.SceneObject.IsDestroyed)
            {
                draw.WireBox(obstacleObject.Position, obstacle.Size, obstacleObject.Rotation, ObstacleMarks);
            }

            DrawHandle(draw, LevelHandle.Of(obstacle), eye, ObstacleMarks);
        }

        foreach (var path in level.Paths)
        {
            var color = path.Entry.Member switch
            {
                LevelEntry.Rocket => RocketPath,
                LevelEntry.Aircraft => AircraftPath,
                _ => ObstacleMarks,
            };
            DrawCurve(draw, path, color);
            for (var i = 0; i < path.Count; i++)
            {
                DrawHandle(draw, LevelHandle.Point(path, i), eye, color);
            }
        }
    }

    private static void DrawCurve(DebugDraw draw, EditedPath path, Color color)
    {
        if (path.Scene.Curve is not { } curve)
        {
            for (var i = 1; i < path.Count; i++)
            {
                draw.Line(path.WorldPoint(i - 1), path.WorldPoint(i), color);
            }

            return;
        }

        var pieces = Math.Min(MaxPieces, (curve.ControlPointCount - 1) * PiecesPerSpan);
        var from = curve.PositionAt(0f);
        for (var k = 1; k <= pieces; k++)
        {
            var to = curve.PositionAt(k / (float)pieces);
            draw.Line(from, to, color);
            from = to;
        }
    }

    private void DrawHandle(DebugDraw draw, LevelHandle handle, Vector3 eye, Color color)
    {
        var position = handle.WorldPosition;
        var radius = MathF.Max(MinHandleRadius, Vector3.Distance(eye, position) * HandleScale);
        var lit = handle == Editor.Selected || handle == Editor.Hovered;
        if (handle.IsMarked)
        {
            var size = new Vector3(radius * 3f);
            draw.SolidBox(position, size * 0.6f, MarkedTurn, MarkedPoint);
            draw.WireBox(position, size, MarkedTurn, lit ? Highlight : MarkedPoint);
        }
        else if (handle.Obstacle is not null)
        {
            draw.WireBox(position, new Vector3(radius * 2f), lit ? Highlight : color);
        }
        else
        {
            draw.WireSphere(position, radius, lit ? Highlight : color);
        }

        if (handle == Editor.Selected)
        {
            draw.SolidSphere(position, radius * 0.6f, Highlight);
        }
    }
}
