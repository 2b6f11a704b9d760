/*
 * Copies a sprite and a tint from the skin to the target renderer, each looked up by its own tag,
 * so either can be applied without the other.
 */
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>Drives a sprite renderer's sprite and tint.</summary>
public sealed class SkinSetterModuleSpriteRenderer : SkinSetterModule<SpriteRenderer>
{
    private SkinTag spriteType = SkinTag.NotSetSprite;
    private SkinTag colorType = SkinTag.NotSetColor;

    public SkinTag SpriteType
    {
        get => spriteType;
        set => SetSlot(ref spriteType, value);
    }

    public SkinTag ColorType
    {
        get => colorType;
        set => SetSlot(ref colorType, value);
    }

    protected override void SetSkinInternal(Skin skin)
    {
        if (target is not { } sprite)
        {
            return;
        }

        // When ValidateSet rejects the tag, the lookup is skipped and the renderer keeps the
        // sprite it had.
        if (ValidateSet(spriteType))
        {
            sprite.Sprite = skin.GetSprite(spriteType);
        }

        if (ValidateSet(colorType))
        {
            sprite.Color = skin.GetColor(colorType);
        }
    }
}
