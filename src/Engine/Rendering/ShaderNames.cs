namespace Aerowatch.Engine.Rendering;

/// <summary>
/// The shaders the desktop layer draws with, by <see cref="Material.Shader"/> name. A
/// material naming any other shader is drawn as <see cref="Standard"/>.
/// </summary>
public static class ShaderNames
{
    /// <summary>
    /// Lit by the directional lights and the ambient light, fogged; colour "_Color" times the
    /// vertex colour, plus "_EmissionColor". A float "_Opacity" below 1 (1 when unset) thins
    /// the surface out with an ordered dither, which keeps it in the opaque pass.
    /// </summary>
    public const string Standard = "Standard";

    /// <summary>"_Color" times the vertex colour, no lighting, fogged.</summary>
    public const string Unlit = "Unlit";

    /// <summary>Sprites, particles and trails: the picture times the tint and "_Color", alpha-blended, no lighting.</summary>
    public const string SpriteDefault = "Sprites/Default";

    /// <summary>Particles that add their light to what is behind them (fire, glow, sparks): the picture times the tint and "_Color", added.</summary>
    public const string ParticlesAdditive = "Particles/Additive";

    /// <summary>
    /// A sprite shaded from "_BottomColor" at its lower edge to "_TopColor" at its upper edge,
    /// times the picture and the tint, alpha-blended.
    /// </summary>
    public const string SpriteGradient = "Sprites/Gradient";
}
