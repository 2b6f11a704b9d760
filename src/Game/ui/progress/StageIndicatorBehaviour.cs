using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// One stage mark of a <see cref="StageProgressSlider"/>: an empty mark with a completion mark
/// over it whose fill animates. The completion mark shows once any fill has been asked of it.
/// </summary>
public sealed class StageIndicatorBehaviour : Component
{
    /// <summary>The empty mark.</summary>
    public UiImage? stageBackGround;

    /// <summary>The mark whose fill amount shows completion; required.</summary>
    public UiImage? stageCompletionMark;

    // Made once per mark; a copy of a mark starts without them and makes its own.
    private Func<float>? readFill;
    private Action<float>? writeFill;
    private FloatTween? fillTween;

    /// <summary>Whether the completion mark is enabled, as it is after any <see cref="UpdateFillValue"/>, also one towards 0.</summary>
    public bool IsComplete => CompletionMark.Enabled;

    private UiImage CompletionMark => stageCompletionMark ?? throw new InvalidOperationException(
        $"The stage mark on '{Name}' has no stageCompletionMark set.");

    /// <summary>Shows the completion mark and animates its fill from where it is to <paramref name="fillValue"/>, on scaled time.</summary>
    public void UpdateFillValue(float fillValue, float timeToFill)
    {
        var mark = CompletionMark;
        mark.Enabled = true;

        // Progress arrives every frame: a fill already on its way, or already there, goes on as
        // it is, and the one tween of this mark is reused for the next change. A copy of a mark
        // holds its template's tween, which targets the template's image, until it makes its own.
        var tween = ReferenceEquals(fillTween?.Target, mark) ? fillTween : null;
        if (tween is { IsPlaying: true } ? tween.EndValue == fillValue : mark.FillAmount == fillValue)
        {
            return;
        }

        if (tween is null)
        {
            readFill ??= () => CompletionMark.FillAmount;
            writeFill ??= value => CompletionMark.FillAmount = value;
            fillTween = Runtime.Tweens.Float(readFill, writeFill, fillValue, timeToFill).WithTarget(mark);
        }
        else
        {
            tween.Restart(mark.FillAmount, fillValue, timeToFill);
        }
    }

    protected override void OnEnable()
    {
        var mark = CompletionMark;
        mark.FillAmount = 0f;
        mark.Enabled = false;
    }
}
