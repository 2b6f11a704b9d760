using Aerowatch.Engine.Replays;

namespace Aerowatch.Engine.Input;

/// <summary>
/// The game pads as the platform reports them, by slot. A pad plugged in or out between two
/// frames shows in the next one; slots with no pad read as released.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>Slots the platform is asked about.</summary>
    public const int SlotCount = 4;

    /// <summary>Stick tilt below which a stick reads as centred: worn sticks rarely rest at exactly zero.</summary>
    public const float DefaultDeadZone = 0.2f;

    private readonly Gamepad[] _pads;
    private float _deadZone = DefaultDeadZone;

    public GamepadInput()
    {
        _pads = new Gamepad[SlotCount];
        for (var slot = 0; slot < SlotCount; slot++)
        {
            _pads[slot] = new Gamepad(this, slot);
        }
    }

    /// <summary>Keeps every report that changes a pad, while a run is recorded.</summary>
    internal ReplayRecorder? Recorder { get; set; }

    /// <summary>Stick tilt, 0..1, below which a stick reads as centred.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) && value is >= 0f and < 1f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A dead zone is a tilt from 0 up to, not including, 1.");
    }

    /// <summary>The pad slot <paramref name="slot"/>, 0 to <see cref="SlotCount"/> - 1.</summary>
    public Gamepad this[int slot] => (uint)slot < SlotCount
        ? _pads[slot]
        : throw new ArgumentOutOfRangeException(nameof(slot), slot, $"Pad slots run from 0 to {SlotCount - 1}.");

    /// <summary>The pad in the lowest connected slot in this frame, or null when none is.</summary>
    public Gamepad? FirstConnected
    {
        get
        {
            foreach (var pad in _pads)
            {
                if (pad.IsConnected)
                {
                    return pad;
                }
            }

            return null;
        }
    }

    /// <summary>Whether the button went down on any pad since the previous frame.</summary>
    public bool WasPressedOnAny(PadButton button)
    {
        foreach (var pad in _pads)
        {
            if (pad.WasPressed(button))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The input phase of a frame: every slot's state from the reported one.</summary>
    internal void BeginFrame()
    {
        foreach (var pad in _pads)
        {
            pad.BeginFrame();
        }
    }
}
