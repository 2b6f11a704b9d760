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
/// scene to be: it is logged and left out. A scene is built from the level and the settings the
/// catalogue holds when it loads, so a level or settings read again while the game runs (see
/// <see cref="Reload"/>) take effect at the next load.
/// </summary>
public sealed partial class LevelCatalog
{
    public const string Folder = "levels";

    private readonly List<LevelSceneData> _levels = [];
    private readonly HashSet<string> _faulty = [];
    private readonly List<LevelFile?> _files = [];
    private readonly List<ContentException?> _faults = [];
    private readonly List<string> _fileNames = [];
    private readonly Runtime _runtime;
    private readonly ContentCatalog _content;
    private readonly int _firstBuildIndex;
    private readonly ILevelCandidateCheck? _check;
    private PlayerGameSettings _gameSettings = new();
    private PlayerMoveSettings _moveSettings = new();

    // What the generated levels borrow their settings from: the hand-made levels of the start, each as
    // read last. A level file added since stays out: the generated levels' numbers were laid out without it.
    private List<LevelFile?> _lending = [];

    private LevelCatalog(Runtime runtime, ContentCatalog content, int firstBuildIndex, ILevelCandidateCheck? check)
    {
        _runtime = runtime;
        _content = content;
        _firstBuildIndex = firstBuildIndex;
        _check = check;
    }

    /// <summary>The level scenes in first-pass order.</summary>
    public IReadOnlyList<LevelSceneData> Levels => _levels;

    /// <summary>The level scenes whose files are at fault (already logged): loading one fails with the file's fault.</summary>
    public IReadOnlySet<string> Faulty => _faulty;

    /// <summary>
    /// Reads every level file and registers its scene after <paramref name="firstBuildIndex"/>;
    /// <paramref name="check"/> proves the generated levels, when the settings ask for them.
    /// </summary>
    public static LevelCatalog Register(Runtime runtime, ContentCatalog content, int firstBuildIndex, ILevelCandidateCheck? check = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        var catalog = new LevelCatalog(runtime, content, firstBuildIndex, check)
        {
            _gameSettings = SettingsLoader.Load<PlayerGameSettings>(content, PlayerGameSettings.ContentName, runtime.Log),
            _moveSettings = SettingsLoader.Load<PlayerMoveSettings>(content, PlayerMoveSettings.ContentName, runtime.Log),
        };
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
                level = ReadLevel(content, file);
            }
            catch (ContentException exception)
            {
                fault = exception;
                catalog._faulty.Add(name);
                runtime.Log.Error($"Level '{name}' cannot be played: {exception.Message}");
            }

            catalog.Add(file, level, fault);
        }

        catalog.FollowGeneratedSetting();

        if (catalog._levels.Count == 0)
        {
            runtime.Log.Error($"No levels to play: the content folder '{Folder}' holds no level files.");
        }

        return catalog;
    }

    /// <summary>A level file read and held to the level rules, as the game reads each one at start.</summary>
    /// <exception cref="ContentException">The file cannot be read or breaks a rule; the message names the file, the line and the JSON path.</exception>
    public static LevelFile ReadLevel(ContentCatalog content, string file)
    {
        ArgumentNullException.ThrowIfNull(content);
        var level = content.ReadJson<LevelFile>(file, LevelJson.Options);
        return LevelRules.FindFault(level) is { } broken ? throw content.FaultAt(file, broken) : level;
    }

    /// <summary>Registers the scene of the next level slot, built from whatever the slot holds when the scene loads.</summary>
    private void Add(string file, LevelFile? level, ContentException? fault)
    {
        var slot = _levels.Count;
        var name = Path.GetFileNameWithoutExtension(file);
        _runtime.Scenes.Register(new SceneDefinition(_firstBuildIndex + slot, name, scene => Build(scene, slot)));
        _levels.Add(new LevelSceneData(level?.NotPlayableAfterComplete ?? false, level?.BiomIndex ?? 0, name));
        _files.Add(level);
        _faults.Add(fault);
        _fileNames.Add(file);
    }

    // The rules leave the building nothing to find; should a fault slip through, it still names the file.
    private void Build(Scene scene, int slot)
    {
        var file = _fileNames[slot];
        var level = _files[slot] ?? throw _faults[slot]!;
        try
        {
            LevelSceneBuilder.Build(scene, level, _gameSettings, _moveSettings, new LevelSource(_content, file));
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw new ContentException(file, $"building the level failed: {exception.GetType().Name}: {exception.Message}", jsonPath: "$", innerException: exception);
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
