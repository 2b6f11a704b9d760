namespace Aerowatch.Engine.Animation;

/// <summary>
/// The shared definition that animators play: parameters, states with their clips, and the
/// transitions between them. Many animators can play one machine; each keeps its own
/// parameter values and playback. The machine is checked and fixed when it is first given to
/// an animator; after that it can no longer change.
/// </summary>
public sealed partial class AnimationStateMachine
{
    private readonly List<AnimationParameter> _parameters = [];
    private readonly Dictionary<int, int> _slotOfHash = [];
    private readonly List<AnimationState> _states = [];
    private readonly List<AnimationTransition> _anyState = [];
    private string[] _nodes = [];
    private string? _defaultState;

    public AnimationStateMachine(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>True once an animator has taken the machine; it can no longer change.</summary>
    public bool IsFrozen { get; private set; }

    public IReadOnlyList<AnimationParameter> Parameters => _parameters;

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>Transitions tried from whichever state plays, before that state's own.</summary>
    public IReadOnlyList<AnimationTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0].Name : null);
        set
        {
            ThrowIfFrozen();
            if (value is not null)
            {
                StateIndex(value);
            }

            _defaultState = value;
        }
    }

    /// <summary>Every node name a clip of the machine keys, then the humanoid limb and head nodes.</summary>
    internal string[] Nodes => _nodes;

    /// <summary>How many leading entries of <see cref="Nodes"/> the clips key.</summary>
    internal int ClipNodeCount { get; private set; }

    /// <summary>The slot in <see cref="Nodes"/> of each of <see cref="HumanoidFigure.SolvedNodes"/>.</summary>
    internal int[] SolvedNodeSlots { get; private set; } = [];

    internal int DefaultStateIndex { get; private set; }

    internal AnimationState[] StateArray { get; private set; } = [];

    internal AnimationTransition[] AnyStateArray { get; private set; } = [];

    public AnimationStateMachine AddTrigger(string name) => AddParameter(name, ParameterKind.Trigger, 0, 0f);

    public AnimationStateMachine AddBool(string name, bool initial = false) => AddParameter(name, ParameterKind.Bool, initial ? 1 : 0, 0f);

    public AnimationStateMachine AddInt(string name, int initial = 0) => AddParameter(name, ParameterKind.Int, initial, 0f);

    public AnimationStateMachine AddFloat(string name, float initial = 0f) => AddParameter(name, ParameterKind.Float, 0, initial);

    /// <summary>Adds a state playing <paramref name="clip"/>; <paramref name="speedParameter"/> names a float parameter that multiplies its speed.</summary>
    public AnimationState AddState(string name, AnimationClip clip, float speed = 1f, string? speedParameter = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ThrowIfFrozen();
        foreach (var state in _states)
        {
            if (string.Equals(state.Name, name, StringComparison.Ordinal))
            {
                throw new ArgumentException($"State machine '{Name}' already has a state '{name}'.", nameof(name));
            }
        }

        var added = new AnimationState(name, clip, speed, speedParameter);
        _states.Add(added);
        return added;
    }

    /// <summary>Adds a transition between two states added before; it needs a condition or an exit time.</summary>
    public AnimationTransition AddTransition(string from, string to, float duration = 0.25f)
    {
        ThrowIfFrozen();
        var source = _states[StateIndex(from)];
        StateIndex(to);
        var transition = new AnimationTransition(this, from, to, duration);
        source.Add(transition);
        return transition;
    }

    /// <summary>Adds a transition from whichever state plays; it never fires into the state it would leave.</summary>
    public AnimationTransition AddAnyStateTransition(string to, float duration = 0.25f)
    {
        ThrowIfFrozen();
        StateIndex(to);
        var transition = new AnimationTransition(this, null, to, duration);
        _anyState.Add(transition);
        return transition;
    }

    public override string ToString() => $"state machine '{Name}'";

    /// <summary>The parameter slot of a name's hash, or -1.</summary>
    internal int SlotOf(int hash) => _slotOfHash.TryGetValue(hash, out var slot) ? slot : -1;

    internal void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"State machine '{Name}' is in use by an animator and can no longer change.");
        }
    }

    internal int StateIndex(string name)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (string.Equals(_states[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        throw new ArgumentException($"State machine '{Name}' has no state '{name}'.", nameof(name));
    }

    private AnimationStateMachine AddParameter(string name, ParameterKind kind, int initialInt, float initialFloat)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ThrowIfFrozen();
        var hash = Animator.HashOf(name);
        if (_slotOfHash.TryGetValue(hash, out var existing))
        {
            var other = _parameters[existing].Name;
            throw new ArgumentException(
                other == name
                    ? $"State machine '{Name}' already has a parameter '{name}'."
                    : $"Parameters '{other}' and '{name}' of state machine '{Name}' have the same hash {hash}; rename one.",
                nameof(name));
        }

        _slotOfHash.Add(hash, _parameters.Count);
        _parameters.Add(new AnimationParameter(name, hash, kind, initialInt, initialFloat));
        return this;
    }
}
