using Aerowatch.Engine.Ui;
using Tarvic.Core;

/// <summary>Drives a UI graphic's colour: an image's or a label's.</summary>
public sealed class SkinSetterModuleGraphic : SkinSetterModuleOneTag<UiGraphic>
{
    public SkinSetterModuleGraphic()
        : base(SkinTag.NotSetColor)
    {
    }

    public SkinTag ColorType
    {
        get => Tag;
        set => Tag = value;
    }

    protected override void Write(UiGraphic driven, Skin skin, SkinTag tag) =>
        driven.Color = skin.GetColor(tag);
}
