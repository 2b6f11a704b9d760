using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Services;

namespace Aerowatch;

/// <summary>
/// <c>--look</c> on <c>bench --render</c> and <c>screenshot</c>: the engine's look features
/// switched on over whatever level is showing, to see and measure them before the game sets them
/// itself. The sky takes the camera's background as its horizon and the fog follows it; the widest
/// mesh becomes patched ground; every model that moves in play (kept out of the scenery merge)
/// gets a rim and a blob shadow on that ground; off-screen markers get an icon; the main camera fades what passes its lens.
/// </summary>
internal static class LookPreview
{
    private const float NearFadeDistance = 1.5f;

    /// <summary>A jet seen from above, nose up, for the off-screen markers.</summary>
    private static readonly Vector2[] JetIcon =
    [
        new(0.5f, 1f), new(0.62f, 0.55f), new(1f, 0.3f), new(1f, 0.2f), new(0.6f, 0.25f), new(0.66f, 0.05f),
        new(0.5f, 0.1f), new(0.34f, 0.05f), new(0.4f, 0.25f), new(0f, 0.2f), new(0f, 0.3f), new(0.38f, 0.55f),
    ];

    private static readonly Color Rim = new(1f, 1f, 1f, 0.6f);

    /// <summary>Switches the features on for what is in the scenes now.</summary>
    public static void Apply(Runtime runtime) => Switch(runtime, on: true);

    /// <summary>
    /// Switches the features on, or back off to the plain look (the rims left at no strength),
    /// so that the bench can measure both in turns in one window.
    /// </summary>
    public static void Switch(Runtime runtime, bool on)
    {
        var environment = runtime.Service<RenderEnvironment>();
        var camera = runtime.Service<CameraRegistry>().Main;
        var sky = environment.Sky;
        sky.Enabled = on;
        if (camera is not null)
        {
            sky.HorizonColor = camera.BackgroundColor;
            sky.TopColor = new Color(camera.BackgroundColor.R * 0.45f, camera.BackgroundColor.G * 0.6f, camera.BackgroundColor.B * 0.95f);
            camera.NearFadeDistance = on ? NearFadeDistance : 0f;
        }

        environment.Fog.FollowsSkyHorizon = on;
        foreach (var marker in runtime.FindAll<OffScreenMarker>())
        {
            if (marker.IconOutline.IsEmpty)
            {
                marker.IconOutline = JetIcon;
            }
        }

        var renderers = runtime.FindAll<MeshRenderer>();
        var ground = Widest(renderers);
        if (ground is null)
        {
            return;
        }

        var groundShader = on ? ShaderNames.Ground : ShaderNames.Standard;
        if (ground.SharedMaterial?.Shader != groundShader)
        {
            ground.Material.Shader = groundShader;
        }

        var groundHeight = ground.WorldBounds.Max.Y;
        foreach (var renderer in renderers)
        {
            if (renderer.Mergeable || renderer == ground)
            {
                continue;
            }

            var rim = on ? Rim : Rim with { A = 0f };
            if (renderer.Material.GetColor(Material.RimColorId) != rim)
            {
                renderer.Material.SetColor(Material.RimColorId, rim);
            }

            var model = renderer.Transform.Parent ?? renderer.Transform;
            var shadow = model.SceneObject.GetComponent<BlobShadow>();
            if (shadow is null && on)
            {
                var size = ModelBounds(model).Size;
                shadow = model.SceneObject.AddComponent<BlobShadow>();
                shadow.Radius = MathF.Max(0.5f, MathF.Max(size.X, size.Z) * 0.8f);
                shadow.GroundHeight = groundHeight;
            }

            if (shadow is not null)
            {
                shadow.Enabled = on;
            }
        }
    }

    private static BoundingBox ModelBounds(Engine.Scenes.Transform model)
    {
        var parts = model.SceneObject.GetComponentsInChildren<MeshRenderer>();
        var bounds = parts[0].WorldBounds;
        foreach (var part in parts)
        {
            bounds = bounds.Encapsulate(part.WorldBounds);
        }

        return bounds;
    }

    private static MeshRenderer? Widest(List<MeshRenderer> renderers)
    {
        MeshRenderer? widest = null;
        var most = 0f;
        foreach (var renderer in renderers)
        {
            var size = renderer.WorldBounds.Size;
            if (size.X * size.Z > most)
            {
                (widest, most) = (renderer, size.X * size.Z);
            }
        }

        return widest;
    }
}
