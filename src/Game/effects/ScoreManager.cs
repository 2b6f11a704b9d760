using Aerowatch.Engine.Scenes;

/// <summary>
/// The score of the current run, which lives in memory only, and the best score ever reached,
/// kept in the preference store under "BestScore". The best score follows the score upwards by
/// itself: a score write above the best raises <see cref="OnScoreChange"/>, inside which the best
/// score is raised and <see cref="OnBestScoreChange"/> announced. The store is not flushed for
/// the best score; it reaches storage with the next save (a coin change, or quitting).
/// </summary>
public sealed class ScoreManager : Component
{
    public const string BEST_SCORE_PREFS_KEY = "BestScore";

    private int score;
    private int bestScore;

    // Set up with the manager rather than when it wakes, so that a listener which subscribed
    // earlier (a panel enabled before the manager in hierarchy order) is kept, and the best
    // score still follows the score before any other listener hears of it.
    public ScoreManager() => OnScoreChange += FollowScoreWithBestScore;

    /// <summary>Raised after every write of <see cref="Score"/>, also one that repeats the value.</summary>
    public event Action OnScoreChange = static () => { };

    /// <summary>Raised when the best score rises.</summary>
    public event Action OnBestScoreChange = static () => { };

    public int Score
    {
        get => score;
        set
        {
            score = value;
            OnScoreChange();
        }
    }

    /// <summary>Only a value above the current best is taken: it is stored, written to the preference store and announced.</summary>
    public int BestScore
    {
        get => bestScore;
        set
        {
            if (value <= bestScore)
            {
                return;
            }

            bestScore = value;
            Runtime.Preferences.SetInt(BEST_SCORE_PREFS_KEY, value);
            OnBestScoreChange();
        }
    }

    /// <summary>Back to a score and a best score of 0, as a fresh save has; for a progress reset, which has cleared the store.</summary>
    public void ResetScores()
    {
        Score = 0;
        bestScore = 0;
        OnBestScoreChange();
    }

    /// <summary>Reads the stored best score through <see cref="BestScore"/>, so a stored value above 0 is announced once.</summary>
    public void Initialize() => BestScore = Runtime.Preferences.GetInt(BEST_SCORE_PREFS_KEY, 0);

    protected override void OnCreate() => Initialize();

    private void FollowScoreWithBestScore()
    {
        if (bestScore < score)
        {
            BestScore = score;
        }
    }
}
