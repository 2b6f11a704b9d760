/*
 * Assembles the test scene in code, from the camera and light to props, effects and an optional
 * grid of cubes. Open registers Build with the runtime's scene list and starts the load, while
 * Build and BuildMeshField can also be called directly on a scene. Both go through
 * BuildCameraAndLight, which also writes ambient light and fog into the runtime's
 * RenderEnvironment service, so the scene must already belong to a runtime. Solid makes the single
 * coloured meshes and leaves their placement to the caller.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Showcase;

/// <summary>
/// The engine's test scene: lit meshes under fog, a half-faded dithered wall in front of a
/// sphere, a particle system, a trail, a plane flying a looped path, a crate blown apart soon
/// after the start, a waving figure, off-screen indicators, and a UI panel with a rich-text
/// label, a radial fill and a slider. The screenshot command shows it on request; the render
/// bench adds a grid of extra meshes to it.
/// </summary>
public static partial class ShowcaseScene
{
    public const string Name = "Showcase";
    /// <summary>
    /// Markup for the rich-text title: the first four letters take the colour and the last word is
    /// bold.
    /// </summary>
    public const string TitleText = "<color=#FFD54A>Aero</color>watch <b>engine</b>";

    /// <summary>
    /// Used for both the camera background and the fog, so distant meshes fade into the sky instead
    /// of standing out against it.
    /// </summary>
    private static readonly Color Sky = new(0.55f, 0.75f, 0.95f);

    /// <summary>Registers the scene as build index 0 and starts loading it.</summary>
    public static void Open(Runtime runtime)
    {
        // Registration comes first because the load refers to the scene by this index. The load's
        // result is not awaited, so the scene may not be built yet when Open returns.
        runtime.Scenes.Register(0, Name, scene => Build(scene));
        runtime.Scenes.LoadAsync(0);
    }

    /// <summary>Builds the scene; <paramref name="extraMeshes"/> cubes stand in a grid behind it.</summary>
    public static void Build(Scene scene, int extraMeshes = 0)
    {
        BuildWorld(scene);
        BuildProps(scene);
        BuildEffects(scene);
        BuildFlight(scene);
        BuildCrate(scene);
        BuildFigure(scene);
        BuildBalloon(scene);
        // With the default of 0 this adds nothing, not even an empty parent object.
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
        // Lower and flatter than the mesh field's view, so the sky above the props holds the flight path.
        var camera = BuildCameraAndLight(scene);
        // Replaces the pose set by BuildCameraAndLight, so changes to that pose show only in the
        // mesh field.
        camera.Transform.Position = new Vector3(0f, 4f, -13f);
        camera.Transform.Rotation = Rotation.FromEuler(8f, 0f, 0f);
        var ground = Solid(scene, "Ground", Primitives.Plane, new Color(0.36f, 0.62f, 0.36f));
        ground.Transform.LocalScale = new Vector3(80f, 1f, 120f);
        ground.Transform.Position = new Vector3(0f, 0f, 30f);
    }

    private static Camera BuildCameraAndLight(Scene scene)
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

        // These settings belong to a runtime service rather than to an object in the scene, so
        // building writes over whatever values it held before.
        var environment = scene.Runtime.Service<RenderEnvironment>();
        environment.AmbientColor = new Color(0.42f, 0.46f, 0.55f);
        environment.Fog.Enabled = true;
        environment.Fog.Color = Sky;
        environment.Fog.Start = 14f;
        environment.Fog.End = 60f;
        return camera;
    }

    private static void BuildProps(Scene scene)
    {
        // For the sphere, wall, cylinder and cone the centre height is half the vertical scale,
        // which rests a mesh of unit height on the ground at y = 0. Change both together, as with
        // the cylinder's 1.25 and 2.5.
        var sphere = Solid(scene, "Sphere", Primitives.Sphere, new Color(0.95f, 0.35f, 0.3f));
        sphere.Transform.Position = new Vector3(0f, 1.5f, 2f);
        sphere.Transform.LocalScale = new Vector3(3f, 3f, 3f);

        var wall = Solid(scene, "Faded Wall", Primitives.Cube, new Color(0.85f, 0.85f, 0.9f));
        wall.Transform.Position = new Vector3(0f, 1.6f, -1.5f);
        wall.Transform.LocalScale = new Vector3(4.5f, 3.2f, 0.3f);
        // Solid gives each object a material of its own, so the half opacity affects only the
        // wall.
        wall.GetComponent<MeshRenderer>()!.Material.SetFloat(Material.OpacityId, 0.5f);

        var spinning = Solid(scene, "Spinning Cube", Primitives.Cube, new Color(0.3f, 0.5f, 0.95f));
        // Raised by its full size: a unit cube scaled to 1.6 reaches about 1.39 from its centre to
        // a corner, so no rotation takes it below the ground. Spinner normalizes the axis, which
        // therefore need not have unit length.
        spinning.Transform.Position = new Vector3(-3.9f, 1.6f, 5f);
        spinning.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        spinning.AddComponent<Spinner>().Axis = new Vector3(0.3f, 1f, 0.2f);

        var cylinder = Solid(scene, "Cylinder", Primitives.Cylinder, new Color(0.98f, 0.78f, 0.25f));
        cylinder.Transform.Position = new Vector3(3.6f, 1.25f, 5f);
        cylinder.Transform.LocalScale = new Vector3(1.5f, 2.5f, 1.5f);

        var cone = Solid(scene, "Cone", Primitives.Cone, new Color(0.6f, 0.35f, 0.85f));
        cone.Transform.Position = new Vector3(2.5f, 1f, 9f);
        cone.Transform.LocalScale = new Vector3(2f, 2f, 2f);
    }

    private static void BuildEffects(Scene scene)
    {
        var sparks = scene.CreateObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Transform.Position = new Vector3(3.6f, 2.6f, 5f);
        // Pitching by -90 degrees points the object's +Z axis straight up. The position is just
        // above the cylinder, whose top is at 2.5.
        sparks.Transform.Rotation = Rotation.FromEuler(-90f, 0f, 0f);
        // At 40 particles a second living at most 1.6 seconds, about 64 are alive at once.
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
        // A radius above zero switches Spinner from turning the object to moving it round the
        // circle. It writes the position on every frame, so none is set here.
        orbit.OrbitRadius = 3.5f;
        orbit.OrbitCentre = new Vector3(0f, 4.2f, 2f);
        // One lap takes 3 seconds, so the 0.8-second trail covers about 96 degrees of the circle.
        orbit.DegreesPerSecond = 120f;
        var trail = comet.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.8f;
        trail.StartWidth = 0.35f;
        trail.Gradient = ColorGradient.Between(new Color(0.4f, 0.9f, 1f), new Color(0.4f, 0.9f, 1f, 0f));
        var head = Solid(scene, "Comet Head", Primitives.Sphere, new Color(0.7f, 0.95f, 1f));
        // Keeping the local placement rather than the world one leaves the head at the comet's own
        // origin, so it rides at the front of the trail.
        head.Transform.SetParent(comet.Transform, keepWorldPlacement: false);
        head.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
    }

    private static void BuildGrid(Scene scene, int count)
    {
        if (count <= 0)
        {
            return;
        }

        // The smallest square that holds all the cubes, filled row by row. A count of 10 gives a
        // side of 4 and rows of 4, 4 and 2.
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        // Shared by all blocks in turn, so the number of materials stays at three however many
        // cubes are asked for.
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
            // The remainder picks the column and the whole-number division the row. With a side of
            // 4, block 5 is in column 1 of row 1, at x = -1.4 and z = 15.4. The 1.4 spacing leaves
            // gaps of 0.6 between cubes 0.8 wide.
            block.Transform.LocalPosition = new Vector3(((i % side) - (side / 2f)) * 1.4f, 0.5f, 14f + ((i / side) * 1.4f));
            block.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
            var renderer = block.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Cube;
            renderer.SharedMaterial = materials[i % materials.Length];
        }
    }

    private static SceneObject Solid(Scene scene, string name, Mesh mesh, Color color)
    {
        var obj = scene.CreateObject(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // A new material per call lets a caller change one object's look without touching the
        // others.
        renderer.SharedMaterial = new Material { Color = color };
        return obj;
    }
}
