/// <summary>
/// Serves one chosen candidate unchecked: the game a trial boots plays exactly the candidate
/// under trial, and never starts trials of its own.
/// </summary>
public sealed class PinnedCandidate(int served) : ILevelCandidateCheck
{
    public bool RunsOnWorker => false;

    public bool IsWinnable(int level, int attempt, LevelFile candidate) => attempt == served;
}
