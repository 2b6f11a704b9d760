using Aerowatch.Engine.Input;
using Tarvic.Core;

/// <summary>
/// A game pad beside the touch model. The first connected pad steers: its left stick in
/// proportion to its tilt to the side, its d-pad left and right at full tilt, fed to the drag
/// receivers as the steering keys are. Any pad's presses count: the south face button or Start
/// starts the level from the ready screen and presses the result screen's button; Start or
/// Back pauses and resumes.
/// </summary>
public sealed class PadControls() : SteeringControls(PadPointer)
{
    private const int PadPointer = -2;

    protected override void ReadDevice(LevelManager levels)
    {
        var pads = Runtime.Gamepads;
        var state = levels.LevelState;
        Steer(SteeringOf(pads.FirstConnected), levels);

        // One press acts on the state the frame began in, so a Start that starts the level does not also pause it.
        var confirm = pads.WasPressedOnAny(PadButton.South) || pads.WasPressedOnAny(PadButton.Start);
        switch (state)
        {
            case LevelManager.LevelStateType.NotPlaying when confirm && GameScenes.IsLevelShown(Runtime):
                levels.StartLevel();
                break;
            case LevelManager.LevelStateType.Playing or LevelManager.LevelStateType.Paused
                when pads.WasPressedOnAny(PadButton.Start) || pads.WasPressedOnAny(PadButton.Back):
                PauseToggle.Toggle(levels);
                break;
            case LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost when confirm:
                StateController?.WinButtonResponse();
                break;
        }
    }

    // The d-pad is a full steer and wins over a stick held the other way.
    private static float SteeringOf(Gamepad? pad)
    {
        if (pad is null)
        {
            return 0f;
        }

        var dpad = (pad.IsDown(PadButton.DpadRight) ? 1f : 0f) - (pad.IsDown(PadButton.DpadLeft) ? 1f : 0f);
        return dpad != 0f ? dpad : pad.LeftStick.X;
    }
}
