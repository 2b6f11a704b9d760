namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Real shadows from the main directional light (off unless <see cref="Enabled"/>): the scene's
/// depth as the light sees it, over a square of <see cref="Extent"/> world units each side of a
/// point ahead of the camera, darkens what lies behind something else by <see cref="Strength"/>.
/// One sample per pixel, so edges are hard; beyond the square nothing is shadowed. It costs a
/// second drawing of every mesh each frame.
/// </summary>
public sealed class ShadowMapSettings
{
    private float _extent = 25f;

    public bool Enabled { get; set; }

    /// <summary>Half the side of the shadowed square, in world units; positive.</summary>
    public float Extent
    {
        get => _extent;
        set => _extent = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A shadow map's extent must be a positive number of world units.");
    }

    /// <summary>How much of the light a shadow takes away: 0 (none) to 1 (all of it).</summary>
    public float Strength { get; set; } = 0.45f;
}
