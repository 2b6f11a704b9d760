using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>
/// The game's scene set-up with stand-in level scenes "L0", "L1", ...: the real loading screen
/// at build index 0, the real main scene at 1, booted the way the game boots. Tests play levels
/// through the level manager and read which scene the level system loaded.
/// </summary>
internal sealed class LevelCycle
{
    private const int MaxFramesToWait = 600;

    private readonly List<string> _loads = [];

    public LevelCycle(int scenes, PreferenceStore? preferences = null, Func<int, bool>? notPlayableAfterComplete = null, Action<LevelSystem>? configure = null)
    {
        World = new GameWorld(preferences);
        var levels = new List<LevelSceneData>();
        for (var i = 0; i < scenes; i++)
        {
            var name = $"L{i}";
            World.Runtime.Scenes.Register(new SceneDefinition(2 + i, name, TestScenes.BuildLevel));
            levels.Add(new LevelSceneData(notPlayableAfterComplete?.Invoke(i) ?? false, 0, name));
        }

        World.Runtime.Scenes.Register(new SceneDefinition(0, PreloaderSceneBuilder.SceneName, scene => PreloaderSceneBuilder.Build(scene)));
        World.Runtime.Scenes.Register(new SceneDefinition(TestScenes.MainBuildIndex, TestScenes.MainName, scene =>
        {
            Main = TestScenes.BuildMain(scene, levels);
            Main.LevelSystem.OnLevelLoad += () => _loads.Add(Main.LevelSystem.LoadedLevelName);
            configure?.Invoke(Main.LevelSystem);
        }, SharesBindings: true));
    }

    public GameWorld World { get; }

    public MainScene Main { get; private set; } = null!;

    /// <summary>The level scenes loaded so far, in order, by name.</summary>
    public IReadOnlyList<string> Loads => _loads;

    public LevelManager Levels => Main.LevelManager;

    public bool LoadingScreenShown => World.Runtime.Scenes.GetLoaded(PreloaderSceneBuilder.SceneName) is not null;

    /// <summary>Opens the game and runs until the first level scene is loaded and the loading screen gone.</summary>
    public LevelCycle Boot()
    {
        World.Runtime.Scenes.LoadAsync(0);
        return WaitForLevel();
    }

    /// <summary>Plays the loaded level to a win (or a loss), completes it and waits for the next level scene.</summary>
    public LevelCycle Play(bool win = true)
    {
        Levels.StartLevel();
        if (win)
        {
            Levels.WinLevel();
        }
        else
        {
            Levels.LoseLevel();
        }

        Levels.CompleteLevel();
        return WaitForLevel();
    }

    public LevelCycle WaitForLevel()
    {
        for (var frame = 0; frame < MaxFramesToWait; frame++)
        {
            World.Step();
            if (LevelSystem.IsLevelLoad && !LoadingScreenShown)
            {
                return this;
            }
        }

        throw new InvalidOperationException($"No level scene loaded within {MaxFramesToWait} frames: {string.Join(" | ", World.Errors)}");
    }
}
