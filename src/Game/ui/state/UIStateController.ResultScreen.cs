using System.Globalization;
using System.Text;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>The result screen of the <see cref="UIStateController"/> and its two buttons.</summary>
public sealed partial class UIStateController
{
    private static readonly CompositeFormat LevelFormat = CompositeFormat.Parse("Level {0}");
    private const string CompleteStatus = "COMPLETE!";
    private const string FailedStatus = "FAILED!";

    // Made once, for every dial animation.
    private Func<float>? readCompletedShare;
    private Action<float>? showCompletedShare;

    /// <summary>
    /// Fills the result screen: the level line, the status, and the dial, which empties from
    /// full by the completed share of the level while the percentage counts up to it.
    /// </summary>
    public void UpdateLevelCompletionInfo(LevelManager.LevelStateType levelState)
    {
        var manager = Manager;
        SetText(levelText, string.Format(CultureInfo.InvariantCulture, LevelFormat, manager.Level));
        SetText(levelStatusText, levelState == LevelManager.LevelStateType.Won ? CompleteStatus : FailedStatus);
        SetText(amountCompleteText, PercentageTexts.Of(0));
        if (progressFill is not null)
        {
            progressFill.FillAmount = 1f;
        }

        var progress = manager.Progress;
        readCompletedShare ??= () => progressFill is null ? 0f : 1f - progressFill.FillAmount;
        showCompletedShare ??= ShowCompletedShare;
        Runtime.Tweens.Float(readCompletedShare, showCompletedShare, progress, tweenDuration * progress);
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

    private void ShowResultIfFinished(LevelManager.LevelStateType levelState)
    {
        if (levelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost)
        {
            UpdateLevelCompletionInfo(levelState);
        }
    }

    private void ShowCompletedShare(float completed)
    {
        if (progressFill is not null)
        {
            progressFill.FillAmount = 1f - completed;
        }

        SetText(amountCompleteText, PercentageTexts.Of((int)MathF.Ceiling(completed * 100f)));
    }

    private static void SetText(RichTextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
