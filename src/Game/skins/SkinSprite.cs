using Aerowatch.Engine.Rendering;

namespace Tarvic.Core;

/// <summary>The sprite a skin gives one tag; may be null.</summary>
public struct SkinSprite
{
    public SkinTag SkinTag;
    public Sprite? Sprite;

    public SkinSprite(SkinTag skinTag, Sprite? sprite)
    {
        SkinTag = skinTag;
        Sprite = sprite;
    }
}
