namespace Aerowatch.Engine.Routines;

/// <summary>
/// Wait instructions a routine yields. They describe the wait only; the scheduler keeps
/// the moment each wait began, so one instance can be cached and yielded again and again.
/// Yielding null waits one frame; yielding another routine's steps runs them inline;
/// yielding a <see cref="Routine"/> waits for it to end.
/// </summary>
public abstract class WaitInstruction
{
    private protected WaitInstruction()
    {
    }
}

/// <summary>Waits a number of seconds of scaled time (frozen while the time scale is 0).</summary>
public sealed class WaitSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of seconds of real time, whatever the time scale; a pause stops it.</summary>
public sealed class WaitRealSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of seconds of real time that goes on while the game is paused.</summary>
public sealed class WaitUnpausedSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of frames.</summary>
public sealed class WaitFrames(int frames) : WaitInstruction
{
    public int Frames { get; } = frames;
}

/// <summary>Resumes in the end-of-frame phase, after every after-frame hook of this frame.</summary>
public sealed class WaitEndOfFrame : WaitInstruction
{
    public static readonly WaitEndOfFrame Instance = new();
}
