using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>
/// The real main scene with a level generation manager ahead of its managers: the level
/// provider beside the manager, the level generator and its collector below it. The level
/// system is switched off, so that what a level event does to the pieces, the progress and
/// the score is the generation's doing alone.
/// </summary>
internal sealed class LevelGenerationScene
{
    public LevelGenerationScene(IEnumerable<SceneObject> levels, Action<LevelProvider>? configure = null, bool handleGeneration = true)
    {
        World = new GameWorld();
        Main = World.LoadMain(content: scene =>
        {
            var holder = scene.CreateObject("Level Generation");
            Provider = holder.AddComponent(new LevelProvider { levels = [.. levels] });
            configure?.Invoke(Provider);
            Manager = holder.AddComponent(new LevelGenerationManager { Provider = Provider, HandleGenerationAndCleanUp = handleGeneration });
            var generatorObject = new SceneObject("Level Generator", holder.Transform);
            Collector = generatorObject.AddComponent<DefaultCollector>();
            Generator = generatorObject.AddComponent(new LevelGenerator { collector = Collector });
        });
        Main.LevelSystem.SceneObject.SetActive(false);
    }

    public GameWorld World { get; }

    public MainScene Main { get; }

    public LevelProvider Provider { get; private set; } = null!;

    public LevelGenerationManager Manager { get; private set; } = null!;

    public LevelGenerator Generator { get; private set; } = null!;

    public DefaultCollector Collector { get; private set; } = null!;

    public LevelManager Levels => Main.LevelManager;

    public ScoreManager Score => Main.Hub.ScoreManager;

    /// <summary>Every level piece in the scene that has not been destroyed, by name with its level: "A@1".</summary>
    public IEnumerable<string> LivePieces => World.Runtime.FindAll<LevelInfo>()
        .Where(info => !info.SceneObject.IsDestroyRequested)
        .Select(info => $"{info.Name}@{info.Level}");

    /// <summary>Plays the current level to a win or a loss and completes it, then runs the frame that destroys what was cleared.</summary>
    public void Play(bool win)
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
        World.Step();
    }
}
