using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>Drives a trail's colour gradient.</summary>
public sealed class SkinSetterModuleTrailRenderer : SkinSetterModule<TrailRenderer>
{
    private SkinTag gradientType = SkinTag.NotSetGradient;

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
        if (target is { } trail && ValidateSet(gradientType))
        {
            trail.Gradient = skin.GetGradient(gradientType);
        }
    }
}
