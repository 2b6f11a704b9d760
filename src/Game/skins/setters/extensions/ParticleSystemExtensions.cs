/*
 * Each extension stores a tag in the particle module of the skin setter on the system's object,
 * which reapplies the active skin at once if there is one.
 */
using Aerowatch.Engine.Rendering;

namespace Tarvic.Assistance;

/// <summary>Attaches skin tags to a particle system, through the skin setter on its object.</summary>
public static class ParticleSystemExtensions
{
    public static void SkinSetStartColorType(this ParticleSystem particleSystem, SkinTag skinTag) =>
        Module(particleSystem).StartColorType = skinTag;

    public static void SkinSetGradientColorOverLifetimeType(this ParticleSystem particleSystem, SkinTag skinTag) =>
        Module(particleSystem).GradientColorOverLifetimeType = skinTag;

    public static void SkinSetGradientColorBySpeedType(this ParticleSystem particleSystem, SkinTag skinTag) =>
        Module(particleSystem).GradientColorBySpeedType = skinTag;

    /// <summary>
    /// On initialises a setter it has to add, and GetModuleSafe adds a missing module, so the tag
    /// has somewhere to go.
    /// </summary>
    private static SkinSetterModuleParticleSystem Module(ParticleSystem particleSystem) =>
        SkinSetter.On(particleSystem).GetModuleSafe<SkinSetterModuleParticleSystem>();
}
