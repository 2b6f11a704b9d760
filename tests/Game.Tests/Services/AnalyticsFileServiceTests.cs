/*
 * Reports events through an AnalyticsFileService that passes them to a counting service and
 * appends them to a size-capped file, then reads that file back. Service() fixes the clock and the
 * session name, so whole lines can be compared as exact text. Warnings arrive in the capturing
 * sink, which the constructor attaches to the log before any service is built on it. The file
 * lives in a temporary folder that Dispose removes after each test.
 */
using System.Text.Json;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Services;

/// <summary>Every level event goes on to the service behind and into the data folder's analytics file, whatever the file does.</summary>
public sealed class AnalyticsFileServiceTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 30, 9, 15, 30, 250, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _sink = new();
    private readonly CountingAnalytics _behind = new();
    private readonly Log _log = new();

    public AnalyticsFileServiceTests() => _log.AddSink(_sink);

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.PathOf(AnalyticsFileService.FileName);

    private AnalyticsFileService Service(long capBytes = AnalyticsFileService.DefaultCapBytes) =>
        new(_behind, new CappedLineFile(FilePath, capBytes), _log, new FixedClock(Now), "run-a");

    [Fact]
    public void Each_event_is_one_line_with_its_session_number_time_name_and_parameters_in_order()
    {
        var service = Service();
        // One dictionary is refilled for each event, so its values must be taken down before
        // ReportEvent returns. A service that kept the reference and wrote later would print level
        // 5 on all three lines.
        var parameters = new LevelEventDictionary();

        parameters.SetStart(4);
        service.ReportEvent(LevelAnalyticsAdapter.LevelStartEvent, parameters);
        parameters.SetFinish(4, win: true, time: 12.5f, progress: 87);
        service.ReportEvent(LevelAnalyticsAdapter.LevelFinishEvent, parameters);
        parameters.SetFinish(5, win: false, time: 14.505835f, progress: 3);
        service.ReportEvent(LevelAnalyticsAdapter.LevelFinishEvent, parameters);

        Assert.Equal(
            [
                """{"session":"run-a","seq":1,"at":"2026-12-30T09:15:30.250Z","event":"level_start","params":{"level":4}}""",
                """{"session":"run-a","seq":2,"at":"2026-12-30T09:15:30.250Z","event":"level_finish","params":{"level":4,"result":"win","time":12.5,"progress":87}}""",
                """{"session":"run-a","seq":3,"at":"2026-12-30T09:15:30.250Z","event":"level_finish","params":{"level":5,"result":"lose","time":14.505835,"progress":3}}""",
            ],
            File.ReadAllLines(FilePath));
        // Three events were reported, but the counter covers finishes only, and one of the three
        // was a start.
        Assert.Equal(2, _behind.Finishes);

        // The seconds read back as written, not widened from a float with its binary tail.
        Assert.Equal([LevelEventLine.Start(4), LevelEventLine.Win(4, 12.5), LevelEventLine.Loss(5, 14.505835)], AnalyticsFileReader.Read([FilePath]).Events);
    }

    [Fact]
    public void Parameters_of_other_types_still_make_valid_JSON()
    {
        // Each value tests a different path to JSON: 5,000,000,000 does not fit an int yet must
        // stay a number, NaN has no JSON number form and is expected as a string, and the quote
        // and newline must be escaped to survive parsing.
        Service().ReportEvent("odd", new Dictionary<string, object>
        {
            ["flag"] = true,
            ["big"] = 5_000_000_000L,
            ["nan"] = float.NaN,
            ["when"] = new DateOnly(2026, 12, 30),
            ["quote"] = "say \"hi\"\n",
        });

        using var line = JsonDocument.Parse(File.ReadAllText(FilePath));
        var parameters = line.RootElement.GetProperty(AnalyticsLine.Parameters);
        Assert.Equal(
            ("True", "5000000000", "NaN", "12/30/2026", "say \"hi\"\n"),
            (parameters.GetProperty("flag").GetBoolean().ToString(), parameters.GetProperty("big").GetRawText(), parameters.GetProperty("nan").GetString(),
                parameters.GetProperty("when").GetString(), parameters.GetProperty("quote").GetString()));
    }

    [Fact]
    public void A_write_that_fails_is_one_warning_play_goes_on_and_writing_resumes_once_it_can()
    {
        var service = Service();
        var parameters = new LevelEventDictionary();

        // A folder where the file should be: no write can open it.
        Directory.CreateDirectory(FilePath);
        // Three failed writes must produce a single warning, while the service behind still
        // receives each event.
        for (var level = 1; level <= 3; level++)
        {
            parameters.SetFinish(level, win: false, time: 1f, progress: 10);
            service.ReportEvent(LevelAnalyticsAdapter.LevelFinishEvent, parameters);
        }

        // This call removes only an empty folder, so it would throw if the failed writes had left
        // something inside. Once the path is free, the next event can create the file.
        Directory.Delete(FilePath);
        parameters.SetFinish(4, win: true, time: 2f, progress: 100);
        service.ReportEvent(LevelAnalyticsAdapter.LevelFinishEvent, parameters);

        var warning = Assert.Single(_sink.Messages(LogLevel.Warning));
        Assert.Contains(FilePath, warning, StringComparison.Ordinal);
        Assert.Equal(4, _behind.Finishes);
        var kept = Assert.Single(File.ReadAllLines(FilePath));
        // Sequence number 4 shows that the three failed events used up their numbers and were not
        // written later.
        Assert.Contains("\"seq\":4,", kept, StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_past_the_cap_rotate_the_file_and_the_report_reads_both_kept_files()
    {
        // A start line here is 102 characters plus its line ending, so three fit in 400 bytes and
        // a fourth does not. Twelve events therefore force several rotations.
        var service = Service(capBytes: 400);
        var parameters = new LevelEventDictionary();
        for (var level = 1; level <= 12; level++)
        {
            parameters.SetStart(level);
            service.ReportEvent(LevelAnalyticsAdapter.LevelStartEvent, parameters);
        }

        var reading = AnalyticsFileReader.Read(AnalyticsFileReader.FilesIn(_folder.FullPath));

        Assert.Equal(2, reading.Files.Count);
        Assert.All(reading.Files, file => Assert.True(new FileInfo(file).Length <= 400));
        var levels = reading.Events.Select(e => e.Level).ToArray();
        // The kept events must be the latest ones, without a gap and oldest first. With six kept,
        // the range starts at 13 - 6 = 7 and runs to 12.
        Assert.Equal(Enumerable.Range(13 - levels.Length, levels.Length), levels);
    }

    /// <summary>
    /// Returns the same instant on each call, which keeps the "at" field identical on every line.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
