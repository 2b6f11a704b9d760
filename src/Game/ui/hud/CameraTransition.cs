using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

/// <summary>
/// One camera cut behind the HUD's curtain with its callbacks (see
/// <see cref="UIHubBehaviour.DoCameraTrasition"/>), made once, when its owner is set up: its
/// fades and its hold are replayed on every <see cref="Play"/>, so a cut in play allocates
/// nothing. A step needed again while it still runs is made afresh, as a new cut would be.
/// </summary>
public sealed class CameraTransition
{
    private const float FadeSeconds = 0.5f;
    private const float HoldSeconds = 0.5f;

    private readonly TweenRunner _tweens;
    private readonly UiGroup _curtain;
    private readonly Action? _middleCallback;
    private readonly Action? _endCallback;
    private readonly Action _coveredAction;
    private readonly Action _clearedAction;
    private readonly ReplayedDelay _hold;
    private ReplayedFade _fadeIn;
    private ReplayedFade _fadeOut;

    public CameraTransition(TweenRunner tweens, UiGroup curtain, Action? middleCallback, Action? endCallback)
    {
        _tweens = tweens;
        _curtain = curtain;
        _middleCallback = middleCallback;
        _endCallback = endCallback;
        _coveredAction = Covered;
        _clearedAction = Cleared;
        _hold = new ReplayedDelay(tweens, FadeOut, curtain).Prepare(HoldSeconds);
        _fadeIn = Fade(1f, _coveredAction);
        _fadeOut = Fade(0f, _clearedAction);
    }

    /// <summary>Fades the curtain in, cuts behind it, holds, fades it out; it catches every press until the end.</summary>
    public void Play()
    {
        _curtain.BlocksInput = true;
        _curtain.Interactable = true;
        _fadeIn = Replay(_fadeIn, 1f, _coveredAction);
    }

    private void Covered()
    {
        _middleCallback?.Invoke();
        _hold.Play(HoldSeconds);
    }

    private void FadeOut() => _fadeOut = Replay(_fadeOut, 0f, _clearedAction);

    private void Cleared()
    {
        _endCallback?.Invoke();
        _curtain.BlocksInput = false;
        _curtain.Interactable = false;
    }

    private ReplayedFade Replay(ReplayedFade last, float alpha, Action completed)
    {
        var fade = last.IsPlaying ? Fade(alpha, completed) : last;
        fade.Play();
        return fade;
    }

    private ReplayedFade Fade(float alpha, Action completed)
    {
        var fade = new ReplayedFade(_tweens, _curtain, alpha, FadeSeconds);
        fade.Tween.WhenComplete(completed);
        return fade;
    }
}
