using Aerowatch.Engine.Ui;
using Tarvic.Core;

/// <summary>Drives a UI graphic's colour: an image's or a label's.</summary>
public sealed class SkinSetterModuleGraphic : SkinSetterModule<UiGraphic>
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
        if (target is { } graphic && ValidateSet(colorType))
        {
            graphic.Color = skin.GetColor(colorType);
        }
    }
}
