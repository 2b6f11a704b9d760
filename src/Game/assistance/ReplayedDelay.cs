using Aerowatch.Engine.Tweening;

/// <summary>
/// A delayed call in real time made once, when its owner is set up, and replayed each time it
/// is due: the moments of a level in play (the launch, the hit, the win) allocate nothing.
/// A replay while the previous one still waits makes a second call, as a fresh delay would.
/// </summary>
public sealed class ReplayedDelay
{
    private readonly TweenRunner _tweens;
    private readonly Action _action;
    private readonly object _target;
    private Tween? _call;

    public ReplayedDelay(TweenRunner tweens, Action action, object target)
    {
        _tweens = tweens;
        _action = action;
        _target = target;
    }

    /// <summary>Calls the action <paramref name="seconds"/> of real time from now.</summary>
    public void Play(float seconds)
    {
        if (_call is { IsPlaying: false } call && call.Duration == seconds)
        {
            call.Restart();
            return;
        }

        _call = _tweens.Delay(seconds, _action, realTime: true).WithTarget(_target);
    }

    /// <summary>Makes the call ahead of its first play, stopped.</summary>
    public ReplayedDelay Prepare(float seconds)
    {
        _call = _tweens.Delay(seconds, _action, realTime: true).WithTarget(_target);
        _call.Kill();
        return this;
    }
}
