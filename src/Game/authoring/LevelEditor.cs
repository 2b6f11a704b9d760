using System.Globalization;
using System.Numerics;
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Authoring;

/// <summary>
/// The level editor of the authoring view. A press on a handle (a path's control point, an
/// aircraft's marked point, an obstacle) takes the pointer from the game and drags the handle on
/// the plane through it that faces the camera; the path and its follower update as it moves.
/// Insert adds a point after the selected one, Delete removes it, Ctrl+Z undoes the last edits
/// (a whole drag is one) and Ctrl+S saves the level back to its file.
/// </summary>
public sealed class LevelEditor : Component, IAuthoringTool
{
    /// <summary>Edits kept for undoing; older ones are forgotten.</summary>
    public const int UndoDepth = 50;

    private readonly List<LevelEdit> _history = [];
    private LevelHandle? _dragged;
    private Vector3 _dragStart;
    private Vector3 _planePoint;
    private Vector3 _planeNormal;
    private Vector3 _grabOffset;

    public required EditedLevel Level { get; init; }

    /// <summary>The handle the last press took, which Insert and Delete act on.</summary>
    public LevelHandle? Selected { get; private set; }

    /// <summary>The handle a press would take now.</summary>
    public LevelHandle? Hovered { get; private set; }

    /// <summary>Puts the editor and the markers on a level scene just built from <paramref name="level"/>; <paramref name="source"/> is its file, none for a generated level.</summary>
    public static void AddTo(Scene scene, LevelFile level, LevelSource? source)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(level);
        var obj = scene.CreateObject("Level Editor");
        var editor = obj.AddComponent(new LevelEditor { Level = EditedLevel.From(scene, level, source) });
        obj.AddComponent(new LevelMarkers { Editor = editor });
    }

    public void Author(AuthoringFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var camera = frame.Camera;
        if (_dragged is { } dragged)
        {
            frame.ClaimPointer();
            if (!frame.PointerDown)
            {
                EndDrag(dragged, frame);
            }
            else if (camera is not null)
            {
                DragTo(dragged, camera, frame.Pointer);
            }

            return;
        }

        Hovered = camera is null || frame.PointerOverPanel ? null : HandlePicker.Pick(Level, camera, frame.Pointer);
        if (frame.PointerPressed && !frame.PointerOverPanel)
        {
            Selected = Hovered;
            if (Hovered is { } handle && camera is not null)
            {
                frame.ClaimPointer();
                BeginDrag(handle, camera, frame.Pointer);
                frame.Report($"Selected {handle.Label}");
            }
        }

        ReadKeys(frame);
    }

    private void BeginDrag(LevelHandle handle, Camera camera, Vector2 pointer)
    {
        _dragged = handle;
        _dragStart = handle.Value;
        _planePoint = handle.WorldPosition;
        _planeNormal = camera.Transform.Forward;
        _grabOffset = OnPlane(camera, pointer) is { } grabbed ? _planePoint - grabbed : Vector3.Zero;
    }

    private void DragTo(LevelHandle handle, Camera camera, Vector2 pointer)
    {
        if (OnPlane(camera, pointer) is not { } point)
        {
            return;
        }

        var value = EditorNumbers.Round(handle.ValueAt(point + _grabOffset));
        if (value != handle.Value)
        {
            handle.TrySet(value);
        }
    }

    private void EndDrag(LevelHandle handle, AuthoringFrame frame)
    {
        _dragged = null;
        if (handle.Value == _dragStart)
        {
            return;
        }

        Remember(new LevelEdit(LevelEditKind.Move, handle, _dragStart, handle.Value));
        frame.Report($"Moved {handle.Label} to {Format(handle.Value)}");
    }

    /// <summary>Where the ray under the pointer meets the drag's plane; null when it runs along the plane or away from it.</summary>
    private Vector3? OnPlane(Camera camera, Vector2 pointer)
    {
        var ray = camera.RayFromScreen(pointer);
        var along = Vector3.Dot(ray.Direction, _planeNormal);
        if (MathF.Abs(along) < 1e-4f)
        {
            return null;
        }

        var distance = Vector3.Dot(_planePoint - ray.Origin, _planeNormal) / along;
        return distance > 0f ? ray.Origin + (ray.Direction * distance) : null;
    }

    private void ReadKeys(AuthoringFrame frame)
    {
        var keys = frame.Runtime.Keyboard;
        var control = keys.IsDown(Key.Control);
        if (control && keys.WasPressed(Key.S))
        {
            frame.Report(LevelFileSaver.Save(Level));
        }
        else if (control && keys.WasPressed(Key.Z))
        {
            frame.Report(Undo());
        }
        else if (keys.WasPressed(Key.Insert))
        {
            frame.Report(InsertPoint());
        }
        else if (keys.WasPressed(Key.Delete))
        {
            frame.Report(RemovePoint());
        }
    }

    private string InsertPoint()
    {
        if (Selected is not { Path: { } path } selected)
        {
            return "Select a point of a path to add one after it";
        }

        if (path.Count >= path.MaximumCount)
        {
            return $"{Capital(path.Label)} has the most points a path may have ({path.MaximumCount})";
        }

        var index = selected.Index;
        var point = EditorNumbers.Round(index + 1 < path.Count ? Halfway(path, index) : path.Points[index] + (path.Points[index] - path.Points[index - 1]));
        if (EditedPath.TooClose(point, path.Points[index]) || (index + 1 < path.Count && EditedPath.TooClose(point, path.Points[index + 1])))
        {
            return $"Points {index} and {index + 1} of {path.Label} are too close to add one between them";
        }

        path.Insert(index + 1, point);
        Selected = LevelHandle.Point(path, index + 1);
        Remember(new LevelEdit(LevelEditKind.Insert, Selected.Value, point, point));
        return $"Added point {index + 1} to {path.Label}";
    }

    /// <summary>The curve's point halfway between two control points, so that adding it leaves the curve much as it was.</summary>
    private static Vector3 Halfway(EditedPath path, int index)
    {
        if (path.Scene.Curve is { } curve && curve.ControlPointCount == path.Count)
        {
            var middle = (curve.RelativePositionOf(index) + curve.RelativePositionOf(index + 1)) / 2f;
            return curve.PositionAt(middle) - path.Origin;
        }

        return (path.Points[index] + path.Points[index + 1]) / 2f;
    }

    private string RemovePoint()
    {
        if (Selected is not { Path: { } path } selected)
        {
            return Selected is null ? "Select a point of a path to remove it" : "Obstacles are not removed here; select a point of a path";
        }

        var index = selected.Index;
        if (path.Count <= path.MinimumCount)
        {
            return $"{Capital(path.Label)} keeps at least {path.MinimumCount} points; point {index} stays";
        }

        if (selected.IsMarked)
        {
            return $"Point {index} is the marked point of {path.Label}; it stays";
        }

        if (index > 0 && index + 1 < path.Count && EditedPath.TooClose(path.Points[index - 1], path.Points[index + 1]))
        {
            return $"Removing point {index} would leave points {index - 1} and {index + 1} of {path.Label} in one place; it stays";
        }

        var point = path.Points[index];
        path.RemoveAt(index);
        Remember(new LevelEdit(LevelEditKind.Remove, selected, point, point));
        Selected = null;
        return $"Removed point {index} of {path.Label}";
    }

    private string Undo()
    {
        if (_history.Count == 0)
        {
            return "Nothing to undo";
        }

        var edit = _history[^1];
        _history.RemoveAt(_history.Count - 1);
        var handle = edit.Handle;
        switch (edit.Kind)
        {
            case LevelEditKind.Move:
                handle.TrySet(edit.Before);
                Selected = handle;
                return $"Undone: {handle.Label} back at {Format(edit.Before)}";
            case LevelEditKind.Insert:
                handle.Path!.RemoveAt(handle.Index);
                Selected = null;
                return $"Undone: point {handle.Index} of {handle.Path.Label} taken out again";
            default:
                handle.Path!.Insert(handle.Index, edit.Before);
                Selected = handle;
                return $"Undone: point {handle.Index} of {handle.Path.Label} back";
        }
    }

    private void Remember(LevelEdit edit)
    {
        if (_history.Count == UndoDepth)
        {
            _history.RemoveAt(0);
        }

        _history.Add(edit);
    }

    private static string Format(Vector3 value) =>
        string.Create(CultureInfo.InvariantCulture, $"[{value.X:0.##}, {value.Y:0.##}, {value.Z:0.##}]");

    private static string Capital(string text) => string.Concat(char.ToUpperInvariant(text[0]).ToString(), text.AsSpan(1));
}
