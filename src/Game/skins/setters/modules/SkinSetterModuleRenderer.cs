using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// Drives the base and emission colours of a renderer's own material instance, so only this
/// renderer changes; the instance is made the first time a set slot is written.
/// </summary>
public sealed class SkinSetterModuleRenderer : SkinSetterModule<Renderer>
{
    private SkinTag baseColorType = SkinTag.NotSetColor;
    private SkinTag emissionColorType = SkinTag.NotSetColor;
    private readonly string baseColorReferenceTag = Material.BaseColorName;
    private readonly string emissionColorReferenceTag = Material.EmissionColorName;
    private int baseColorId;
    private int emissionColorId;

    public SkinTag BaseColorType
    {
        get => baseColorType;
        set
        {
            baseColorType = value;
            SetSkin();
        }
    }

    public SkinTag EmissionColorType
    {
        get => emissionColorType;
        set
        {
            emissionColorType = value;
            SetSkin();
        }
    }

    protected override void SetSkinInternal(Skin skin)
    {
        baseColorId = Material.PropertyToId(baseColorReferenceTag);
        emissionColorId = Material.PropertyToId(emissionColorReferenceTag);
        if (target is not { } renderer)
        {
            return;
        }

        if (ValidateSet(baseColorType))
        {
            renderer.Material.SetColor(baseColorId, skin.GetColor(baseColorType));
        }

        if (ValidateSet(emissionColorType))
        {
            renderer.Material.SetColor(emissionColorId, skin.GetColor(emissionColorType));
        }
    }
}
