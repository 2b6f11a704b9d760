using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>Low-poly models put together from primitive shapes, and the particle effects the level uses.</summary>
public static class ModelParts
{
    /// <summary>A coloured primitive under <paramref name="parent"/>, placed, sized and turned in its local space.</summary>
    public static SceneObject Part(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 size, Color color, Vector3 rotation = default)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = Rotation.FromEuler(rotation);
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material { Color = color } });
        return part;
    }

    /// <summary>Keeps a model that moves in play out of the scenery merge, which its next move would undo.</summary>
    public static void KeepUnmerged(Transform model)
    {
        foreach (var renderer in model.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.Mergeable = false;
        }
    }

    /// <summary>A burst of sparks and smoke for explosions; it plays when asked, once.</summary>
    public static ParticleSystem Explosion(Transform parent, string name, float size)
    {
        var fx = Effect(parent, name, looping: false);
        fx.MaxParticles = (int)(30 * size) + 8;
        fx.Duration = 0.6f;
        fx.EmissionRate = 0f;
        fx.Bursts.Add(new ParticleBurst(0f, (int)(30 * size)));
        fx.StartLifetime = new RandomRange(0.4f, 0.9f);
        fx.StartSpeed = new RandomRange(3f * size, 9f * size);
        fx.StartSize = new RandomRange(0.3f * size, 0.8f * size);
        fx.StartColor = new Color(1f, 0.62f, 0.2f);
        fx.Shape = EmitterShape.Sphere;
        fx.ShapeRadius = 0.3f * size;
        fx.ColorOverLifetimeEnabled = true;
        fx.ColorOverLifetime = Fade(new Color(1f, 0.85f, 0.35f), new Color(0.35f, 0.3f, 0.3f));
        return fx;
    }

    /// <summary>Grey smoke puffing out of the launcher, left behind in the world.</summary>
    public static ParticleSystem LaunchSmoke(Transform parent)
    {
        var fx = Effect(parent, "Launch Smoke", looping: false);
        fx.MaxParticles = 96;
        fx.Duration = 1.2f;
        fx.EmissionRate = 40f;
        fx.StartLifetime = new RandomRange(0.8f, 1.6f);
        fx.StartSpeed = new RandomRange(0.5f, 2f);
        fx.StartSize = new RandomRange(0.6f, 1.3f);
        fx.StartColor = new Color(0.85f, 0.85f, 0.88f);
        fx.Shape = EmitterShape.Sphere;
        fx.ShapeRadius = 0.6f;
        fx.ColorOverLifetimeEnabled = true;
        fx.ColorOverLifetime = Fade(new Color(0.95f, 0.95f, 0.97f), new Color(0.7f, 0.7f, 0.75f));
        return fx;
    }

    /// <summary>White streaks that rush past the rocket while it flies.</summary>
    public static ParticleSystem Wind(Transform parent)
    {
        var fx = Effect(parent, "Wind", looping: true);
        fx.MaxParticles = 16;
        fx.EmissionRate = 18f;
        fx.StartLifetime = new RandomRange(0.3f, 0.5f);
        fx.StartSpeed = new RandomRange(8f, 12f);
        fx.StartSize = new RandomRange(0.05f, 0.12f);
        fx.StartColor = new Color(1f, 1f, 1f, 0.7f);
        fx.ShapeAngle = 12f;
        fx.ShapeRadius = 1.2f;
        fx.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        fx.Transform.LocalRotation = Rotation.FromEuler(0f, 180f, 0f);
        return fx;
    }

    /// <summary>Confetti raining over the finish area on a win.</summary>
    public static ParticleSystem Confetti(Transform parent)
    {
        var fx = Effect(parent, "Win Confetti", looping: false);
        fx.MaxParticles = 256;
        fx.Duration = 2f;
        fx.EmissionRate = 60f;
        fx.Bursts.Add(new ParticleBurst(0f, 60));
        fx.StartLifetime = new RandomRange(1.5f, 2.5f);
        fx.StartSpeed = new RandomRange(4f, 9f);
        fx.StartSize = new RandomRange(0.15f, 0.3f);
        fx.StartColor = new Color(1f, 0.79f, 0.235f);
        fx.GravityModifier = 0.6f;
        fx.ShapeAngle = 35f;
        fx.ShapeRadius = 3f;
        fx.ColorBySpeedEnabled = true;
        fx.ColorBySpeed = new ColorGradient(
            [new ColorKey(new Color(0.93f, 0.27f, 0.33f), 0f), new ColorKey(new Color(0.2f, 0.78f, 0.45f), 0.5f), new ColorKey(new Color(0.35f, 0.6f, 1f), 1f)],
            [new AlphaKey(1f, 0f), new AlphaKey(1f, 1f)]);
        fx.ColorBySpeedRange = new Vector2(0f, 9f);
        fx.Transform.LocalRotation = Rotation.FromEuler(-90f, 0f, 0f);
        return fx;
    }

    private static ParticleSystem Effect(Transform parent, string name, bool looping)
    {
        var fx = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        fx.Looping = looping;
        fx.PlayOnEnable = false;
        fx.SimulationSpace = SimulationSpace.World;
        return fx;
    }

    private static ColorGradient Fade(Color from, Color to) =>
        new([new ColorKey(from, 0f), new ColorKey(to, 1f)], [new AlphaKey(1f, 0f), new AlphaKey(0f, 1f)]);
}
