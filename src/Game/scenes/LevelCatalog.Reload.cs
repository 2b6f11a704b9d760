using Aerowatch.Engine.Content;
using Tarvic.Core;

/// <summary>The catalogue's files read again while the game runs: a good file replaces what was read before, a bad one leaves it.</summary>
public sealed partial class LevelCatalog
{
    private GeneratedLevels? _generated;

    /// <summary>The levels past the hand-made ones, when the content's settings ask for them; none otherwise.</summary>
    public GeneratedLevels? Generated => _gameSettings.GeneratedLevelsAfterHandMade ? _generated : null;

    /// <summary>The faults of the level files that cannot be played now, in level order.</summary>
    public IEnumerable<ContentException> Faults
    {
        get
        {
            foreach (var fault in _faults)
            {
                if (fault is not null)
                {
                    yield return fault;
                }
            }
        }
    }

    /// <summary>
    /// Reads the level file <paramref name="file"/> again (such as <c>levels/level-03.json</c>) with the
    /// reader and rules of the start. A good file replaces the level its scene is built from at the next
    /// load; a file that is new is added after the other levels. A missing or faulty file changes nothing.
    /// </summary>
    public LevelReload Reload(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var name = Path.GetFileNameWithoutExtension(file);
        var slot = _fileNames.IndexOf(file);
        LevelFile level;
        try
        {
            if (!_content.Exists(file))
            {
                return new LevelReload(name, slot + 1, IsMissing: true);
            }

            if (slot < 0 && SceneNameTaken(name) is { } owner)
            {
                throw new ContentException(file, $"the level's name '{name}' is taken by {owner}; rename the file.");
            }

            level = ReadLevel(_content, file);
        }
        catch (ContentException fault)
        {
            return new LevelReload(name, slot + 1, IsNew: slot < 0, Fault: fault);
        }

        if (slot < 0)
        {
            Add(file, level, null);
            return new LevelReload(name, _levels.Count, IsNew: true);
        }

        _files[slot] = level;
        _faults[slot] = null;
        _faulty.Remove(name);
        _levels[slot] = new LevelSceneData(level.NotPlayableAfterComplete, level.BiomIndex, name);
        if (slot < _lending.Count)
        {
            _lending[slot] = level;
        }

        return new LevelReload(name, slot + 1);
    }

    /// <summary>
    /// Reads a settings file of the levels again (<see cref="PlayerGameSettings.ContentName"/> or
    /// <see cref="PlayerMoveSettings.ContentName"/>): the scenes built from now on use it. Returns the
    /// fault of a file that cannot be used, which changes nothing.
    /// </summary>
    public ContentException? ReloadSettings(string file)
    {
        try
        {
            if (file == PlayerGameSettings.ContentName)
            {
                _gameSettings = SettingsLoader.Read<PlayerGameSettings>(_content, file, _runtime.Log);
                _generated?.UseSettings(_gameSettings, _moveSettings);
                FollowGeneratedSetting();
            }
            else if (file == PlayerMoveSettings.ContentName)
            {
                _moveSettings = SettingsLoader.Read<PlayerMoveSettings>(_content, file, _runtime.Log);
                _generated?.UseSettings(_gameSettings, _moveSettings);
            }
            else
            {
                throw new ArgumentException($"'{file}' is not a settings file of the levels.", nameof(file));
            }
        }
        catch (ContentException fault)
        {
            return fault;
        }

        return null;
    }

    /// <summary>Whether <paramref name="file"/> is a settings file whose values the level scenes are built with.</summary>
    public static bool IsLevelSettings(string file) => file is PlayerGameSettings.ContentName or PlayerMoveSettings.ContentName;

    /// <summary>
    /// Makes the generated levels once the settings ask for them. They are made once per run and
    /// kept when the settings stop asking, as their scenes stay registered under their names.
    /// </summary>
    private void FollowGeneratedSetting()
    {
        if (_gameSettings.GeneratedLevelsAfterHandMade && _generated is null && _levels.Count > 0)
        {
            _lending = [.. _files];
            _generated = new GeneratedLevels(_lending, _gameSettings, _moveSettings, _check ?? new BalanceCandidateCheck(_content.RootFolder));
        }
    }

    private string? SceneNameTaken(string name)
    {
        if (string.Equals(name, PreloaderSceneBuilder.SceneName, StringComparison.OrdinalIgnoreCase))
        {
            return "the loading screen's scene";
        }

        if (string.Equals(name, MainSceneBuilder.SceneName, StringComparison.OrdinalIgnoreCase))
        {
            return "the main scene";
        }

        foreach (var taken in _fileNames)
        {
            if (string.Equals(Path.GetFileNameWithoutExtension(taken), name, StringComparison.OrdinalIgnoreCase))
            {
                return $"'{taken}'";
            }
        }

        return null;
    }
}
