/*
 * Holds three independent tags and copies the skin's colour or gradient for each into a particle
 * system. Setting one tag reapplies the manager's active skin to all three slots, and skins
 * arriving from the manager take the same path through the base class, which stops them while the
 * setter is inactive.
 */
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// Drives a particle system's start colour and its colour-over-lifetime and colour-by-speed
/// gradients; whether those sections are on stays as the designer left it.
/// </summary>
public sealed class SkinSetterModuleParticleSystem : SkinSetterModule<ParticleSystem>
{
    private SkinTag startColorType = SkinTag.NotSetColor;
    private SkinTag gradientColorOverLifetimeType = SkinTag.NotSetGradient;
    private SkinTag gradientColorBySpeedType = SkinTag.NotSetGradient;

    public SkinTag StartColorType
    {
        get => startColorType;
        set => SetSlot(ref startColorType, value);
    }

    public SkinTag GradientColorOverLifetimeType
    {
        get => gradientColorOverLifetimeType;
        set => SetSlot(ref gradientColorOverLifetimeType, value);
    }

    public SkinTag GradientColorBySpeedType
    {
        get => gradientColorBySpeedType;
        set => SetSlot(ref gradientColorBySpeedType, value);
    }

    protected override void SetSkinInternal(Skin skin)
    {
        // Without a target the tags are still kept, and take effect at the first skin applied
        // after one is set.
        if (target is not { } particles)
        {
            return;
        }

        // Each slot is checked alone: one holding NotSet leaves that property of the system as it
        // was.
        if (ValidateSet(startColorType))
        {
            particles.StartColor = skin.GetColor(startColorType);
        }

        if (ValidateSet(gradientColorOverLifetimeType))
        {
            particles.ColorOverLifetime = skin.GetGradient(gradientColorOverLifetimeType);
        }

        if (ValidateSet(gradientColorBySpeedType))
        {
            particles.ColorBySpeed = skin.GetGradient(gradientColorBySpeedType);
        }
    }
}
