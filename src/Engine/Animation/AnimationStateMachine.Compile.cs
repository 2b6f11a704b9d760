/*
 * Turns the editable machine into the slots, indices and arrays that stand in for its names, once,
 * on the first successful Freeze. Freeze walks the states and then the any-state transitions,
 * handing each transition to Compile, parameter names to Resolve and node names to SlotOfNode. A
 * failed check throws before the clips are frozen and IsFrozen is set, so the machine can still be
 * changed and frozen again.
 */
namespace Aerowatch.Engine.Animation;

/// <summary>The check a machine passes when an animator first takes it: names resolved to slots, then fixed.</summary>
public sealed partial class AnimationStateMachine
{
    /// <summary>Checks the machine, resolves names to slots and fixes it and its clips.</summary>
    internal void Freeze()
    {
        if (IsFrozen)
        {
            return;
        }

        // This also guarantees that DefaultState is not null when its index is looked up at the
        // end.
        if (_states.Count == 0)
        {
            throw new InvalidOperationException($"State machine '{Name}' has no state to play.");
        }

        // One list serves all states, so a node keyed by several clips shares a slot: clips keying
        // A, B and then B, C get slots 0, 1 and 1, 2.
        var nodes = new List<string>();
        foreach (var state in _states)
        {
            state.SpeedSlot = state.SpeedParameter is null ? -1 : Resolve(state.SpeedParameter, ParameterKind.Float, $"the speed of state '{state.Name}'");
            foreach (var transition in state.Transitions)
            {
                Compile(transition);
            }

            state.TransitionArray = [.. state.Transitions];

            var tracks = state.Clip.Tracks;
            var nodeOfTrack = new int[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
            {
                nodeOfTrack[i] = SlotOfNode(nodes, tracks[i].Node);
            }

            state.NodeOfTrack = nodeOfTrack;
        }

        foreach (var transition in _anyState)
        {
            Compile(transition);
        }

        // Counted before the solved nodes are appended, so slots below it are those the clips key.
        // A solved node that a clip also keys reuses its lower slot.
        var clipNodeCount = nodes.Count;
        var solvedSlots = new int[HumanoidFigure.SolvedNodes.Length];
        for (var i = 0; i < solvedSlots.Length; i++)
        {
            solvedSlots[i] = SlotOfNode(nodes, HumanoidFigure.SolvedNodes[i]);
        }

        // Clips are fixed only once all names have resolved; a track added later would have no
        // entry in NodeOfTrack.
        foreach (var state in _states)
        {
            state.Clip.Freeze();
        }

        _nodes = [.. nodes];
        ClipNodeCount = clipNodeCount;
        SolvedNodeSlots = solvedSlots;
        StateArray = [.. _states];
        AnyStateArray = [.. _anyState];
        DefaultStateIndex = StateIndex(DefaultState!);
        IsFrozen = true;
    }

    private void Compile(AnimationTransition transition)
    {
        if (transition.Conditions.Count == 0 && transition.ExitTime is null)
        {
            throw new InvalidOperationException($"State machine '{Name}': transition {transition} needs a condition or an exit time.");
        }

        // Slots and ConditionArray share one order: entry i of both belongs to condition i.
        var slots = new int[transition.Conditions.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var condition = transition.Conditions[i];
            slots[i] = Resolve(condition.Parameter, condition.ParameterKind, $"transition {transition} ({condition})");
        }

        transition.ConditionSlots = slots;
        transition.ConditionArray = [.. transition.Conditions];
        transition.TargetIndex = StateIndex(transition.To);
    }

    private int Resolve(string parameter, ParameterKind kind, string user)
    {
        var slot = SlotOf(Animator.HashOf(parameter));
        // Names are compared too, because an undeclared name can have the same hash as a declared
        // one.
        if (slot < 0 || _parameters[slot].Name != parameter)
        {
            throw new InvalidOperationException($"State machine '{Name}': {user} reads parameter '{parameter}', which it does not have.");
        }

        if (_parameters[slot].Kind != kind)
        {
            throw new InvalidOperationException($"State machine '{Name}': {user} reads parameter '{parameter}' as {kind}, but it is {_parameters[slot].Kind}.");
        }

        return slot;
    }

    private static int SlotOfNode(List<string> nodes, string node)
    {
        var index = nodes.IndexOf(node);
        if (index >= 0)
        {
            return index;
        }

        // New names go at the end, so slots already handed out stay valid.
        nodes.Add(node);
        return nodes.Count - 1;
    }
}
