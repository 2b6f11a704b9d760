using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Physics;
using Tarvic.Core;

/// <summary>
/// A bot that plays the game through the touch screen, as a player would: it taps to start a
/// level, drags the rocket towards the next aircraft (around obstacles in the way), and presses
/// the result screen's button. Call <see cref="AfterFrame"/> after every frame; what it touches
/// takes effect in the next one. It counts the levels it finished, won and lost.
/// </summary>
public sealed class AutoPlayer
{
    private const int Finger = 9;
    private const int SettleFrames = 20;
    private const int ResultFrames = 45;
    private const float MaxStepPixels = 24f;
    private const float ObstacleLookAhead = 14f;
    private const float Clearance = 0.75f;

    private LevelManager? _levels;
    private int _waited;
    private bool _pressed;
    private Vector2 _finger;

    public int LevelsPlayed { get; private set; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    public void AfterFrame(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (_levels is null && runtime.FindFirst<LevelManager>() is { } found)
        {
            _levels = found;
            _levels.OnLevelStateChanged += Count;
        }

        if (_levels is not { } levels || !GameScenes.IsLevelShown(runtime))
        {
            Lift(runtime);
            _waited = 0;
            return;
        }

        _waited++;
        switch (levels.LevelState)
        {
            case LevelManager.LevelStateType.NotPlaying:
                TapToStart(runtime);
                break;
            case LevelManager.LevelStateType.Playing:
                Steer(runtime);
                break;
            case LevelManager.LevelStateType.Won:
            case LevelManager.LevelStateType.Lost:
                Lift(runtime);
                if (_waited > ResultFrames)
                {
                    _waited = 0;
                    runtime.FindFirst<UIStateController>()?.WinButtonResponse();
                }

                break;
            default:
                Lift(runtime);
                break;
        }
    }

    private void Count(LevelManager.LevelStateType state)
    {
        _waited = 0;
        if (state == LevelManager.LevelStateType.Won)
        {
            LevelsPlayed++;
            Wins++;
        }
        else if (state == LevelManager.LevelStateType.Lost)
        {
            LevelsPlayed++;
            Losses++;
        }
    }

    private void TapToStart(Runtime runtime)
    {
        if (_pressed)
        {
            Lift(runtime);
        }
        else if (_waited > SettleFrames)
        {
            Press(runtime, Centre(runtime));
        }
    }

    private void Steer(Runtime runtime)
    {
        if (runtime.FindFirst<PlayerComponents>() is not { Body: { } body } player || !player.MoveBehaviour.IsPlaying)
        {
            Lift(runtime);
            return;
        }

        var settings = player.MoveBehaviour.Settings;
        var pathX = player.Transform.Position.X;
        var desired = Math.Clamp(TargetX(runtime, player, pathX), pathX - settings.SideOffset, pathX + settings.SideOffset);
        desired = AroundObstacles(runtime, player, desired, pathX, settings.SideOffset);
        var perPixel = UIEventsBroadcast.ReferenceScreenCorelation.X * settings.TurnMultiplier;
        if (perPixel <= 0f)
        {
            return;
        }

        if (!_pressed)
        {
            Press(runtime, Centre(runtime));
            return;
        }

        var pixels = Math.Clamp((desired - body.Position.X) / perPixel, -MaxStepPixels, MaxStepPixels);
        var next = _finger + new Vector2(pixels, 0f);
        if (next.X < 10f || next.X > runtime.Input.ScreenWidth - 10f)
        {
            // Out of room on the screen: lift and start a new drag from the middle.
            Lift(runtime);
            return;
        }

        Press(runtime, next);
    }

    /// <summary>The x of the nearest live aircraft still ahead of the rocket, or the path's own x when none is.</summary>
    private static float TargetX(Runtime runtime, PlayerComponents player, float pathX)
    {
        var rocketZ = player.Transform.Position.Z;
        EnemyBehaviour? next = null;
        foreach (var aircraft in runtime.FindAll<EnemyBehaviour>())
        {
            var z = aircraft.Transform.Position.Z;
            if (!aircraft.IsDeath && z > rocketZ - 1f && (next is null || z < next.Transform.Position.Z))
            {
                next = aircraft;
            }
        }

        return next?.Transform.Position.X ?? pathX;
    }

    /// <summary>Moves the aim off an obstacle the rocket would meet soon, to the nearer free side within reach.</summary>
    private static float AroundObstacles(Runtime runtime, PlayerComponents player, float desired, float pathX, float sideOffset)
    {
        var rocket = player.Transform.Position;
        foreach (var collider in runtime.FindAll<Collider>())
        {
            if (!collider.Enabled || collider.SceneObject.Tag != PlayerCollisionController.ObstacleTag)
            {
                continue;
            }

            var position = collider.Transform.Position;
            var halfWidth = (collider.Transform.WorldScale.X / 2f) + Clearance;
            var halfHeight = (collider.Transform.WorldScale.Y / 2f) + Clearance;
            var ahead = position.Z - rocket.Z;
            if (ahead < -1f || ahead > ObstacleLookAhead || MathF.Abs(position.Y - rocket.Y) > halfHeight)
            {
                continue;
            }

            if (desired > position.X - halfWidth && desired < position.X + halfWidth)
            {
                var left = position.X - halfWidth;
                var right = position.X + halfWidth;
                var leftFree = left >= pathX - sideOffset;
                var rightFree = right <= pathX + sideOffset;
                desired = leftFree && (!rightFree || desired - left < right - desired) ? left : rightFree ? right : desired;
            }
        }

        return desired;
    }

    private static Vector2 Centre(Runtime runtime) => new(runtime.Input.ScreenWidth / 2f, runtime.Input.ScreenHeight * 0.4f);

    private void Press(Runtime runtime, Vector2 position)
    {
        runtime.Input.Press(Finger, position);
        _finger = position;
        _pressed = true;
    }

    private void Lift(Runtime runtime)
    {
        if (_pressed)
        {
            runtime.Input.Release(Finger);
            _pressed = false;
        }
    }
}
