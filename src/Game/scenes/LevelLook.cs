using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Tarvic.Core;

/// <summary>
/// What makes a level read at a glance: a sky that follows the skin, with the fog fading into its
/// horizon; patched ground; a rim and a ground shadow on what moves in play, so it stands out from
/// the scenery; and a main camera that fades out whatever passes its lens.
/// </summary>
public static class LevelLook
{
    /// <summary>Metres from the lens inside which a mesh thins out, gone at the lens itself; farther, the followed rocket would start to thin.</summary>
    public const float NearFadeDistance = 1.5f;

    public const string SkyGradientSkin = "SkyGradient";
    public const string SunSkin = "Sun";

    // Metres above the ground a prop's lowest point may be and still throw a shadow, and the least height that is not flat.
    private const float ShadowedPropReach = 2f;
    private const float MinimumPropHeight = 0.2f;

    private static readonly Color Rim = new(1f, 1f, 1f, 0.55f);

    /// <summary>A jet seen from above, nose up, in the unit box: the off-screen markers show it beside the distance.</summary>
    public static readonly Vector2[] JetIcon =
    [
        new(0.5f, 1f), new(0.62f, 0.55f), new(1f, 0.3f), new(1f, 0.2f), new(0.6f, 0.25f), new(0.66f, 0.05f),
        new(0.5f, 0.1f), new(0.34f, 0.05f), new(0.4f, 0.25f), new(0f, 0.2f), new(0f, 0.3f), new(0.38f, 0.55f),
    ];

    /// <summary>
    /// Sky and near fade for a level whose sky colour is <paramref name="sky"/>: a deeper tone above
    /// it and a paler one at the horizon until the skin, when there are skins, colours them itself.
    /// </summary>
    public static void View(Scene scene, Camera? main, Color sky)
    {
        var settings = scene.Runtime.Service<RenderEnvironment>().Sky;
        settings.TopColor = new Color(sky.R * 0.55f, sky.G * 0.75f, MathF.Min(1f, sky.B * 1.05f));
        settings.HorizonColor = Color.Lerp(sky, Color.White, 0.45f);
        scene.CreateObject("Sky").AddComponent(new SkinColorSetterSkyBehaviour
        {
            SkyCT = new SkinTag(SkyGradientSkin, SkinTag.SkinTagType.Gradient),
            SunCT = new SkinTag(SunSkin, SkinTag.SkinTagType.Color),
        });
        if (main is not null)
        {
            main.NearFadeDistance = NearFadeDistance;
        }
    }

    /// <summary>Ground with patches of a second tone, so that it reads as land rather than a painted floor.</summary>
    public static void Ground(MeshRenderer ground) => ground.SharedMaterial!.Shader = ShaderNames.Ground;

    /// <summary>
    /// A rim on every part of <paramref name="model"/> and a soft shadow of <paramref name="radius"/>
    /// on the ground at <paramref name="groundHeight"/> below its root.
    /// </summary>
    public static void StandOut(SceneObject model, float radius, float groundHeight = 0f)
    {
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.Material.SetColor(Material.RimColorId, Rim);
        }

        Shadow(model, radius, groundHeight);
    }

    /// <summary>
    /// A shadow for a prop of <paramref name="size"/> centred at <paramref name="position"/> that stands
    /// on the ground or reaches down near it (a tree's crown); none for flat ones (a runway) or high
    /// ones (clouds).
    /// </summary>
    public static void ShadowIfStanding(SceneObject prop, Vector3 position, Vector3 size)
    {
        if (size.Y >= MinimumPropHeight && position.Y - (size.Y * 0.5f) <= ShadowedPropReach)
        {
            Shadow(prop, MathF.Max(size.X, size.Z) * 0.7f);
        }
    }

    /// <summary>A soft round shadow on the ground under <paramref name="obj"/>.</summary>
    public static BlobShadow Shadow(SceneObject obj, float radius, float groundHeight = 0f)
    {
        var shadow = obj.AddComponent<BlobShadow>();
        shadow.Radius = radius;
        shadow.GroundHeight = groundHeight;
        return shadow;
    }
}
