namespace Aerowatch.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: it fires when all its conditions
/// hold and, with an exit time, once the playing state has reached that point. Firing
/// crossfades from the old state's pose to the new one over <see cref="Duration"/> seconds
/// and consumes the triggers among its conditions.
/// </summary>
public sealed class AnimationTransition
{
    private readonly AnimationStateMachine _owner;
    private readonly List<TransitionCondition> _conditions = [];
    private float? _exitTime;

    internal AnimationTransition(AnimationStateMachine owner, string? from, string to, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"Transition {Describe(from, to)} needs a finite crossfade of at least 0 seconds.");
        }

        _owner = owner;
        From = from;
        To = to;
        Duration = duration;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    /// <summary>Crossfade duration in seconds; 0 switches at once.</summary>
    public float Duration { get; }

    /// <summary>Point of the playing state, in play-throughs of its clip (1 = the end of the first), before which it cannot fire; null for none.</summary>
    public float? ExitTime => _exitTime;

    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    /// <summary>Target state's index, resolved when the machine is first used.</summary>
    internal int TargetIndex { get; set; }

    internal TransitionCondition[] ConditionArray { get; set; } = [];

    /// <summary>Parameter slot of each condition, resolved when the machine is first used.</summary>
    internal int[] ConditionSlots { get; set; } = [];

    /// <summary>Adds a condition; every condition must hold for the transition to fire.</summary>
    public AnimationTransition When(TransitionCondition condition)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(condition.Parameter, nameof(condition));
        _owner.ThrowIfFrozen();
        _conditions.Add(condition);
        return this;
    }

    /// <summary>Lets the transition fire only once the playing state reaches <paramref name="normalizedTime"/> play-throughs.</summary>
    public AnimationTransition WithExitTime(float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, $"Exit time of transition {this} must be a finite number of at least 0.");
        }

        _owner.ThrowIfFrozen();
        _exitTime = normalizedTime;
        return this;
    }

    public override string ToString() => Describe(From, To);

    private static string Describe(string? from, string to) => $"'{from ?? "any state"}' -> '{to}'";
}
