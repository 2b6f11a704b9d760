using System.Globalization;
using Aerowatch.Engine;
using Aerowatch.Engine.Scenes;

/// <summary>
/// Serves the level numbers past the hand-made levels with generated levels. Each level tries
/// its candidates in order (attempt 0, 1, ...) until the check passes one, at most
/// <see cref="MaxAttempts"/>; the first that passes is registered as the level's scene and kept
/// for the rest of the run. When none passes the level gets no scene and a warning, and the
/// level system serves a hand-made level in its place.
/// </summary>
public sealed class GeneratedLevels
{
    public const int MaxAttempts = 8;
    public const string ScenePrefix = "generated-";

    // Past every hand-made level's build index, one per level number.
    private const int FirstBuildIndex = 1_000_000;

    private readonly IReadOnlyList<LevelFile?> _handMade;
    private PlayerGameSettings _gameSettings;
    private PlayerMoveSettings _moveSettings;
    private readonly ILevelCandidateCheck _check;
    private readonly Dictionary<int, GeneratedLevelRequest> _requests = [];

    /// <summary>Generated levels lending the settings of <paramref name="handMade"/>, the hand-made levels in order (a faulty one null, lending none), proved by <paramref name="check"/>.</summary>
    public GeneratedLevels(IReadOnlyList<LevelFile?> handMade, PlayerGameSettings gameSettings, PlayerMoveSettings moveSettings, ILevelCandidateCheck check)
    {
        _handMade = handMade ?? throw new ArgumentNullException(nameof(handMade));
        _gameSettings = gameSettings ?? throw new ArgumentNullException(nameof(gameSettings));
        _moveSettings = moveSettings ?? throw new ArgumentNullException(nameof(moveSettings));
        _check = check ?? throw new ArgumentNullException(nameof(check));
    }

    /// <summary>The settings the generated scenes are built with from their next load on; candidates chosen already stay chosen.</summary>
    public void UseSettings(PlayerGameSettings gameSettings, PlayerMoveSettings moveSettings)
    {
        _gameSettings = gameSettings ?? throw new ArgumentNullException(nameof(gameSettings));
        _moveSettings = moveSettings ?? throw new ArgumentNullException(nameof(moveSettings));
    }

    public static string SceneNameOf(int level) => ScenePrefix + level.ToString("D4", CultureInfo.InvariantCulture);

    /// <summary>
    /// The level's generated scene, being chosen or chosen already. Asking again for a level
    /// gives the same request, so a replay or a request made ahead of time costs nothing more.
    /// </summary>
    public GeneratedLevelRequest Request(Runtime runtime, int level)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(level, _handMade.Count);
        if (!_requests.TryGetValue(level, out var request))
        {
            request = new GeneratedLevelRequest(this, runtime, level);
            _requests.Add(level, request);
            request.Start(_check.RunsOnWorker);
        }

        return request;
    }

    /// <summary>
    /// Starts choosing <paramref name="level"/> ahead of time while a level plays, when the check
    /// runs on a worker: its loading screen then waits for nothing. A check on the caller's
    /// thread is left for the load itself.
    /// </summary>
    public void Prefetch(Runtime runtime, int level)
    {
        if (_check.RunsOnWorker && level > _handMade.Count && level <= Tarvic.Core.LevelTracker.MaxLevel)
        {
            Request(runtime, level);
        }
    }

    /// <summary>The hand-made level lending its setting to <paramref name="level"/>: the block's own, else the next one that reads.</summary>
    internal LevelFile? SettingOf(int level)
    {
        var first = GeneratedLevelBuilder.SettingIndex(level, _handMade.Count);
        for (var i = 0; i < _handMade.Count; i++)
        {
            if (_handMade[(first + i) % _handMade.Count] is { } setting)
            {
                return setting;
            }
        }

        return null;
    }

    /// <summary>The first candidate the check passes, with its attempt; none when every try fails.</summary>
    internal (LevelFile Level, int Attempt)? Choose(int level)
    {
        if (SettingOf(level) is not { } setting)
        {
            return null;
        }

        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var candidate = GeneratedLevelBuilder.Build(setting, level, _handMade.Count, attempt);
            if (LevelRules.FindFault(candidate) is null && _check.IsWinnable(level, attempt, candidate))
            {
                return (candidate, attempt);
            }
        }

        return null;
    }

    /// <summary>
    /// The level rules' faults of every candidate of the first <paramref name="levels"/> generated
    /// levels, their pieces chosen from <paramref name="tables"/> (by generated level, from 1), one
    /// message each: what a hand-made file is held to once read, without the balance check.
    /// </summary>
    public IEnumerable<string> RuleFaults(int levels, Func<int, GeneratedPieceTables> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        for (var level = _handMade.Count + 1; level <= _handMade.Count + levels; level++)
        {
            // Without a readable hand-made level there is no setting to lend; those faults are reported already.
            if (SettingOf(level) is not { } setting)
            {
                yield break;
            }

            for (var attempt = 0; attempt < MaxAttempts; attempt++)
            {
                var candidate = GeneratedLevelBuilder.Build(setting, level, _handMade.Count, attempt, tables(level - _handMade.Count));
                if (LevelRules.FindFault(candidate) is { } fault)
                {
                    yield return $"Generated level {level}, candidate {attempt + 1}, at {fault.JsonPath}: {fault.Fault}";
                }
            }
        }
    }

    internal void RegisterScene(Runtime runtime, int level, LevelFile file) =>
        runtime.Scenes.Register(new SceneDefinition(
            FirstBuildIndex + level,
            SceneNameOf(level),
            scene => LevelSceneBuilder.Build(scene, file, _gameSettings, _moveSettings)));
}
