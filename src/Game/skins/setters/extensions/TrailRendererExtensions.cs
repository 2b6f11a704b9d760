using Aerowatch.Engine.Rendering;

namespace Tarvic.Assistance;

public static class TrailRendererExtensions
{
    /// <summary>Colours the trail from the gradient of <paramref name="skinTag"/>, through the skin setter on its object.</summary>
    public static void SkinSetGradientType(this TrailRenderer trailRenderer, SkinTag skinTag) =>
        SkinSetter.On(trailRenderer).GetModuleSafe<SkinSetterModuleTrailRenderer>().GradientType = skinTag;
}
