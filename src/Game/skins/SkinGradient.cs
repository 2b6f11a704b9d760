using Aerowatch.Engine.Rendering;

namespace Tarvic.Core;

/// <summary>The gradient a skin gives one tag; the gradient is a shared reference and may be null.</summary>
public struct SkinGradient
{
    public SkinTag SkinTag;
    public ColorGradient? Gradient;

    public SkinGradient(SkinTag skinTag, ColorGradient? gradient)
    {
        SkinTag = skinTag;
        Gradient = gradient;
    }
}
