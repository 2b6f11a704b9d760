using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Rocket;

/// <summary>
/// The real main scene and one level built from a level file made in code: a rocket on a
/// straight path at height 8 along +z, and the aircraft, obstacles and finish a test gives.
/// Shakes and haptics are counted; time is stepped by hand at 60 frames a second.
/// </summary>
internal sealed class PlayableLevel
{
    public const string SceneName = "Test Flight";

    private readonly List<EffectsManager.CameraImpulseType> _shakes = [];

    public PlayableLevel(IReadOnlyList<LevelAircraft>? aircraft = null, IReadOnlyList<LevelObstacle>? obstacles = null)
    {
        var file = new LevelFile
        {
            View = new LevelView { Position = new Vector3(0f, 10f, -12f), LookAt = new Vector3(0f, 8f, 10f) },
            Ground = new LevelGround { Size = new Vector2(100f, 200f), Color = Aerowatch.Engine.Rendering.Color.Green },
            Rocket = new LevelRocket { Launcher = new Vector3(0f, 6.5f, 0f), Path = [new Vector3(0f, 8f, 0f), new Vector3(0f, 8f, 30f), new Vector3(0f, 8f, 60f)] },
            Aircraft = aircraft ?? [],
            Obstacles = obstacles ?? [],
            Finish = new LevelFinish
            {
                Position = new Vector3(0f, 0f, 90f),
                Camera = new LevelCameraPlacement { Position = new Vector3(0f, 5f, 75f), LookAt = new Vector3(0f, 1f, 90f) },
                Characters = [new Vector3(-2f, 0f, 92f), new Vector3(2f, 0f, 92f)],
                Target = new LevelZone { Centre = new Vector3(0f, 8f, 86f), Size = new Vector3(20f, 12f, 4f) },
            },
        };

        World.Runtime.Scenes.Register(new SceneDefinition(60, SceneName, scene => LevelSceneBuilder.Build(scene, file, new PlayerGameSettings(), new PlayerMoveSettings())));
        Main = World.LoadMain(levels: [new Tarvic.Core.LevelSceneData(false, 0, SceneName)]);
        EffectsManager.OnCameraShake += _shakes.Add;
        // The first level of a run loads straight away, without the loading screen.
        Main.LevelManager.Initialize();
        LevelManager.PauseInitialisationDueToPreloading = false;
        World.Step(3);
        Player = World.Runtime.FindFirst<PlayerComponents>() ?? throw new InvalidOperationException($"The level did not load: {string.Join(" | ", World.Errors)}");
    }

    public GameWorld World { get; } = new();

    public MainScene Main { get; }

    public PlayerComponents Player { get; }

    public LevelManager Levels => Main.LevelManager;

    public IReadOnlyList<EffectsManager.CameraImpulseType> Shakes => _shakes;

    public int Haptics(Aerowatch.Engine.Services.HapticType type) => Aerowatch.Engine.Services.Haptics.Of(World.Runtime).CountOf(type);

    public List<EnemyBehaviour> Aircraft => World.Runtime.FindAll<EnemyBehaviour>();

    public float BodyX => Player.Body!.LocalPosition.X;

    public void Seconds(float seconds) => World.Step((int)MathF.Round(seconds * 60f));

    /// <summary>Starts the level and fires the rocket at once, as a marked aircraft would.</summary>
    public void Launch()
    {
        Levels.StartLevel();
        EnemyBehaviour.OnStartPointReached?.Invoke();
    }
}
