using Aerowatch.Engine.Content;
using Aerowatch.Engine.Scenes;
using Tarvic.Core;

/// <summary>
/// Reads again the content files the watcher hands over, on the main thread between frames: a
/// good level, settings or skins file replaces what the game read before and the level on screen
/// restarts in its ready state, behind the usual loading screen, to show it; a file at fault keeps
/// the last good version playing and puts its fault on the banner until it is mended. Lives in
/// the scene of kept objects, beside the banner, for the whole run.
/// </summary>
public sealed class ContentReloader : Component
{
    private static readonly string[] WatchedFolders = [LevelCatalog.Folder, "settings", "skins"];

    private bool _restartPending;

    public required ContentWatcher Watcher { get; init; }

    public required ContentCatalog Content { get; init; }

    public required LevelCatalog Levels { get; init; }

    public required ContentBanner Banner { get; init; }

    /// <summary>How many times the level on screen has been restarted to show a file read again.</summary>
    public int Restarts { get; private set; }

    protected override void OnFrame()
    {
        if (Watcher.Poll(Runtime.Time.UnpausedTotal) is { } changes)
        {
            if (changes.LostReason is { } reason)
            {
                ReadEverything(reason);
            }
            else
            {
                Read(changes.Names);
            }
        }

        if (_restartPending)
        {
            TryRestart();
        }
    }

    protected override void OnDestroyed() => Watcher.Dispose();

    // A folder renamed or replaced says nothing of the files in it: every file of the game in it is read.
    private void Read(IReadOnlyList<string> names)
    {
        foreach (var name in names)
        {
            if (Array.IndexOf(WatchedFolders, name.TrimEnd('/')) >= 0)
            {
                ReadEverything($"the folder '{name}' changed");
                return;
            }
        }

        var skinsChanged = false;
        foreach (var name in names)
        {
            if (IsLevelFile(name))
            {
                ReadLevel(name);
            }
            else if (LevelCatalog.IsLevelSettings(name))
            {
                ReadSettings(name);
            }
            else if (name is SkinsContent.TagsFile or SkinsContent.SkinsFile)
            {
                skinsChanged = true;
            }
            else if (name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && IsReadable(name))
            {
                Runtime.Log.Info($"Content file '{name}' changed: the game reads it at start only; restart the game to see the change.");
                Banner.ShowNotice($"'{name}' changed: it is read at start only; restart the game to see it.");
            }
        }

        if (skinsChanged)
        {
            ReadSkins();
        }
    }

    // A name the content refuses (such as one with a backslash) is no file of the game.
    private bool IsReadable(string name)
    {
        try
        {
            return Content.Exists(name);
        }
        catch (ContentException)
        {
            return false;
        }
    }

    private static bool IsLevelFile(string name) =>
        name.StartsWith(LevelCatalog.Folder + "/", StringComparison.Ordinal)
        && name.IndexOf('/', LevelCatalog.Folder.Length + 1) < 0
        && name.EndsWith(".json", StringComparison.OrdinalIgnoreCase);

    private void ReadEverything(string reason)
    {
        Runtime.Log.Warning($"Reading every content file again: {reason}.");
        var names = new List<string> { PlayerGameSettings.ContentName, PlayerMoveSettings.ContentName, SkinsContent.SkinsFile };
        try
        {
            names.AddRange(Content.List(LevelCatalog.Folder, ".json"));
            Banner.ClearFault(LevelCatalog.Folder);
        }
        catch (ContentException fault)
        {
            Banner.ShowFault(LevelCatalog.Folder, fault.Message);
        }

        Read(names);
    }

