using System.Numerics;

namespace Aerowatch.Engine.Hosting;

/// <summary>
/// Scripted touches for the headless host: presses, moves and releases at pixel positions
/// (origin bottom-left), each fed in before the input phase of its frame.
/// </summary>
public sealed class TouchScript
{
    private readonly FrameSchedule<Step> _steps = new();

    public TouchScript Down(int frame, Vector2 position, int finger = 0) => Add(frame, new Step(finger, StepKind.Down, position));

    public TouchScript Move(int frame, Vector2 position, int finger = 0) => Add(frame, new Step(finger, StepKind.Move, position));

    public TouchScript Up(int frame, int finger = 0) => Add(frame, new Step(finger, StepKind.Up, Vector2.Zero));

    /// <summary>A press at <paramref name="from"/>, a straight drag over <paramref name="frames"/> frames, and a release.</summary>
    public TouchScript Drag(int startFrame, Vector2 from, Vector2 to, int frames, int finger = 0)
    {
        Down(startFrame, from, finger);
        for (var i = 1; i <= frames; i++)
        {
            Move(startFrame + i, Vector2.Lerp(from, to, i / (float)frames), finger);
        }

        return Up(startFrame + frames + 1, finger);
    }

    /// <summary>Feeds every step scheduled for <paramref name="frame"/> into the input.</summary>
    internal void Apply(int frame, Input.TouchInput input)
    {
        while (_steps.TryTake(frame, out var step))
        {
            switch (step.Kind)
            {
                case StepKind.Up:
                    input.Release(step.Finger);
                    break;
                default:
                    input.Press(step.Finger, step.Position);
                    break;
            }
        }
    }

    private TouchScript Add(int frame, Step step)
    {
        _steps.Add(frame, step);
        return this;
    }

    private enum StepKind
    {
        Down,
        Move,
        Up,
    }

    private readonly record struct Step(int Finger, StepKind Kind, Vector2 Position);
}
