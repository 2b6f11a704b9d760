using System.Numerics;
using Aerowatch.Engine.Input;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Feeds the window library's game pads into the runtime's pads, slot by slot, every frame:
/// whether a pad is plugged in, its buttons and its left stick. With no pad it reports every
/// slot empty, so the game runs as it does without one.
/// </summary>
internal static class PadFeed
{
    private static readonly (PadButton Button, GamepadButton LibraryButton)[] ButtonMap =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Back, GamepadButton.MiddleLeft),
    ];

    public static void Feed(GamepadInput pads)
    {
        for (var slot = 0; slot < GamepadInput.SlotCount; slot++)
        {
            var pad = pads[slot];
            var available = Raylib.IsGamepadAvailable(slot);
            pad.SetConnected(available);
            if (!available)
            {
                continue;
            }

            foreach (var (button, libraryButton) in ButtonMap)
            {
                pad.SetButton(button, Raylib.IsGamepadButtonDown(slot, libraryButton));
            }

            // The library's y axis points down the screen; the engine's points up.
            pad.SetLeftStick(new Vector2(
                Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY)));
        }
    }
}
