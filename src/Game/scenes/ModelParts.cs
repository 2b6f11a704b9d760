using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>Low-poly models put together from primitive shapes, and the particle effects the level uses.</summary>
public static class ModelParts
{
    private static readonly Color[] ConfettiColors =
    [
        new(1f, 0.22f, 0.32f),
        new(1f, 0.6f, 0.1f),
        new(1f, 0.88f, 0.15f),
        new(0.2f, 0.85f, 0.35f),
        new(0.15f, 0.75f, 1f),
        new(0.35f, 0.4f, 1f),
        new(0.85f, 0.3f, 1f),
        new(1f, 0.4f, 0.75f),
    ];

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

    /// <summary>
    /// Draws the breakable parts directly under <paramref name="model"/> as one mesh while it is
    /// whole (each draw of its own costs the window's software renderer dearly): their own
    /// renderers stay off and only give their shapes and colours to the pieces they break into.
    /// A part's colour is its mesh's vertex colours when it has them, else its material's.
    /// </summary>
    public static MeshRenderer DrawWholeAsOne(Transform model, string name)
    {
        var whole = new MeshBuilder();
        for (var i = 0; i < model.ChildCount; i++)
        {
            var part = model.GetChild(i);
            if (part.SceneObject.GetComponent<FragmentableBody>() is null || part.SceneObject.GetComponent<MeshRenderer>() is not { Mesh: { } mesh } renderer)
            {
                continue;
            }

            whole.Add(mesh, part.LocalPosition, part.LocalScale, mesh.HasColors ? null : renderer.SharedMaterial?.Color, part.LocalRotation);
            renderer.Enabled = false;
        }

        var drawn = new SceneObject(name, model);
        return drawn.AddComponent(new MeshRenderer { Mesh = whole.Build(name), SharedMaterial = new Material(), Mergeable = false });
    }

    /// <summary>
    /// A fireball for explosions: a white-hot flash, flames that swell from yellow to a dark
    /// red and fade, a spray of hot sparks and dark smoke that grows and drifts up. It plays
    /// when asked, once, through its <see cref="Fireball"/>, which fits it to the camera. The
    /// particles are big and slow rather than many and fast: the camera's cap is on how far
    /// they reach, and big slow ones fill that reach.
    /// </summary>
    public static ParticleSystem Explosion(Transform parent, string name, float size)
    {
        var flash = Burst(Effect(parent, name, looping: false), 6, 0f, new RandomRange(0.22f, 0.32f));
        flash.SharedMaterial = GlowMaterial();
        flash.StartSpeed = new RandomRange(0.1f * size, 0.2f * size);
        flash.StartSize = new RandomRange(0.7f * size, 0.8f * size);
        flash.StartColor = new Color(1f, 0.95f, 0.75f);
        flash.ShapeRadius = 0.1f * size;
        Grow(flash, 0.6f, 1.2f);
        flash.ColorOverLifetime = Fade(Color.White, new Color(1f, 0.7f, 0.3f));

        var flames = Burst(Effect(flash.Transform, "Flames", looping: false), 12, 0f, new RandomRange(0.45f, 0.6f));
        flames.SharedMaterial = SoftDotMaterial("Flames");
        flames.StartSpeed = new RandomRange(0.2f * size, 0.3f * size);
        flames.StartSize = new RandomRange(0.9f * size, 1.05f * size);
        flames.StartColors.AddRange([new Color(1f, 0.85f, 0.3f), new Color(1f, 0.6f, 0.12f), new Color(1f, 0.42f, 0.1f)]);
        flames.ShapeRadius = 0.1f * size;

        // Swells fast and holds: at its largest while it still shows.
        flames.SizeOverLifetimeEnabled = true;
        flames.SizeOverLifetime = new Curve(new CurveKey(0f, 0.55f, 3f, 3f), new CurveKey(0.5f, 1.1f, 0.3f, 0.3f), new CurveKey(1f, 1.15f));
        flames.ColorOverLifetime = new ColorGradient(
            [new ColorKey(Color.White, 0f), new ColorKey(new Color(1f, 0.75f, 0.6f), 0.4f), new ColorKey(new Color(0.55f, 0.15f, 0.08f), 1f)],
            [new AlphaKey(1f, 0f), new AlphaKey(0.95f, 0.5f), new AlphaKey(0f, 1f)]);

        var sparks = Burst(Effect(flash.Transform, "Sparks", looping: false), 16, 0f, new RandomRange(0.18f, 0.24f));
        sparks.SharedMaterial = GlowMaterial();
        sparks.StartSpeed = new RandomRange(2.4f * size, 3f * size);
        sparks.StartSize = new RandomRange(0.08f * size, 0.12f * size);
        sparks.StartColor = new Color(1f, 0.9f, 0.55f);
        sparks.ShapeRadius = 0.1f * size;
        sparks.GravityModifier = 0.4f;
        Grow(sparks, 1f, 0.2f);
        sparks.ColorOverLifetime = Fade(Color.White, new Color(1f, 0.45f, 0.15f));

        var smoke = Burst(Effect(flash.Transform, "Smoke", looping: false), 8, 0.1f, new RandomRange(1f, 1.2f));
        smoke.SharedMaterial = SoftDotMaterial("Smoke");
        smoke.StartSpeed = new RandomRange(0.15f * size, 0.2f * size);
        smoke.StartSize = new RandomRange(0.55f * size, 0.65f * size);
        smoke.StartColors.AddRange([new Color(0.2f, 0.2f, 0.22f), new Color(0.28f, 0.27f, 0.28f), new Color(0.36f, 0.35f, 0.36f)]);
        smoke.RotationSpeed = new RandomRange(-40f, 40f);
        smoke.ShapeRadius = 0.2f * size;
        smoke.GravityModifier = -0.03f;
        Grow(smoke, 0.7f, 1.3f);
        smoke.ColorOverLifetime = new ColorGradient(
            [new ColorKey(Color.White, 0f), new ColorKey(Color.White, 1f)],
            [new AlphaKey(0f, 0f), new AlphaKey(0.85f, 0.2f), new AlphaKey(0f, 1f)]);

        flash.SceneObject.AddComponent<Fireball>();
        return flash;
    }

