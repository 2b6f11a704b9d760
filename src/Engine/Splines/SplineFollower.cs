using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Splines;

/// <summary>
/// Moves its object along a <see cref="SplinePath"/> at <see cref="Speed"/> world units per second of
/// scaled time, once per frame while <see cref="Follow"/> is on, and turns the object's forward axis
/// (+Z) along the direction of travel with world up kept up. It stops at the end of the path, raising
/// <see cref="EndReached"/> once, and raises <see cref="ControlPointPassed"/> for every control point it
/// reaches, in path order, each once, also when one frame covers several.
/// </summary>
/// <remarks>
/// Placing the follower (<see cref="RelativePosition"/> or <see cref="Path"/>) raises nothing: control
/// points from the new position on, including one exactly there, are reported as it moves on, and a
/// follower placed at the end stays there without an end event. A handler that places the follower
/// ends the reports of the current frame; its placement stands.
/// </remarks>
public sealed class SplineFollower : Component
{
    private SplinePath? _path;
    private float _position;
    private float _speed;
    private bool _atEnd;

    // The first control point not yet reported.
    private int _nextControlPoint;

    // Counts placements, so reporting can tell that a handler has placed the follower.
    private int _placements;

    /// <summary>Raised with the index of each control point reached; subscribers are not carried into copies.</summary>
    public event Action<int>? ControlPointPassed;

    /// <summary>Raised once when the follower reaches the end of its path by moving.</summary>
    public event Action? EndReached;

    /// <summary>The path to follow; setting it places the object on the new path at the current relative position.</summary>
    public SplinePath? Path
    {
        get => _path;
        set
        {
            if (value is not null)
            {
                // Fails before anything changes when the follower is on no object yet.
                _ = SceneObject;
            }

            _path = value;
            Place(_position);
        }
    }

    /// <summary>
    /// Place on the path from 0 at its start to 1 at its end, as a fraction of its length. Setting it
    /// moves and turns the object at once.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is NaN or outside 0..1.</exception>
    public float RelativePosition
    {
        get => _position;
        set
        {
            if (!(value >= 0f && value <= 1f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Relative position of the follower on '{Name}' must lie in 0..1.");
            }

            Place(value);
        }
    }

    /// <summary>Speed along the path in world units per second of scaled time.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative, NaN or infinite.</exception>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Speed of the follower on '{Name}' must be a finite number of at least 0.");
            }

            _speed = value;
        }
    }

    /// <summary>While false the follower holds its place; its speed is kept.</summary>
    public bool Follow { get; set; } = true;

    /// <summary>True once the follower stands at the end of its path.</summary>
    public bool IsAtEnd => _atEnd;

    protected internal override void OnFrame()
    {
        var path = _path;
        if (!Follow || path is null || _atEnd || _speed <= 0f)
        {
            return;
        }

        var step = _speed * Runtime.Time.DeltaTime / path.Length;
        if (!(step > 0f))
        {
            return;
        }

        var to = MathF.Min(1f, _position + step);
        var placements = _placements;
        _position = to;
        _atEnd = to >= 1f;
        ApplyPlacement(path);

        while (_nextControlPoint < path.ControlPointCount && path.RelativePositionOf(_nextControlPoint) <= to)
        {
            var index = _nextControlPoint++;
            ControlPointPassed?.Invoke(index);
            if (_placements != placements)
            {
                return;
            }
        }

        if (_atEnd)
        {
            EndReached?.Invoke();
        }
    }

    private void Place(float relative)
    {
        _placements++;
        _position = relative;
        _atEnd = relative >= 1f;
        _nextControlPoint = 0;
        if (_path is null)
        {
            return;
        }

        while (_nextControlPoint < _path.ControlPointCount && _path.RelativePositionOf(_nextControlPoint) < relative)
        {
            _nextControlPoint++;
        }

        ApplyPlacement(_path);
    }

    private void ApplyPlacement(SplinePath path)
    {
        path.Sample(_position, out var position, out var tangent);
        var transform = Transform;
        transform.Position = position;
        transform.Rotation = Rotation.LookRotation(tangent, Axes.Up);
    }
}
