using Aerowatch.Engine.Rendering;

namespace Tarvic.Assistance;

public static class CameraExtensions
{
    /// <summary>Colours the camera's background from <paramref name="skinTag"/>, through the skin setter on its object.</summary>
    public static void SkinSetBackgroundColorType(this Camera camera, SkinTag skinTag) =>
        SkinSetter.On(camera).GetModuleSafe<SkinSetterModuleCamera>().BackgroundColorType = skinTag;
}
