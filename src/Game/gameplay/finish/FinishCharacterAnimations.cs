using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Scenes;

/// <summary>
/// The animation state machine of a finish character, for figures built as humanoid figures:
/// an idle loop, then, when "Activate" is set, a cheer or a two-handed wave on a win and hands
/// on the head or a slump on a loss, chosen by "IsWin" and "AnimVariant". "SpeedMultiplier"
/// sets the pace of every state. The finish may fire again: a new variant then takes over.
/// Clips turn joints only, so they suit a figure of any height.
/// </summary>
public static class FinishCharacterAnimations
{
    public const string SPEED_MULTIPLIER = "SpeedMultiplier";
    public const string ANIM_VARIANT = "AnimVariant";
    public const string IS_WIN = "IsWin";
    public const string ACTIVATE = "Activate";

    public const string IDLE_STATE = "Idle";

    private const float CROSSFADE_SECONDS = 0.25f;

    /// <summary>The state that a character plays after the finish with the given outcome and variant.</summary>
    public static string FinishState(bool isWin, int variant) => $"{(isWin ? "Win" : "Lose")} {variant}";

    /// <summary>A new machine; characters of one level can share it.</summary>
    public static AnimationStateMachine CreateStateMachine()
    {
        var machine = new AnimationStateMachine("Finish character")
            .AddFloat(SPEED_MULTIPLIER, 1f)
            .AddInt(ANIM_VARIANT)
            .AddBool(IS_WIN)
            .AddTrigger(ACTIVATE);
        machine.AddState(IDLE_STATE, Idle(), speedParameter: SPEED_MULTIPLIER);
        AddFinishState(machine, isWin: true, variant: 0, Cheer());
        AddFinishState(machine, isWin: true, variant: 1, WaveBothHands());
        AddFinishState(machine, isWin: false, variant: 0, HandsOnHead());
        AddFinishState(machine, isWin: false, variant: 1, Slump());
        return machine;
    }

    private static void AddFinishState(AnimationStateMachine machine, bool isWin, int variant, AnimationClip clip)
    {
        var state = FinishState(isWin, variant);
        machine.AddState(state, clip, speedParameter: SPEED_MULTIPLIER);
        machine.AddAnyStateTransition(state, CROSSFADE_SECONDS)
            .When(TransitionCondition.Trigger(ACTIVATE))
            .When(TransitionCondition.BoolEquals(IS_WIN, isWin))
            .When(TransitionCondition.IntEquals(ANIM_VARIANT, variant));
    }

    // Breathing: the chest rises a little, the arms sway at the sides, the head looks about.
    private static AnimationClip Idle() => new AnimationClip("Idle", 2f, isLooping: true)
        .AddRotation(HumanoidFigure.Spine, 0f, Rotation.FromEuler(0f, 0f, 0f))
        .AddRotation(HumanoidFigure.Spine, 1f, Rotation.FromEuler(-3f, 0f, 0f))
        .AddRotation(HumanoidFigure.LeftUpperArm, 0f, Rotation.FromEuler(0f, 0f, -6f))
        .AddRotation(HumanoidFigure.LeftUpperArm, 1f, Rotation.FromEuler(0f, 0f, -3f))
        .AddRotation(HumanoidFigure.RightUpperArm, 0f, Rotation.FromEuler(0f, 0f, 6f))
        .AddRotation(HumanoidFigure.RightUpperArm, 1f, Rotation.FromEuler(0f, 0f, 3f))
        .AddRotation(HumanoidFigure.Head, 0f, Rotation.FromEuler(0f, -8f, 0f))
        .AddRotation(HumanoidFigure.Head, 1f, Rotation.FromEuler(0f, 8f, 0f));

