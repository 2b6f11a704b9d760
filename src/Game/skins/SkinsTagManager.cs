namespace Tarvic.Core;

/// <summary>
/// The tag catalogue: every tag, and the colour, gradient and sprite tags in the order skins
/// hold their entries. Each typed container starts with the not-set placeholder of its kind,
/// which skins give no entry; skins follow the containers from their second tag on.
/// </summary>
public sealed class SkinsTagManager
{
    private readonly SkinsTagsContainer allSkinTagsContainer = new();
    private readonly SkinsTagsContainer colorSkinTagsContainer = new();
    private readonly SkinsTagsContainer gradientSkinTagsContainer = new();
    private readonly SkinsTagsContainer spriteSkinTagsContainer = new();

    public SkinsTagsContainer AllSkinTagsContainer => allSkinTagsContainer;

    public SkinsTagsContainer ColorSkinTagsContainer => colorSkinTagsContainer;

    public SkinsTagsContainer GradientSkinTagsContainer => gradientSkinTagsContainer;

    public SkinsTagsContainer SpriteSkinTagsContainer => spriteSkinTagsContainer;

    /// <summary>A catalogue of the named tags in the given orders, each typed container led by its placeholder.</summary>
    public static SkinsTagManager WithTags(IEnumerable<string> colorTags, IEnumerable<string> gradientTags, IEnumerable<string>? spriteTags = null)
    {
        ArgumentNullException.ThrowIfNull(colorTags);
        ArgumentNullException.ThrowIfNull(gradientTags);
        var catalogue = new SkinsTagManager();
        catalogue.allSkinTagsContainer.Add(SkinTag.NotSet, false);
        catalogue.Fill(catalogue.colorSkinTagsContainer, SkinTag.NotSetColor, colorTags);
        catalogue.Fill(catalogue.gradientSkinTagsContainer, SkinTag.NotSetGradient, gradientTags);
        catalogue.Fill(catalogue.spriteSkinTagsContainer, SkinTag.NotSetSprite, spriteTags ?? []);
        return catalogue;
    }

    private void Fill(SkinsTagsContainer container, SkinTag placeholder, IEnumerable<string> names)
    {
        container.Add(placeholder, false);
        foreach (var name in names)
        {
            var tag = new SkinTag(name, placeholder.TagType);
            container.Add(tag, false);
            allSkinTagsContainer.Add(tag, false);
        }
    }
}
