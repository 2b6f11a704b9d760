using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Splines;

namespace Tarvic.Authoring;

/// <summary>
/// The follower in the level scene that flies an edited path. Each change builds the follower's
/// curve again and places its object on it where it was along the old one, so the rocket on its
/// pad, an aircraft mid-flight or a waiting obstacle follow the edit at once. An aircraft's path
/// is made of scene nodes (its marked point is one of them): those move, come and go with the points.
/// </summary>
public sealed class ScenePath
{
    // Paths up to this many points are handed to the curve from the stack.
    private const int StackLimit = 256;

    private readonly SplineFollower _follower;
    private readonly List<Transform>? _nodes;
    private readonly bool _keepsTurn;
    private readonly Transform? _launcher;
    private readonly Vector3 _launcherPosition;
    private readonly Quaternion _launcherRotation;

    /// <param name="follower">The follower that flies the path in the scene.</param>
    /// <param name="keepsTurn">Whether its object keeps its own turn rather than facing along the path (an obstacle).</param>
    /// <param name="launcher">A pad under the follower's object that stays where it stands while the object waits on it.</param>
    public ScenePath(SplineFollower follower, bool keepsTurn = false, Transform? launcher = null)
    {
        _follower = follower;
        _keepsTurn = keepsTurn;
        _launcher = launcher;
        if (launcher is not null)
        {
            _launcherPosition = launcher.Position;
            _launcherRotation = launcher.Rotation;
        }

        if (follower.Path is { HasNodes: true } path)
        {
            _nodes = new List<Transform>(path.ControlPointCount);
            for (var i = 0; i < path.ControlPointCount; i++)
            {
                _nodes.Add(path.GetNode(i)!);
            }
        }
    }

    /// <summary>The curve the scene flies; null once its object is gone.</summary>
    public SplinePath? Curve => _follower.IsDestroyed ? null : _follower.Path;

    public void Show(EditedPath path)
    {
        if (_follower.IsDestroyed)
        {
            return;
        }

        if (_nodes is not null && _follower.Path is { } curve)
        {
            for (var i = 0; i < _nodes.Count; i++)
            {
                _nodes[i].Position = path.WorldPoint(i);
            }

            curve.Rebuild();
            Place(curve);
            return;
        }

        var count = path.Count;
        Span<Vector3> points = count <= StackLimit ? stackalloc Vector3[count] : new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = path.WorldPoint(i);
        }

        Place(new SplinePath(points));
    }

    public void Inserted(EditedPath path, int index)
    {
        if (_nodes is not null && !_follower.IsDestroyed)
        {
            var node = new SceneObject("Point", _nodes[0].Parent!).Transform;
            node.Position = path.WorldPoint(index);
            _nodes.Insert(index, node);
            Renumber();
            Place(new SplinePath(_nodes));
            return;
        }

        Show(path);
    }

    public void Removed(EditedPath path, int index)
    {
        if (_nodes is not null && !_follower.IsDestroyed)
        {
            _nodes[index].SceneObject.Destroy();
            _nodes.RemoveAt(index);
            Renumber();
            Place(new SplinePath(_nodes));
            return;
        }

        Show(path);
    }

    private void Renumber()
    {
        for (var i = 0; i < _nodes!.Count; i++)
        {
            _nodes[i].SceneObject.Name = $"Point {i}";
        }
    }

    private void Place(SplinePath curve)
    {
        var transform = _follower.Transform;
        var turn = transform.Rotation;
        _follower.Path = curve;
        if (_keepsTurn)
        {
            transform.Rotation = turn;
        }

        // The pad stays under the waiting rocket's root until the launch leaves it behind.
        if (_launcher is not null && _launcher.Parent == transform)
        {
            _launcher.Position = _launcherPosition;
            _launcher.Rotation = _launcherRotation;
        }
    }
}
