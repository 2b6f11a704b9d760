/// <summary>Decides whether a generated level's candidate may be served: whether a player with skill can win it and one without cannot.</summary>
public interface ILevelCandidateCheck
{
    /// <summary>True when the check takes long enough to belong on a worker thread while the loading screen shows.</summary>
    bool RunsOnWorker { get; }

    /// <summary>True when candidate <paramref name="attempt"/> of level <paramref name="level"/> is proved fit to serve.</summary>
    bool IsWinnable(int level, int attempt, LevelFile candidate);
}