    private void ReadLevel(string file)
    {
        var reload = Levels.Reload(file);
        if (reload.IsMissing)
        {
            Banner.ClearFault(file);
            if (reload.Level > 0)
            {
                Notice($"'{file}' was deleted: level {reload.Level} keeps the version read last until the game restarts.");
            }

            return;
        }

        if (reload.Fault is { } fault)
        {
            Fault(file, fault);
            return;
        }

        Banner.ClearFault(file);
        var system = Runtime.FindFirst<LevelSystem>(includeInactive: true);
        if (system is not null)
        {
            system.levels = [.. Levels.Levels];
        }

        var shown = system is not null && (system.LoadedLevelName == reload.SceneName || system.HasLevelLoadFailed);
        Runtime.Log.Info($"Level '{reload.SceneName}' read again from '{file}'{(shown ? "; it restarts" : "")}.");
        if (shown)
        {
            _restartPending = true;
        }

        Banner.ShowNotice(reload.IsNew
            ? $"New level '{file}' plays as level {reload.Level}."
            : shown ? $"'{file}' read again: the level restarts." : $"'{file}' read again: level {reload.Level} plays it next time.");
    }

    private void ReadSettings(string file)
    {
        if (!Content.Exists(file))
        {
            Banner.ClearFault(file);
            Notice($"'{file}' was deleted: the settings read last stay until the game restarts.");
            return;
        }

        if (Levels.ReloadSettings(file) is { } fault)
        {
            Fault(file, fault);
            return;
        }

        Banner.ClearFault(file);
        if (Runtime.FindFirst<LevelSystem>(includeInactive: true) is { } system)
        {
            system.generatedLevels = Levels.Generated;
        }

        Applied($"'{file}'");
    }

    private void ReadSkins()
    {
        foreach (var file in new[] { SkinsContent.TagsFile, SkinsContent.SkinsFile })
        {
            if (!Content.Exists(file))
            {
                Banner.ClearFault(file);
                Notice($"'{file}' was deleted: the skins read last stay until the game restarts.");
                return;
            }
        }

        SkinsContent skins;
        try
        {
            skins = SkinsContent.Read(Content);
        }
        catch (ContentException fault)
        {
            var other = fault.File == SkinsContent.TagsFile ? SkinsContent.SkinsFile : SkinsContent.TagsFile;
            Banner.ClearFault(other);
            Fault(fault.File, fault);
            return;
        }

        Banner.ClearFault(SkinsContent.TagsFile);
        Banner.ClearFault(SkinsContent.SkinsFile);
        if (Runtime.FindFirst<SkinsManager>(includeInactive: true) is { } manager)
        {
            manager.skinsTagManager = skins.Catalogue;
            manager.lerpTime = skins.LerpTime;
            manager.levelsPerSkin = skins.LevelsPerSkin;
            manager.Skins = [.. skins.Skins];
            if (skins.Skins.Count > 0 && Runtime.FindFirst<LevelManager>() is { } levels)
            {
                manager.ChangeSkin(manager.GetSkinIndexForLevel(levels.Level));
            }
        }

        Applied("the skins");
    }

    private void Applied(string what)
    {
        Notice($"{char.ToUpperInvariant(what[0])}{what[1..]} read again: the level restarts.");
        _restartPending = true;
    }

    private void Fault(string file, ContentException fault)
    {
        Runtime.Log.Warning($"{fault.Message.TrimEnd('.')}. The last good version keeps playing.");
        Banner.ShowFault(file, fault.Message);
    }

    private void Notice(string message)
    {
        Runtime.Log.Info(message);
        Banner.ShowNotice(message);
    }

    /// <summary>
    /// Restarts the level on screen in its ready state, once no load is running; before the main
    /// scene is up there is nothing to restart, as the level about to load reads the new content.
    /// </summary>
    private void TryRestart()
    {
        var system = Runtime.FindFirst<LevelSystem>();
        var manager = Runtime.FindFirst<LevelManager>();
        if (system is null || manager is null)
        {
            _restartPending = false;
            return;
        }

        if (!system.HasLevelLoadFailed && !GameScenes.IsLevelShown(Runtime))
        {
            return;
        }

        _restartPending = false;
        Restarts++;
        system.ReplayNextLoad();
        manager.ReloadLevel();
    }
}
