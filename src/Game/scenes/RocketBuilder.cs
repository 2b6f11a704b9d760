using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Splines;
using Tarvic.Core;
using static ModelParts;

/// <summary>
/// Builds the player rocket of a level: the root that flies the path with its five components,
/// the body that steering shifts and that touches things, the model, the effects, the bomb and
/// the launcher it waits on.
/// </summary>
public static class RocketBuilder
{
    public const float BodyRadius = 0.45f;

    private static readonly Color Trim = new(0.93f, 0.27f, 0.33f);

    public static PlayerComponents Build(Scene scene, LevelRocket rocket, VirtualCamera startCamera, PlayerGameSettings gameSettings, PlayerMoveSettings moveSettings)
    {
        if (rocket.Path.Count < 2)
        {
            throw new InvalidOperationException("The rocket's path needs at least two points.");
        }

        var root = scene.CreateObject("Rocket");
        var follower = root.AddComponent(new SplineFollower());
        follower.Path = new SplinePath([.. rocket.Path]);

        var body = new SceneObject("Body", root.Transform);
        body.AddComponent(new SphereCollider { Radius = BodyRadius });
        body.AddComponent<InteractiveCallback>();
        var (model, renderer) = BuildModel(body.Transform);

        var launcher = BuildLauncher(root.Transform, rocket.Launcher, follower.Path);
        var bomb = new SceneObject("Bomb", body.Transform).AddComponent(new Bomb { Range = 5f, Strength = 9f });
        var explosion = Explosion(body.Transform, "Explosion", 1.4f);
        var smoke = LaunchSmoke(launcher.Transform);
        var wind = Wind(body.Transform);
        var trail = BuildTrail(body.Transform);
        model.SceneObject.AddComponent(new RocketLookWearer { Model = renderer, Trail = trail });

        root.AddComponent(new PlayerMoveBehaviour { Settings = moveSettings, RocketTransform = model });
        root.AddComponent<PlayerCollisionController>();
        root.AddComponent(new PlayerStartLevelController { Launcher = launcher.Transform });
        root.AddComponent(new PlayerEffectsController
        {
            ExplodeFX = explosion,
            LaunchFX = smoke,
            WindFX = wind,
            Animator = launcher.GetComponent<Animator>(),
        });
        var player = root.AddComponent(new PlayerComponents
        {
            Body = body.Transform,
            StartCamera = startCamera,
            Settings = gameSettings,
            Bomb = bomb,
        });
        player.CollectComponents();
        return player;
    }

    /// <summary>
    /// A short exhaust trail from the tail, in the colour of the rocket's look: the player chose
    /// it in the shop, so no skin recolours it.
    /// </summary>
    private static TrailRenderer BuildTrail(Transform body)
    {
        var trail = new SceneObject("Trail", body).AddComponent(new TrailRenderer
        {
            Lifetime = 0.6f,
            StartWidth = 0.35f,
            EndWidth = 0f,
            Gradient = RocketLook.Classic.TrailGradient(),
        });
        trail.Transform.LocalPosition = new Vector3(0f, 0f, -1.05f);
        return trail;
    }

    /// <summary>
    /// The rocket pointing along its local +z, in the look it wears (<see cref="RocketLookMesh"/>):
    /// one mesh coloured part by part, since its parts never move apart and each draw of its own
    /// costs the window's software renderer as much as a thousand small triangles.
    /// </summary>
    private static (Transform Model, MeshRenderer Renderer) BuildModel(Transform body)
    {
        var model = new SceneObject("Model", body).Transform;
        var part = Part(model, "Rocket", RocketLookMesh.For(RocketLook.Classic), Vector3.Zero, Vector3.One, Color.White);
        KeepUnmerged(model);
        LevelLook.StandOut(model.SceneObject, 0.9f);
        return (model, part.GetComponent<MeshRenderer>()!);
    }

    /// <summary>The launch pad and its rail (<see cref="LauncherModel"/>), which recoils on the shot; it starts under the rocket's root and is left behind when the rocket flies.</summary>
    private static SceneObject BuildLauncher(Transform root, Vector3 position, SplinePath path)
    {
        var launcher = new SceneObject("Launcher", root);
        launcher.Transform.Position = position;

        // The root turns along the path's first climb before the pad leaves it: the pad is turned back so that it stays level.
        launcher.Transform.LocalRotation = Quaternion.Inverse(Rotation.LookRotation(path.TangentAt(0f), Axes.Up));
        var rail = LauncherModel.Build(launcher.Transform, Trim);
        var rest = rail.Transform.LocalPosition;
        var recoil = new AnimationClip("Recoil", 0.4f, isLooping: false)
            .AddPosition("Rail", 0f, rest)
            .AddPosition("Rail", 0.1f, rest + new Vector3(0f, -0.35f, -0.2f))
            .AddPosition("Rail", 0.4f, rest);
        var idle = new AnimationClip("Ready", 1f, isLooping: true).AddPosition("Rail", 0f, rest);
        var machine = new AnimationStateMachine("Launcher").AddTrigger(PlayerEffectsController.ShotTrigger);
        machine.AddState("Ready", idle);
        machine.AddState("Recoil", recoil);
        machine.AddAnyStateTransition("Recoil", 0.05f).When(TransitionCondition.Trigger(PlayerEffectsController.ShotTrigger));
        machine.AddTransition("Recoil", "Ready", 0.1f).WithExitTime(1f);
        launcher.AddComponent<Animator>().StateMachine = machine;
        return launcher;
    }
}
