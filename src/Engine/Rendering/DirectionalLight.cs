using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Rendering;

/// <summary>
/// Light from far away, such as the sun: it shines along its object's forward (+Z) with one
/// colour and intensity everywhere. Enabled lights are listed by <see cref="RenderEnvironment.Lights"/>.
/// </summary>
public sealed class DirectionalLight : Component
{
    private RenderEnvironment? _environment;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The way the light travels, a unit vector in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable()
    {
        _environment = Runtime.Service<RenderEnvironment>();
        _environment.AddLight(this);
    }

    protected internal override void OnDisable()
    {
        _environment?.RemoveLight(this);
        _environment = null;
    }
}
