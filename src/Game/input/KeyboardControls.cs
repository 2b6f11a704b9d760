using System.Numerics;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Tarvic.Core;

/// <summary>
/// The desktop's keys beside the touch model: Left/Right or A/D steer, fed to the drag
/// receivers as a drag at a steady speed; Escape pauses and resumes; Enter or Space presses the
/// result screen's button. Debug builds also bind W and L to winning and losing the level, so
/// that the level cycle can be played by hand.
/// </summary>
public sealed class KeyboardControls : Component
{
    /// <summary>
    /// Shares of the screen width a held steering key drags per second of game time (220 pixels
    /// on a 540-wide screen): a share, so that the keys steer as fast in any window.
    /// </summary>
    public const float SteerWidthsPerSecond = 220f / 540f;

    private const int KeyboardPointer = -1;

    private LevelManager? _levelManager;
    private UIStateController? _stateController;
    private bool _steering;

    /// <summary>The drag broadcast steering keys drag through; set in the scene.</summary>
    public UIEventsBroadcast? DragBroadcast { get; init; }

    [Inject]
    public void Construct(LevelManager levelManager, UIStateController stateController)
    {
        _levelManager = levelManager;
        _stateController = stateController;
    }

    protected override void OnFrame()
    {
        if (_levelManager is not { } levels)
        {
            return;
        }

        var keys = Runtime.Keyboard;
        Steer(keys, levels);
        if (keys.WasPressed(Key.Escape))
        {
            TogglePause(levels);
        }

        if (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.Space))
        {
            _stateController?.WinButtonResponse();
        }

        if (Log.IsDebugBuild)
        {
            if (keys.WasPressed(Key.W))
            {
                levels.WinLevel();
            }
            else if (keys.WasPressed(Key.L))
            {
                levels.LoseLevel();
            }
        }
    }

    private void Steer(KeyboardInput keys, LevelManager levels)
    {
        var direction = (keys.IsDown(Key.Right) || keys.IsDown(Key.D) ? 1f : 0f) - (keys.IsDown(Key.Left) || keys.IsDown(Key.A) ? 1f : 0f);
        var steer = direction != 0f && levels.LevelState == LevelManager.LevelStateType.Playing && DragBroadcast is not null;
        var centre = new Vector2(Runtime.Input.ScreenWidth / 2f, Runtime.Input.ScreenHeight / 2f);
        if (!steer)
        {
            if (_steering)
            {
                _steering = false;
                DragBroadcast?.OnEndDrag(new PointerEvent(KeyboardPointer, centre, Vector2.Zero, centre));
            }

            return;
        }

        if (!_steering)
        {
            _steering = true;
            DragBroadcast!.OnBeginDrag(new PointerEvent(KeyboardPointer, centre, Vector2.Zero, centre));
        }

        var delta = new Vector2(direction * SteerWidthsPerSecond * Runtime.Input.ScreenWidth * Runtime.Time.DeltaTime, 0f);
        DragBroadcast!.OnDrag(new PointerEvent(KeyboardPointer, centre + delta, delta, centre));
    }

    // Escape means nothing outside play: pausing then would only log a refusal.
    private static void TogglePause(LevelManager levels)
    {
        if (levels.LevelState == LevelManager.LevelStateType.Playing)
        {
            levels.PauseLevel();
        }
        else if (levels.LevelState == LevelManager.LevelStateType.Paused)
        {
            levels.ResumeLevel();
        }
    }
}
