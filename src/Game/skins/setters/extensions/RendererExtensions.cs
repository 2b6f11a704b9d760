using Aerowatch.Engine.Rendering;

namespace Tarvic.Assistance;

/// <summary>Attaches skin tags to a renderer's own material, through the skin setter on its object.</summary>
public static class RendererExtensions
{
    public static void SkinSetBaseColorType(this Renderer renderer, SkinTag skinTag) =>
        Module(renderer).BaseColorType = skinTag;

    public static void SkinSetEmissionColorType(this Renderer renderer, SkinTag skinTag) =>
        Module(renderer).EmissionColorType = skinTag;

    private static SkinSetterModuleRenderer Module(Renderer renderer) =>
        SkinSetter.On(renderer).GetModuleSafe<SkinSetterModuleRenderer>();
}
