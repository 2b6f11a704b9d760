using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// Drives the two colours of a sprite drawn with the "Sprites/Gradient" shader, on the
/// renderer's own material instance: the top takes the first colour key of the skin's
/// gradient, the bottom its last.
/// </summary>
public sealed class SkinSetterModuleSpriteGradient : SkinSetterModule<SpriteRenderer>
{
    private SkinTag gradientType = SkinTag.NotSetGradient;
    private readonly int topColorId = Material.PropertyToId(Material.TopColorName);
    private readonly int bottomColorId = Material.PropertyToId(Material.BottomColorName);

    public SkinTag GradientType
    {
        get => gradientType;
        set
        {
            gradientType = value;
            SetSkin();
        }
    }

    protected override void SetSkinInternal(Skin skin)
    {
        if (target is not { } sprite || !ValidateSet(gradientType))
        {
            return;
        }

        var keys = skin.GetGradient(gradientType).ColorKeys;
        var material = sprite.Material;
        material.SetColor(topColorId, KeyColor(keys, 0));
        material.SetColor(bottomColorId, KeyColor(keys, keys.Length - 1));
    }

    // A colour key's colour is its red, green and blue: its alpha means nothing to the
    // gradient. A gradient without colour keys is white throughout.
    private static Color KeyColor(ReadOnlySpan<ColorKey> keys, int index) =>
        keys.Length == 0 ? Color.White : keys[index].Color with { A = 1f };
}
