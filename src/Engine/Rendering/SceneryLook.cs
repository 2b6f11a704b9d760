namespace Aerowatch.Engine.Rendering;

/// <summary>
/// What a mesh is drawn with, as the desktop reads a material, leaving out its colour: renderers
/// of one look share a draw, each with its colour baked into the merged mesh's vertex colours.
/// A textured look keeps its colour, since the picture and the tint go together. Flat-faced and
/// smooth meshes stay apart: one smooth member would make the whole merge take the dearer light
/// worked out at each pixel, over every flat box and strip of road in it.
/// </summary>
internal readonly record struct SceneryLook(string Shader, Sprite? Texture, Color? TexturedColor, Color Emission, float Opacity, Color Rim, bool FlatFaces)
{
    public static SceneryLook Of(Material? material, bool flatFaces) => material is null
        ? new SceneryLook(ShaderNames.Standard, null, null, Color.Black, 1f, Color.Clear, flatFaces)
        : new SceneryLook(
            material.Shader,
            material.Texture,
            material.Texture is null ? null : material.Color,
            material.EmissionColor,
            material.TryGetFloat(Material.OpacityId, out var opacity) ? opacity : 1f,
            material.TryGetColor(Material.RimColorId, out var rim) ? rim : Color.Clear,
            flatFaces);
}
