using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Timing;

namespace Aerowatch.Engine.Tweening;

/// <summary>
/// Something that plays over time under a <see cref="TweenRunner"/>: a value tween, a punch,
/// a delayed call or a sequence. A tween waits out its start delay, plays its cycle once, or
/// as many times as its loops say (each loop restarts from the start), then completes; one of
/// zero duration completes at its first advance, whatever its loops.
/// A complete or killed tween stays usable: <see cref="Restart()"/> plays it again without
/// making a new one. Settings are made with the methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private Action? _completed;
    private Action? _updated;
    private float _duration;
    private double _elapsed;
    private long _cycle;
    private int _version;

    private protected Tween(TweenRunner runner, float duration)
    {
        Runner = runner;
        _duration = RequireSeconds(duration, nameof(duration));
    }

    /// <summary>The object this tween animates; it stops when that scene object, component or transform is destroyed.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one cycle, without the start delay.</summary>
    public virtual float Duration => _duration;

    /// <summary>Seconds waited before the first cycle starts.</summary>
    public float StartDelay { get; private set; }

    /// <summary>Number of cycles; -1 repeats without end.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>The clock the tween follows: scaled game time unless set otherwise.</summary>
    public TimeKind Clock { get; private set; }

    /// <summary>True when the tween follows real time, unaffected by the time scale (a pause still stops it).</summary>
    public bool UsesRealTime => Clock == TimeKind.Real;

    /// <summary>Maps the progress of a cycle (0..1) to the blend between start and end values.</summary>
    public Func<float, float> Easing { get; private set; } = Tweening.Easing.Default;

    /// <summary>True from creation or restart until the tween completes or is killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>True once the tween has reached its end, by itself or by a completing kill.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the tween has been killed: by a call, by an error, or because its target was destroyed.</summary>
    public bool IsKilled { get; private set; }

    internal TweenRunner Runner { get; }

    /// <summary>The sequence this tween is a step of; a step plays only through it.</summary>
    internal Sequence? Owner { get; set; }

    internal bool Registered { get; set; }

    /// <summary>Frame of creation or restart; the tween first advances in the frame after it.</summary>
    internal int StartFrame { get; set; }

    /// <summary>True once the start delay has passed in the current play.</summary>
    internal bool HasBegun { get; private set; }

    internal bool HasAdvanced => HasBegun || _elapsed > 0d;

    /// <summary>Changes with every kill, restart and completion, so a pass can tell that a callback interfered.</summary>
    internal int Version => _version;

    /// <summary>Start delay plus every cycle; infinite for endless loops.</summary>
    internal double TotalLength => Loops < 0 ? double.PositiveInfinity : StartDelay + ((double)Duration * Loops);

    /// <summary>True when the target's scene object or component is gone.</summary>
    internal bool IsTargetGone => Target switch
    {
        SceneObject obj => obj.IsDestroyed,
        Component component => component.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        _ => false,
    };

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and
    /// raises its completion, unless it has completed already; without, it just stops.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete && IsPlaying && !IsTargetGone)
        {
            try
            {
                CompleteNow();
            }
            catch (Exception e)
            {
                Runner.Report(this, e);
            }
        }

        Stop();
    }

    /// <summary>Plays the tween again from its start, whether it is playing, complete or killed.</summary>
    public void Restart()
    {
        ThrowIfStep();
        IsKilled = false;
        Rewind();
        StartFrame = Runner.FrameCount;
        Runner.Register(this);
    }

    internal void SetTarget(object? target) => Target = target;

    internal void SetStartDelay(float seconds)
    {
        EnsureEditable();
        StartDelay = RequireSeconds(seconds, nameof(seconds));
    }

    internal void SetLoops(int count)
    {
        EnsureEditable();
        if (count is 0 or < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops must be -1 (endless) or at least 1.");
        }

        Loops = count;
    }

    internal void SetClock(TimeKind clock)
    {
        EnsureEditable();
        Clock = clock;
    }

    internal void SetEasing(Func<float, float> easing) => Easing = easing ?? throw new ArgumentNullException(nameof(easing));

    internal void AddCompletion(Action action) => _completed += action ?? throw new ArgumentNullException(nameof(action));

    internal void AddUpdate(Action action) => _updated += action ?? throw new ArgumentNullException(nameof(action));

    /// <summary>Moves a top-level tween on by a frame's worth of its time.</summary>
    internal void Advance(float seconds) => Goto(_elapsed + seconds);

    /// <summary>Brings the tween to <paramref name="time"/> seconds after the start of its play.</summary>
    internal void Goto(double time)
    {
        if (!IsPlaying)
        {
            return;
        }

        _elapsed = time;
        if (time < StartDelay)
        {
            return;
        }

        var version = _version;
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
            if (version != _version)
            {
                return;
            }
        }

        double length = Duration;
        var finished = length <= 0d || (Loops > 0 && time >= TotalLength);
        var cycle = finished ? Math.Max(0, Loops - 1) : (long)Math.Floor((time - StartDelay) / length);
        if (cycle > _cycle)
        {
            var crossed = cycle - _cycle;
            _cycle = cycle;
            CrossCycles(crossed);
            if (version != _version)
            {
                return;
            }
        }

        if (finished)
        {
            Finish(version);
            return;
        }

        Seek(Math.Clamp(time - StartDelay - (cycle * length), 0d, length), atEnd: false);
        if (version == _version)
        {
            _updated?.Invoke();
        }
    }

    /// <summary>Ends the tween without completing it and without touching its target again.</summary>
    internal void Stop()
    {
        IsPlaying = false;
        IsKilled = true;
        _version++;
    }

    /// <summary>Puts the play back to its start; values captured at the first start are kept.</summary>
    internal void Rewind()
    {
        _version++;
        _elapsed = 0d;
        _cycle = 0;
        HasBegun = false;
        IsComplete = false;
        IsPlaying = !IsKilled;
        RewindSteps();
    }

    internal void ThrowIfStep()
    {
        if (Owner is not null)
        {
            throw new InvalidOperationException("A step of a sequence plays only with its sequence; restart the sequence instead.");
        }
    }

    /// <summary>Throws when a sequence holding this tween has fixed its timeline.</summary>
    internal void EnsureEditable()
    {
        for (var holder = Owner; holder is not null; holder = holder.Owner)
        {
            if (holder.IsLaidOut)
            {
                throw new InvalidOperationException("A step of a sequence cannot change once the sequence has started.");
            }
        }
    }

    internal static float RequireSeconds(float seconds, string name)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be a finite number of at least 0.");
        }

        return seconds;
    }

    private protected void SetDuration(float seconds) => _duration = RequireSeconds(seconds, nameof(seconds));

    /// <summary>Runs when the start delay has passed: capture start values here.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds into the cycle, or the exact end state.</summary>
    private protected virtual void Seek(double position, bool atEnd) =>
        Apply(atEnd ? 1f : Easing((float)(position / Duration)));

    /// <summary>Writes the value for a blend factor, 0 at the start and 1 at the end.</summary>
    private protected virtual void Apply(float factor)
    {
    }

    /// <summary>Runs once per cycle boundary passed; a sequence finishes and rewinds its steps here.</summary>
    private protected virtual void CrossCycles(long count)
    {
    }

    private protected virtual void RewindSteps()
    {
    }

    private void CompleteNow()
    {
        var version = _version;
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
            if (version != _version)
            {
                return;
            }
        }

        Finish(version);
    }

    private void Finish(int version)
    {
        Seek(Duration, atEnd: true);
        if (version != _version)
        {
            return;
        }

        // Marked before the callbacks run, so a kill or restart from inside them cannot complete it twice.
        IsComplete = true;
        IsPlaying = false;
        _version++;
        _updated?.Invoke();
        _completed?.Invoke();
    }
}
