/*
 * Checks when an animation state machine leaves a state: which comparisons pass, how several
 * conditions combine, which of two rival transitions wins, and how an exit time delays one. Each
 * test declares parameters, states and transitions on an AnimationStateMachine, wraps it in a
 * FigureWorld, then sets parameters through the Animator. Parameter changes show only after Step,
 * so assertions on the state name come after a step. The transitions have zero duration, so a
 * switch is complete in the step that fires it.
 */
using Aerowatch.Engine.Animation;

namespace Aerowatch.Engine.Tests.Animation;

/// <summary>Which transitions fire, on every kind of parameter and comparison.</summary>
public sealed class TransitionTests
{
    /// <summary>
    /// The equal-value rows pin the greater and less comparisons as strict: 2 against a threshold
    /// of 2 must not fire, and neither must 0.5 against 0.5.
    /// </summary>
    [Theory]
    [InlineData(ConditionKind.TriggerSet, 0f, 1f, true)]
    [InlineData(ConditionKind.TriggerSet, 0f, 0f, false)]
    [InlineData(ConditionKind.BoolEquals, 1f, 1f, true)]
    [InlineData(ConditionKind.BoolEquals, 1f, 0f, false)]
    [InlineData(ConditionKind.BoolEquals, 0f, 0f, true)]
    [InlineData(ConditionKind.IntEquals, 2f, 2f, true)]
    [InlineData(ConditionKind.IntEquals, 2f, 3f, false)]
    [InlineData(ConditionKind.IntGreater, 2f, 3f, true)]
    [InlineData(ConditionKind.IntGreater, 2f, 2f, false)]
    [InlineData(ConditionKind.IntLess, 2f, 1f, true)]
    [InlineData(ConditionKind.IntLess, 2f, 2f, false)]
    [InlineData(ConditionKind.FloatGreater, 0.5f, 0.6f, true)]
    [InlineData(ConditionKind.FloatGreater, 0.5f, 0.5f, false)]
    [InlineData(ConditionKind.FloatLess, 0.5f, 0.4f, true)]
    [InlineData(ConditionKind.FloatLess, 0.5f, 0.5f, false)]
    public void A_condition_fires_its_transition_only_when_the_parameter_passes(ConditionKind kind, float threshold, float value, bool fires)
    {
        // The threshold is passed in both an int and a float form. For the float rows the int form
        // truncates 0.5 to 0, so the row where 0.5 must not exceed 0.5 would fail if the int form
        // were compared.
        var condition = new TransitionCondition("P", kind, (int)threshold, threshold);
        // The parameter starts at a value that fails the condition, so only the set can fire it.
        var failing = kind == ConditionKind.IntEquals ? threshold + 1f : threshold;
        var machine = new AnimationStateMachine("Table");
        // Bools start at the opposite of the wanted value: threshold 1 gives false, threshold 0
        // gives true. The greater and less kinds start on the threshold itself, which their strict
        // comparison rejects, while IntEquals 2 starts at 3.
        _ = condition.ParameterKind switch
        {
            ParameterKind.Trigger => machine.AddTrigger("P"),
            ParameterKind.Bool => machine.AddBool("P", initial: threshold == 0f),
            ParameterKind.Int => machine.AddInt("P", initial: (int)failing),
            _ => machine.AddFloat("P", initial: failing),
        };
        machine.AddState("A", FigureWorld.Hold(0f));
        machine.AddState("B", FigureWorld.Hold(90f));
        machine.AddTransition("A", "B", duration: 0f).When(condition);
        var f = new FigureWorld(machine);
        f.Step();
        // Proves the starting value really fails; without this, a transition that had already
        // fired could pass for one fired by the set below.
        Assert.Equal("A", f.StateName);

        switch (condition.ParameterKind)
        {
            // For the trigger row with value 0 no case matches, so the trigger is left unset and
            // the machine must stay in A.
            case ParameterKind.Trigger when value != 0f:
                f.Animator.SetTrigger("P");
                break;
            case ParameterKind.Bool:
                f.Animator.SetBool("P", value != 0f);
                break;
            case ParameterKind.Int:
                f.Animator.SetInt("P", (int)value);
                break;
            case ParameterKind.Float:
                f.Animator.SetFloat("P", value);
                break;
        }

        f.Step();

        Assert.Equal(fires ? "B" : "A", f.StateName);
        // The arm angle confirms that the pose follows the state, not just the reported name.
        Assert.Equal(fires ? 90f : 0f, f.ArmAngle, 0.01f);
    }

