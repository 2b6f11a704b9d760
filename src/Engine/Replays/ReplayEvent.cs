using System.Numerics;
using Aerowatch.Engine.Input;

namespace Aerowatch.Engine.Replays;

/// <summary>
/// One report the host made to the runtime's input before a frame, as a recording keeps it:
/// what it was (<see cref="Kind"/>), for which finger, key, button or pad slot, with the position,
/// tilt or screen it gave. <see cref="Frame"/> is the frame it came before.
/// </summary>
internal readonly record struct ReplayEvent(int Frame, ReplayEventKind Kind, int Id, int Value, Vector2 Point, float Extra)
{
    public static ReplayEvent Press(int finger, Vector2 position) => new(0, ReplayEventKind.Press, finger, 0, position, 0f);

    public static ReplayEvent Hover(Vector2 position) => new(0, ReplayEventKind.Hover, 0, 0, position, 0f);

    public static ReplayEvent Release(int finger) => new(0, ReplayEventKind.Release, finger, 0, Vector2.Zero, 0f);

    public static ReplayEvent Screen(int width, int height, float dpi) => new(0, ReplayEventKind.Screen, width, height, Vector2.Zero, dpi);

    public static ReplayEvent KeySet(Key key, bool down) => new(0, ReplayEventKind.Key, (int)key, down ? 1 : 0, Vector2.Zero, 0f);

    public static ReplayEvent PadConnected(int slot, bool connected) => new(0, ReplayEventKind.PadConnected, slot, connected ? 1 : 0, Vector2.Zero, 0f);

    public static ReplayEvent PadButtonSet(int slot, PadButton button, bool down) =>
        new(0, ReplayEventKind.PadButton, slot, ((int)button << 1) | (down ? 1 : 0), Vector2.Zero, 0f);

    public static ReplayEvent PadStick(int slot, Vector2 tilt) => new(0, ReplayEventKind.PadStick, slot, 0, tilt, 0f);

    /// <summary>Makes the same report again, into the runtime's input.</summary>
    public void ApplyTo(Runtime runtime)
    {
        switch (Kind)
        {
            case ReplayEventKind.Press:
                runtime.Input.Press(Id, Point);
                break;
            case ReplayEventKind.Hover:
                runtime.Input.Hover(Point);
                break;
            case ReplayEventKind.Release:
                runtime.Input.Release(Id);
                break;
            case ReplayEventKind.Screen:
                runtime.Input.SetScreen(Id, Value, Extra);
                break;
            case ReplayEventKind.Key:
                runtime.Keyboard.Set((Key)Id, Value != 0);
                break;
            case ReplayEventKind.PadConnected:
                runtime.Gamepads[Id].SetConnected(Value != 0);
                break;
            case ReplayEventKind.PadButton:
                runtime.Gamepads[Id].SetButton((PadButton)(Value >> 1), (Value & 1) != 0);
                break;
            case ReplayEventKind.PadStick:
                runtime.Gamepads[Id].SetLeftStick(Point);
                break;
            default:
                throw new InvalidOperationException($"A replay event of kind {Kind} cannot be played.");
        }
    }
}

/// <summary>The input reports a recording keeps; the numbers are the file's, so they never change.</summary>
internal enum ReplayEventKind : byte
{
    Press = 1,
    Hover = 2,
    Release = 3,
    Screen = 4,
    Key = 5,
    PadConnected = 6,
    PadButton = 7,
    PadStick = 8,
}
