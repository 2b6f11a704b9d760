/*
 * Copies one skin colour into a directional light through the tag slot kept by the base class.
 */
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>Drives a light's colour.</summary>
public sealed class SkinSetterModuleLight : SkinSetterModuleOneTag<DirectionalLight>
{
    public SkinSetterModuleLight()
        : base(SkinTag.NotSetColor)
    {
    }

    public SkinTag ColorType
    {
        get => Tag;
        // Setting the tag reapplies the active skin, without waiting for a skin change.
        set => Tag = value;
    }

    protected override void Write(DirectionalLight driven, Skin skin, SkinTag tag) =>
        driven.Color = skin.GetColor(tag);
}
