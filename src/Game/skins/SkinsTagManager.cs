namespace Tarvic.Core;

/// <summary>
/// The tag catalogue: every tag, and the colour, gradient and sprite tags in the order skins
/// hold their entries. Skins follow the typed containers from their second tag on.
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
}
