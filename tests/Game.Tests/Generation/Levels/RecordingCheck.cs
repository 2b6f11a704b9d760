namespace Aerowatch.Game.Tests.Generation.Levels;

/// <summary>A candidate check that passes the attempts it is told to and records every candidate it is asked about.</summary>
internal sealed class RecordingCheck(Func<int, bool> passes) : ILevelCandidateCheck
{
    public static RecordingCheck FailsEvery() => new(_ => false);

    public static RecordingCheck PassesEvery() => new(_ => true);

    public List<(int Level, int Attempt)> Asked { get; } = [];

    public bool RunsOnWorker { get; init; }

    public bool IsWinnable(int level, int attempt, LevelFile candidate)
    {
        lock (Asked)
        {
            Asked.Add((level, attempt));
        }

        return passes(attempt);
    }
}
