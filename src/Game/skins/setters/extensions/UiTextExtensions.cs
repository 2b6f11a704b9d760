using Aerowatch.Engine.Ui;

namespace Tarvic.Assistance;

public static class UiTextExtensions
{
    /// <summary>Colours the label's outline from <paramref name="skinTag"/>, through the skin setter on its object.</summary>
    public static void SkinSetOutlineColorType(this RichTextLabel text, SkinTag skinTag) =>
        SkinSetter.On(text).GetModuleSafe<SkinSetterModuleText>().OutlineColorType = skinTag;
}
