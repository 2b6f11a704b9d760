using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// Drives the base and emission colours of the material a target draws with: the shape the
/// shared-material and the per-renderer modules share. The two property ids are looked up
/// again at every application.
/// </summary>
public abstract class SkinSetterModuleMaterialColors<TTarget> : SkinSetterModule<TTarget>
    where TTarget : class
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
        set => SetSlot(ref baseColorType, value);
    }

    public SkinTag EmissionColorType
    {
        get => emissionColorType;
        set => SetSlot(ref emissionColorType, value);
    }

    protected sealed override void SetSkinInternal(Skin skin)
    {
        baseColorId = Material.PropertyToId(baseColorReferenceTag);
        emissionColorId = Material.PropertyToId(emissionColorReferenceTag);
        if (target is not { } driven)
        {
            return;
        }

        if (Writes(baseColorType))
        {
            MaterialOf(driven).SetColor(baseColorId, skin.GetColor(baseColorType));
        }

        if (Writes(emissionColorType))
        {
            MaterialOf(driven).SetColor(emissionColorId, skin.GetColor(emissionColorType));
        }
    }

    /// <summary>Whether a slot holding <paramref name="slot"/> is written.</summary>
    protected abstract bool Writes(SkinTag slot);

    /// <summary>The material the colours go into; asked for only when a slot is written.</summary>
    protected abstract Material MaterialOf(TTarget driven);
}
