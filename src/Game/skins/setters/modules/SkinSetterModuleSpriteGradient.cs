using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// Drives the two colours of a sprite drawn with the "Sprites/Gradient" shader, on the
/// renderer's own material instance: the top takes the first colour key of the skin's
/// gradient, the bottom its last.
/// </summary>
public sealed class SkinSetterModuleSpriteGradient : SkinSetterModuleOneTag<SpriteRenderer>
{
    private readonly int topColorId = Material.PropertyToId(Material.TopColorName);
    private readonly int bottomColorId = Material.PropertyToId(Material.BottomColorName);

    public SkinSetterModuleSpriteGradient()
        : base(SkinTag.NotSetGradient)
    {
    }

    public SkinTag GradientType
    {
        get => Tag;
        set => Tag = value;
    }

    protected override void Write(SpriteRenderer driven, Skin skin, SkinTag tag)
    {
        var keys = skin.GetGradient(tag).ColorKeys;
        var material = driven.Material;
        material.SetColor(topColorId, KeyColor(keys, 0));
        material.SetColor(bottomColorId, KeyColor(keys, keys.Length - 1));
    }

    // A colour key's colour is its red, green and blue: its alpha means nothing to the
    // gradient. A gradient without colour keys is white throughout.
    private static Color KeyColor(ReadOnlySpan<ColorKey> keys, int index) =>
        keys.Length == 0 ? Color.White : keys[index].Color with { A = 1f };
}
