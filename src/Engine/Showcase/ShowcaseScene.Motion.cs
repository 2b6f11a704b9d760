using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Splines;

namespace Aerowatch.Engine.Showcase;

/// <summary>The test scene's moving pieces: a plane on a looped path, a crate blown apart, a waving figure and the marked objects.</summary>
public static partial class ShowcaseScene
{
    /// <summary>The trigger of the figure's state machine that starts a wave.</summary>
    public const string WaveTrigger = "Wave";

    private const int PathDots = 48;

    // A loop in the sky tilted towards the camera; the last point repeats the first, so a lap ends where the next begins.
    private static readonly Vector3[] FlightPoints =
    [
        new(-3.4f, 6.2f, 3f),
        new(0f, 5.6f, 1.5f),
        new(3.4f, 6.2f, 3f),
        new(3.6f, 8.8f, 8f),
        new(0f, 9.8f, 10f),
        new(-3.6f, 8.8f, 8f),
        new(-3.4f, 6.2f, 3f),
    ];

    private static void BuildFlight(Scene scene)
    {
        var path = new SplinePath(FlightPoints);
        var pointMaterial = new Material { Color = new Color(1f, 1f, 1f), EmissionColor = new Color(0.3f, 0.3f, 0.3f) };
        for (var i = 0; i < FlightPoints.Length - 1; i++)
        {
            Marking(scene, $"Control Point {i}", FlightPoints[i], 0.32f, pointMaterial);
        }

        // A dotted line along the whole curve, so the loop reads before the trail has drawn it.
        var dotMaterial = new Material { Color = new Color(0.85f, 0.92f, 1f) };
        for (var i = 0; i < PathDots; i++)
        {
            Marking(scene, $"Path Dot {i}", path.PositionAt((i + 0.5f) / PathDots), 0.13f, dotMaterial);
        }

        var plane = Solid(scene, "Plane", PlaneMesh(), Color.White);
        var follower = plane.AddComponent<SplineFollower>();
        follower.Speed = 6f;
        follower.Path = path;
        plane.AddComponent<FollowerLoop>();

        var marker = plane.AddComponent<OffScreenMarker>();
        marker.ShowBox = true;
        marker.ShowArrow = false;
        marker.ShowDistance = true;
        marker.BoxSize = 2.2f;
        marker.Color = new Color(1f, 0.85f, 0.3f);

        var exhaust = new SceneObject("Exhaust", plane.Transform);
        exhaust.Transform.LocalPosition = new Vector3(0f, 0f, -0.7f);
        var trail = exhaust.AddComponent<TrailRenderer>();
        trail.Lifetime = 2f;
        trail.StartWidth = 0.25f;
        trail.EndWidth = 0.05f;
        trail.Gradient = ColorGradient.Between(new Color(1f, 1f, 1f, 0.9f), new Color(1f, 1f, 1f, 0f));
    }

    private static void Marking(Scene scene, string name, Vector3 position, float size, Material material)
    {
        var dot = scene.CreateObject(name);
        var renderer = dot.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere;
        renderer.SharedMaterial = material;
        dot.Transform.Position = position;
        dot.Transform.LocalScale = new Vector3(size);
    }

    /// <summary>A small plane of boxes, nose along +Z: the way a follower faces its object.</summary>
    private static Mesh PlaneMesh()
    {
        var body = new Color(0.95f, 0.95f, 0.97f);
        var wings = new Color(0.9f, 0.25f, 0.2f);
        return new MeshBuilder()
            .AddBox(Vector3.Zero, new Vector3(0.3f, 0.3f, 1.5f), body)
            .AddBox(new Vector3(0f, 0.02f, 0.15f), new Vector3(1.8f, 0.07f, 0.4f), wings)
            .AddBox(new Vector3(0f, 0.05f, -0.62f), new Vector3(0.7f, 0.05f, 0.22f), wings)
            .AddBox(new Vector3(0f, 0.25f, -0.62f), new Vector3(0.05f, 0.35f, 0.25f), wings)
            .AddBox(new Vector3(0f, 0f, 0.8f), new Vector3(0.12f, 0.12f, 0.1f), new Color(0.2f, 0.2f, 0.25f))
            .Build("Plane");
    }

    private static void BuildCrate(Scene scene)
    {
        var crate = Solid(scene, "Crate", Primitives.Cube, new Color(0.78f, 0.55f, 0.3f));
        crate.Transform.Position = new Vector3(2.2f, 0.7f, -3f);
        crate.Transform.LocalScale = new Vector3(1.4f);
        var body = crate.AddComponent<FragmentableBody>();
        body.FragmentCount = 36;
        body.Lifetime = 8f;
        body.FadeDuration = 2f;
        body.BurstSpeed = 2.2f;

        // Low on the camera's side, so the blast throws the pieces up and away rather than under the panel.
        var charge = new SceneObject("Charge", crate.Transform);
        charge.Transform.LocalPosition = new Vector3(0f, -0.3f, -0.4f);
        var bomb = charge.AddComponent<Bomb>();
        bomb.Range = 3f;
        bomb.Strength = 3f;

        var demolition = crate.AddComponent<TimedDemolition>();
        demolition.Body = body;
        demolition.Bomb = bomb;
        demolition.Delay = 0.5f;
    }

    private static void BuildFigure(Scene scene)
    {
        var machine = new AnimationStateMachine("Showcase Figure").AddTrigger(WaveTrigger);
        machine.AddState("Walk", HumanoidClips.Walk(1.2f));
        machine.AddState("Wave", HumanoidClips.Wave());
        machine.AddTransition("Walk", "Wave", 0.25f).When(TransitionCondition.Trigger(WaveTrigger));
        machine.AddTransition("Wave", "Walk", 0.25f).WithExitTime(1f);

        var figure = scene.CreateObject("Figure");
        figure.Transform.Position = new Vector3(-2.2f, 0f, -3f);
        figure.Transform.Rotation = Rotation.FromEuler(0f, 160f, 0f);
        HumanoidFigure.Build(figure);
        HumanoidFigure.AddBoxes(figure, new Color(0.2f, 0.6f, 0.9f));
        figure.AddComponent<Animator>().StateMachine = machine;
        var cue = figure.AddComponent<WaveCue>();
        cue.FirstDelay = 0.4f;
        cue.Interval = 4f;
    }

    /// <summary>A balloon high above the view: only its edge arrow shows where it is.</summary>
    private static void BuildBalloon(Scene scene)
    {
        var balloon = Solid(scene, "Balloon", Primitives.Sphere, new Color(0.95f, 0.3f, 0.25f));
        balloon.Transform.Position = new Vector3(0f, 40f, 10f);
        balloon.Transform.LocalScale = new Vector3(3f, 3.6f, 3f);
        var marker = balloon.AddComponent<OffScreenMarker>();
        marker.ShowDistance = true;
    }
}
