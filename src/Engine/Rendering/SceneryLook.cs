namespace Aerowatch.Engine.Rendering;

/// <summary>What a mesh is drawn with, as the desktop reads a material: renderers of one look can share a draw.</summary>
internal readonly record struct SceneryLook(string Shader, Sprite? Texture, Color Color, Color Emission, float Opacity)
{
    public static SceneryLook Of(Material? material) => material is null
        ? new SceneryLook(ShaderNames.Standard, null, Color.White, Color.Black, 1f)
        : new SceneryLook(
            material.Shader,
            material.Texture,
            material.Color,
            material.EmissionColor,
            material.TryGetFloat(Material.OpacityId, out var opacity) ? opacity : 1f);
}
