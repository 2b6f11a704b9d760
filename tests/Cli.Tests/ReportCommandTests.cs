/*
 * Plays or fakes a run's data folder and checks what the report command makes of it: totals that
 * agree with the run's own summary, a table, a chart, a warning for a damaged line, and a refusal
 * when there is nothing to read. Run starts one game process and returns its exit code and both
 * output streams once it has ended, so a report starts only after the run before it has finished
 * writing. Each test works in its own temporary folder, which Dispose removes with all its
 * contents.
 */
using System.Text.Json;

namespace Aerowatch.Cli.Tests;

/// <summary><c>aerowatch report</c> reads back what the game's runs wrote into a data folder.</summary>
public sealed class ReportCommandTests : IDisposable
{
    /// <summary>
    /// The first four bytes of the signature every PNG file begins with, enough to tell that the
    /// chart is an image of that kind.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("aerowatch-report-");

    public void Dispose() => _folder.Delete(recursive: true);

    private static async Task<(int? ExitCode, string Output, string Error)> Run(params string[] arguments) =>
        await Run(new Dictionary<string, string?>(), arguments);

    private static async Task<(int? ExitCode, string Output, string Error)> Run(IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        using var game = new GameProcess(environment, arguments);
        var exitCode = game.WaitForExit(TimeSpan.FromSeconds(120));
        return (exitCode, await game.StandardOutput, await game.StandardError);
    }

    [Fact]
    public async Task A_headless_bot_run_with_a_data_folder_writes_the_events_the_report_reads_back()
    {
        var data = Path.Combine(_folder.FullName, "data");
        // The charts folder is not made here, so the report has to create it before it can write
        // the image.
        var chart = Path.Combine(_folder.FullName, "charts", "funnel.png");

        var played = await Run("headless", "--frames", "6000", "--seed", "1", "--autoplay", "--json", "--data-dir", data);
        var reported = await Run("report", "--data-dir", data, "--json", "--png", chart);

        Assert.True(played.ExitCode == 0, $"headless: exit code {played.ExitCode}; stderr:\n{played.Error}");
        Assert.True(reported.ExitCode == 0, $"report: exit code {reported.ExitCode}; stderr:\n{reported.Error}");
        using var summary = JsonDocument.Parse(played.Output);
        using var report = JsonDocument.Parse(reported.Output);
        var levels = report.RootElement.GetProperty("levels").EnumerateArray().ToArray();
        // The report has a row for each level while the summary counts the whole run, so a column
        // is added up before the two are compared.
        int Sum(string column) => levels.Sum(level => level.GetProperty(column).GetInt32());

        // The level the run ended in, still in play, was started but neither won nor lost.
        var unfinished = summary.RootElement.GetProperty("levelState").GetString() == "Playing" ? 1 : 0;
        var levelsPlayed = summary.RootElement.GetProperty("levelsPlayed").GetInt32();
        // Without a finished level the comparison below could hold with nothing but zeros for wins
        // and losses, and would prove little.
        Assert.True(levelsPlayed > 0, "the bot finished no level in 6000 frames");
        // Starts must equal finished levels plus the one still in play: with three finished and a
        // fourth under way, the report must show 4 starts. The last number asks for no damaged
        // lines.
        Assert.Equal(
            (levelsPlayed + unfinished, summary.RootElement.GetProperty("wins").GetInt32(), summary.RootElement.GetProperty("losses").GetInt32(), 0),
            (Sum("starts"), Sum("wins"), Sum("losses"), report.RootElement.GetProperty("damagedLines").GetInt32()));
        Assert.Equal(PngSignature, File.ReadAllBytes(chart)[..4]);
    }

    [Fact]
    public async Task A_run_whose_save_is_kept_in_memory_writes_no_analytics_file()
    {
        // Only named, not created, so it exists afterwards only if the game made it.
        var home = Path.Combine(_folder.FullName, "xdg");

        // No --data-dir is given, which is what keeps the save in memory; the variable shows where
        // files would otherwise land.
        var played = await Run(new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home }, "headless", "--frames", "1500", "--autoplay");

        Assert.True(played.ExitCode == 0, $"headless: exit code {played.ExitCode}; stderr:\n{played.Error}");
        // The folder is tested first because listing a missing one throws. Having no folder at all
        // passes, and so does a folder with other files in it.
        Assert.False(Directory.Exists(home) && Directory.EnumerateFiles(home, "analytics*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public async Task A_damaged_line_is_a_warning_on_standard_error_and_the_table_counts_it()
    {
        // The second line breaks off inside its JSON. The whole lines around it give level 3 one
        // start and one loss, so the table shows whether reading goes on after the damage.
        File.WriteAllLines(Path.Combine(_folder.FullName, "analytics.jsonl"),
        [
            """{"session":"s","seq":1,"event":"level_start","params":{"level":3}}""",
            """{"session":"s","seq":2,"event":"level_fin""",
            """{"session":"s","seq":3,"event":"level_finish","params":{"level":3,"result":"lose","time":7.4,"progress":40}}""",
        ]);

        var (exitCode, output, error) = await Run("report", "--data-dir", _folder.FullName);

        Assert.True(exitCode == 0, $"exit code {exitCode}; stderr:\n{error}");
        // Lines are counted from 1, and the damaged one must cause exactly one warning.
        Assert.Contains("analytics.jsonl line 2: not JSON", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The 3 includes the damaged line.
        Assert.Contains("3 lines; damaged lines skipped: 1", lines[0], StringComparison.Ordinal);
        // Some headings are several words long, such as "median s to finish", so they come out in
        // pieces. Comparing words keeps the test independent of the column widths.
        Assert.Equal(["level", "starts", "wins", "losses", "retries", "before", "first", "win", "median", "s", "to", "finish"], Words(lines[1]));
        // In order: level 3, 1 start, 0 wins, 1 loss, "never won" as two words, and 7.4, the
        // median of a single time.
        Assert.Equal(["3", "1", "0", "1", "never", "won", "7.4"], Words(lines[2]));
    }

    /// <summary>What to make in the test's folder, the report's arguments after --data-dir, and a word its one line of error must hold.</summary>
    public static TheoryData<string, string, string> MissingInputs => new()
    {
        { "nothing", "no-such-folder", "does not exist" },
        { "a save without analytics", ".", "analytics.jsonl" },
        { "a file where the folder should be", "preferences.json", "is a file" },
    };

    [Theory]
    [MemberData(nameof(MissingInputs))]
    public async Task A_missing_folder_or_file_is_one_line_and_exit_code_2(string made, string dataDir, string named)
    {
        // Written for every row. It makes "." a folder that has a save but no analytics, and it is
        // itself the file given in place of a folder in the last row.
        File.WriteAllText(Path.Combine(_folder.FullName, "preferences.json"), "{}");

        var (exitCode, output, error) = await Run("report", "--data-dir", Path.Combine(_folder.FullName, dataDir));

        // The first value of the row only labels a failure; it does not steer the test.
        Assert.True(exitCode == 2, $"{made}: exit code {exitCode}; stdout:\n{output}\nstderr:\n{error}");
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(named, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Dropping empty pieces turns a run of padding spaces into a single break.
    /// </summary>
    private static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
