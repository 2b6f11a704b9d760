using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Input;
using Tarvic.Core;

/// <summary>
/// The desktop's keys beside the touch model: Left/Right or A/D steer, fed to the drag
/// receivers as a drag at a steady speed (<see cref="SteeringDrag"/>); Escape pauses and
/// resumes; Enter or Space presses the result screen's button. Debug builds also bind W and L to winning and losing the level, so
/// that the level cycle can be played by hand.
/// </summary>
public sealed class KeyboardControls() : SteeringControls(KeyboardPointer)
{
    private const int KeyboardPointer = -1;

    protected override void ReadDevice(LevelManager levels)
    {
        var keys = Runtime.Keyboard;
        Steer(keys, levels);
        if (keys.WasPressed(Key.Escape))
        {
            PauseToggle.Toggle(levels);
        }

        if (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.Space))
        {
            StateController?.WinButtonResponse();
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

    private void Steer(KeyboardInput keys, LevelManager levels) =>
        Steer((keys.IsDown(Key.Right) || keys.IsDown(Key.D) ? 1f : 0f) - (keys.IsDown(Key.Left) || keys.IsDown(Key.A) ? 1f : 0f), levels);
}
