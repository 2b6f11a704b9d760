using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Scenes;
using Tarvic.Core;

/// <summary>
/// The desktop's keys beside the touch model: Escape pauses and resumes, Enter or Space
/// presses the result screen's button. Debug builds also bind W and L to winning and losing
/// the level, so that the level cycle can be played by hand.
/// </summary>
public sealed class KeyboardControls : Component
{
    private LevelManager? _levelManager;
    private UIStateController? _stateController;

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
