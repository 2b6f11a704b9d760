using Aerowatch.Engine.Replays;

namespace Aerowatch.Engine.Input;

/// <summary>
/// Keys as the platform reports them. The host sets each key's state before a frame; the
/// frame's input phase works out which keys went down since the previous frame.
/// </summary>
public sealed class KeyboardInput
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _reported = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _pressedSinceFrame = new bool[KeyCount];

    /// <summary>Keeps every report that changes a key, while a run is recorded.</summary>
    internal ReplayRecorder? Recorder { get; set; }

    /// <summary>Reports a key as held or not.</summary>
    public void Set(Key key, bool down)
    {
        var index = IndexOf(key);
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
        Recorder?.Add(ReplayEvent.KeySet(key, down));
    }

    /// <summary>Whether the key is held in this frame.</summary>
    public bool IsDown(Key key) => _down[IndexOf(key)];

    /// <summary>Whether the key went down since the previous frame.</summary>
    public bool WasPressed(Key key) => _pressed[IndexOf(key)];

    /// <summary>The input phase of a frame: this frame's key states from the reported ones.</summary>
    internal void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            _pressed[i] = _pressedSinceFrame[i];
            _pressedSinceFrame[i] = false;
            _down[i] = _reported[i];
        }
    }

    private static int IndexOf(Key key) =>
        (uint)key < (uint)KeyCount ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key the engine knows.");
}
