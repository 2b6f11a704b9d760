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
using Tarvic.GameplayComponents;
using static ModelParts;

/// <summary>
/// Builds what is played in a level scene: the cameras of the launch, the flight and the
/// finish; the rocket; the aircraft; the obstacles; the finish area with its characters,
/// houses and target zone; the occluder fade; and the level's scene context that registers them.
/// </summary>
public static class LevelGameplayBuilder
{
    public const string ObstacleTag = PlayerCollisionController.ObstacleTag;

    /// <summary>Layers the occluder fade's rays pass through: what flies and who stands at the finish never fades.</summary>
    public const int ActorLayer = 8;

    public const string ObstacleSkin = "Obstacle";

    private const int LaunchPriority = 10;
    private const int FlightPriority = 5;

    private static readonly Color CameraMarkColor = new(0.35f, 0.85f, 1f);

    public static void Build(Scene scene, LevelFile level, PlayerGameSettings gameSettings, PlayerMoveSettings moveSettings)
    {
        var launchCamera = VirtualCameraAt(scene, "Launch Camera", level.View.Position, level.View.LookAt, level.View.FieldOfView, LaunchPriority);
        var finish = BuildFinish(scene, level.Finish);
        var player = RocketBuilder.Build(scene, level.Rocket, launchCamera, gameSettings, moveSettings);
        SetLayer(player.SceneObject, ActorLayer);

        var flightCamera = scene.CreateObject("Flight Camera").AddComponent(new VirtualCamera
        {
            Priority = FlightPriority,
            FollowTarget = player.Transform,
            // Low behind the rocket: what flies at its height ahead shows well below the HUD along the top of the screen.
            FollowOffset = new Vector3(0f, 2.2f, -8f),
            OffsetSpace = FollowOffsetSpace.World,
            FollowDamping = new Vector3(0.25f, 0.4f, 0.25f),
            LookTarget = LookAhead(player.Transform),
            FieldOfView = level.View.FieldOfView,
        });
        flightCamera.Transform.Position = level.View.Position;

        var enemies = scene.CreateObject("Enemies").AddComponent<EnemiesManager>();
        for (var i = 0; i < level.Aircraft.Count; i++)
        {
            SetLayer(AircraftBuilder.Build(scene, level.Aircraft[i], i, finish.Bomb).SceneObject, ActorLayer);
        }

        enemies.CollectEnemies();
        BuildObstacles(scene, level.Obstacles);

        // Every piece a demolition may launch is made while the level loads, not on the first hit.
        var fragments = FragmentPool.Of(scene.Runtime);
        fragments.Prewarm(fragments.Capacity);

        // A model's parts fade together: an obstacle's beacon with its block, a house's roof with its walls.
        var fade = scene.CreateObject("Occluder Fade").AddComponent(new DitheredObjectsFade
        {
            layerMask = ~(1 << ActorLayer),
            meshDetectionType = DitheredObjectsFade.MeshDetectionType.UseAllMeshRenderersAlsoInChildren,
        });
        fade.PlayerTransform = player.Transform;
        fade.SceneObject.AddComponent<MainCameraFollower>();

        scene.CreateObject("Level Context").AddComponent(new AerowatchSceneContext
        {
            Player = player,
            EnemiesManager = enemies,
            FinishBehaviour = finish.Behaviour,
            DitheredObjectsFade = fade,
        });
    }

    /// <summary>
    /// A point on the rocket's line of flight a little ahead of it: the flight camera looks there,
    /// up its climb and level in cruise, so that the aircraft it chases sit in mid-screen, clear of the HUD.
    /// </summary>
    private static Transform LookAhead(Transform rocket)
    {
        var point = new SceneObject("Look Ahead", rocket).Transform;
        point.LocalPosition = new Vector3(0f, 0f, 4f);
        return point;
    }

    private static VirtualCamera VirtualCameraAt(Scene scene, string name, Vector3 position, Vector3 lookAt, float fieldOfView, int priority)
    {
        var camera = scene.CreateObject(name).AddComponent(new VirtualCamera { Priority = priority, FieldOfView = fieldOfView });

        // An empty node otherwise: the authoring view shows where each camera stands.
        camera.SceneObject.AddComponent(new DrawGizmos { Type = GizmosType.WireCube, Color = CameraMarkColor, UniformScale = 0.6f });
        camera.Transform.Position = position;
        camera.Transform.Rotation = Rotation.LookRotation(lookAt - position, Axes.Up);
        return camera;
    }

