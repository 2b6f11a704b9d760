using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Animation;

/// <summary>
/// Ready-made clips for figures built by <see cref="HumanoidFigure.Build"/>: they turn joints
/// only, so they suit a figure of any height.
/// </summary>
public static class HumanoidClips
{
    /// <summary>A walking cycle of <paramref name="length"/> seconds: legs and arms swing in opposition, knees bend, the spine twists.</summary>
    public static AnimationClip Walk(float length = 1f)
    {
        var half = length / 2f;
        var quarter = length / 4f;
        return new AnimationClip("Walk", length, isLooping: true)
            .AddRotation(HumanoidFigure.LeftUpperLeg, 0f, Rotation.FromEuler(-25f, 0f, 0f))
            .AddRotation(HumanoidFigure.LeftUpperLeg, half, Rotation.FromEuler(25f, 0f, 0f))
            .AddRotation(HumanoidFigure.RightUpperLeg, 0f, Rotation.FromEuler(25f, 0f, 0f))
            .AddRotation(HumanoidFigure.RightUpperLeg, half, Rotation.FromEuler(-25f, 0f, 0f))
            .AddRotation(HumanoidFigure.LeftLowerLeg, 0f, Rotation.FromEuler(0f, 0f, 0f))
            .AddRotation(HumanoidFigure.LeftLowerLeg, quarter, Rotation.FromEuler(35f, 0f, 0f))
            .AddRotation(HumanoidFigure.LeftLowerLeg, half, Rotation.FromEuler(0f, 0f, 0f))
            .AddRotation(HumanoidFigure.RightLowerLeg, half, Rotation.FromEuler(0f, 0f, 0f))
            .AddRotation(HumanoidFigure.RightLowerLeg, half + quarter, Rotation.FromEuler(35f, 0f, 0f))
            .AddRotation(HumanoidFigure.LeftUpperArm, 0f, Rotation.FromEuler(20f, 0f, 0f))
            .AddRotation(HumanoidFigure.LeftUpperArm, half, Rotation.FromEuler(-20f, 0f, 0f))
            .AddRotation(HumanoidFigure.RightUpperArm, 0f, Rotation.FromEuler(-20f, 0f, 0f))
            .AddRotation(HumanoidFigure.RightUpperArm, half, Rotation.FromEuler(20f, 0f, 0f))
            .AddRotation(HumanoidFigure.LeftLowerArm, 0f, Rotation.FromEuler(-15f, 0f, 0f))
            .AddRotation(HumanoidFigure.RightLowerArm, 0f, Rotation.FromEuler(-15f, 0f, 0f))
            .AddRotation(HumanoidFigure.Spine, 0f, Rotation.FromEuler(0f, 6f, 0f))
            .AddRotation(HumanoidFigure.Spine, half, Rotation.FromEuler(0f, -6f, 0f));
    }

    /// <summary>The right arm raised to the side, its hand waving, and lowered again, played once over <paramref name="length"/> seconds.</summary>
    public static AnimationClip Wave(float length = 1.5f)
    {
        var clip = new AnimationClip("Wave", length, isLooping: false)
            .AddRotation(HumanoidFigure.RightUpperArm, 0f, Rotation.FromEuler(0f, 0f, 0f))
            .AddRotation(HumanoidFigure.RightUpperArm, length * 0.2f, Rotation.FromEuler(0f, 0f, 150f))
            .AddRotation(HumanoidFigure.RightUpperArm, length * 0.8f, Rotation.FromEuler(0f, 0f, 150f))
            .AddRotation(HumanoidFigure.RightUpperArm, length, Rotation.FromEuler(0f, 0f, 0f));
        var swings = new[] { 0f, 30f, -10f, 30f, -10f, 0f };
        for (var i = 0; i < swings.Length; i++)
        {
            clip.AddRotation(HumanoidFigure.RightLowerArm, length * (0.2f + (0.6f * i / (swings.Length - 1))), Rotation.FromEuler(0f, 0f, swings[i]));
        }

        return clip;
    }
}
