using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

/// <summary>
/// A fade of a UI group to one alpha, made once and replayed: like <see cref="UiGroup.FadeTo"/>
/// it starts from the group's alpha when the fade begins and targets the group, but a replay
/// allocates nothing. Its owner makes a new one while this one still plays, as a fresh fade would.
/// </summary>
public sealed class ReplayedFade
{
    private readonly UiGroup _group;
    private readonly float _alpha;
    private float _from;
    private bool _begun;

    public ReplayedFade(TweenRunner tweens, UiGroup group, float alpha, float seconds)
    {
        _group = group;
        _alpha = Math.Clamp(alpha, 0f, 1f);
        Tween = tweens.Float(0f, 1f, seconds, Apply).WithTarget(group);
        Tween.Kill();
    }

    /// <summary>The fade's tween, to set up once; its value is the share of the way done.</summary>
    public FloatTween Tween { get; }

    public bool IsPlaying => Tween.IsPlaying;

    public void Play()
    {
        _begun = false;
        Tween.Restart();
    }

    // The first value of a play is written as the fade begins: that is when a fresh fade reads its start.
    private void Apply(float done)
    {
        if (!_begun)
        {
            _from = _group.Alpha;
            _begun = true;
        }

        _group.Alpha = (_from * (1f - done)) + (_alpha * done);
    }
}
