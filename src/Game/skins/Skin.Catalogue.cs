using Aerowatch.Engine.Rendering;

namespace Tarvic.Core;

public sealed partial class Skin
{
    /// <summary>
    /// Re-synchronises the lists with the catalogue: one entry per tag from each typed
    /// container's second tag on, in the catalogue's order. An entry whose id the catalogue
    /// holds is kept as it is (with its stored name and type; of several with one id, the
    /// first); a new tag gets a white colour, a new default gradient or no sprite; entries
    /// whose tags left the catalogue are dropped.
    /// </summary>
    public void UpdateSkin(SkinsTagManager skinsTagManager)
    {
        ArgumentNullException.ThrowIfNull(skinsTagManager);
        var colorTags = skinsTagManager.ColorSkinTagsContainer;
        var gradientTags = skinsTagManager.GradientSkinTagsContainer;
        var spriteTags = skinsTagManager.SpriteSkinTagsContainer;
        var colors = new List<SkinColor>(colorTags.Count);
        var gradients = new List<SkinGradient>(gradientTags.Count);
        var sprites = new List<SkinSprite>(spriteTags.Count);
        for (var i = 1; i < colorTags.Count; i++)
        {
            var kept = IndexOf(Colors, colorTags[i], ColorTag);
            colors.Add(kept >= 0 ? Colors[kept] : new SkinColor(colorTags[i], Color.White));
        }

        for (var i = 1; i < gradientTags.Count; i++)
        {
            var kept = IndexOf(Gradients, gradientTags[i], GradientTag);
            gradients.Add(kept >= 0 ? Gradients[kept] : new SkinGradient(gradientTags[i], new ColorGradient()));
        }

        for (var i = 1; i < spriteTags.Count; i++)
        {
            var kept = IndexOf(Sprites, spriteTags[i], SpriteTag);
            sprites.Add(kept >= 0 ? Sprites[kept] : new SkinSprite(spriteTags[i], null));
        }

        Colors = colors;
        Gradients = gradients;
        Sprites = sprites;
    }

    /// <summary>Rebuilds the lists with one default entry per tag; the first tag of each typed container is the not-set placeholder and gets none.</summary>
    private void Initialize(SkinsTagManager skinsTagManager)
    {
        var colorTags = skinsTagManager.ColorSkinTagsContainer;
        var gradientTags = skinsTagManager.GradientSkinTagsContainer;
        var spriteTags = skinsTagManager.SpriteSkinTagsContainer;
        Colors = new List<SkinColor>(colorTags.Count);
        Gradients = new List<SkinGradient>(gradientTags.Count);
        Sprites = new List<SkinSprite>(spriteTags.Count);
        for (var i = 1; i < colorTags.Count; i++)
        {
            Colors.Add(new SkinColor(colorTags[i], Color.White));
        }

        for (var i = 1; i < gradientTags.Count; i++)
        {
            Gradients.Add(new SkinGradient(gradientTags[i], new ColorGradient()));
        }

        for (var i = 1; i < spriteTags.Count; i++)
        {
            Sprites.Add(new SkinSprite(spriteTags[i], null));
        }
    }
}
