using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Tarvic.Core;
using Tarvic.Examples;
using static EffectsManager;

/// <summary>
/// The sample level, built in code: a cube that moves toward the finish while the screen is
/// pressed, three shaky planes across its way, light to heavy, and a winning finish plane at the
/// level's finish point, <see cref="FinishDepth"/> ahead of the cube. It is registered by name
/// only and is not one of the game's levels: to play it, put <see cref="SceneName"/> in the level
/// system's levels and publish a <see cref="GameSettingsExample"/> from the main scene.
/// </summary>
public static class SampleLevelBuilder
{
    public const string SceneName = "Sample Level";

    /// <summary>Depth of the finish point and the finish plane; the cube starts at depth 0.</summary>
    public const float FinishDepth = 20f;

    public const int FinishRewardCount = 5;

    /// <summary>Depths of the shaky planes before the finish; far enough apart that no two touch.</summary>
    public static readonly float[] PlaneDepths = [5f, 10f, 15f];

    private static readonly (CameraImpulseType Impulse, string Text, Color Color)[] Planes =
    [
        (CameraImpulseType.Light, "Bump!", new Color(0.35f, 0.75f, 1f)),
        (CameraImpulseType.Medium, "Shaky!", new Color(1f, 0.75f, 0.2f)),
        (CameraImpulseType.Heavy, "Wobble!", new Color(1f, 0.35f, 0.35f)),
    ];

    private static readonly Vector3 PlaneSize = new(4f, 1f, 1f);

    public static void Register(Runtime runtime, int buildIndex)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(new SceneDefinition(buildIndex, SceneName, Build));
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var sun = scene.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = Rotation.FromEuler(50f, -30f, 0f);
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, 0f, FinishDepth / 2f);
        ground.Transform.LocalScale = new Vector3(12f, 1f, FinishDepth + 12f);
        ground.AddComponent(new MeshRenderer { Mesh = Primitives.Plane, SharedMaterial = new Material { Color = new Color(0.3f, 0.55f, 0.3f) } });

        var cube = scene.CreateObject("Cube");
        cube.Transform.Position = new Vector3(0f, 0.5f, 0f);
        cube.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, SharedMaterial = new Material { Color = Color.White } });
        cube.AddComponent<BoxCollider>();

        for (var i = 0; i < PlaneDepths.Length; i++)
        {
            var (impulse, text, color) = Planes[i];
            BuildPlane(scene, $"Shaky Plane {i + 1}", PlaneDepths[i], color, new ShakyPlaneBehaviour { ImpulseType = impulse, popUpText = text });
        }

        BuildPlane(scene, "Finish Plane", FinishDepth, new Color(1f, 0.85f, 0.1f), new ShakyPlaneBehaviour
        {
            ImpulseType = CameraImpulseType.Heavy,
            popUpText = "Finish!",
            isFinish = true,
            win = true,
            rewardCount = FinishRewardCount,
        });

        var finish = scene.CreateObject("Finish").Transform;
        finish.Position = new Vector3(0f, 0f, FinishDepth);

        scene.CreateObject("Sample Level").AddComponent(new CubeBumpLevelBehaviour { Cube = cube.Transform });
        scene.CreateObject("Level Installers").AddComponent(new LevelInstaller { Finish = finish });
        BuildView(scene);
    }

    private static void BuildPlane(Scene scene, string name, float depth, Color color, ShakyPlaneBehaviour behaviour)
    {
        var plane = scene.CreateObject(name);
        plane.Transform.Position = new Vector3(0f, 0.01f, depth);
        plane.Transform.LocalScale = PlaneSize;
        behaviour.meshRenderer = plane.AddComponent(new MeshRenderer { Mesh = Primitives.Plane, SharedMaterial = new Material { Color = color } });
        plane.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f) });
        plane.AddComponent(behaviour);
    }

    /// <summary>A view from behind and above whatever the main scene's camera target follows (the cube, once the level runs).</summary>
    private static void BuildView(Scene scene)
    {
        var target = scene.Runtime.FindFirst<CameraTarget>()?.Transform;
        var view = scene.CreateObject("Sample Camera").AddComponent(new VirtualCamera
        {
            Priority = 1,
            FollowTarget = target,
            FollowOffset = new Vector3(0f, 5f, -9f),
            LookTarget = target,
        });
        view.Transform.Position = new Vector3(0f, 5f, -9f);
    }
}
