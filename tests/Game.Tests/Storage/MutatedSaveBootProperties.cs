/*
 * Writes a damaged preferences file to a temporary folder, boots a whole game session from it and
 * checks that a level is shown. One generated seed decides both the values in the save and the
 * damage done to them, so a case can be repeated from its seed alone. GameValues supplies the keys
 * and values, MutatedSave turns them into bytes, and the store reads those bytes back from disk as
 * the game would.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Storage;

/// <summary>
/// Whatever a damaged save holds (keys dropped, wrong types, extreme numbers, truncation, flipped
/// bytes, a byte-order mark), the game boots from it to its first level. Seeded: a failing case
/// prints its seed and the file.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class MutatedSaveBootProperties : ProcessStaticsTest
{
    private static readonly int[] Levels = [1, 2, 3, 0, -5, 999, int.MaxValue, int.MinValue];
    private static readonly int[] Amounts = [50, 0, 1, -100, 1_000_000, int.MaxValue, int.MinValue];
    private static readonly int[] SkinCounts = [0, 1, 5, -1, 1000];
    private static readonly string[] Texts = ["", "level-02", "level-99", "Main", "../x", "{}", "{\"Colors\":[", "🚀"];

    /// <summary>
    /// The fixed replay makes each run try the same 40 seeds, so a failure shows up again on the
    /// next run.
    /// </summary>
    [Property(Replay = "(20261230,1033)", MaxTest = 40)]
    public Property A_mutated_save_always_lets_the_game_boot_to_its_first_level(DoNotSize<int> fileSeed)
    {
        var seed = fileSeed.Item;
        // The complement gives the values a random sequence of their own, separate from the one
        // seeded by the number itself, yet still derived from it.
        var save = MutatedSave.Make(seed, GameValues(new Random(~seed)));
        using var folder = new TempFolder();
        var path = folder.PathOf("preferences.json");
        File.WriteAllBytes(path, save.Bytes);

        var log = new Log();
        var store = new JsonFilePreferenceStore(path, log);
        var game = new GameSession(store);
        string outcome;
        try
        {
            game.Boot();
            outcome = $"level {game.LevelManager.Level} shown";
        }
        catch (InvalidOperationException stuck)
        {
            // This exception does not decide the result; its message goes into the label and the
            // check below judges the boot. An exception of another type leaves the method and
            // fails the case.
            outcome = stuck.Message;
        }

        // Taken before Quit, so that it describes the running game and not one that has been shut
        // down.
        var booted = GameScenes.IsLevelShown(game.World.Runtime);
        game.World.Runtime.Quit();
        return booted.Label($"{outcome}; {save.Description}\nerrors: {string.Join(" | ", game.World.Errors)}");
    }

    /// <summary>The keys the game keeps, with values from lists of ordinary and absurd ones.</summary>
    private static List<KeyValuePair<string, object>> GameValues(Random random)
    {
        var values = new List<KeyValuePair<string, object>>
        {
            new(LevelTracker.LEVEL_PREFS_KEY, Levels[random.Next(Levels.Length)]),
            new("Coins", Amounts[random.Next(Amounts.Length)]),
            new("BestScore", Amounts[random.Next(Amounts.Length)]),
            new("lastPlayedRandomLevel", Texts[random.Next(Texts.Length)]),
            new("SkinCount", SkinCounts[random.Next(SkinCounts.Length)]),
            new("DefaultSkinCount", SkinCounts[random.Next(SkinCounts.Length)]),
        };
        // The limit is drawn anew on each pass and is at most 2, so there are no more than two
        // skin entries. Their number is independent of SkinCount, so the two may disagree, as in a
        // damaged save.
        for (var i = 0; i < random.Next(3); i++)
        {
            values.Add(new($"Skin {i}", Texts[random.Next(Texts.Length)]));
        }

        return values;
    }
}
