namespace Aerowatch.Engine.Rendering;

/// <summary>
/// The lighting and fog of one runtime's world (<c>runtime.Service&lt;RenderEnvironment&gt;()</c>):
/// the ambient light that reaches every surface, the scene fog, the sky and the enabled directional
/// lights. It outlives scene loads; whoever sets it up for a level sets it again for the next.
/// </summary>
public sealed class RenderEnvironment
{
    private readonly List<DirectionalLight> _lights = [];

    public Color AmbientColor { get; set; } = new(0.45f, 0.47f, 0.52f);

    public float AmbientIntensity { get; set; } = 1f;

    public FogSettings Fog { get; } = new();

    /// <summary>The sky behind the world; off until enabled.</summary>
    public SkySettings Sky { get; } = new();

    /// <summary>Shadows cast by the main directional light; off until enabled.</summary>
    public ShadowMapSettings ShadowMap { get; } = new();

    /// <summary>The enabled directional lights, in the order they were enabled.</summary>
    public IReadOnlyList<DirectionalLight> Lights => _lights;

    internal void AddLight(DirectionalLight light)
    {
        if (!_lights.Contains(light))
        {
            _lights.Add(light);
        }
    }

    internal void RemoveLight(DirectionalLight light) => _lights.Remove(light);
}
