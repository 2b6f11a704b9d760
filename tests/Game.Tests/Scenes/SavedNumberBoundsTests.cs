/*
 * Writes a real preferences file into a temporary folder, boots a game session on it, and checks
 * the coin balance and level number both in the session and back on disk. WriteSave has to run
 * before Boot, because the session receives a store opened on the file at that moment. ReadSave
 * opens a new store on the same path, so its answers come from what was saved and not from the
 * session's memory.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// Coins and the level number read from a save file and earned in play stay within their bounds:
/// coins from 0 up to the largest whole number without wrapping, the level from 1 to its maximum.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SavedNumberBoundsTests : ProcessStaticsTest
{
    private readonly TempFolder _folder = new();

    private string SaveFile => _folder.PathOf("preferences.json");

    [Theory]
    [InlineData(-100, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(0, 0)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_stored_balance_reads_within_zero_and_the_largest_balance(int stored, int shown)
    {
        WriteSave(("Coins", stored));

        var session = Boot();

        Assert.Equal(shown, Coins(session).Coins);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), session.Ui.Coins);
        Assert.Empty(session.World.Errors);
    }

    /// <summary>
    /// The second case is the one that could wrap: 2147483646 plus a reward of 2 in plain int
    /// arithmetic would give -2147483648.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 1)]
    public void Coins_earned_on_a_nearly_full_balance_stop_at_the_largest_balance_on_disk(int stored)
    {
        WriteSave(("Coins", stored));
        var session = Boot();

        WinWithTheBot(session);

        Assert.Equal(int.MaxValue, Coins(session).Coins);
        Assert.Equal(int.MaxValue, ReadSave().GetInt("Coins"));
        Assert.Empty(session.World.Errors);
    }

    [Fact]
    public void A_write_below_zero_is_kept_as_zero()
    {
        var session = Boot();

        Coins(session).Coins = -5;
        // Adding zero reads the balance and writes it through the setter again, so a negative
        // value kept underneath would show up here.
        Coins(session).Coins += 0;

        Assert.Equal(0, Coins(session).Coins);
        // The fallback of -1 makes a missing key fail the check, since it would otherwise look
        // like a stored 0.
        Assert.Equal(0, ReadSave().GetInt("Coins", -1));
    }

    [Theory]
    [InlineData(int.MaxValue, 10_000)]
    [InlineData(10_000 + 1, 10_000)]
    [InlineData(10_000, 10_000)]
    [InlineData(int.MinValue, 1)]
    public void A_stored_level_opens_within_one_and_the_highest_level(int stored, int opened)
    {
        WriteSave(("Level", stored));

        var session = Boot();

        Assert.Equal(opened, session.LevelManager.Level);
        // Past the hand-made levels the level opened is a generated one.
        Assert.Contains(session.LoadedScenes, name => name.StartsWith(opened > session.Levels.Levels.Count ? GeneratedLevels.ScenePrefix : "level-", StringComparison.Ordinal));
        Assert.Empty(session.World.Errors);
    }

    [Fact]
    public void A_win_on_the_highest_level_keeps_it_as_the_level_the_next_run_opens_at()
    {
        WriteSave(("Level", 10_000));
        var session = Boot();

        // The saved level is checked after the win and again after the completion, so neither step
        // may move it on to 10,001.
        WinWithTheBot(session);
        Assert.Equal(10_000, ReadSave().GetInt("Level"));
        session.LevelManager.CompleteLevel();

        Assert.Equal(10_000, session.LevelManager.Level);
        Assert.Equal(10_000, ReadSave().GetInt("Level"));
    }

    protected override void Dispose(bool disposing)
    {
        _folder.Dispose();
        base.Dispose(disposing);
    }

    private static ResourceController Coins(GameSession session) => session.World.Runtime.FindFirst<ResourceController>()!;

    private static void WinWithTheBot(GameSession session)
    {
        var bot = new AutoPlayer();
        // A loss does not end this loop; only the Won state does.
        session.StepUntil(() =>
        {
            bot.AfterFrame(session.World.Runtime);
            return session.LevelManager.LevelState == LevelManager.LevelStateType.Won;
        });
    }

    private void WriteSave(params (string Key, int Value)[] values)
    {
        var store = new JsonFilePreferenceStore(SaveFile, new Log());
        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }

        // Boot opens its own store on this file, so values still held only by this store would not
        // reach the session.
        store.Save();
    }

    private JsonFilePreferenceStore ReadSave() => new(SaveFile, new Log());

    private GameSession Boot()
    {
        var session = new GameSession(new JsonFilePreferenceStore(SaveFile, new Log()));
        session.Boot();
        return session;
    }
}
