using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Scenes;
using Tarvic.Assistance;
using Tarvic.Audio;
using Tarvic.Core;

/// <summary>
/// Registers the game's scenes in a runtime's scene catalogue: the loading screen (build index
/// 0), the main scene (1, whose bindings level scenes fall back to) and one level scene per
/// level file, by name, after them; the string tables are read for the labels first. Registering starts a new run on the runtime: the process-wide
/// statics go back to their program-start values first, the process-wide accessors search it and
/// the draws that are not handed a generator follow its random service. The game's sounds start
/// rendering on worker threads here, long before the first one is asked for.
/// </summary>
public static class GameScenes
{
    /// <summary>Registers the scenes of <paramref name="content"/> in <paramref name="runtime"/>; <paramref name="check"/> proves generated levels winnable (by default the balance check, in isolation).</summary>
    public static LevelCatalog Register(Runtime runtime, ContentCatalog content, ILevelCandidateCheck? check = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        ProcessStatics.StartRun(runtime);
        AuthoringMarkers.Register(runtime);
        GameTexts.Of(runtime).Load(content, runtime.Preferences, runtime.Log);
        GameSoundBank.Begin();
        runtime.Scenes.Register(new SceneDefinition(PreloaderManager.PreloaderBuildIndex, PreloaderSceneBuilder.SceneName, scene => PreloaderSceneBuilder.Build(scene)));
        var levels = LevelCatalog.Register(runtime, content, MainSceneBuilder.BuildIndex + 1, check);
        var skins = SkinsContent.Load(content, runtime.Log);
        var looks = RocketLooksContent.Load(content, runtime.Log);
        runtime.Scenes.Register(new SceneDefinition(
            MainSceneBuilder.BuildIndex,
            MainSceneBuilder.SceneName,
            scene => MainSceneBuilder.Build(scene, levels.Levels, skins: skins, looks: looks.Looks, generated: levels.Generated),
            SharesBindings: true));
        return levels;
    }

    /// <summary>True when a level scene has loaded and no loading screen covers it: the level as a player first sees it.</summary>
    public static bool IsLevelShown(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return LevelSystem.IsLevelLoad
            && !LevelManager.PauseInitialisationDueToPreloading
            && runtime.Scenes.GetLoaded(PreloaderSceneBuilder.SceneName) is null;
    }

    /// <summary>Opens the game: the loading screen, which brings in the main scene and the first level.</summary>
    public static void Start(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.LoadAsync(PreloaderManager.PreloaderBuildIndex);
    }
}