    // Both fists pumped overhead, head up.
    private static AnimationClip Cheer() => new AnimationClip("Cheer", 0.8f, isLooping: true)
        .AddRotation(HumanoidFigure.LeftUpperArm, 0f, Rotation.FromEuler(0f, 0f, -165f))
        .AddRotation(HumanoidFigure.LeftUpperArm, 0.4f, Rotation.FromEuler(0f, 0f, -135f))
        .AddRotation(HumanoidFigure.RightUpperArm, 0f, Rotation.FromEuler(0f, 0f, 165f))
        .AddRotation(HumanoidFigure.RightUpperArm, 0.4f, Rotation.FromEuler(0f, 0f, 135f))
        .AddRotation(HumanoidFigure.LeftLowerArm, 0f, Rotation.FromEuler(0f, 0f, 0f))
        .AddRotation(HumanoidFigure.LeftLowerArm, 0.4f, Rotation.FromEuler(0f, 0f, -40f))
        .AddRotation(HumanoidFigure.RightLowerArm, 0f, Rotation.FromEuler(0f, 0f, 0f))
        .AddRotation(HumanoidFigure.RightLowerArm, 0.4f, Rotation.FromEuler(0f, 0f, 40f))
        .AddRotation(HumanoidFigure.Spine, 0f, Rotation.FromEuler(-6f, 0f, 0f))
        .AddRotation(HumanoidFigure.Spine, 0.4f, Rotation.FromEuler(0f, 0f, 0f))
        .AddRotation(HumanoidFigure.Head, 0f, Rotation.FromEuler(-15f, 0f, 0f));

    // Both arms raised to the sides, the hands waving in opposition.
    private static AnimationClip WaveBothHands() => new AnimationClip("Wave both hands", 1f, isLooping: true)
        .AddRotation(HumanoidFigure.LeftUpperArm, 0f, Rotation.FromEuler(0f, 0f, -125f))
        .AddRotation(HumanoidFigure.RightUpperArm, 0f, Rotation.FromEuler(0f, 0f, 125f))
        .AddRotation(HumanoidFigure.LeftLowerArm, 0f, Rotation.FromEuler(0f, 0f, -35f))
        .AddRotation(HumanoidFigure.LeftLowerArm, 0.5f, Rotation.FromEuler(0f, 0f, 15f))
        .AddRotation(HumanoidFigure.RightLowerArm, 0f, Rotation.FromEuler(0f, 0f, -15f))
        .AddRotation(HumanoidFigure.RightLowerArm, 0.5f, Rotation.FromEuler(0f, 0f, 35f))
        .AddRotation(HumanoidFigure.Spine, 0f, Rotation.FromEuler(0f, 0f, -4f))
        .AddRotation(HumanoidFigure.Spine, 0.5f, Rotation.FromEuler(0f, 0f, 4f));

    // Hands clasped on the head, which shakes in disbelief.
    private static AnimationClip HandsOnHead() => new AnimationClip("Hands on head", 1.2f, isLooping: true)
        .AddRotation(HumanoidFigure.LeftUpperArm, 0f, Rotation.FromEuler(0f, 0f, -150f))
        .AddRotation(HumanoidFigure.RightUpperArm, 0f, Rotation.FromEuler(0f, 0f, 150f))
        .AddRotation(HumanoidFigure.LeftLowerArm, 0f, Rotation.FromEuler(0f, 0f, -100f))
        .AddRotation(HumanoidFigure.RightLowerArm, 0f, Rotation.FromEuler(0f, 0f, 100f))
        .AddRotation(HumanoidFigure.Spine, 0f, Rotation.FromEuler(10f, 0f, 0f))
        .AddRotation(HumanoidFigure.Head, 0f, Rotation.FromEuler(10f, -15f, 0f))
        .AddRotation(HumanoidFigure.Head, 0.6f, Rotation.FromEuler(10f, 15f, 0f));

    // Played once: the figure sags forward, head down, arms hanging, and stays so.
    private static AnimationClip Slump() => new AnimationClip("Slump", 1.5f, isLooping: false)
        .AddRotation(HumanoidFigure.Spine, 0f, Rotation.FromEuler(0f, 0f, 0f))
        .AddRotation(HumanoidFigure.Spine, 1.5f, Rotation.FromEuler(35f, 0f, 0f))
        .AddRotation(HumanoidFigure.Head, 0f, Rotation.FromEuler(0f, 0f, 0f))
        .AddRotation(HumanoidFigure.Head, 1.5f, Rotation.FromEuler(30f, 0f, 0f))
        .AddRotation(HumanoidFigure.LeftUpperArm, 0f, Rotation.FromEuler(0f, 0f, 0f))
        .AddRotation(HumanoidFigure.LeftUpperArm, 1.5f, Rotation.FromEuler(-20f, 0f, 0f))
        .AddRotation(HumanoidFigure.RightUpperArm, 0f, Rotation.FromEuler(0f, 0f, 0f))
        .AddRotation(HumanoidFigure.RightUpperArm, 1.5f, Rotation.FromEuler(-20f, 0f, 0f));
}