    /// <summary>
    /// Win0 and Win1 differ only in the AnimVariant they want. While IsWin is unset, three steps
    /// pass with the trigger still pending. Once it is true, Win0 is passed over because 1 is not
    /// 0, and Win1 fires and uses up the trigger.
    /// </summary>
    [Fact]
    public void Every_condition_must_hold_and_an_unused_trigger_stays_set_meanwhile()
    {
        var machine = new AnimationStateMachine("Finish").AddTrigger("Activate").AddBool("IsWin").AddInt("AnimVariant");
        machine.AddState("Idle", FigureWorld.Hold(0f));
        machine.AddState("Win0", FigureWorld.Hold(30f));
        machine.AddState("Win1", FigureWorld.Hold(60f));
        machine.AddTransition("Idle", "Win0", 0f).When(TransitionCondition.Trigger("Activate")).When(TransitionCondition.BoolEquals("IsWin", true)).When(TransitionCondition.IntEquals("AnimVariant", 0));
        machine.AddTransition("Idle", "Win1", 0f).When(TransitionCondition.Trigger("Activate")).When(TransitionCondition.BoolEquals("IsWin", true)).When(TransitionCondition.IntEquals("AnimVariant", 1));
        var f = new FigureWorld(machine);

        f.Animator.SetInt("AnimVariant", 1);
        f.Animator.SetTrigger("Activate");
        f.Step(3);
        Assert.Equal("Idle", f.StateName);
        Assert.True(f.Animator.IsTriggerSet("Activate"));

        f.Animator.SetBool("IsWin", true);
        f.Step();
        Assert.Equal("Win1", f.StateName);
        Assert.False(f.Animator.IsTriggerSet("Activate"));
    }

    [Fact]
    public void Of_two_transitions_that_both_hold_the_first_added_fires()
    {
        var machine = new AnimationStateMachine("Order").AddBool("Go", initial: true);
        machine.AddState("A", FigureWorld.Hold(0f));
        machine.AddState("B", FigureWorld.Hold(30f));
        machine.AddState("C", FigureWorld.Hold(60f));
        // The transition to C is added before the one to B, although state B was added before C,
        // so the result shows that the order of transitions decides and not the order of states.
        machine.AddTransition("A", "C", 0f).When(TransitionCondition.BoolEquals("Go", true));
        machine.AddTransition("A", "B", 0f).When(TransitionCondition.BoolEquals("Go", true));
        var f = new FigureWorld(machine);

        f.Step();

        Assert.Equal("C", f.StateName);
    }

    [Fact]
    public void An_exit_time_holds_a_transition_back_until_the_state_has_played_that_far()
    {
        // Ready is true from the start, so only the exit time can hold the transition back. Steps
        // of 0.25 are exact in binary: three reach 0.75 of the one-second clip and the fourth
        // reaches 1, with no rounding to miss the exit time.
        var machine = new AnimationStateMachine("Exit").AddBool("Ready", initial: true);
        machine.AddState("Once", new AnimationClip("Once", 1f, isLooping: false).AddRotation(FigureWorld.Arm, 0f, FigureWorld.Turn(0f)));
        machine.AddState("After", FigureWorld.Hold(90f));
        machine.AddTransition("Once", "After", 0f).WithExitTime(1f).When(TransitionCondition.BoolEquals("Ready", true));
        var f = new FigureWorld(machine);

        f.Step(3, 0.25f);
        Assert.Equal("Once", f.StateName);
        Assert.Equal(0.75f, f.Animator.NormalizedTime, 0.0001f);

        f.Step(1, 0.25f);
        Assert.Equal("After", f.StateName);
        // The state entered starts from its own beginning and does not inherit the time played in
        // the one before.
        Assert.Equal(0f, f.Animator.NormalizedTime);
    }
}
