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
    /// A colour "_RimColor" lights the surface's outline as seen from the camera, its alpha the
    /// strength (none when unset), sharper the higher the float "_RimPower" (3 when unset): it
    /// makes an object stand out from what is behind it. Every lit shader reads both.
    /// </summary>
    public const string Standard = "Standard";

    /// <summary>
    /// Lit and fogged as <see cref="Standard"/>, with soft patches laid over the ground in world
    /// space, so that a large flat surface reads as ground: "_Color" mixed with "_DetailColor"
    /// (when unset, a slightly darker "_Color") by a smooth noise whose patches are about
    /// 1 / "_DetailScale" world units across (0.1 when unset). The patches follow the world's
    /// horizontal axes and its light is worked out at each vertex, so the surface should be flat and face up.
    /// </summary>
    public const string Ground = "Ground";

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
