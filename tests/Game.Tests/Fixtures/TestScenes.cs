using Aerowatch.Engine.Scenes;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>The objects of a loaded main scene that tests drive.</summary>
internal sealed record MainScene(
    Scene Scene, HubBehaviour Hub, LevelManager LevelManager, GameSettingsProvider SettingsProvider, InputManager InputManager, InputPanel InputPanel);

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

    public static MainScene LoadMain(this GameWorld world, GameSettingsWrapper? settings = null, Action<Scene>? content = null)
    {
        MainScene? main = null;
        world.Load(MainBuildIndex, MainName, scene => main = BuildMain(scene, settings, content), sharesBindings: true);
        return main!;
    }

    public static MainScene BuildMain(Scene scene, GameSettingsWrapper? settings = null, Action<Scene>? content = null)
    {
        content?.Invoke(scene);
        var built = MainSceneBuilder.Build(scene, settings);
        return new MainScene(scene, built.Hub, built.LevelManager, built.SettingsProvider, built.InputManager, built.InputPanel);
    }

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
