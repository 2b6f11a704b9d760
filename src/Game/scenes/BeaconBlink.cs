using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// A warning light: its glow goes on and off, and it goes out for good when the body it sits
/// on breaks (a break hides only the body's own renderers).
/// </summary>
public sealed class BeaconBlink : Component
{
    private MeshRenderer? _renderer;
    private Material? _material;
    private bool? _lit;

    public Color Glow { get; init; } = new(1f, 0.15f, 0.1f);

    public float BlinksPerSecond { get; init; } = 1.2f;

    /// <summary>The breakable body the light sits on, if any.</summary>
    public FragmentableBody? Body { get; init; }

    /// <summary>A small glowing sphere at <paramref name="position"/> under <paramref name="parent"/>, blinking.</summary>
    public static BeaconBlink Attach(Transform parent, Vector3 position, Vector3 size, Color glow, FragmentableBody? body = null)
    {
        var light = new SceneObject("Beacon", parent);
        light.Transform.LocalPosition = position;
        light.Transform.LocalScale = size;
        light.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere, SharedMaterial = new Material { Color = glow }, Mergeable = false });
        return light.AddComponent(new BeaconBlink { Glow = glow, Body = body });
    }

    protected override void OnStart()
    {
        _renderer = SceneObject.GetComponent<MeshRenderer>();
        _material = _renderer?.Material;
    }

    protected override void OnFrame()
    {
        if (_renderer is null || _material is null)
        {
            return;
        }

        if (Body is { IsDemolished: true })
        {
            _renderer.Enabled = false;
            return;
        }

        // Written on a change only: each write makes the light's material new to the renderer.
        var lit = (Runtime.Time.TimeSinceStart * BlinksPerSecond) % 1f < 0.5f;
        if (lit != _lit)
        {
            _lit = lit;
            _material.EmissionColor = lit ? Glow : Glow * 0.1f;
        }
    }
}
