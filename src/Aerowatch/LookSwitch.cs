using Aerowatch.Engine;
using Aerowatch.Engine.Rendering;

namespace Aerowatch;

/// <summary>
/// <c>bench --render --look</c>: switches a level's look (the sky, the fog into its horizon, the
/// ground's patches, the rims, the ground shadows and the near fade) off and back on, so that the
/// bench can measure its frame both ways in turns in one window. What the level wears is noted at
/// the first switch and put back as it was.
/// </summary>
internal sealed class LookSwitch
{
    private readonly List<(Material Material, Color Rim)> _rims = [];
    private readonly List<Material> _grounds = [];
    private List<BlobShadow> _shadows = [];
    private bool _sky;
    private float _nearFade;
    private bool _noted;

    public void Switch(Runtime runtime, bool on)
    {
        if (!_noted)
        {
            Note(runtime);
        }

        var environment = runtime.Service<RenderEnvironment>();
        environment.Sky.Enabled = on && _sky;
        environment.Fog.FollowsSkyHorizon = on && _sky;
        if (runtime.Service<CameraRegistry>().Main is { } camera)
        {
            camera.NearFadeDistance = on ? _nearFade : 0f;
        }

        foreach (var (material, rim) in _rims)
        {
            material.SetColor(Material.RimColorId, on ? rim : rim with { A = 0f });
        }

        foreach (var ground in _grounds)
        {
            ground.Shader = on ? ShaderNames.Ground : ShaderNames.Standard;
        }

        foreach (var shadow in _shadows)
        {
            shadow.Enabled = on;
        }
    }

    private void Note(Runtime runtime)
    {
        _noted = true;
        _sky = runtime.Service<RenderEnvironment>().Sky.Enabled;
        _nearFade = runtime.Service<CameraRegistry>().Main?.NearFadeDistance ?? 0f;
        _shadows = runtime.FindAll<BlobShadow>();
        foreach (var renderer in runtime.FindAll<MeshRenderer>())
        {
            foreach (var material in renderer.SharedMaterials)
            {
                if (material.TryGetColor(Material.RimColorId, out var rim))
                {
                    _rims.Add((material, rim));
                }

                if (material.Shader == ShaderNames.Ground)
                {
                    _grounds.Add(material);
                }
            }
        }
    }
}
