using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Randomness;
using Tarvic.Core;

/// <summary>
/// A player that plays through the touch screen only: it taps to start a level, steers in its own
/// way while the level is playing, and presses the result screen's button with the Enter key, as
/// a player at a keyboard does; everything it does is input, so a recording of its run replays
/// without it. Call
/// <see cref="AfterFrame"/> after every frame; what it touches takes effect in the next one. With
/// a seed it waits a little longer or shorter before the start tap and taps a little off the
/// middle, as a person would; without one it always taps the same way.
/// </summary>
public abstract class TouchScreenPlayer
{
    private const int FingerId = 9;
    private const int SettleFrames = 20;
    private const int StartTapJitterFrames = 30;
    private const float StartTapJitterPixels = 40f;
    private const int ResultFrames = 45;

    private LevelManager? _levels;
    private int _waited;
    private int _startTapFrame = SettleFrames;
    private Vector2 _startTapOffset;
    private bool _pressed;
    private Vector2 _finger;
    private int _dragDirection;
    private bool _enterDown;

    protected TouchScreenPlayer(int? seed)
    {
        Random = new SharedRandom(seed ?? 0);
        if (seed is not null)
        {
            Jittered = true;
            NextStartTap();
        }
    }

    public int LevelsPlayed { get; private set; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    /// <summary>
    /// Steering corrections made while levels were playing: each new drag, and each time the
    /// finger turns back across the screen within a drag (a move of less than a pixel turns nothing).
    /// </summary>
    public int Corrections { get; private set; }

    /// <summary>This player's own generator: its choices never draw from the game's.</summary>
    protected SharedRandom Random { get; }

    /// <summary>True when a seed was given, so the player varies its timing.</summary>
    protected bool Jittered { get; }

    protected bool IsPressed => _pressed;

    /// <summary>Where the finger is, in pixels from the bottom-left corner, while it is down.</summary>
    protected Vector2 Finger => _finger;

    public void AfterFrame(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (_enterDown)
        {
            runtime.Keyboard.Set(Key.Enter, down: false);
            _enterDown = false;
        }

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
                    runtime.Keyboard.Set(Key.Enter, down: true);
                    _enterDown = true;
                }

                break;
            default:
                Lift(runtime);
                break;
        }
    }

    /// <summary>One frame of play: press, move or lift the finger as this player does.</summary>
    protected abstract void Steer(Runtime runtime);

    /// <summary>Where a drag starts: the middle of the screen, a little below half its height.</summary>
    protected static Vector2 Centre(Runtime runtime) => new(runtime.Input.ScreenWidth / 2f, runtime.Input.ScreenHeight * 0.4f);

    protected void Press(Runtime runtime, Vector2 position)
    {
        CountCorrection(position);
        runtime.Input.Press(FingerId, position);
        _finger = position;
        _pressed = true;
    }

    protected void Lift(Runtime runtime)
    {
        if (_pressed)
        {
            runtime.Input.Release(FingerId);
            _pressed = false;
        }
    }

    private void CountCorrection(Vector2 position)
    {
        if (_levels?.LevelState != LevelManager.LevelStateType.Playing)
        {
            return;
        }

        if (!_pressed)
        {
            Corrections++;
            _dragDirection = 0;
            return;
        }

        var moved = position.X - _finger.X;
        if (MathF.Abs(moved) < 1f)
        {
            return;
        }

        var direction = Math.Sign(moved);
        if (_dragDirection != 0 && direction != _dragDirection)
        {
            Corrections++;
        }

        _dragDirection = direction;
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
            if (Jittered)
            {
                NextStartTap();
            }
        }
        else if (_waited > _startTapFrame)
        {
            Press(runtime, Centre(runtime) + _startTapOffset);
        }
    }

    private void NextStartTap()
    {
        _startTapFrame = SettleFrames + Random.Range(0, StartTapJitterFrames + 1);
        _startTapOffset = new Vector2(Random.Range(-StartTapJitterPixels, StartTapJitterPixels), Random.Range(-StartTapJitterPixels, StartTapJitterPixels));
    }
}
