using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>The result screen of the <see cref="UIStateController"/> and its two buttons.</summary>
public sealed partial class UIStateController
{
    // Made once and restarted for every result, so showing one allocates nothing.
    private FloatTween? dialTween;
    private readonly PercentageTexts percentageTexts = new();

    /// <summary>
    /// Fills the result screen: the level line, the status, and the dial, which fills clockwise
    /// from empty while the percentage beside it counts up, always by the share it prints. A win
    /// shows 100%; a loss shows how far the flight got.
    /// </summary>
    public void UpdateLevelCompletionInfo(LevelManager.LevelStateType levelState)
    {
        var manager = Manager;
        var won = levelState == LevelManager.LevelStateType.Won;
        ShowText(levelText, TextKeys.ResultLevel, manager.Level);
        ShowText(levelStatusText, won ? TextKeys.Complete : TextKeys.Failed, null);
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

    // The level line is made when the level starts rather than on its result.
    private void PrepareResultIfStarted(LevelManager.LevelStateType levelState)
    {
        if (levelState == LevelManager.LevelStateType.Playing)
        {
            ShowText(levelText, TextKeys.ResultLevel, Manager.Level);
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

    /// <summary>The label shows the text of <paramref name="key"/> in the player's language, and follows a change of it.</summary>
    private static void ShowText(RichTextLabel? label, string key, int? number)
    {
        if (label is not null)
        {
            TranslatedLabel.On(label).Show(key, number);
        }
    }

    private static void SetText(RichTextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
