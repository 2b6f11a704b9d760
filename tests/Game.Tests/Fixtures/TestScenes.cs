using Aerowatch.Engine.Scenes;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>The objects of a loaded main scene that tests drive.</summary>
internal sealed record MainScene(
    Scene Scene,
    HubBehaviour Hub,
    LevelManager LevelManager,
    GameSettingsProvider SettingsProvider,
    InputManager InputManager,
    InputPanel InputPanel,
    LevelSystem LevelSystem,
    MainUi Ui);

/// <summary>The objects of a loaded level scene.</summary>
internal sealed record LevelScene(Scene Scene, Transform Finish);

/// <summary>
/// Builds the scenes the game's composition runs in: the game's own main scene (build index 1,
/// the scene whose bindings level scenes fall back to); level scenes with their installer and
/// finish point. Extra content goes in through <c>content</c>, ahead of the main scene's own
/// objects in hierarchy order (so it wakes before the managers do).
/// </summary>
internal static class TestScenes
{
    public const int MainBuildIndex = MainSceneBuilder.BuildIndex;
    public const string MainName = MainSceneBuilder.SceneName;

    /// <summary>The level scene the main scene's level system plays unless a test gives it others.</summary>
    public const string DefaultLevelName = "Test Level";

    /// <summary>
    /// Loads the main scene. Its level system plays <paramref name="levels"/>, which the test
    /// registers; by default one empty level scene registered here.
    /// </summary>
    public static MainScene LoadMain(
        this GameWorld world,
        GameSettingsWrapper? settings = null,
        Action<Scene>? content = null,
        IReadOnlyList<LevelSceneData>? levels = null,
        IReadOnlyList<RocketLook>? looks = null)
    {
        if (levels is null && world.Runtime.Scenes.Find(DefaultLevelName) is null)
        {
            world.Runtime.Scenes.Register(new SceneDefinition(50, DefaultLevelName, BuildLevel));
        }

        MainScene? main = null;
        var playable = levels ?? [new LevelSceneData(false, 0, DefaultLevelName)];
        world.Load(MainBuildIndex, MainName, scene => main = BuildMain(scene, playable, settings, content, looks), sharesBindings: true);
        return main!;
    }

    public static MainScene BuildMain(
        Scene scene, IReadOnlyList<LevelSceneData> levels, GameSettingsWrapper? settings = null, Action<Scene>? content = null, IReadOnlyList<RocketLook>? looks = null)
    {
        content?.Invoke(scene);
        var built = MainSceneBuilder.Build(scene, levels, settings, looks: looks);
        return new MainScene(scene, built.Hub, built.LevelManager, built.SettingsProvider, built.InputManager, built.InputPanel, built.LevelSystem, built.Ui);
    }

    /// <summary>A level scene with nothing but its installer and finish point.</summary>
    public static void BuildLevel(Scene scene) =>
        scene.CreateObject("Level Installers").AddComponent(new LevelInstaller { Finish = scene.CreateObject("Finish").Transform });

    public static LevelScene LoadLevel(this GameWorld world, string name, Action<Scene>? content = null)
    {
        Transform? finish = null;
        var scene = world.Load(MainBuildIndex + 1 + world.Runtime.Scenes.CatalogueCount, name, s =>
        {
            finish = s.CreateObject("Finish").Transform;
            s.CreateObject("Level Installers").AddComponent(new LevelInstaller { Finish = finish });
            content?.Invoke(s);
        });
        return new LevelScene(scene, finish!);
    }
}
