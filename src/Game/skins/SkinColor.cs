using Aerowatch.Engine.Rendering;

namespace Tarvic.Core;

/// <summary>The colour a skin gives one tag. A value: changing a skin's entry means replacing the list element.</summary>
public struct SkinColor
{
    public SkinTag SkinTag;
    public Color Color;

    public SkinColor(SkinTag skinTag, Color color)
    {
        SkinTag = skinTag;
        Color = color;
    }

    public void SetColor(Color color) => Color = color;
}
