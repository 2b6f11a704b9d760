using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;
using Tarvic.Core;

/// <summary>Drives a rich-text label's outline colour, at 8 bits per channel as text outlines are drawn.</summary>
public sealed class SkinSetterModuleText : SkinSetterModuleOneTag<RichTextLabel>
{
    public SkinSetterModuleText()
        : base(SkinTag.NotSetColor)
    {
    }

    public SkinTag OutlineColorType
    {
        get => Tag;
        set => Tag = value;
    }

    protected override void Write(RichTextLabel driven, Skin skin, SkinTag tag)
    {
        var (r, g, b, a) = skin.GetColor(tag).ToBytes();
        driven.OutlineColor = Color.FromBytes(r, g, b, a);
    }
}
