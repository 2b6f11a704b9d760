using Aerowatch.Engine.Rendering;

namespace Tarvic.Assistance;

/// <summary>Attaches skin tags to a sprite renderer, through the skin setter on its object.</summary>
public static class SpriteRendererExtensions
{
    public static void SkinSetColorType(this SpriteRenderer spriteRenderer, SkinTag skinTag) =>
        Module(spriteRenderer).ColorType = skinTag;

    public static void SkinSetSpriteType(this SpriteRenderer spriteRenderer, SkinTag skinTag) =>
        Module(spriteRenderer).SpriteType = skinTag;

    private static SkinSetterModuleSpriteRenderer Module(SpriteRenderer spriteRenderer) =>
        SkinSetter.On(spriteRenderer).GetModuleSafe<SkinSetterModuleSpriteRenderer>();
}
