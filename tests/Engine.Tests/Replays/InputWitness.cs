using System.Globalization;
using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Replays;

/// <summary>
/// Writes down, every frame, all a component can read of the frame's input, time and random
/// generator, and moves its object by the touches it sees, so two runs that differ anywhere
/// leave different lines.
/// </summary>
internal sealed class InputWitness : Component
{
    public List<string> Lines { get; } = [];

    protected internal override void OnFrame()
    {
        var runtime = Runtime;
        var line = new System.Text.StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{runtime.Time.FrameCount} {BitConverter.SingleToInt32Bits(runtime.Time.UnpausedDeltaTime):x8} ");
        line.Append(CultureInfo.InvariantCulture, $"{runtime.Input.ScreenWidth}x{runtime.Input.ScreenHeight}@{runtime.Input.Dpi} {runtime.Input.PointerPosition} |");
        foreach (var touch in runtime.Input.Touches)
        {
            line.Append(CultureInfo.InvariantCulture, $" {touch.FingerId}:{touch.Phase}:{touch.Position}");
            Transform.Position += new Vector3(touch.DeltaPosition * 0.01f, 0f);
        }

        foreach (var key in Enum.GetValues<Key>())
        {
            line.Append(runtime.Keyboard.IsDown(key) ? 'd' : runtime.Keyboard.WasPressed(key) ? 'p' : '.');
        }

        for (var slot = 0; slot < GamepadInput.SlotCount; slot++)
        {
            var pad = runtime.Gamepads[slot];
            line.Append(CultureInfo.InvariantCulture, $" pad{slot}:{pad.IsConnected}:{pad.LeftStick}:{pad.IsDown(PadButton.South)}{pad.WasPressed(PadButton.South)}");
        }

        line.Append(CultureInfo.InvariantCulture, $" r{runtime.Random.NextUInt():x8} at {Transform.Position}");
        Lines.Add(line.ToString());
    }
}
