/*
 * Checks how an animator's parameters are read and written, and when mistakes in a state machine
 * are reported. Duplicate or unknown names and values out of range fail as they are added, whereas
 * faults that need the whole machine fail when it is assigned to an animator. That assignment also
 * freezes the machine with its clips and transitions, and starts the parameter values afresh.
 * These tests step no frames; FigureWorld only supplies an animator on an object named "Figure",
 * the name the error messages quote.
 */
using Aerowatch.Engine.Animation;

namespace Aerowatch.Engine.Tests.Animation;

/// <summary>Parameters by name and by hash, and the errors of bad names, kinds and machines.</summary>
public sealed class ParameterTests
{
    /// <summary>
    /// Each row holds a label, a step that spoils the machine, and text the error must contain. The
    /// step runs on a machine that already has the Bool "Flag" and, except for "no state", the
    /// states "A" and "B". The building calls must succeed themselves, because the error is
    /// expected only on assignment.
    /// </summary>
    public static TheoryData<string, Action<AnimationStateMachine>, string> BadMachines => new()
    {
        { "no state", _ => { }, "has no state" },
        { "no condition", m => m.AddTransition("A", "B"), "needs a condition or an exit time" },
        { "unknown parameter", m => m.AddTransition("A", "B").When(TransitionCondition.Trigger("Missing")), "'Missing', which it does not have" },
        { "wrong kind", m => m.AddTransition("A", "B").When(TransitionCondition.FloatGreater("Flag", 1f)), "'Flag' as Float, but it is Bool" },
        { "speed of a bool", m => m.AddState("C", FigureWorld.Hold(0f), speedParameter: "Flag"), "the speed of state 'C' reads parameter 'Flag' as Float" },
    };

