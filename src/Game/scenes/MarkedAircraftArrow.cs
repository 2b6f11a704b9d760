using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// The bright arrow over the aircraft whose pass fires the rocket: it bobs gently above the
/// aircraft, and goes when the aircraft is out of play (hidden with the aircraft's body when it
/// is destroyed).
/// </summary>
public sealed class MarkedAircraftArrow : Component
{
    private const float Height = 2.1f;
    private const float BobHeight = 0.25f;
    private const float BobsPerSecond = 0.8f;

    private static readonly Color Glow = new(1f, 0.86f, 0.2f);

    private static readonly Mesh Arrow = new MeshBuilder()
        .Add(Primitives.Cone, new Vector3(0f, -0.3f, 0f), new Vector3(0.95f, 0.7f, 0.95f), rotation: Rotation.FromEuler(180f, 0f, 0f))
        .AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(0.34f, 0.6f, 0.34f))
        .Build("Marker Arrow");

    private MeshRenderer? _renderer;

    public EnemyBehaviour? Aircraft { get; init; }

    /// <summary>Puts the arrow over <paramref name="aircraft"/>'s <paramref name="body"/>, which carries it.</summary>
    public static MarkedAircraftArrow Attach(Transform body, EnemyBehaviour aircraft)
    {
        var arrow = new SceneObject("Marker Arrow", body);
        arrow.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        var material = new Material { Color = Glow, EmissionColor = Glow * 0.6f };
        arrow.AddComponent(new MeshRenderer { Mesh = Arrow, SharedMaterial = material, Mergeable = false });
        return arrow.AddComponent(new MarkedAircraftArrow { Aircraft = aircraft });
    }

    protected override void OnStart() => _renderer = SceneObject.GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        if (Aircraft is { IsDeath: true } && _renderer is { Enabled: true })
        {
            _renderer.Enabled = false;
        }

        var phase = Runtime.Time.TimeSinceStart * BobsPerSecond * 2f * MathF.PI;
        Transform.LocalPosition = new Vector3(0f, Height + (BobHeight * MathF.Sin(phase)), 0f);
    }
}
