using Aerowatch.Engine.Input;

namespace Aerowatch.Engine.Hosting;

/// <summary>
/// Scripted keys for the headless host: keys going down and up, each fed in before the input
/// phase of its frame, as a keyboard reports them between frames.
/// </summary>
public sealed class KeyScript
{
    private readonly FrameSchedule<(Key Key, bool Down)> _steps = new();

    public KeyScript Down(int frame, Key key) => Add(frame, key, down: true);

    public KeyScript Up(int frame, Key key) => Add(frame, key, down: false);

    /// <summary>A key held in <paramref name="frame"/> and released before the next.</summary>
    public KeyScript Press(int frame, Key key) => Down(frame, key).Up(frame + 1, key);

    /// <summary>Feeds every step scheduled for <paramref name="frame"/> into the keyboard.</summary>
    internal void Apply(int frame, KeyboardInput keyboard)
    {
        while (_steps.TryTake(frame, out var step))
        {
            keyboard.Set(step.Key, step.Down);
        }
    }

    private KeyScript Add(int frame, Key key, bool down)
    {
        _steps.Add(frame, (key, down));
        return this;
    }
}