    /// <summary>Soft grey puffs out of the launcher that swell as they thin, left behind in the world.</summary>
    public static ParticleSystem LaunchSmoke(Transform parent)
    {
        var fx = Effect(parent, "Launch Smoke", looping: false);
        fx.SharedMaterial = SoftDotMaterial("Launch Smoke");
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
        fx.RotationSpeed = new RandomRange(-30f, 30f);
        Grow(fx, 0.8f, 1.8f);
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

    /// <summary>
    /// Confetti over the finish area on a win: a few hundred small flakes of bright colours, a
    /// burst thrown up from the ground and a shower from above, spinning both ways and
    /// fluttering as they come down.
    /// </summary>
    public static ParticleSystem Confetti(Transform parent)
    {
        var burst = Effect(parent, "Win Confetti", looping: false);
        Flakes(burst, 130);
        burst.Duration = 0.5f;
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 130));
        burst.StartLifetime = new RandomRange(2.4f, 3.4f);
        burst.StartSpeed = new RandomRange(5f, 8f);
        burst.GravityModifier = 0.35f;
        burst.ShapeAngle = 35f;
        burst.ShapeRadius = 2.5f;

        // Pointing up, like the burst's; the shower hangs above and points down.
        burst.Transform.LocalRotation = Rotation.FromEuler(-90f, 0f, 0f);
        var shower = Effect(burst.Transform, "Confetti Shower", looping: false);
        Flakes(shower, 220);
        shower.Duration = 1.6f;
        shower.EmissionRate = 130f;
        shower.StartLifetime = new RandomRange(2.5f, 3.5f);
        shower.StartSpeed = new RandomRange(0.5f, 1.5f);
        shower.GravityModifier = 0.08f;
        shower.ShapeAngle = 25f;
        shower.ShapeRadius = 6f;
        shower.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        shower.Transform.LocalRotation = Rotation.FromEuler(180f, 0f, 0f);
        return burst;
    }

    // Small flakes of the palette, each spinning its own way; their size flickers as a flake
    // turning over would, and they fade only at the very end.
    private static void Flakes(ParticleSystem fx, int count)
    {
        fx.SharedMaterial = new Material(ShaderNames.SpriteDefault, "Confetti");
        fx.MaxParticles = count;
        fx.StartSize = new RandomRange(0.12f, 0.22f);
        fx.StartColors.AddRange(ConfettiColors);
        fx.StartRotation = new RandomRange(0f, 360f);
        fx.RotationSpeed = new RandomRange(-540f, 540f);
        fx.SizeOverLifetimeEnabled = true;
        fx.SizeOverLifetime = new Curve(
            new CurveKey(0f, 1f), new CurveKey(0.15f, 0.4f), new CurveKey(0.3f, 1f), new CurveKey(0.45f, 0.4f),
            new CurveKey(0.6f, 1f), new CurveKey(0.75f, 0.4f), new CurveKey(0.9f, 1f));
        fx.ColorOverLifetimeEnabled = true;
        fx.ColorOverLifetime = new ColorGradient(
            [new ColorKey(Color.White, 0f), new ColorKey(Color.White, 1f)],
            [new AlphaKey(1f, 0f), new AlphaKey(1f, 0.85f), new AlphaKey(0f, 1f)]);
    }

    // One burst from a small ball, each particle turned its own way.
    private static ParticleSystem Burst(ParticleSystem fx, int count, float at, RandomRange lifetime)
    {
        fx.MaxParticles = count;
        fx.Duration = at + 0.2f;
        fx.EmissionRate = 0f;
        fx.Bursts.Add(new ParticleBurst(at, count));
        fx.StartLifetime = lifetime;
        fx.StartRotation = new RandomRange(0f, 360f);
        fx.Shape = EmitterShape.Sphere;
        fx.ColorOverLifetimeEnabled = true;
        return fx;
    }

    private static void Grow(ParticleSystem fx, float from, float to)
    {
        fx.SizeOverLifetimeEnabled = true;
        fx.SizeOverLifetime = Curve.Linear(0f, from, 1f, to);
    }

    private static Material SoftDotMaterial(string name) => new(ShaderNames.SpriteDefault, name) { Texture = Sprite.SoftDot };

    private static Material GlowMaterial() => new(ShaderNames.ParticlesAdditive, "Glow") { Texture = Sprite.SoftDot };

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