    /// <summary>
    /// The values are the 32-bit hash read as a signed int: "a" hashes to 3826002220, which minus
    /// 2^32 is -468965076. In "Höhe" the ö takes two bytes, so hashing UTF-16 characters instead
    /// would give another value.
    /// </summary>
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("foobar", -1080231576)]
    [InlineData("Shot", 745812757)]
    [InlineData("Höhe", -39404891)]
    public void The_hash_of_a_name_is_the_fnv1a_hash_of_its_utf8_bytes(string name, int expected)
    {
        Assert.Equal(expected, Animator.HashOf(name));
    }

    [Fact]
    public void A_parameter_set_by_hash_reads_back_by_name_and_the_other_way_round()
    {
        var machine = new AnimationStateMachine("Both").AddTrigger("Shot").AddBool("IsWin").AddInt("AnimVariant").AddFloat("SpeedMultiplier", 1f);
        machine.AddState("Idle", FigureWorld.Hold(0f));
        var animator = new FigureWorld(machine).Animator;

        animator.SetTrigger(Animator.HashOf("Shot"));
        animator.SetBool(Animator.HashOf("IsWin"), true);
        animator.SetInt(Animator.HashOf("AnimVariant"), 7);
        animator.SetFloat(Animator.HashOf("SpeedMultiplier"), 1.25f);
        Assert.True(animator.IsTriggerSet("Shot"));
        Assert.True(animator.GetBool("IsWin"));
        Assert.Equal(7, animator.GetInt("AnimVariant"));
        Assert.Equal(1.25f, animator.GetFloat("SpeedMultiplier"));

        // The second half goes the other way, and each value differs from the one set above, so a
        // read cannot pass on a leftover.
        animator.ResetTrigger("Shot");
        animator.SetBool("IsWin", false);
        animator.SetInt("AnimVariant", -3);
        animator.SetFloat("SpeedMultiplier", 0.5f);
        Assert.False(animator.IsTriggerSet(Animator.HashOf("Shot")));
        Assert.False(animator.GetBool(Animator.HashOf("IsWin")));
        Assert.Equal(-3, animator.GetInt(Animator.HashOf("AnimVariant")));
        Assert.Equal(0.5f, animator.GetFloat(Animator.HashOf("SpeedMultiplier")));
    }

    [Fact]
    public void A_new_machine_starts_every_parameter_at_its_initial_value()
    {
        var machine = new AnimationStateMachine("Initial").AddBool("On", initial: true).AddInt("Count", 4).AddFloat("Rate", 2.5f);
        machine.AddState("Idle", FigureWorld.Hold(0f));
        var animator = new FigureWorld(machine).Animator;
        // Moves the count off its initial 4, so that the 4 read at the end proves a reset.
        animator.SetInt("Count", 9);

        // Detaching and assigning the same machine again shows that the values live in the
        // animator and the machine keeps its initial ones.
        animator.StateMachine = null;
        animator.StateMachine = machine;

        Assert.True(animator.GetBool("On"));
        Assert.Equal(4, animator.GetInt("Count"));
        Assert.Equal(2.5f, animator.GetFloat("Rate"));
    }

    [Theory]
    [InlineData("unknown name", "no parameter 'Jump'")]
    [InlineData("unknown hash", "no parameter with hash 12345")]
    [InlineData("wrong kind", "parameter 'IsWin' of state machine 'Errors' is Bool, not Trigger")]
    [InlineData("wrong kind by hash", "parameter 'IsWin' of state machine 'Errors' is Bool, not Float")]
    [InlineData("not finite", "float parameter 'Speed' must be a finite number")]
    public void A_bad_parameter_access_throws_naming_the_parameter(string mistake, string message)
    {
        var machine = new AnimationStateMachine("Errors").AddBool("IsWin").AddFloat("Speed");
        machine.AddState("Idle", FigureWorld.Hold(0f));
        var animator = new FigureWorld(machine).Animator;
        // The switch only picks the call; it runs inside ThrowsAny below, which also accepts types
        // derived from ArgumentException. The last arm serves the "not finite" row.
        Action access = mistake switch
        {
            "unknown name" => () => animator.SetTrigger("Jump"),
            "unknown hash" => () => animator.GetInt(12345),
            "wrong kind" => () => animator.SetTrigger("IsWin"),
            "wrong kind by hash" => () => animator.SetFloat(Animator.HashOf("IsWin"), 1f),
            _ => () => animator.SetFloat("Speed", float.NaN),
        };

        var error = Assert.ThrowsAny<ArgumentException>(access);

        Assert.Contains(message, error.Message);
        Assert.Contains("'Figure'", error.Message);
        // "Speed" was added without an initial value and starts at 0, so this shows that the
        // refused NaN was not stored.
        Assert.Equal(0f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void An_animator_without_a_machine_refuses_parameters()
    {
        var animator = new FigureWorld(FigureWorld.Idle()).Animator;
        // A machine without states is refused, so an animator has no machine only when null is
        // assigned, as below.
        Assert.Throws<InvalidOperationException>(() => animator.StateMachine = new AnimationStateMachine("Empty"));

        animator.StateMachine = null;

        var error = Assert.Throws<InvalidOperationException>(() => animator.SetBool("B", true));
        Assert.Contains("has no state machine", error.Message);
    }

    [Theory]
    [MemberData(nameof(BadMachines))]
    public void A_bad_machine_is_refused_when_given_to_an_animator(string mistake, Action<AnimationStateMachine> build, string message)
    {
        var machine = new AnimationStateMachine("Bad " + mistake).AddBool("Flag");
        // The "no state" row needs the machine to stay empty; the other rows need both ends of
        // their transition.
        if (mistake != "no state")
        {
            machine.AddState("A", FigureWorld.Hold(0f));
            machine.AddState("B", FigureWorld.Hold(90f));
        }

        build(machine);
        var world = new FigureWorld(FigureWorld.Idle());

        var error = Assert.Throws<InvalidOperationException>(() => world.Animator.StateMachine = machine);

        Assert.Contains(message, error.Message);
        Assert.Contains(machine.Name, error.Message);
        // A refused machine stays open to change, and the animator keeps the one it had.
        Assert.False(machine.IsFrozen);
        Assert.Equal("Idle", world.Animator.StateMachine!.Name);
    }

    [Fact]
    public void A_machine_and_its_clips_in_use_can_no_longer_change()
    {
        var clip = FigureWorld.Hold(0f);
        var machine = new AnimationStateMachine("Fixed").AddTrigger("Go");
        machine.AddState("A", clip);
        // A transition may lead from a state back to itself.
        var transition = machine.AddTransition("A", "A").When(TransitionCondition.Trigger("Go"));
        // Building the world assigns the machine to an animator, and that is what freezes it; the
        // world itself is not needed.
        _ = new FigureWorld(machine);

        Assert.Throws<InvalidOperationException>(() => machine.AddBool("Late"));
        Assert.Throws<InvalidOperationException>(() => machine.AddState("B", clip));
        Assert.Throws<InvalidOperationException>(() => transition.WithExitTime(0.5f));
        // The clip was made outside the machine, yet the freeze reaches it through the state that
        // plays it.
        Assert.Throws<InvalidOperationException>(() => clip.AddRotation(FigureWorld.Arm, 0.5f, FigureWorld.Turn(10f)));
    }

    [Fact]
    public void Names_are_checked_as_they_are_added()
    {
        var machine = new AnimationStateMachine("Names").AddBool("Flag");
        machine.AddState("A", FigureWorld.Hold(0f));

        // Parameters of all kinds share one set of names, so an Int cannot reuse the name of a
        // Bool.
        Assert.Contains("already has a parameter 'Flag'", Assert.Throws<ArgumentException>(() => machine.AddInt("Flag")).Message);
        Assert.Contains("already has a state 'A'", Assert.Throws<ArgumentException>(() => machine.AddState("A", FigureWorld.Hold(1f))).Message);
        Assert.Contains("has no state 'B'", Assert.Throws<ArgumentException>(() => machine.AddTransition("A", "B")).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => machine.AddTransition("A", "A", duration: -1f));
        // The clip from Hold lasts 1 s, so a key at 1.5 s lies past its end.
        Assert.Throws<ArgumentOutOfRangeException>(() => FigureWorld.Hold(0f).AddRotation("Hips", 1.5f, FigureWorld.Turn(0f)));
    }
}