    private static void BuildObstacles(Scene scene, IReadOnlyList<LevelObstacle> obstacles)
    {
        var parent = scene.CreateObject("Obstacles").Transform;
        for (var i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            var obj = Part(parent, $"Obstacle {i}", ObstacleModel.MeshOf(obstacle.Shape), Vector3.Zero, obstacle.Size, obstacle.Color, obstacle.Rotation);
            obj.Transform.Position = obstacle.Position;
            obj.Tag = ObstacleTag;
            LevelSceneBuilder.ApplySkin(obj.GetComponent<MeshRenderer>()!, ObstacleSkin);
            obj.AddComponent(ColliderFor(obstacle.Shape));
            var body = obstacle.Breakable ? obj.AddComponent(new FragmentableBody { FragmentCount = 12, Lifetime = 3f }) : null;
            ObstacleModel.AddBeacon(obj.Transform, obstacle.Size, body);
            LevelLook.StandOut(obj, MathF.Max(obstacle.Size.X, obstacle.Size.Z) * 0.7f);
            if (obstacle.Path is { } path)
            {
                AddPath(obj, obstacle.Position, path, obstacle.Speed);
            }
        }
    }

    private static void AddPath(SceneObject obstacle, Vector3 origin, IReadOnlyList<Vector3> offsets, float speed)
    {
        var points = new Vector3[offsets.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = origin + offsets[i];
        }

        // Placing it on the path turns it along the path; it keeps the turn the level gives it.
        var rotation = obstacle.Transform.Rotation;
        obstacle.AddComponent(new SplineFollower()).Path = new SplinePath(points);
        obstacle.Transform.Rotation = rotation;
        obstacle.AddComponent(new MovingObstacle { Speed = speed });
    }

    private static Collider ColliderFor(LevelShape shape) => shape switch
    {
        LevelShape.Sphere => new SphereCollider(),
        LevelShape.Cylinder => new CapsuleCollider { Radius = 0.5f, Height = 2f },
        _ => new BoxCollider(),
    };

    private static (FinishBehaviour Behaviour, Bomb Bomb) BuildFinish(Scene scene, LevelFinish finish)
    {
        var area = scene.CreateObject("Finish Area");
        area.Transform.Position = finish.Position;
        var camera = VirtualCameraAt(scene, "Finish Camera", finish.Camera.Position, finish.Camera.LookAt, 55f, 0);
        camera.Transform.SetParent(area.Transform, keepWorldPlacement: true);
        var confetti = Confetti(area.Transform);
        confetti.Transform.Position = finish.Position + new Vector3(0f, 0.5f, 0f);

        var machine = FinishCharacterAnimations.CreateStateMachine();
        for (var i = 0; i < finish.Characters.Count; i++)
        {
            BuildCharacter(area.Transform, finish.Characters[i], i, machine);
        }

        for (var i = 0; i < finish.Props.Count; i++)
        {
            var prop = finish.Props[i];
            var obj = LevelSceneBuilder.Prop(area.Transform, prop, prop.Name ?? $"Prop {i}", i);
            obj.AddComponent(new BoxCollider());
            obj.AddComponent(new FragmentableBody { FragmentCount = 14, Lifetime = 4f });
        }

        var target = new SceneObject("Target", area.Transform) { Tag = EnemyBehaviour.TargetTag };
        target.Transform.Position = finish.Target.Centre;
        target.AddComponent(new BoxCollider { Size = finish.Target.Size, IsTrigger = true });
        var bomb = new SceneObject("Finish Bomb", area.Transform).AddComponent(new Bomb { Range = 12f, Strength = 10f });
        bomb.Transform.Position = finish.Position + new Vector3(0f, 1f, 2f);

        var behaviour = area.AddComponent(new FinishBehaviour { FinishCamera = camera, WinFX = confetti });
        behaviour.CollectComponents();
        return (behaviour, bomb);
    }

    private static void BuildCharacter(Transform area, Vector3 position, int index, AnimationStateMachine machine)
    {
        var character = new SceneObject($"Character {index}", area);
        character.Transform.Position = position;
        character.Transform.Rotation = Rotation.FromEuler(0f, 180f, 0f);
        HumanoidFigure.Build(character);
        HumanoidFigure.AddBoxes(character, CharacterColors[index % CharacterColors.Length]);
        character.AddComponent<Animator>().StateMachine = machine;
        character.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f), IsTrigger = true });
        character.Layer = ActorLayer;
        character.AddComponent<FinishCharacterBehaviour>().CollectComponents();
        LevelLook.Shadow(character, 0.5f);
    }

    private static readonly Color[] CharacterColors =
    [
        new(0.25f, 0.55f, 0.95f),
        new(0.95f, 0.45f, 0.3f),
        new(0.3f, 0.75f, 0.45f),
        new(0.85f, 0.35f, 0.75f),
        new(1f, 0.75f, 0.2f),
    ];

    private static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
        {
            SetLayer(child.SceneObject, layer);
        }
    }
}
