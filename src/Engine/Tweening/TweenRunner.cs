using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Timing;

namespace Aerowatch.Engine.Tweening;

/// <summary>
/// Makes and advances the tweens of one runtime, once per frame in the tween phase (after
/// routines, before after-frame hooks).
/// <para>
/// Easing: every tween eases with <see cref="Easing.Default"/>, "out quad"
/// (f(t) = 1 - (1 - t)^2: quick at first, settling gently), unless it is given another one
/// with <see cref="TweenSettings.WithEasing"/>, such as <see cref="Easing.Linear"/> or a curve.
/// </para>
/// <para>
/// Time: a tween follows scaled time, so a time scale of 0 or a pause freezes it (it then
/// neither writes nor raises updates); <see cref="TweenSettings.InRealTime"/> makes it follow
/// real time, which the time scale does not touch but a pause stops, and
/// <see cref="TweenSettings.InUnpausedTime"/> real time that runs on through a pause. A tween made or restarted during frame N first
/// advances in frame N + 1, by that frame's duration: it counts time from its creation.
/// </para>
/// <para>
/// A tween stops without a word when its target (a scene object, component or transform)
/// is destroyed. An exception from a tween's getter, setter or callbacks is logged as an
/// error naming the target, and that tween is killed; the other tweens go on. Killing or
/// making tweens from inside callbacks is safe.
/// </para>
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    internal TweenRunner(Runtime runtime) => Runtime = runtime;

    /// <summary>Tweens playing on their own (steps of sequences are counted with their sequence).</summary>
    public int PlayingCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsPlaying && tween.Owner is null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal Runtime Runtime { get; }

    internal int FrameCount => Runtime.Time.FrameCount;

    /// <summary>Tweens a float from its value when the tween starts, read through <paramref name="getter"/>, to <paramref name="to"/>.</summary>
    public FloatTween Float(Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(new FloatTween(this, getter ?? throw new ArgumentNullException(nameof(getter)), setter, 0f, to, duration));

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public FloatTween Float(float from, float to, float duration, Action<float> setter) =>
        Add(new FloatTween(this, null, setter, from, to, duration));

    /// <summary>
    /// Fades an alpha to <paramref name="alpha"/> (clamped to 0..1), from its value when the fade
    /// starts. The fade targets <paramref name="target"/>, typically the faded component, so it
    /// ends with it and <see cref="KillAll"/> finds it.
    /// </summary>
    public FloatTween Fade(object target, Func<float> getAlpha, Action<float> setAlpha, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Float(getAlpha, setAlpha, Math.Clamp(alpha, 0f, 1f), duration).WithTarget(target);
    }

    /// <summary>Tweens an integer from its value when the tween starts, read through <paramref name="getter"/>, to <paramref name="to"/>.</summary>
    public IntTween Int(Func<int> getter, Action<int> setter, int to, float duration) =>
        Add(new IntTween(this, getter ?? throw new ArgumentNullException(nameof(getter)), setter, 0, to, duration));

    /// <summary>Tweens an integer from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public IntTween Int(int from, int to, float duration, Action<int> setter) =>
        Add(new IntTween(this, null, setter, from, to, duration));

    /// <summary>Tweens a 2D vector from its value when the tween starts to <paramref name="to"/>.</summary>
    public Vector2Tween Vector2(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Add(new Vector2Tween(this, getter, setter, to, duration));

    /// <summary>Tweens a 3D vector from its value when the tween starts to <paramref name="to"/>.</summary>
    public Vector3Tween Vector3(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Add(new Vector3Tween(this, getter, setter, to, duration));

    /// <summary>Punches a 3D value about its value when the punch starts (see <see cref="PunchTween"/>).</summary>
    public PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int oscillations = 10, float elasticity = 1f) =>
        Add(new PunchTween(this, getter, setter, strength, duration, oscillations, elasticity));

    /// <summary>Calls <paramref name="action"/> once, <paramref name="seconds"/> of scaled (or real) time from now.</summary>
    public Tween Delay(float seconds, Action action, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Add(new DelayedCall(this, seconds)).WhenComplete(action).InRealTime(realTime);
    }

    /// <summary>Makes an empty sequence; steps are added in the same frame, before it starts.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>
    /// Kills every playing tween whose target is <paramref name="target"/> (the transform helpers
    /// target the transform) and returns how many. Steps of a sequence go with their sequence.
    /// </summary>
    public int KillAll(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsPlaying && tween.Owner is null && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    internal void RunFramePhase()
    {
        Compact();
        var time = Runtime.Time;
        var frame = time.FrameCount;

        // Tweens added during the pass land past the count and are not advanced by it.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsPlaying || tween.Owner is not null || tween.StartFrame == frame)
            {
                continue;
            }

            if (tween.IsTargetGone)
            {
                tween.Stop();
                continue;
            }

            var delta = tween.Clock switch
            {
                TimeKind.Real => time.UnscaledDeltaTime,
                TimeKind.Unpaused => time.UnpausedDeltaTime,
                _ => time.DeltaTime,
            };
            if (delta <= 0f && tween.HasBegun)
            {
                continue;
            }

            try
            {
                tween.Advance(delta);
            }
            catch (Exception e)
            {
                Report(tween, e);
                tween.Stop();
            }
        }
    }

    internal void Register(Tween tween)
    {
        if (!tween.Registered)
        {
            tween.Registered = true;
            _tweens.Add(tween);
        }
    }

    /// <summary>
    /// Reports a fault of a tween's callback or target (logged once per kind, then counted); the
    /// caller stops the tween. The target is not disabled: a tween's callbacks are not its code.
    /// </summary>
    internal void Report(Tween tween, Exception e)
    {
        var source = tween.Target is Component component ? component.GetType() : tween.GetType();
        Runtime.Faults.Report(source, $"{tween.GetType().Name} callback", $"a tween of {Describe(tween.Target)}", e, "the tween was stopped");
    }

    private static string Describe(object? target) => target switch
    {
        null => "no target",
        SceneObject obj => $"'{obj.Name}'",
        Transform transform => $"the transform of '{transform.SceneObject.Name}'",
        _ => target.ToString() ?? target.GetType().Name,
    };

    private T Add<T>(T tween) where T : Tween
    {
        tween.StartFrame = FrameCount;
        Register(tween);
        return tween;
    }

    /// <summary>Drops the tweens that ended or joined a sequence, keeping the order of the rest.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsPlaying && tween.Owner is null)
            {
                _tweens[write] = tween;
                write++;
            }
            else
            {
                tween.Registered = false;
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
