using System.Numerics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Splines;
using Tarvic.Core;

/// <summary>
/// An obstacle that runs its path: it waits on the path's first point until the level starts,
/// then moves at <see cref="Speed"/> and, at the last point, starts again from the first, so a
/// path that ends where it begins goes round for as long as the level is played. It keeps the
/// turn it was placed with: a block slides along its path rather than facing along it.
/// </summary>
public sealed class MovingObstacle : Component
{
    private readonly Action _onLevelStart;
    private readonly Action _onEndReached;
    private LevelManager? _levelManager;
    private SplineFollower? _follower;
    private Quaternion _placedRotation;

    public MovingObstacle()
    {
        _onLevelStart = OnLevelStart;
        _onEndReached = OnEndReached;
    }

    /// <summary>World units per second along the path once the level has started.</summary>
    public float Speed { get; init; } = 3f;

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    protected override void OnEnable()
    {
        _follower = GetComponent<SplineFollower>() ?? throw new InvalidOperationException(
            $"The moving obstacle on '{Name}' needs a SplineFollower on its own object.");
        _follower.Speed = 0f;
        _placedRotation = Transform.Rotation;
        _follower.EndReached += _onEndReached;
        if (_levelManager is { } levels)
        {
            levels.OnLevelStart += _onLevelStart;
        }
    }

    protected override void OnDisable()
    {
        if (_follower is { } follower)
        {
            follower.EndReached -= _onEndReached;
        }

        if (_levelManager is { IsDestroyed: false } levels)
        {
            levels.OnLevelStart -= _onLevelStart;
        }
    }

    // The follower turns its object along the path each frame; the obstacle keeps its own turn.
    protected override void OnAfterFrame() => Transform.Rotation = _placedRotation;

    // Every start (a replay too) begins the round from the first point, so each try meets the obstacle alike.
    private void OnLevelStart()
    {
        if (_follower is { } follower)
        {
            follower.RelativePosition = 0f;
            follower.Speed = Speed;
        }
    }

    private void OnEndReached()
    {
        if (_follower is { } follower)
        {
            follower.RelativePosition = 0f;
        }
    }
}
