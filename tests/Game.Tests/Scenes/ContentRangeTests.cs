/*
 * Runs validation and a bot-played level over an edited copy of the content, with one value
 * changed per case. A row's value is written into the copy first, then `ContentValidator.Validate`
 * checks the folder and `LevelTrial.Play` plays from the same catalog. Both steps log to the same
 * `Log`, so the capturing sink holds what either of them reports. Rows out of range must yield one
 * distinct error and rows at the ends of a range none, and both kinds must still reach an outcome.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// Values that used to be accepted and then broke play are one error naming the file, the line
/// and the JSON path; the game plays on (with the settings' defaults, or the other levels).
/// Values at the ends of their ranges are accepted and play to a result.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ContentRangeTests : ProcessStaticsTest
{
    private readonly ContentCopy _content = new();
    private readonly CapturingLogSink _messages = new();
    private readonly Log _log = new();

    /// <summary>
    /// xUnit builds a new instance for each row, so the sink starts empty and the counts below
    /// concern that row alone.
    /// </summary>
    public ContentRangeTests() => _log.AddSink(_messages);

    /// <summary>
    /// Columns are the file, the path to set, the new value as raw JSON text, and the path the
    /// error must name. The text "null" thus writes a JSON null, not a string.
    /// </summary>
    public static TheoryData<string, string, string, string> BadValues => new()
    {
        { "settings/player-game.json", "winLevelDelay", "-1", "$.winLevelDelay" },
        { "settings/player-game.json", "winLevelDelay", "1e6", "$.winLevelDelay" },
        { "settings/player-game.json", "startMoveDelay", "-1", "$.startMoveDelay" },
        { "settings/player-game.json", "enemyReward", "-1", "$.enemyReward" },
        { "settings/player-game.json", "enemyReward", "2147483647", "$.enemyReward" },
        { "settings/player-move.json", "moveSpeed", "-1", "$.moveSpeed" },
        { "settings/player-move.json", "moveSpeed", "0", "$.moveSpeed" },
        { "settings/camera-width.json", "defaultFov", "0", "$.defaultFov" },
        { "settings/camera-width.json", "defaultResolution", """{ "x": 0, "y": 900 }""", "$.defaultResolution" },
        { "levels/level-01.json", "aircraft[0].speed", "-1", "$.aircraft[0].speed" },
        { "levels/level-01.json", "aircraft[0].startSpeed", "-1", "$.aircraft[0].startSpeed" },
        { "levels/level-01.json", "aircraft[0].segment", "40", "$.aircraft[0].segment" },
        { "levels/level-01.json", "aircraft[0].path[1]", "[0, 1e5, 0]", "$.aircraft[0].path[1]" },
        { "levels/level-01.json", "scenery[12]", "null", "$.scenery[12]" },
        { "levels/level-01.json", "rocket.path", "[[0, 1, 0]]", "$.rocket.path" },
        { "levels/level-01.json", "rocket.path[1]", "[0, 1.6, 0.3]", "$.rocket.path[1]" },
        { "levels/level-01.json", "aircraft[0].path[1]", "[11.5, 4.5, -27]", "$.aircraft[0].path[1]" },
        { "levels/level-01.json", "view.fieldOfView", "0", "$.view.fieldOfView" },
        { "skins/skins.json", "lerpTime", "1e6", "$.lerpTime" },
        { "skins/skins.json", "levelsPerSkin", "0", "$.levelsPerSkin" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_out_of_range_is_one_error_naming_the_file_line_and_path_and_the_game_plays_on(string file, string path, string value, string jsonPath)
    {
        _content.Set(file, path, value);

        ContentValidator.Validate(_content.Catalog, _log);

        // Fails on no error as well as on two, so a fault that validation reports twice is caught
        // here.
        var error = Assert.Single(_messages.Messages(LogLevel.Error));
        Assert.Contains($"Content file '{file}', line ", error, StringComparison.Ordinal);
        // The colon after the path rules out a longer one: an error at `$.rocket.path[1]` does not
        // satisfy the row that expects `$.rocket.path`.
        Assert.Contains($", at {jsonPath}: ", error, StringComparison.Ordinal);

        // A row that breaks level 1 is played on level 2; a settings or skins fault leaves level 1
        // fit to play.
        var playable = file == "levels/level-01.json" ? 2 : 1;
        var trial = LevelTrial.Play(_content.Catalog, playable, BalancePlayer.Bot, seed: 1, _log);
        Assert.NotNull(trial.Outcome);
        // Playing may log the fault again, but only in the same words; a different error would be
        // a second fault caused by the first.
        Assert.All(_messages.Messages(LogLevel.Error), again => Assert.Equal(error, again));
    }

    /// <summary>
    /// These values sit on the accepted side of the limits: an `enemyReward` of 0 passes where -1
    /// is refused above, and a `moveSpeed` of 0.5 where 0 is.
    /// </summary>
    public static TheoryData<string, string, string> EdgeValues => new()
    {
        { "settings/player-game.json", "winLevelDelay", "0" },
        { "settings/player-game.json", "winLevelFirstDelay", "30" },
        { "settings/player-game.json", "startMoveDelay", "0" },
        { "settings/player-game.json", "startMoveDelay", "30" },
        { "settings/player-game.json", "enemyReward", "1000" },
        { "settings/player-game.json", "enemyReward", "0" },
        { "settings/player-move.json", "moveSpeed", "0.5" },
        { "settings/player-move.json", "moveSpeed", "500" },
        { "settings/player-move.json", "turnMultiplier", "0" },
        { "settings/player-move.json", "sideOffset", "0" },
        { "levels/level-01.json", "aircraft[0].startSpeed", "500" },
        { "levels/level-01.json", "aircraft[0].disableDistance", "0" },
    };

    [Theory]
    [MemberData(nameof(EdgeValues))]
    public void A_value_at_the_end_of_its_range_is_accepted_and_the_level_plays_to_a_result(string file, string path, string value)
    {
        _content.Set(file, path, value);

        ContentValidator.Validate(_content.Catalog, _log);
        var trial = LevelTrial.Play(_content.Catalog, 1, BalancePlayer.Bot, seed: 1, _log);

        // Checked after the level was played, so an error logged during play fails the row too.
        Assert.Empty(_messages.Messages(LogLevel.Error));
        Assert.NotNull(trial.Outcome);
    }

    protected override void Dispose(bool disposing)
    {
        _content.Dispose();
        base.Dispose(disposing);
    }
}
