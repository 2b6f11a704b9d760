using System.Numerics;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Services;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using Tarvic.Effects;
using Tarvic.Examples;

namespace Aerowatch.Game.Tests.Examples;

/// <summary>
/// The real main scene whose level system plays the sample level, loaded as the first level of
/// a run. Ticks are an eighth of a second, so the default speed of 10 units a second moves the
/// cube 1.25 units a tick and it reaches the finish, 20 units ahead, in 16 ticks. Shakes are
/// counted. On request the main UI state controller gets an inactive example panel.
/// </summary>
internal sealed class SampleLevel
{
    public const float TickSeconds = 0.125f;
    public const float UnitsPerTick = 1.25f;

    private static readonly Vector2 ScreenCentre = new(270f, 480f);

    private readonly List<EffectsManager.CameraImpulseType> _shakes = [];

    public SampleLevel(bool publishSettings = true, bool examplePanel = false)
    {
        SampleLevelBuilder.Register(World.Runtime, 60);
        Settings = new GameSettingsExample { Speed = new Vector3(0f, 0f, UnitsPerTick / TickSeconds) };
        Main = World.LoadMain(publishSettings ? Settings : null, levels: [new LevelSceneData(false, 0, SampleLevelBuilder.SceneName)]);
        if (examplePanel)
        {
            var controller = Main.Hub.StateController;
            var panelObject = new SceneObject("Example Panel", controller.Transform);
            panelObject.SetActive(false);
            Panel = panelObject.AddComponent<ExampleChildPanel>();
            controller.Init();
        }

        EffectsManager.OnCameraShake += _shakes.Add;
        Events = LevelEventLog.Attach(Main.LevelManager);

        // The first level of a run loads straight away, without the loading screen.
        Main.LevelManager.Initialize();
        LevelManager.PauseInitialisationDueToPreloading = false;
        World.Step(3, TickSeconds);
        Behaviour = World.Runtime.FindFirst<CubeBumpLevelBehaviour>()
            ?? throw new InvalidOperationException($"The sample level did not load: {string.Join(" | ", World.Errors)}");
        Events.Clear();
    }

    public GameWorld World { get; } = new();

    public MainScene Main { get; }

    public GameSettingsExample Settings { get; }

    public ExampleChildPanel? Panel { get; }

    public CubeBumpLevelBehaviour Behaviour { get; }

    public LevelEventLog Events { get; }

    public Transform Cube => Behaviour.Cube;

    public LevelManager Levels => Main.LevelManager;

    public ScoreManager Scores => Main.Hub.ScoreManager;

    public IReadOnlyList<EffectsManager.CameraImpulseType> Shakes => _shakes;

    public IEnumerable<string> Infos => World.LogSink.Messages(LogLevel.Information);

    public ShakyPlaneBehaviour Plane(string name) =>
        World.Runtime.FindAll<ShakyPlaneBehaviour>().Single(p => p.Name == name);

    public int HeavyHaptics => Haptics.Of(World.Runtime).CountOf(HapticType.HeavyImpact);

    public List<TextPopUp> PopUps => Main.Ui.PopUpContainer.SceneObject.GetComponentsInChildren<TextPopUp>();

    public int RewardIcons => Main.Ui.Canvas.SceneObject.GetComponentsInChildren<RewardEntityComponents>().Count;

    /// <summary>Puts a finger on the screen; the frame that sees it is the next tick.</summary>
    public void Press() => World.Runtime.Input.Press(0, ScreenCentre);

    public void Release() => World.Runtime.Input.Release(0);

    public void Tick(int ticks = 1) => World.Step(ticks, TickSeconds);

    /// <summary>Ticks until <paramref name="condition"/> holds, at most as long as the cube takes to pass the finish.</summary>
    public void TickUntil(Func<bool> condition)
    {
        for (var tick = 0; tick < 24 && !condition(); tick++)
        {
            Tick();
        }

        Assert.True(condition(), $"still waiting with the cube at {Cube.Position}: {string.Join(" | ", World.Errors)}");
    }
}
