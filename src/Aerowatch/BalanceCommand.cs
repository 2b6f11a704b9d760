/*
 * Measures every chosen level with three kinds of player and turns the outcome into a report and
 * an exit code. Create declares the options and passes their values to Run, which settles the
 * level range, calls LevelBalance.Measure for one level after another and gathers the faults.
 * Table and Summary shape the same results as text or JSON for standard output, while messages
 * about faults and bad input go to standard error. The exit code is 0 without faults, 1 with
 * faults, and 2 when there are no level files or the range is refused.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Aerowatch.Engine.Content;
using Tarvic.Core;

namespace Aerowatch;

/// <summary>
/// <c>aerowatch balance</c>: plays each level headless with the bot, a never-steering player and a
/// random steerer over a number of seeds, prints how each fared, and fails on every level that
/// plays itself or that the bot cannot win.
/// </summary>
internal static class BalanceCommand
{
    /// <summary>
    /// Sets the order of the players in both the table and the JSON.
    /// </summary>
    private static readonly BalancePlayer[] Columns = [BalancePlayer.Bot, BalancePlayer.NeverSteering, BalancePlayer.RandomSteerer];

    public static Command Create()
    {
        var levels = new Option<string?>("--levels") { Description = "The levels to play, A-B such as 1-5, or one level number (default: every shipped level)." };
        var seeds = OptionParsing.WholeNumber("--seeds", 1, 1000, 5, "Seeds each player plays every level with (1 to 1000).");
        var json = CommonOptions.JsonOutput();
        var content = new ContentOption();
        var command = new Command(
            "balance", "Play each level with the bot, a player who never steers and a random steerer; exits 1 naming every level that plays itself or that the bot loses.")
        {
            levels, seeds, json,
        };
        content.AddTo(command);
        // The content folder is opened inside the guarded call, so a UsageException from a bad
        // --content is raised within GameRun.Guard.
        command.SetAction(parse => GameRun.Guard(() => Run(content.Open(parse), parse.GetValue(levels), parse.GetValue(seeds), parse.GetValue(json))));
        return command;
    }

    private static int Run(ContentCatalog content, string? levelsText, int seeds, bool json)
    {
        var scenes = ShippedLevels(content);
        if (scenes.Count == 0)
        {
            Console.Error.WriteLine($"No level files in {Path.Combine(content.RootFolder, LevelCatalog.Folder)}.");
            return 2;
        }

        // Without --levels this range stands, so a default run covers the shipped levels only,
        // even where generated ones follow.
        var range = new LevelRange(1, scenes.Count);
        // The highest number --levels may name. With 5 level files, level 6 is accepted only if
        // the content's settings turn on generated levels.
        var playable = GeneratesLevels(content) ? LevelTracker.MaxLevel : scenes.Count;
        if (levelsText is not null && !LevelRange.TryParse(levelsText, playable, out range, out var error))
        {
            Console.Error.WriteLine($"--levels: {error}");
            return 2;
        }

        var results = new List<LevelBalance>(range.Count);
        for (var level = range.First; level <= range.Last; level++)
        {
            // Level numbers start at 1 and the list at 0, so level 3 plays scenes[2]. The order of
            // the listing thus decides each level's number; past its end the scene name comes from
            // GeneratedLevels.
            results.Add(LevelBalance.Measure(content, level, level <= scenes.Count ? scenes[level - 1] : GeneratedLevels.SceneNameOf(level), seeds));
        }

        var faults = results.SelectMany(r => r.Faults).ToList();
        Console.WriteLine(json ? JsonSerializer.Serialize(Summary(results, seeds, faults), CommonOptions.Json) : Table(results, seeds));
        // Kept off standard output so that the JSON there stays parseable.
        foreach (var fault in faults)
        {
            Console.Error.WriteLine($"Needs rebalancing: {fault}");
        }

        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// A ContentException while listing counts as no levels, which Run reports with exit code 2.
    /// OfType also narrows the nullable file names to plain strings.
    /// </summary>
    private static IReadOnlyList<string> ShippedLevels(ContentCatalog content)
    {
        try
        {
            return [.. content.List(LevelCatalog.Folder, ".json").Select(Path.GetFileNameWithoutExtension).OfType<string>()];
        }
        catch (ContentException)
        {
            return [];
        }
    }

    /// <summary>
    /// Reads the setting from the content under test, so the limit on --levels follows the folder
    /// given with --content.
    /// </summary>
    private static bool GeneratesLevels(ContentCatalog content) =>
        SettingsLoader.Load<PlayerGameSettings>(content, PlayerGameSettings.ContentName, new Aerowatch.Engine.Diagnostics.Log()).GeneratedLevelsAfterHandMade;

    private static string Table(IReadOnlyList<LevelBalance> results, int seeds)
    {
        var lines = new List<string>
        {
            $"{seeds} seeds per player; win rate, mean flight seconds (level start to result), mean coins earned;",
            "difficulty: the share of random steerers that lose, the bot's mean steering corrections (new drags and turns of the finger)",
        };
        foreach (var level in results)
        {
            lines.Add(string.Empty);
            lines.Add($"Level {level.Level} ({level.Scene}){(level.Faults.Count == 0 ? string.Empty : "  NEEDS REBALANCING")}");
            // These widths must match those of the player rows below: 16 aligned left, then 8, 10
            // and 8 aligned right.
            lines.Add($"  {"player",-16}{"wins",8}{"flight s",10}{"coins",8}");
            foreach (var player in Columns)
            {
                var row = level.Of(player);
                lines.Add(string.Create(
                    CultureInfo.InvariantCulture,
                    $"  {Name(player),-16}{$"{row.WinRate:P0}",8}{row.MeanFlightSeconds,10:F1}{row.MeanCoins,8:F1}"));
            }

            lines.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"  difficulty: random steerers lose {level.RandomSteererLossRate:P0}, the bot corrects its steering {level.BotMeanCorrections:F1} times"));
        }

        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// Rounds only for output: shares to three decimals, so 2/3 becomes 0.667, and seconds, coins
    /// and corrections to two. The faults appear under their level and again in the full list.
    /// </summary>
    private static BalanceSummary Summary(IReadOnlyList<LevelBalance> results, int seeds, IReadOnlyList<string> faults) => new(
        seeds,
        [.. results.Select(level => new LevelSummary(
            level.Level,
            level.Scene,
            [.. Columns.Select(player => level.Of(player)).Select(row => new PlayerSummary(
                Name(row.Player),
                row.Wins,
                row.Plays.Count,
                Math.Round(row.WinRate, 3),
                Math.Round(row.MeanFlightSeconds, 2),
                Math.Round(row.MeanCoins, 2)))],
            Math.Round(level.RandomSteererLossRate, 3),
            Math.Round(level.BotMeanCorrections, 2),
            level.Faults))],
        faults);

    /// <summary>
    /// These names reach both the table and the JSON; a player without a case here falls back to
    /// its enum name.
    /// </summary>
    private static string Name(BalancePlayer player) => player switch
    {
        BalancePlayer.Bot => "bot",
        BalancePlayer.NeverSteering => "never steers",
        BalancePlayer.RandomSteerer => "random steerer",
        _ => player.ToString(),
    };

    /// <summary>
    /// The member names of these records become the JSON keys in camel case, so renaming one
    /// changes the output that scripts read.
    /// </summary>
    private sealed record BalanceSummary(int Seeds, LevelSummary[] Levels, IReadOnlyList<string> Faults);

    private sealed record LevelSummary(
        int Level, string Scene, PlayerSummary[] Players, double RandomSteererLossShare, double BotMeanCorrections, IReadOnlyList<string> Faults);

    private sealed record PlayerSummary(string Player, int Wins, int Plays, double WinRate, double MeanFlightSeconds, double MeanCoins);
}
