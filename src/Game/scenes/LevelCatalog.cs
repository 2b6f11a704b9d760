using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Scenes;
using Tarvic.Authoring;
using Tarvic.Core;

/// <summary>
/// The level files of the content (<c>levels/*.json</c>), in file-name order, each registered as
/// a level scene named after its file (<c>levels/level-01.json</c> is "level-01"). A file that
/// cannot be read or breaks the level rules is logged when the catalogue is made, and loading
/// its scene fails with the same message, so the game can show it where the level would have
/// been. A file whose name, in any case, is another level's or a scene's of the game has no
/// scene to be: it is logged and left out.
/// </summary>
public sealed class LevelCatalog
{
    public const string Folder = "levels";

    private readonly List<LevelSceneData> _levels = [];
    private readonly HashSet<string> _faulty = [];
    private readonly List<LevelFile?> _files = [];

    private LevelCatalog()
    {
    }

    /// <summary>The level scenes in first-pass order.</summary>
    public IReadOnlyList<LevelSceneData> Levels => _levels;

    /// <summary>The level scenes whose files are at fault (already logged): loading one fails with the file's fault.</summary>
    public IReadOnlySet<string> Faulty => _faulty;

    /// <summary>The levels past the hand-made ones, when the content's settings ask for them; none otherwise.</summary>
    public GeneratedLevels? Generated { get; private set; }

    /// <summary>
    /// Reads every level file and registers its scene after <paramref name="firstBuildIndex"/>;
    /// <paramref name="check"/> proves the generated levels, when the settings ask for them.
    /// </summary>
    public static LevelCatalog Register(Runtime runtime, ContentCatalog content, int firstBuildIndex, ILevelCandidateCheck? check = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        var catalog = new LevelCatalog();
        var gameSettings = SettingsLoader.Load<PlayerGameSettings>(content, PlayerGameSettings.ContentName, runtime.Log);
        var moveSettings = SettingsLoader.Load<PlayerMoveSettings>(content, PlayerMoveSettings.ContentName, runtime.Log);
        IReadOnlyList<string> files;
        try
        {
            files = content.List(Folder, ".json");
        }
        catch (ContentException exception)
        {
            runtime.Log.Error($"No levels to play: {exception.Message}");
            return catalog;
        }

        var owners = SceneNameOwners(files);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (owners[name] != $"'{file}'")
            {
                runtime.Log.Error(new ContentException(file, $"the level's name '{name}' is taken by {owners[name]}; rename the file. The other levels play.").Message);
                continue;
            }

            LevelFile? level = null;
            ContentException? fault = null;
            try
            {
                level = content.ReadJson<LevelFile>(file, LevelJson.Options);
                if (LevelRules.FindFault(level) is { } broken)
                {
                    level = null;
                    throw content.FaultAt(file, broken);
                }
            }
            catch (ContentException exception)
            {
                fault = exception;
                catalog._faulty.Add(name);
                runtime.Log.Error($"Level '{name}' cannot be played: {exception.Message}");
            }

            runtime.Scenes.Register(new SceneDefinition(
                firstBuildIndex + catalog._levels.Count,
                name,
                scene => Build(scene, new LevelSource(content, file), level ?? throw fault!, gameSettings, moveSettings)));
            catalog._levels.Add(new LevelSceneData(level?.NotPlayableAfterComplete ?? false, level?.BiomIndex ?? 0, name));
            catalog._files.Add(level);
        }

        if (gameSettings.GeneratedLevelsAfterHandMade && catalog._levels.Count > 0)
        {
            catalog.Generated = new GeneratedLevels(catalog._files, gameSettings, moveSettings, check ?? new BalanceCandidateCheck(content.RootFolder));
        }

        if (catalog._levels.Count == 0)
        {
            runtime.Log.Error($"No levels to play: the content folder '{Folder}' holds no level files.");
        }

        return catalog;
    }

    // The rules leave the building nothing to find; should a fault slip through, it still names the file.
    private static void Build(Scene scene, LevelSource source, LevelFile level, PlayerGameSettings gameSettings, PlayerMoveSettings moveSettings)
    {
        try
        {
            LevelSceneBuilder.Build(scene, level, gameSettings, moveSettings, source);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw new ContentException(source.FileName, $"building the level failed: {exception.GetType().Name}: {exception.Message}", jsonPath: "$", innerException: exception);
        }
    }

    /// <summary>
    /// Who holds each scene name: the game's own scenes, then of level files sharing a name the
    /// one with the usual lower-case extension, else the first. Scene names are looked up in any
    /// case on some systems, so names differing only in case clash too.
    /// </summary>
    private static Dictionary<string, string> SceneNameOwners(IReadOnlyList<string> files)
    {
        var owners = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            [PreloaderSceneBuilder.SceneName] = "the loading screen's scene",
            [MainSceneBuilder.SceneName] = "the main scene",
        };
        foreach (var file in files.OrderBy(f => !f.EndsWith(".json", StringComparison.Ordinal)))
        {
            owners.TryAdd(Path.GetFileNameWithoutExtension(file), $"'{file}'");
        }

        return owners;
    }
}
