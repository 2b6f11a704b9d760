using Aerowatch.Engine;
using Aerowatch.Engine.Scenes;

/// <summary>Registers the game's scenes in a runtime's scene catalogue.</summary>
public static class GameScenes
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(new SceneDefinition(
            MainSceneBuilder.BuildIndex,
            MainSceneBuilder.SceneName,
            scene => MainSceneBuilder.Build(scene),
            SharesBindings: true));
    }
}
