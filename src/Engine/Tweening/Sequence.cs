namespace Aerowatch.Engine.Tweening;

/// <summary>
/// Tweens, waits and calls played on one timeline. <see cref="Then"/> places a step after
/// everything placed so far, <see cref="Alongside"/> starts a step together with the previous
/// one. A step plays on the sequence's clock (its own time mode is ignored); its start delay
/// and loops count inside its place on the timeline. Every loop of the sequence first brings
/// the steps still running to their end, then replays them all from the start, with the start
/// values they read the first time. The timeline is fixed once the sequence starts.
/// A step that is killed, or whose target is destroyed, stays out; the others go on.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];
    private double _length;

    internal Sequence(TweenRunner runner)
        : base(runner, 0f)
    {
    }

    /// <summary>Seconds of one cycle: the end of the step that ends last.</summary>
    public override float Duration
    {
        get
        {
            if (!IsLaidOut)
            {
                Layout();
            }

            return (float)_length;
        }
    }

    internal bool IsLaidOut { get; private set; }

    /// <summary>Adds a step that starts when every step added before has ended.</summary>
    public Sequence Then(Tween tween) => Add(tween, withPrevious: false);

    /// <summary>Adds a step that starts together with the step added last.</summary>
    public Sequence Alongside(Tween tween) => Add(tween, withPrevious: true);

    /// <summary>Adds a wait of <paramref name="seconds"/> after every step added before.</summary>
    public Sequence ThenWait(float seconds) => Add(new DelayedCall(Runner, seconds), withPrevious: false);

    /// <summary>Adds a call made when every step added before has ended.</summary>
    public Sequence ThenCall(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Add(new DelayedCall(Runner, 0f).WhenComplete(action), withPrevious: false);
    }

    private protected override void Begin()
    {
        Layout();
        IsLaidOut = true;
    }

    private protected override void Seek(double position, bool atEnd)
    {
        var version = Version;
        for (var i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            if (position < step.Start && !atEnd)
            {
                break;
            }

            var tween = step.Tween;
            if (!tween.IsPlaying)
            {
                continue;
            }

            if (tween.IsTargetGone)
            {
                tween.Stop();
                continue;
            }

            try
            {
                tween.Goto(atEnd ? step.Length : Math.Min(position - step.Start, step.Length));
            }
            catch (Exception e)
            {
                Runner.Report(tween, e);
                tween.Stop();
            }

            if (version != Version)
            {
                return;
            }
        }
    }

    private protected override void CrossCycles(long count)
    {
        var version = Version;
        for (var cycle = 0L; cycle < count; cycle++)
        {
            Seek(_length, atEnd: true);
            if (version != Version)
            {
                return;
            }

            RewindSteps();
        }
    }

    private protected override void RewindSteps()
    {
        foreach (var step in _steps)
        {
            step.Tween.Rewind();
        }
    }

    private Sequence Add(Tween tween, bool withPrevious)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (IsLaidOut)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }

        EnsureEditable();
        for (var holder = (Tween?)this; holder is not null; holder = holder.Owner)
        {
            if (holder == tween)
            {
                throw new InvalidOperationException("A sequence cannot contain itself.");
            }
        }

        if (tween.Owner is not null || tween.Runner != Runner)
        {
            throw new InvalidOperationException("A tween can be a step of only one sequence, of its own runner.");
        }

        if (tween.HasAdvanced || !tween.IsPlaying)
        {
            throw new InvalidOperationException("A tween that has already played on its own cannot become a step of a sequence.");
        }

        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("An endlessly looping tween cannot be a step of a sequence; loop the sequence instead.");
        }

        tween.Owner = this;
        _steps.Add(new Step(tween, withPrevious));
        return this;
    }

    /// <summary>Places every step on the timeline from the settings the steps have now.</summary>
    private void Layout()
    {
        double end = 0d;
        double previousStart = 0d;
        for (var i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            var length = step.Tween.TotalLength;
            if (double.IsInfinity(length))
            {
                throw new InvalidOperationException("An endlessly looping tween cannot be a step of a sequence; loop the sequence instead.");
            }

            var start = step.WithPrevious ? previousStart : end;
            _steps[i] = step with { Start = start, Length = length };
            end = Math.Max(end, start + length);
            previousStart = start;
        }

        _length = end;
    }

    private readonly record struct Step(Tween Tween, bool WithPrevious, double Start = 0d, double Length = 0d);
}
