/*
 * Follows a trigger from being set to being used up, including the cases where no transition can
 * take it yet. Each test builds a small machine, sets triggers and bools through the Animator of a
 * FigureWorld, and steps it to see which state results. A trigger stays set across steps until a
 * transition testing it fires or ResetTrigger clears it. Transitions from any state are covered
 * too, both their precedence over a state's own and their behaviour once their target is already
 * playing.
 */
using Aerowatch.Engine.Animation;

namespace Aerowatch.Engine.Tests.Animation;

/// <summary>Triggers fire one transition each; transitions from any state.</summary>
public sealed class TriggerTests
{
    /// <summary>
    /// Both directions test the same trigger, so one that survived its first use would send the
    /// machine straight back on the next step.
    /// </summary>
    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_so_it_fires_once()
    {
        var machine = new AnimationStateMachine("PingPong").AddTrigger("Go");
        machine.AddState("A", FigureWorld.Hold(0f));
        machine.AddState("B", FigureWorld.Hold(90f));
        machine.AddTransition("A", "B", 0f).When(TransitionCondition.Trigger("Go"));
        machine.AddTransition("B", "A", 0f).When(TransitionCondition.Trigger("Go"));
        var f = new FigureWorld(machine);

        f.Animator.SetTrigger("Go");
        f.Step(5);

        Assert.Equal("B", f.StateName);
        // The state alone would not prove consumption: bouncing once per step, A to B to A and so
        // on, also ends in B after five steps. The cleared trigger is what tells the two apart.
        Assert.False(f.Animator.IsTriggerSet("Go"));

        f.Animator.SetTrigger("Go");
        f.Step(5);
        Assert.Equal("A", f.StateName);
    }

    /// <summary>
    /// In Idle no transition tests Shot, so it stays pending through three steps. Setting Ready
    /// moves to Aim in one step, and the waiting Shot moves on to Fire in the next, so each of
    /// these steps takes a single transition.
    /// </summary>
    [Fact]
    public void A_trigger_waits_for_a_state_whose_transition_tests_it_unless_reset()
    {
        var machine = new AnimationStateMachine("Wait").AddTrigger("Shot").AddBool("Ready");
        machine.AddState("Idle", FigureWorld.Hold(0f));
        machine.AddState("Aim", FigureWorld.Hold(30f));
        machine.AddState("Fire", FigureWorld.Hold(60f));
        machine.AddTransition("Idle", "Aim", 0f).When(TransitionCondition.BoolEquals("Ready", true));
        machine.AddTransition("Aim", "Fire", 0f).When(TransitionCondition.Trigger("Shot"));
        machine.AddTransition("Aim", "Idle", 0f).When(TransitionCondition.BoolEquals("Ready", false));
        var f = new FigureWorld(machine);

        f.Animator.SetTrigger("Shot");
        f.Step(3);
        Assert.Equal("Idle", f.StateName);

        f.Animator.SetBool("Ready", true);
        f.Step();
        Assert.Equal("Aim", f.StateName);
        f.Step();
        Assert.Equal("Fire", f.StateName);

        // A second world on the same machine must begin in Idle with its own parameter values.
        // Here Shot is reset before Ready opens the way to Aim, so the figure stops there.
        var again = new FigureWorld(machine);
        again.Animator.SetTrigger("Shot");
        again.Animator.ResetTrigger("Shot");
        again.Animator.SetBool("Ready", true);
        again.Step(3);
        Assert.Equal("Aim", again.StateName);
    }

    [Fact]
    public void A_trigger_set_during_a_crossfade_fires_once_the_crossfade_ends()
    {
        var machine = new AnimationStateMachine("Fade").AddTrigger("Next");
        machine.AddState("A", FigureWorld.Hold(0f));
        machine.AddState("B", FigureWorld.Hold(30f));
        machine.AddState("C", FigureWorld.Hold(60f));
        machine.AddTransition("A", "B", duration: 0.5f).When(TransitionCondition.Trigger("Next"));
        machine.AddTransition("B", "C", duration: 0f).When(TransitionCondition.Trigger("Next"));
        var f = new FigureWorld(machine);

        // The first set starts the fade from A to B and is used up by it. The second arrives while
        // the fade runs and has to wait, although B already has a transition that tests it.
        f.Animator.SetTrigger("Next");
        f.Step(1, 0.125f);
        f.Animator.SetTrigger("Next");
        f.Step(3, 0.125f);
        // Four steps of 0.125 in, the fade still counts as running, and StateName already reports
        // the state being faded to. The fifth step both ends the fade and fires the waiting
        // trigger.
        Assert.True(f.Animator.IsInTransition);
        Assert.Equal("B", f.StateName);
        Assert.True(f.Animator.IsTriggerSet("Next"));

        f.Step(1, 0.125f);
        Assert.Equal("C", f.StateName);
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Run")]
    public void An_any_state_transition_fires_from_whichever_state_plays_before_the_states_own(string start)
    {
        var machine = new AnimationStateMachine("Any").AddTrigger("Die").AddBool("Running");
        machine.AddState("Idle", FigureWorld.Hold(0f));
        machine.AddState("Run", FigureWorld.Hold(30f));
        machine.AddState("Dead", FigureWorld.Hold(90f));
        machine.AddTransition("Idle", "Run", 0f).When(TransitionCondition.BoolEquals("Running", true));
        machine.AddTransition("Run", "Idle", 0f).When(TransitionCondition.BoolEquals("Running", false));
        machine.AddAnyStateTransition("Dead", 0f).When(TransitionCondition.Trigger("Die"));
        var f = new FigureWorld(machine);
        f.Animator.SetBool("Running", start == "Run");
        f.Step();
        Assert.Equal(start, f.StateName);

        // Flipping Running makes the state's own transition hold as well: from Idle the way to Run
        // opens, from Run the way to Idle. Reaching Dead therefore proves that the any-state
        // transition is chosen first.
        f.Animator.SetBool("Running", start != "Run");
        f.Animator.SetTrigger("Die");
        f.Step();

        Assert.Equal("Dead", f.StateName);
        Assert.False(f.Animator.IsTriggerSet("Die"));
    }

    /// <summary>
    /// The bool stays true, so the condition holds on each later step too. Five steps of 0.1 must
    /// add up to a normalized time of 0.5; re-entering Down each step would keep it near 0.
    /// </summary>
    [Fact]
    public void An_any_state_transition_does_not_restart_the_state_it_leads_to()
    {
        var machine = new AnimationStateMachine("Hold").AddBool("Down");
        machine.AddState("Up", FigureWorld.Hold(0f));
        machine.AddState("Down", FigureWorld.Hold(90f));
        machine.AddAnyStateTransition("Down", 0f).When(TransitionCondition.BoolEquals("Down", true));
        var f = new FigureWorld(machine);
        f.Animator.SetBool("Down", true);
        f.Step(1, 0.1f);
        Assert.Equal("Down", f.StateName);

        f.Step(5, 0.1f);

        Assert.Equal("Down", f.StateName);
        Assert.Equal(0.5f, f.Animator.NormalizedTime, 0.0001f);
    }
}
