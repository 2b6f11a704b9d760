using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Showcase;

/// <summary>
/// The engine's test scene: lit meshes under fog, a half-faded dithered wall in front of a
/// sphere, a particle system, a trail, and a UI panel with a rich-text label, a radial fill
/// and a slider. The window command shows it until the game's own scenes exist; the render
/// bench adds a grid of extra meshes to it.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const string TitleText = "<color=#FFD54A>Aero</color>watch <b>engine</b>";

    private static readonly Color Sky = new(0.55f, 0.75f, 0.95f);

    /// <summary>Registers the scene as build index 0 and starts loading it.</summary>
    public static void Open(Runtime runtime)
    {
        runtime.Scenes.Register(0, Name, scene => Build(scene));
        runtime.Scenes.LoadAsync(0);
    }

    /// <summary>Builds the scene; <paramref name="extraMeshes"/> cubes stand in a grid behind it.</summary>
    public static void Build(Scene scene, int extraMeshes = 0)
    {
        BuildWorld(scene);
        BuildProps(scene);
        BuildEffects(scene);
        BuildGrid(scene, extraMeshes);
        BuildUi(scene);
    }

    /// <summary>Only the camera, the light and a grid of <paramref name="count"/> cubes: what the render bench compares.</summary>
    public static void BuildMeshField(Scene scene, int count)
    {
        BuildCameraAndLight(scene);
        BuildGrid(scene, count);
    }

    private static void BuildWorld(Scene scene)
    {
        BuildCameraAndLight(scene);
        var ground = Solid(scene, "Ground", Primitives.Plane, new Color(0.36f, 0.62f, 0.36f));
        ground.Transform.LocalScale = new Vector3(80f, 1f, 120f);
        ground.Transform.Position = new Vector3(0f, 0f, 30f);
    }

    private static void BuildCameraAndLight(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = Sky;
        camera.Transform.Position = new Vector3(0f, 5f, -12f);
        camera.Transform.Rotation = Rotation.FromEuler(18f, 0f, 0f);

        var sun = scene.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Intensity = 0.9f;
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Transform.Rotation = Rotation.FromEuler(50f, -30f, 0f);

        var environment = scene.Runtime.Service<RenderEnvironment>();
        environment.AmbientColor = new Color(0.42f, 0.46f, 0.55f);
        environment.Fog.Enabled = true;
        environment.Fog.Color = Sky;
        environment.Fog.Start = 14f;
        environment.Fog.End = 60f;
    }

    private static void BuildProps(Scene scene)
    {
        var sphere = Solid(scene, "Sphere", Primitives.Sphere, new Color(0.95f, 0.35f, 0.3f));
        sphere.Transform.Position = new Vector3(0f, 1.5f, 2f);
        sphere.Transform.LocalScale = new Vector3(3f, 3f, 3f);

        var wall = Solid(scene, "Faded Wall", Primitives.Cube, new Color(0.85f, 0.85f, 0.9f));
        wall.Transform.Position = new Vector3(0f, 1.6f, -1.5f);
        wall.Transform.LocalScale = new Vector3(4.5f, 3.2f, 0.3f);
        wall.GetComponent<MeshRenderer>()!.Material.SetFloat(Material.OpacityId, 0.5f);

        var spinning = Solid(scene, "Spinning Cube", Primitives.Cube, new Color(0.3f, 0.5f, 0.95f));
        spinning.Transform.Position = new Vector3(-4.5f, 1.2f, 3f);
        spinning.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        spinning.AddComponent<Spinner>().Axis = new Vector3(0.3f, 1f, 0.2f);

        var cylinder = Solid(scene, "Cylinder", Primitives.Cylinder, new Color(0.98f, 0.78f, 0.25f));
        cylinder.Transform.Position = new Vector3(4.5f, 1.25f, 3f);
        cylinder.Transform.LocalScale = new Vector3(1.5f, 2.5f, 1.5f);

        var cone = Solid(scene, "Cone", Primitives.Cone, new Color(0.6f, 0.35f, 0.85f));
        cone.Transform.Position = new Vector3(2.5f, 1f, 9f);
        cone.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        var figure = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.9f, 0f), new Vector3(0.8f, 1f, 0.5f), new Color(0.2f, 0.6f, 0.9f))
            .AddBox(new Vector3(0f, 1.75f, 0f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.98f, 0.82f, 0.65f))
            .AddBox(new Vector3(-0.2f, 0.2f, 0f), new Vector3(0.25f, 0.6f, 0.25f), new Color(0.25f, 0.25f, 0.3f))
            .AddBox(new Vector3(0.2f, 0.2f, 0f), new Vector3(0.25f, 0.6f, 0.25f), new Color(0.25f, 0.25f, 0.3f))
            .Build("Figure");
        var person = Solid(scene, "Figure", figure, Color.White);
        person.Transform.Position = new Vector3(-2.5f, 0f, 8f);
        person.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
    }

    private static void BuildEffects(Scene scene)
    {
        var sparks = scene.CreateObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Transform.Position = new Vector3(4.5f, 2.6f, 3f);
        sparks.Transform.Rotation = Rotation.FromEuler(-90f, 0f, 0f);
        sparks.EmissionRate = 40f;
        sparks.StartLifetime = new RandomRange(0.8f, 1.6f);
        sparks.StartSpeed = new RandomRange(2f, 4f);
        sparks.StartSize = new RandomRange(0.15f, 0.3f);
        sparks.GravityModifier = 0.3f;
        sparks.SimulationSpace = SimulationSpace.World;
        sparks.ColorOverLifetimeEnabled = true;
        sparks.ColorOverLifetime = ColorGradient.Between(new Color(1f, 0.9f, 0.3f), new Color(1f, 0.3f, 0.1f, 0f));

        var comet = scene.CreateObject("Comet");
        var orbit = comet.AddComponent<Spinner>();
        orbit.OrbitRadius = 3.5f;
        orbit.OrbitCentre = new Vector3(0f, 4.2f, 2f);
        orbit.DegreesPerSecond = 120f;
        var trail = comet.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.8f;
        trail.StartWidth = 0.35f;
        trail.Gradient = ColorGradient.Between(new Color(0.4f, 0.9f, 1f), new Color(0.4f, 0.9f, 1f, 0f));
        var head = Solid(scene, "Comet Head", Primitives.Sphere, new Color(0.7f, 0.95f, 1f));
        head.Transform.SetParent(comet.Transform, keepWorldPlacement: false);
        head.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
    }

    private static void BuildGrid(Scene scene, int count)
    {
        if (count <= 0)
        {
            return;
        }

        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var materials = new[]
        {
            new Material { Color = new Color(0.9f, 0.5f, 0.3f) },
            new Material { Color = new Color(0.4f, 0.7f, 0.9f) },
            new Material { Color = new Color(0.8f, 0.8f, 0.4f) },
        };
        var grid = scene.CreateObject("Grid");
        for (var i = 0; i < count; i++)
        {
            var block = new SceneObject($"Block {i}", grid.Transform);
            block.Transform.LocalPosition = new Vector3(((i % side) - (side / 2f)) * 1.4f, 0.5f, 14f + ((i / side) * 1.4f));
            block.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
            var renderer = block.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Cube;
            renderer.SharedMaterial = materials[i % materials.Length];
        }
    }

    private static void BuildUi(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();

        var panel = UiObject(canvas.Transform, "Panel", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(940f, 420f));
        var background = panel.AddComponent<UiImage>();
        background.Sprite = Sprite.RoundedPanel;
        background.Kind = ImageKind.Sliced;
        background.Color = new Color(0.1f, 0.14f, 0.24f, 0.82f);

        var title = UiObject(panel.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(860f, 110f)).AddComponent<RichTextLabel>();
        title.Text = TitleText;
        title.FontSize = 84f;
        title.HorizontalAlignment = HorizontalAlignment.Center;
        title.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        title.OutlineWidth = 3f;

        var dialBack = UiObject(panel.Transform, "Dial Back", new Vector2(0f, 0f), new Vector2(130f, 50f), new Vector2(200f, 200f)).AddComponent<UiImage>();
        dialBack.Sprite = Sprite.Circle;
        dialBack.Color = new Color(1f, 1f, 1f, 0.15f);
        var dial = UiObject(dialBack.Transform, "Dial", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f)).AddComponent<UiImage>();
        dial.Sprite = Sprite.Circle;
        dial.Kind = ImageKind.FilledRadial;
        dial.FillAmount = 0.7f;
        dial.Color = new Color(0.35f, 0.9f, 0.5f);

        var track = UiObject(panel.Transform, "Slider", new Vector2(0f, 0f), new Vector2(300f, 120f), new Vector2(560f, 44f));
        var trackImage = track.AddComponent<UiImage>();
        trackImage.Sprite = Sprite.RoundedPanel;
        trackImage.Kind = ImageKind.Sliced;
        trackImage.Color = new Color(1f, 1f, 1f, 0.2f);
        var fill = UiObject(track.Transform, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var fillRect = fill.GetComponent<UiRect>()!;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.Pivot = new Vector2(0f, 0.5f);
        var fillImage = fill.AddComponent<UiImage>();
        fillImage.Sprite = Sprite.RoundedPanel;
        fillImage.Kind = ImageKind.Sliced;
        fillImage.Color = new Color(1f, 0.78f, 0.25f);
        var slider = track.AddComponent<UiSlider>();
        slider.FillRect = fillRect;
        slider.Value = 0.6f;
    }

    private static SceneObject Solid(Scene scene, string name, Mesh mesh, Color color)
    {
        var obj = scene.CreateObject(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material { Color = color };
        return obj;
    }

    /// <summary>A UI object anchored at one point of its parent, with its pivot at that same point.</summary>
    private static SceneObject UiObject(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }
}
