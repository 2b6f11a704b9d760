using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>Drives a light's colour.</summary>
public sealed class SkinSetterModuleLight : SkinSetterModule<DirectionalLight>
{
    private SkinTag colorType = SkinTag.NotSetColor;

    public SkinTag ColorType
    {
        get => colorType;
        set
        {
            colorType = value;
            SetSkin();
        }
    }

    protected override void SetSkinInternal(Skin skin)
    {
        if (target is { } light && ValidateSet(colorType))
        {
            light.Color = skin.GetColor(colorType);
        }
    }
}
