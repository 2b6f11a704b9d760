using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// Shows the score manager's score and best score, each in its own label through its own format
/// ({0} is the number), and counts the shown numbers towards new values with a short tween on
/// scaled time. A change while a count runs restarts the count from the number shown. With
/// <see cref="tweenScore"/> off, a change of either value rewrites both labels at once.
/// </summary>
public sealed class ScorePanel : Component
{
    /// <summary>Follow the current score.</summary>
    public bool updateScore = true;

    /// <summary>Follow the best score.</summary>
    public bool updateBestScore = true;

    /// <summary>Count towards new values instead of jumping.</summary>
    public bool tweenScore = true;

    /// <summary>Seconds of a count.</summary>
    public float scoreTweenDuration = 0.3f;

    /// <summary>Shows the score; set in the scene, needed while the panel follows the score.</summary>
    public RichTextLabel? ScoreText;

    public string ScoreTextFormat = "{0}";

    /// <summary>Shows the best score; set in the scene, needed while the panel follows the best score.</summary>
    public RichTextLabel? BestScoreText;

    public string BestScoreTextFormat = "Best: {0}";

    private readonly Action<int> writeScore;
    private readonly Action<int> writeBestScore;
    private readonly FormattedNumberText scoreText = new();
    private readonly FormattedNumberText bestScoreText = new();

    private int score;
    private ScoreManager? _scoreManager;
    private int bestScore;
    private IntTween? scoreTweener;
    private IntTween? bestScoreTweener;

    public ScorePanel()
    {
        writeScore = value => Score = value;
        writeBestScore = value => BestScore = value;
    }

    private int Score
    {
        set
        {
            score = value;
            scoreText.Write(Label(ScoreText, nameof(ScoreText)), ScoreTextFormat, value, this, nameof(ScoreTextFormat));
        }
    }

    private int BestScore
    {
        set
        {
            bestScore = value;
            bestScoreText.Write(Label(BestScoreText, nameof(BestScoreText)), BestScoreTextFormat, value, this, nameof(BestScoreTextFormat));
        }
    }

    [Inject]
    public void Construct(ScoreManager scoreManager) => _scoreManager = scoreManager;

    protected override void OnEnable()
    {
        var manager = Manager;
        if (updateScore)
        {
            Score = manager.Score;
            manager.OnScoreChange += UpdateScore;
        }

        if (updateBestScore)
        {
            BestScore = manager.BestScore;
            manager.OnBestScoreChange += UpdateBestScore;
        }
    }

    protected override void OnDisable()
    {
        if (_scoreManager is not { IsDestroyed: false } manager)
        {
            return;
        }

        if (updateScore)
        {
            manager.OnScoreChange -= UpdateScore;
        }

        if (updateBestScore)
        {
            manager.OnBestScoreChange -= UpdateBestScore;
        }
    }

    private void UpdateScore()
    {
        if (!tweenScore)
        {
            JumpToBoth();
            return;
        }

        scoreTweener = Count(scoreTweener, score, Manager.Score, writeScore);
    }

    private void UpdateBestScore()
    {
        if (!tweenScore)
        {
            JumpToBoth();
            return;
        }

        bestScoreTweener = Count(bestScoreTweener, bestScore, Manager.BestScore, writeBestScore);
    }

    // A panel that shows only one of the numbers has no label for the other; that label is left out.
    private void JumpToBoth()
    {
        var manager = Manager;
        if (ScoreText is not null)
        {
            Score = manager.Score;
        }

        if (BestScoreText is not null)
        {
            BestScore = manager.BestScore;
        }
    }

    /// <summary>Plays the count again from the shown number, making the tween on first use; it is kept for reuse.</summary>
    private IntTween Count(IntTween? tween, int from, int to, Action<int> write)
    {
        var duration = scoreTweenDuration;
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new InvalidOperationException(
                $"The score panel on '{Name}' has a scoreTweenDuration of {duration}: it must be a finite number of seconds, at least 0.");
        }

        if (tween is null)
        {
            return Runtime.Tweens.Int(from, to, duration, write).WithTarget(this);
        }

        tween.Restart(from, to, duration);
        return tween;
    }

    private ScoreManager Manager => _scoreManager ?? throw new InvalidOperationException(
        $"The score panel on '{Name}' has no score manager: it must be injected first.");

    private RichTextLabel Label(RichTextLabel? label, string field) => label ?? throw new InvalidOperationException(
        $"The score panel on '{Name}' has no {field} label set in the scene.");
}
