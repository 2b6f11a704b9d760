using System.Numerics;
using Aerowatch.Engine.Replays;

namespace Aerowatch.Engine.Input;

/// <summary>
/// One pad slot. The host reports whether a pad is plugged in there, its buttons and its left
/// stick before a frame; the frame's input phase works out this frame's state, with the dead
/// zone applied to the stick. A pad unplugged reads as released: nothing held, stick centred.
/// </summary>
public sealed class Gamepad
{
    private static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;

    private readonly bool[] _reported = new bool[ButtonCount];
    private readonly bool[] _down = new bool[ButtonCount];
    private readonly bool[] _pressed = new bool[ButtonCount];
    private readonly bool[] _pressedSinceFrame = new bool[ButtonCount];
    private readonly GamepadInput _owner;
    private bool _reportedConnected;
    private Vector2 _reportedStick;

    internal Gamepad(GamepadInput owner, int slot)
    {
        _owner = owner;
        Slot = slot;
    }

    public int Slot { get; }

    /// <summary>Whether a pad is plugged into this slot in this frame.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>
    /// The left stick in this frame, each axis in -1..1, x to the right and y up; zero while
    /// the stick rests inside the dead zone, the reported tilt unchanged outside it.
    /// </summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>Reports a pad plugged into or out of this slot; unplugging lets go of everything.</summary>
    public void SetConnected(bool connected)
    {
        if (_reportedConnected == connected)
        {
            return;
        }

        _owner.Recorder?.Add(ReplayEvent.PadConnected(Slot, connected));
        _reportedConnected = connected;
        if (!connected)
        {
            Array.Clear(_reported);
            Array.Clear(_pressedSinceFrame);
            _reportedStick = Vector2.Zero;
        }
    }

    /// <summary>Reports a button as held or not; only a plugged-in pad has buttons to report.</summary>
    public void SetButton(PadButton button, bool down)
    {
        var index = IndexOf(button);
        RequireConnected();
        if (_reported[index] == down)
        {
            return;
        }

        if (down)
        {
            // A press and release between two frames still counts as a press.
            _pressedSinceFrame[index] = true;
        }

        _reported[index] = down;
        _owner.Recorder?.Add(ReplayEvent.PadButtonSet(Slot, button, down));
    }

    /// <summary>Reports the left stick's tilt, x to the right and y up; each axis is held to -1..1.</summary>
    public void SetLeftStick(Vector2 tilt)
    {
        RequireConnected();
        var reported = float.IsFinite(tilt.X) && float.IsFinite(tilt.Y) ? Vector2.Clamp(tilt, -Vector2.One, Vector2.One) : Vector2.Zero;
        if (reported != _reportedStick)
        {
            _reportedStick = reported;
            _owner.Recorder?.Add(ReplayEvent.PadStick(Slot, reported));
        }
    }

    /// <summary>Whether the button is held in this frame.</summary>
    public bool IsDown(PadButton button) => _down[IndexOf(button)];

    /// <summary>Whether the button went down since the previous frame.</summary>
    public bool WasPressed(PadButton button) => _pressed[IndexOf(button)];

    /// <summary>The input phase of a frame: this frame's state from the reported one.</summary>
    internal void BeginFrame()
    {
        IsConnected = _reportedConnected;
        for (var i = 0; i < ButtonCount; i++)
        {
            _pressed[i] = _pressedSinceFrame[i];
            _pressedSinceFrame[i] = false;
            _down[i] = _reported[i];
        }

        LeftStick = _reportedStick.Length() < _owner.DeadZone ? Vector2.Zero : _reportedStick;
    }

    private void RequireConnected()
    {
        if (!_reportedConnected)
        {
            throw new InvalidOperationException($"No pad is plugged into slot {Slot}: report it connected first.");
        }
    }

    private static int IndexOf(PadButton button) =>
        (uint)button < (uint)ButtonCount ? (int)button : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a pad button the engine knows.");
}
