/*
 * Reads the analytics files of an existing data folder, turns their events into one row per level
 * and prints the rows as a table or JSON, with a chart on request. Run takes the folder from
 * Folder, the events from Read and hands the same rows to each output. Folder and Read turn the
 * failures they expect into a UsageException, raised inside GameRun.Guard. Damaged lines are
 * reported on standard error and do not change the exit code.
 */
using System.CommandLine;
using System.Text.Json;
using Aerowatch.Engine.Storage;

namespace Aerowatch;

/// <summary>
/// <c>aerowatch report [--data-dir DIR] [--png FILE] [--json]</c>: the level funnel from the
/// analytics file a data folder's runs left, as a table, as JSON, and as a bar chart.
/// </summary>
internal static class ReportCommand
{
    // Damaged lines named one by one on standard error; the rest are counted only.
    private const int DamagedLinesNamed = 10;

    public static Command Create()
    {
        var dataDir = OptionParsing.Folder("--data-dir", "The data folder whose analytics file is read (default: the user's data folder, as play uses).");
        var png = OptionParsing.File("--png", "Also draw starts, wins and losses per level as a bar chart into this PNG file.");
        // Without --png the value is null, and Run then draws no chart.
        png.Required = false;
        var json = CommonOptions.JsonOutput();
        var command = new Command("report", "Print the level funnel from the analytics file of a data folder.") { dataDir, png, json };
        command.SetAction(parse => GameRun.Guard(() => Run(parse.GetValue(dataDir), parse.GetValue(png), parse.GetValue(json))));
        return command;
    }

    private static int Run(DirectoryInfo? dataDir, FileInfo? png, bool json)
    {
        var folder = Folder(dataDir);
        var reading = Read(folder);
        foreach (var damaged in reading.Damaged.Take(DamagedLinesNamed))
        {
            Console.Error.WriteLine($"[warning] Skipped a damaged line: {damaged}");
        }

        // With 13 damaged lines, ten are named and this line counts the other 3; with exactly ten
        // it is not printed.
        if (reading.Damaged.Count > DamagedLinesNamed)
        {
            Console.Error.WriteLine($"[warning] Skipped {reading.Damaged.Count - DamagedLinesNamed} more damaged lines.");
        }

        var rows = LevelFunnel.Of(reading.Events);
        if (png is not null)
        {
            // The chart is saved before anything reaches standard output, so an exception here
            // leaves the report unprinted.
            FunnelChart.Save(rows, png.FullName);
        }

        Console.WriteLine(json
            ? JsonSerializer.Serialize(new Report(folder, reading.Files, reading.LinesRead, reading.Damaged.Count, rows), CommonOptions.Json)
            : FunnelTable.Text(folder, reading, rows));
        return 0;
    }

    private static string Folder(DirectoryInfo? dataDir)
    {
        string folder;
        try
        {
            // A null path leaves the choice of the default folder to Find.
            folder = DataFolder.Find(dataDir?.FullName);
        }
        catch (InvalidOperationException e)
        {
            throw new UsageException($"aerowatch report: {e.Message}", e);
        }

        // Tested first because Directory.Exists is also false for a file, which would then be
        // reported as a folder that does not exist.
        if (File.Exists(folder))
        {
            throw new UsageException($"aerowatch report: the data folder {folder} is a file, not a folder.");
        }

        return Directory.Exists(folder)
            ? folder
            : throw new UsageException($"aerowatch report: the data folder {folder} does not exist; give the one the game played on with --data-dir.");
    }

    private static AnalyticsReading Read(string folder)
    {
        var files = AnalyticsFileReader.FilesIn(folder);
        // No file at all is an error that tells the user what to run, rather than a report with no
        // rows.
        if (files.Count == 0)
        {
            throw new UsageException(
                $"aerowatch report: the data folder {folder} has no {AnalyticsFileService.FileName}: play, or run headless with --data-dir, on it first.");
        }

        try
        {
            return AnalyticsFileReader.Read(files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"aerowatch report: the analytics file in {folder} cannot be read ({e.Message})", e);
        }
    }

    /// <summary>
    /// The shape of the JSON output: its property names are what readers of --json see.
    /// DamagedLines holds the full count, not the ten that are named.
    /// </summary>
    private sealed record Report(string Folder, IReadOnlyList<string> Files, int LinesRead, int DamagedLines, IReadOnlyList<LevelFunnelRow> Levels);
}
