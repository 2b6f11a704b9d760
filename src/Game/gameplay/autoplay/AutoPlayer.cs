using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Physics;
using Tarvic.Core;

/// <summary>
/// A bot that plays the game through the touch screen, as a good player would: it taps to start a
/// level, drags the rocket towards the next aircraft (around obstacles in the way), and presses
/// the result screen's button. It counts the levels it finished, won and lost.
/// </summary>
public sealed class AutoPlayer : TouchScreenPlayer
{
    private const float MaxStepPixels = 24f;
    private const float ObstacleLookAhead = 14f;
    private const float Clearance = 0.75f;
    private const float CrossingGuard = 3f;

    private static readonly Comparison<Collider> FarthestFirst = (a, b) => b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);

    // Looked up once per level, when its rocket first shows: a level in play costs the bot no garbage.
    private readonly List<EnemyBehaviour> _aircraft = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _obstacles = [];
    private PlayerComponents? _player;

    /// <summary>A bot; with a seed it varies its start tap as a person would (see <see cref="TouchScreenPlayer"/>).</summary>
    public AutoPlayer(int? seed = null)
        : base(seed)
    {
    }

    protected override void Steer(Runtime runtime)
    {
        if (CurrentPlayer(runtime) is not { Body: { } body } player || !player.MoveBehaviour.IsPlaying)
        {
            Lift(runtime);
            return;
        }

        var settings = player.MoveBehaviour.Settings;
        var pathX = player.Transform.Position.X;
        var desired = Math.Clamp(TargetX(player, pathX), pathX - settings.SideOffset, pathX + settings.SideOffset);
        desired = AroundObstacles(player, body.Position.X, desired, pathX, settings.SideOffset);
        var perPixel = UIEventsBroadcast.ReferenceScreenCorelation.X * settings.TurnMultiplier;
        if (perPixel <= 0f)
        {
            return;
        }

        if (!IsPressed)
        {
            Press(runtime, Centre(runtime));
            return;
        }

        var pixels = Math.Clamp((desired - body.Position.X) / perPixel, -MaxStepPixels, MaxStepPixels);
        var next = Finger + new Vector2(pixels, 0f);
        if (next.X < 10f || next.X > runtime.Input.ScreenWidth - 10f)
        {
            // Out of room on the screen: lift and start a new drag from the middle.
            Lift(runtime);
            return;
        }

        Press(runtime, next);
    }

    /// <summary>The x of the nearest live aircraft still ahead of the rocket, or the path's own x when none is.</summary>
    private float TargetX(PlayerComponents player, float pathX)
    {
        var rocketZ = player.Transform.Position.Z;
        EnemyBehaviour? next = null;
        foreach (var aircraft in _aircraft)
        {
            var z = aircraft.Transform.Position.Z;
            if (!aircraft.IsDeath && !aircraft.IsDestroyed && z > rocketZ - 1f && (next is null || z < next.Transform.Position.Z))
            {
                next = aircraft;
            }
        }

        return next?.Transform.Position.X ?? pathX;
    }

    /// <summary>
    /// Moves the aim off the obstacles the rocket would meet soon, to the nearer free side within
    /// reach, and keeps the rocket on its side of an obstacle just ahead rather than cross in front
    /// of it. The nearest obstacle decides last: a far one is looked at again as it comes near.
    /// </summary>
    private float AroundObstacles(PlayerComponents player, float current, float desired, float pathX, float sideOffset)
    {
        var rocket = player.Transform.Position;
        _obstacles.Sort(FarthestFirst);
        foreach (var collider in _obstacles)
        {
            if (!collider.Enabled || collider.IsDestroyed)
            {
                continue;
            }

            var position = collider.Transform.Position;
            var halfWidth = (collider.Transform.WorldScale.X / 2f) + Clearance;
            var halfHeight = (collider.Transform.WorldScale.Y / 2f) + Clearance;
            var halfDepth = (collider.Transform.WorldScale.Z / 2f) + Clearance;
            var ahead = position.Z - rocket.Z;
            if (ahead < -halfDepth || ahead > ObstacleLookAhead || MathF.Abs(position.Y - rocket.Y) > halfHeight)
            {
                continue;
            }

            var left = position.X - halfWidth;
            var right = position.X + halfWidth;
            if (ahead < CrossingGuard && current <= left && desired > left)
            {
                desired = left;
            }
            else if (ahead < CrossingGuard && current >= right && desired < right)
            {
                desired = right;
            }
            else if (desired > left && desired < right)
            {
                var leftFree = left >= pathX - sideOffset;
                var rightFree = right <= pathX + sideOffset;
                desired = leftFree && (!rightFree || desired - left < right - desired) ? left : rightFree ? right : desired;
            }
        }

        return desired;
    }

    /// <summary>The rocket of the level on screen, with that level's aircraft and obstacles looked up when it first shows.</summary>
    private PlayerComponents? CurrentPlayer(Runtime runtime)
    {
        if (_player is { IsDestroyed: false })
        {
            return _player;
        }

        _player = runtime.FindFirst<PlayerComponents>();
        if (_player is null)
        {
            return null;
        }

        runtime.FindAll(_aircraft);
        runtime.FindAll(_colliders);
        _obstacles.Clear();
        foreach (var collider in _colliders)
        {
            if (collider.SceneObject.Tag == PlayerCollisionController.ObstacleTag)
            {
                _obstacles.Add(collider);
            }
        }

        return _player;
    }
}
