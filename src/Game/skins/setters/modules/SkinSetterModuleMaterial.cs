using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// Drives the base and emission colours of a shared material, and so of every renderer that
/// draws with it. A material is no component: the designer sets it with
/// <see cref="SkinSetterModule{TTarget}.SetTarget"/>. Both colours are written on every
/// application, set slots or not.
/// </summary>
public sealed class SkinSetterModuleMaterial : SkinSetterModule<Material>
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
        if (target is not { } material)
        {
            return;
        }

        material.SetColor(baseColorId, skin.GetColor(baseColorType));
        material.SetColor(emissionColorId, skin.GetColor(emissionColorType));
    }
}
