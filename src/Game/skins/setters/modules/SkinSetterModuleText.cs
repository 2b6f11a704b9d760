using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;
using Tarvic.Core;

/// <summary>Drives a rich-text label's outline colour, at 8 bits per channel as text outlines are drawn.</summary>
public sealed class SkinSetterModuleText : SkinSetterModule<RichTextLabel>
{
    private SkinTag outlineColorType = SkinTag.NotSetColor;

    public SkinTag OutlineColorType
    {
        get => outlineColorType;
        set
        {
            outlineColorType = value;
            SetSkin();
        }
    }

    protected override void SetSkinInternal(Skin skin)
    {
        if (target is { } label && ValidateSet(outlineColorType))
        {
            var (r, g, b, a) = skin.GetColor(outlineColorType).ToBytes();
            label.OutlineColor = Color.FromBytes(r, g, b, a);
        }
    }
}
