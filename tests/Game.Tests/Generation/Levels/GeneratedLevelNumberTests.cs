/*
 * Plays one level past the hand-made ones from a real preferences file, wins it, moves on, quits,
 * and opens a second session on the same file. The level number is read from the progress bar's
 * discs and the result card, and must be the same kind of number whether the check passes every
 * candidate or fails them all. Only the file links the two sessions.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation.Levels;

/// <summary>
/// Past the hand-made levels the player reads the real level number, whether a generated level
/// plays or a hand-made one stands in for it, and a restart opens on it with the coins earned.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class GeneratedLevelNumberTests : ProcessStaticsTest
{
    private readonly TempFolder _folder = new();

    private string SaveFile => _folder.PathOf("preferences.json");

    [Theory]
    [InlineData(31, true)]
    [InlineData(57, true)]
    [InlineData(250, true)]
    [InlineData(31, false)]
    public void The_progress_bar_and_the_result_card_show_the_real_level_number_and_a_restart_keeps_it(int level, bool generated)
    {
        // Writes the starting level to disk first; the session below reads it through a separate
        // store on the same file.
        var store = new JsonFilePreferenceStore(SaveFile, new Log());
        store.SetInt(LevelTracker.LEVEL_PREFS_KEY, level);
        store.Save();
        var check = generated ? RecordingCheck.PassesEvery() : RecordingCheck.FailsEvery();
        var game = new GameSession(new JsonFilePreferenceStore(SaveFile, new Log()), check: check);
        game.Boot();

        Assert.Equal(generated, game.LoadedScenes.Contains(GeneratedLevels.SceneNameOf(level)));
        Assert.Equal((Number(level), Number(level + 1)), (Disc(game, "Current Level"), Disc(game, "Next Level")));

        game.TapCentre();
        game.LevelManager.WinLevel();
        // Gives the win time to bring up the result card before its line and coins are read.
        game.World.Step(90);
        Assert.Equal($"Level {level}", game.Ui.LevelLine);
        // Remembered before the next level loads, to be compared with what the restarted game
        // shows.
        var coins = game.Ui.Coins;

        game.Tap(game.Ui.Button("Win Button"));
        game.StepUntilLevelLoaded();
        Assert.Equal(Number(level + 1), Disc(game, "Current Level"));
        // The first game is closed before the second opens, so the second can know only what
        // reached the file.
        game.World.Runtime.Quit();

        var restarted = new GameSession(new JsonFilePreferenceStore(SaveFile, new Log()), check: check);
        restarted.Boot();
        Assert.Equal(level + 1, restarted.LevelManager.Level);
        Assert.Equal((Number(level + 1), coins), (Disc(restarted, "Current Level"), restarted.Ui.Coins));
        Assert.Empty(restarted.World.Errors);
    }

    protected override void Dispose(bool disposing)
    {
        _folder.Dispose();
        base.Dispose(disposing);
    }

    private static string Number(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Finds the label by its parent's name, inactive ones included. Single makes the test fail if
    /// no label or more than one matches.
    /// </summary>
    private static string Disc(GameSession game, string disc) =>
        game.World.Runtime.FindAll<RichTextLabel>(includeInactive: true).Single(label => label.Transform.Parent?.SceneObject.Name == disc).Text;
}
