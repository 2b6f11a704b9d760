using System.Globalization;
using System.Text;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>The result screen of the <see cref="UIStateController"/> and its two buttons.</summary>
public sealed partial class UIStateController
{
    private static readonly CompositeFormat LevelFormat = CompositeFormat.Parse("Level {0}");
    private const string CompleteStatus = "COMPLETE!";
    private const string FailedStatus = "FAILED!";

    // Made once and restarted for every result, so showing one allocates nothing.
    private FloatTween? dialTween;
    private readonly PercentageTexts percentageTexts = new();

    // The level line of the level in play, made when it starts rather than on its result.
    private int levelLineLevel = -1;
    private string levelLine = string.Empty;

    /// <summary>
    /// Fills the result screen: the level line, the status, and the dial, which fills clockwise
    /// from empty while the percentage beside it counts up, always by the share it prints. A win
    /// shows 100%; a loss shows how far the flight got.
    /// </summary>
    public void UpdateLevelCompletionInfo(LevelManager.LevelStateType levelState)
    {
        var manager = Manager;
        var won = levelState == LevelManager.LevelStateType.Won;
        SetText(levelText, LevelLine(manager.Level));
        SetText(levelStatusText, won ? CompleteStatus : FailedStatus);
        ShowPercent(0f);

        var percent = CompletionPercentage.Of(won, manager.Progress);
        var seconds = tweenDuration * percent / 100f;
        DialTween.Restart(0f, percent, seconds);
    }

    /// <summary>The result screen's continue button: completes a won or lost level, and does nothing otherwise.</summary>
    public void WinButtonResponse()
    {
        var manager = Manager;
        if (manager.LevelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost)
        {
            manager.CompleteLevel();
        }
    }

    /// <summary>The pause screen's resume button; the level manager refuses it, with a warning, unless paused.</summary>
    public void ResumeButtonResponse() => Manager.ResumeLevel();

    private FloatTween DialTween
    {
        get
        {
            if (dialTween is null)
            {
                dialTween = Runtime.Tweens.Float(0f, 0f, 0f, ShowPercent);
                dialTween.Kill();
            }

            return dialTween;
        }
    }

    private string LevelLine(int level)
    {
        if (level != levelLineLevel)
        {
            levelLine = string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
            levelLineLevel = level;
        }

        return levelLine;
    }

    private void PrepareResultIfStarted(LevelManager.LevelStateType levelState)
    {
        if (levelState == LevelManager.LevelStateType.Playing)
        {
            LevelLine(Manager.Level);
        }
    }

    private void ShowResultIfFinished(LevelManager.LevelStateType levelState)
    {
        if (levelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost)
        {
            UpdateLevelCompletionInfo(levelState);
        }
    }

    // The dial shows the whole percent printed, so the ring and the number never disagree.
    private void ShowPercent(float counted)
    {
        var percent = (int)counted;
        if (progressFill is not null)
        {
            progressFill.FillAmount = percent / 100f;
        }

        SetText(amountCompleteText, percentageTexts.Of(percent));
    }

    private static void SetText(RichTextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
