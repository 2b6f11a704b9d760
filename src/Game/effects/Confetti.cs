/*
 * Pairs a confetti type with the scene object that EffectsManager copies to play it.
 */
using Aerowatch.Engine.Scenes;

/// <summary>The template of one kind of confetti.</summary>
[Serializable]
public readonly struct Confetti(EffectsManager.ConfettiType confettiType, SceneObject template)
{
    private readonly EffectsManager.ConfettiType confettiType = confettiType;
    private readonly SceneObject template = template;

    public EffectsManager.ConfettiType ConfettiType => confettiType;

    /// <summary>
    /// Null in a default struct value, which makes EffectsManager.OnCreate throw.
    /// </summary>
    public SceneObject Template => template;
}
