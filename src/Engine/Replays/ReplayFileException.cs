namespace Aerowatch.Engine.Replays;

/// <summary>A replay file that cannot be read: not a replay, of another format version, cut short or damaged; the message says which.</summary>
public sealed class ReplayFileException : Exception
{
    public ReplayFileException()
    {
    }

    public ReplayFileException(string message)
        : base(message)
    {
    }

    public ReplayFileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
