using Aerowatch.Engine.Scenes;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>The objects of a loaded main scene that tests drive.</summary>
internal sealed record MainScene(Scene Scene, HubBehaviour Hub, LevelManager LevelManager, GameSettingsProvider SettingsProvider);

/// <summary>The objects of a loaded level scene.</summary>
internal sealed record LevelScene(Scene Scene, Transform Finish);

/// <summary>
/// Builds the scenes the game's composition runs in, the way the game's scene builders lay
/// them out: a main scene (build index 1, the scene whose bindings level scenes fall back to)
/// with the managers, the hub and the root installer; level scenes with their installer and
/// finish point. Extra content goes in through <c>content</c>, ahead of the main scene's own
/// objects in hierarchy order (so it wakes before the managers do).
/// </summary>
internal static class TestScenes
{
    public const int MainBuildIndex = 1;
    public const string MainName = "Main";

    public static MainScene LoadMain(this GameWorld world, GameSettingsWrapper? settings = null, Action<Scene>? content = null)
    {
        MainScene? main = null;
        world.Load(MainBuildIndex, MainName, scene => main = BuildMain(scene, settings, content), sharesBindings: true);
        return main!;
    }

    /// <summary>The main scene's content: managers, then the hub that references them, then the root installer.</summary>
    public static MainScene BuildMain(Scene scene, GameSettingsWrapper? settings = null, Action<Scene>? content = null)
    {
        content?.Invoke(scene);
        var managers = scene.CreateObject("Managers");
        var levelManager = managers.AddComponent<LevelManager>();
        var provider = managers.AddComponent(new GameSettingsProvider { settings = settings });
        var hub = scene.CreateObject("Hub").AddComponent(new HubBehaviour { LevelManager = levelManager, GameSettingsProvider = provider });
        scene.CreateObject("Installers").AddComponent<BootstrapInstaller>();
        return new MainScene(scene, hub, levelManager, provider);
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
