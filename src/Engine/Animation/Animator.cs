using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimationStateMachine"/> on the figure below its object: the nodes
/// its clips name are found by name among the object's descendants. Each frame, in the
/// after-frame pass (so it sees every parameter set and every node moved in the per-frame
/// pass of the same frame), the animator advances the playing state by the frame's scaled
/// time, takes the first transition whose conditions hold (transitions from any state first),
/// writes the pose, crossfading while a transition runs, and then runs the inverse-kinematics
/// pass (<see cref="OnIKPass"/>). A transition runs to its end before the next one can fire.
/// <para>
/// A disabled animator, or one on an inactive object, leaves the figure frozen in its last
/// pose and keeps its playback where it was; parameters can still be set.
/// </para>
/// </summary>
public sealed partial class Animator : Component
{
    private AnimationStateMachine? _machine;

    private int _state;
    private float _time;

    // The state being faded out while a transition runs; -1 when none runs.
    private int _fromState = -1;
    private float _fromTime;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>
    /// The machine this animator plays. Setting one checks and fixes it (a bad machine throws
    /// here), resets every parameter to its initial value and starts the default state; the
    /// nodes of the previous machine go back to their rest placement.
    /// </summary>
    public AnimationStateMachine? StateMachine
    {
        get => _machine;
        set
        {
            if (value == _machine)
            {
                return;
            }

            value?.Freeze();
            Unbind();
            _machine = value;
            ResetParameters();
            _state = value?.DefaultStateIndex ?? 0;
            _time = 0f;
            _fromState = -1;
        }
    }

    /// <summary>The state playing (the one faded into while a transition runs), or null without a machine.</summary>
    public AnimationState? CurrentState => _machine?.StateArray[_state];

    /// <summary>True while a transition's crossfade runs.</summary>
    public bool IsInTransition => _fromState >= 0;

    /// <summary>Play-throughs of the current state's clip so far (1.5 is halfway through the second).</summary>
    public float NormalizedTime => _machine is null ? 0f : _time / _machine.StateArray[_state].Clip.Length;

    protected internal override void OnAfterFrame()
    {
        if (_machine is null)
        {
            return;
        }

        if (!_bound)
        {
            Bind();
        }

        Advance(Runtime.Time.DeltaTime);
        WritePose();
        RunIKPass();
    }

    private void Advance(float seconds)
    {
        var states = _machine!.StateArray;
        _time += seconds * SpeedOf(states[_state]);
        if (_fromState >= 0)
        {
            _fromTime += seconds * SpeedOf(states[_fromState]);
            _fadeElapsed += seconds;
            if (_fadeElapsed >= _fadeDuration)
            {
                _fromState = -1;
            }
        }

        if (_fromState < 0)
        {
            TakeTransition();
        }
    }

    private void TakeTransition()
    {
        var any = _machine!.AnyStateArray;
        for (var i = 0; i < any.Length; i++)
        {
            if (any[i].TargetIndex != _state && CanFire(any[i]))
            {
                Fire(any[i]);
                return;
            }
        }

        var own = _machine.StateArray[_state].TransitionArray;
        for (var i = 0; i < own.Length; i++)
        {
            if (CanFire(own[i]))
            {
                Fire(own[i]);
                return;
            }
        }
    }

    private bool CanFire(AnimationTransition transition)
    {
        if (transition.ExitTime is { } exitTime && NormalizedTime < exitTime)
        {
            return false;
        }

        var conditions = transition.ConditionArray;
        var slots = transition.ConditionSlots;
        for (var i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i].Holds(_ints[slots[i]], _floats[slots[i]]))
            {
                return false;
            }
        }

        return true;
    }

    private void Fire(AnimationTransition transition)
    {
        var conditions = transition.ConditionArray;
        for (var i = 0; i < conditions.Length; i++)
        {
            if (conditions[i].Kind == ConditionKind.TriggerSet)
            {
                _ints[transition.ConditionSlots[i]] = 0;
            }
        }

        if (transition.Duration > 0f)
        {
            _fromState = _state;
            _fromTime = _time;
            _fadeElapsed = 0f;
            _fadeDuration = transition.Duration;
        }

        _state = transition.TargetIndex;
        _time = 0f;
    }

    private float SpeedOf(AnimationState state) =>
        state.SpeedSlot < 0 ? state.Speed : state.Speed * _floats[state.SpeedSlot];
}
