/*
 * Supplies the fixed tags, sprites and skins that the setter tests share. SkinScene calls
 * Catalogue once and passes the result to A and B, so the two skins of a scene rest on one
 * catalogue. The tags and sprites are static and shared between scenes, while catalogues and skins
 * are built anew on each call. Both skins go through Make, which fills the same six tags.
 */
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>
/// The tags and two skins the setter tests paint with: colours Sky, Ground and Glow, opaque
/// two-key gradients Trail and Smoke, and the sprite Badge, in a catalogue that puts them in
/// that order. Tag Missing is in no skin.
/// </summary>
internal static class SkinPalette
{
    public static readonly SkinTag Sky = new("Sky", SkinTag.SkinTagType.Color);
    public static readonly SkinTag Ground = new("Ground", SkinTag.SkinTagType.Color);
    public static readonly SkinTag Glow = new("Glow", SkinTag.SkinTagType.Color);
    public static readonly SkinTag Trail = new("Trail", SkinTag.SkinTagType.Gradient);
    public static readonly SkinTag Smoke = new("Smoke", SkinTag.SkinTagType.Gradient);
    public static readonly SkinTag Badge = new("Badge", SkinTag.SkinTagType.Sprite);
    public static readonly SkinTag Missing = new("Missing", SkinTag.SkinTagType.Color);

    /// <summary>
    /// Two separate instances, so that Assert.Same can tell which skin a sprite came from.
    /// </summary>
    public static readonly Sprite BadgeA = new("badge-a", 32, 32);
    public static readonly Sprite BadgeB = new("badge-b", 32, 32);

    /// <summary>The times a blended gradient keeps a key at, where its colours are exact.</summary>
    public static readonly float[] GradientSampleTimes = [0f, 1f / 3f, 0.5f, 2f / 3f, 5f / 6f, 1f];

    public static SkinsTagManager Catalogue()
    {
        var catalogue = new SkinsTagManager();
        // The cast gives the collection expression a type, which foreach needs. The not-set tag
        // goes first here, as it does in the gradient and sprite containers below.
        foreach (var tag in (SkinTag[])[SkinTag.NotSetColor, Sky, Ground, Glow])
        {
            catalogue.ColorSkinTagsContainer.Add(tag, true);
        }

        catalogue.GradientSkinTagsContainer.Add(SkinTag.NotSetGradient, true);
        catalogue.GradientSkinTagsContainer.Add(Trail, true);
        catalogue.GradientSkinTagsContainer.Add(Smoke, true);
        catalogue.SpriteSkinTagsContainer.Add(SkinTag.NotSetSprite, true);
        catalogue.SpriteSkinTagsContainer.Add(Badge, true);
        return catalogue;
    }

    /// <summary>
    /// Ground is translucent here and in B, with alpha 0.8 and 0.4, so the tests also cover alpha:
    /// halfway, Ground is (0.3, 0.2, 0.4, 0.6).
    /// </summary>
    public static Skin A(SkinsTagManager catalogue) => Make(
        catalogue,
        sky: new Color(0.2f, 0.4f, 0.6f, 1f),
        ground: new Color(0.1f, 0.3f, 0.1f, 0.8f),
        glow: new Color(1f, 0.6f, 0.2f, 1f),
        trail: ColorGradient.Between(new Color(1f, 0f, 0f), new Color(0f, 0f, 1f)),
        smoke: ColorGradient.Between(new Color(0.2f, 0.2f, 0.2f), new Color(0.8f, 0.8f, 0.8f)),
        badge: BadgeA);

    /// <summary>
    /// Differs from A in each of the six values, so a slot that missed the change cannot pass by
    /// chance.
    /// </summary>
    public static Skin B(SkinsTagManager catalogue) => Make(
        catalogue,
        sky: new Color(0.8f, 0.2f, 0f, 1f),
        ground: new Color(0.5f, 0.1f, 0.7f, 0.4f),
        glow: new Color(0f, 1f, 0.4f, 0.6f),
        trail: ColorGradient.Between(new Color(0f, 1f, 0f), new Color(1f, 1f, 0f)),
        smoke: ColorGradient.Between(new Color(0f, 0.4f, 1f), new Color(0.6f, 0f, 0.2f)),
        badge: BadgeB);

    /// <summary>
    /// Sets the six tags in use and leaves Missing out. A tag added to the palette must be set
    /// here, and added to the catalogue, before a test can expect a value for it.
    /// </summary>
    private static Skin Make(SkinsTagManager catalogue, Color sky, Color ground, Color glow, ColorGradient trail, ColorGradient smoke, Sprite badge)
    {
        var skin = new Skin(catalogue);
        skin.SetColor(Sky, sky);
        skin.SetColor(Ground, ground);
        skin.SetColor(Glow, glow);
        skin.SetGradient(Trail, trail);
        skin.SetGradient(Smoke, smoke);
        skin.SetSprite(Badge, badge);
        return skin;
    }
}
