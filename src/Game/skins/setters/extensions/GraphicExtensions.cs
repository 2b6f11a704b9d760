using Aerowatch.Engine.Ui;

namespace Tarvic.Assistance;

public static class GraphicExtensions
{
    /// <summary>Colours the graphic from <paramref name="skinTag"/>, through the skin setter on its object.</summary>
    public static void SkinSetColorType(this UiGraphic graphic, SkinTag skinTag) =>
        SkinSetter.On(graphic).GetModuleSafe<SkinSetterModuleGraphic>().ColorType = skinTag;
}
