using System.Numerics;
using Aerowatch.Engine.Input;

namespace Aerowatch.Engine.Hosting;

/// <summary>
/// Scripted game pads for the headless host: pads plugged in and out, buttons going down and up
/// and stick tilts, each fed in before the input phase of its frame, as a platform reports them.
/// </summary>
public sealed class PadScript
{
    private readonly FrameSchedule<Step> _steps = new();

    public PadScript Connect(int frame, int slot = 0) => Add(frame, new Step(slot, StepKind.Connect, default, default));

    public PadScript Disconnect(int frame, int slot = 0) => Add(frame, new Step(slot, StepKind.Disconnect, default, default));

    public PadScript Down(int frame, PadButton button, int slot = 0) => Add(frame, new Step(slot, StepKind.Down, button, default));

    public PadScript Up(int frame, PadButton button, int slot = 0) => Add(frame, new Step(slot, StepKind.Up, button, default));

    /// <summary>A button held in <paramref name="frame"/> and released before the next.</summary>
    public PadScript Press(int frame, PadButton button, int slot = 0) => Down(frame, button, slot).Up(frame + 1, button, slot);

    /// <summary>The left stick tilted to <paramref name="tilt"/> (x right, y up) from <paramref name="frame"/> on.</summary>
    public PadScript Stick(int frame, Vector2 tilt, int slot = 0) => Add(frame, new Step(slot, StepKind.Stick, default, tilt));

    /// <summary>Feeds every step scheduled for <paramref name="frame"/> into the pads.</summary>
    internal void Apply(int frame, GamepadInput pads)
    {
        while (_steps.TryTake(frame, out var step))
        {
            var pad = pads[step.Slot];
            switch (step.Kind)
            {
                case StepKind.Connect:
                    pad.SetConnected(true);
                    break;
                case StepKind.Disconnect:
                    pad.SetConnected(false);
                    break;
                case StepKind.Stick:
                    pad.SetLeftStick(step.Tilt);
                    break;
                default:
                    pad.SetButton(step.Button, step.Kind == StepKind.Down);
                    break;
            }
        }
    }

    private PadScript Add(int frame, Step step)
    {
        _steps.Add(frame, step);
        return this;
    }

    private enum StepKind
    {
        Connect,
        Disconnect,
        Down,
        Up,
        Stick,
    }

    private readonly record struct Step(int Slot, StepKind Kind, PadButton Button, Vector2 Tilt);
}
