/*
 * Writes analytics lines by hand into a temporary folder, lets AnalyticsFileReader find and parse
 * the files, and passes the resulting events to LevelFunnel, which gives one row per level. Lines
 * that cannot be used end up in the reading's damaged list and never reach the funnel. The order
 * of lines matters throughout, because retries are counted up to a level's first win.
 */
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Services;

/// <summary>The level funnel read from analytics files written by hand, as a designer's runs would leave them.</summary>
public sealed class LevelFunnelTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// With three dollar signs only a triple brace opens a value, so the single and double braces
    /// of the JSON stay literal text.
    /// </summary>
    private static string Start(int level) =>
        $$$"""{"session":"s1","seq":1,"at":"2026-12-30T10:00:00.000Z","event":"level_start","params":{"level":{{{level}}}}}""";

    /// <summary>
    /// The seconds are passed as text and land in the file unchanged, so no number formatting or
    /// culture can alter them.
    /// </summary>
    private static string Finish(int level, string result, string seconds) =>
        $$$"""{"session":"s1","seq":2,"at":"2026-12-30T10:00:10.000Z","event":"level_finish","params":{"level":{{{level}}},"result":"{{{result}}}","time":{{{seconds}}},"progress":50}}""";

    /// <summary>A case's name, the file's lines in order, and the rows it must give.</summary>
    public static TheoryData<string, string[], LevelFunnelRow[]> Cases => new()
    {
        {
            "won at the first try",
            [Start(1), Finish(1, "win", "12.5")],
            [new(1, 1, 1, 0, 0, 12.5)]
        },
        {
            "two losses, then a win: two retries; the median of three finishes is the middle one",
            [Start(2), Finish(2, "lose", "4"), Start(2), Finish(2, "lose", "30"), Start(2), Finish(2, "win", "9")],
            [new(2, 3, 1, 2, 2, 9)]
        },
        {
            "a level never won has no retry count",
            [Start(3), Finish(3, "lose", "5"), Start(3), Finish(3, "lose", "7")],
            [new(3, 2, 0, 2, null, 6)]
        },
        {
            "the median of an even count is the mean of the two middle times, whatever their order",
            [Start(4), Finish(4, "lose", "10"), Start(4), Finish(4, "win", "2"), Start(4), Finish(4, "lose", "8"), Start(4), Finish(4, "win", "3")],
            [new(4, 4, 2, 2, 1, 5.5)]
        },
        {
            "a start never finished counts as a start only, and retries count only before the first win",
            [Start(5), Start(5), Finish(5, "win", "20"), Start(5), Finish(5, "lose", "1"), Start(5)],
            [new(5, 4, 1, 1, 1, 10.5)]
        },
        {
            "levels come out in number order, each on its own, with events of theirs interleaved",
            [Start(10), Finish(10, "lose", "3"), Start(2), Finish(2, "win", "4"), Start(10), Finish(10, "win", "5")],
            [new(2, 1, 1, 0, 0, 4), new(10, 2, 1, 1, 1, 4)]
        },
        {
            "a win whose start was dropped with an older file counts no retry",
            [Finish(6, "win", "11")],
            [new(6, 0, 1, 0, 0, 11)]
        },
        {
            "events other than the level start and finish are passed over",
            ["""{"session":"s1","seq":1,"at":"2026-12-30T10:00:00.000Z","event":"shop_open","params":{}}""", Start(7)],
            [new(7, 1, 0, 0, null, null)]
        },
    };

    /// <summary>
    /// A row holds the level, starts, wins, losses, retries and median seconds. For level 5, two
    /// starts come before the first win, which makes one retry; the two later starts add none, and
    /// the times 20 and 1 have a median of 10.5. A win with no start on file gives 0 retries, not
    /// -1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_funnel_of_a_hand_written_file_gives_each_levels_row(string name, string[] lines, LevelFunnelRow[] expected)
    {
        _folder.Write(AnalyticsFileService.FileName, string.Join('\n', lines) + "\n");

        var reading = AnalyticsFileReader.Read(AnalyticsFileReader.FilesIn(_folder.FullPath));

        // Damage is checked first, since a mistyped line would otherwise show up only as a
        // puzzling row. The case name appears in the message to tell which case failed.
        Assert.True(reading.Damaged.Count == 0, $"{name}: {string.Join("; ", reading.Damaged)}");
        Assert.True(expected.SequenceEqual(LevelFunnel.Of(reading.Events)), $"{name}: {string.Join("; ", LevelFunnel.Of(reading.Events))}");
    }

    [Fact]
    public void The_older_file_is_read_first_so_a_retry_that_spans_the_rotation_still_counts()
    {
        // The loss sits in the older file and the win in the newer one. Read in that order, two
        // starts precede the win and give one retry, with a median of (3 + 5) / 2 = 4. Read the
        // other way round, the win would follow a single start and the retry would vanish.
        _folder.Write("analytics.1.jsonl", Start(1) + "\n" + Finish(1, "lose", "3") + "\n");
        _folder.Write(AnalyticsFileService.FileName, Start(1) + "\n" + Finish(1, "win", "5") + "\n");

        var reading = AnalyticsFileReader.Read(AnalyticsFileReader.FilesIn(_folder.FullPath));

        Assert.Equal([_folder.PathOf("analytics.1.jsonl"), _folder.PathOf(AnalyticsFileService.FileName)], reading.Files);
        Assert.Equal([new LevelFunnelRow(1, 2, 1, 1, 1, 4)], LevelFunnel.Of(reading.Events));
    }

    [Fact]
    public void Damaged_lines_are_skipped_named_and_counted_and_the_good_lines_around_them_kept()
    {
        string[] lines =
        [
            Start(1),
            """{"session":"s1","seq":2,"event":"level_fin""",
            "[1, 2]",
            """{"session":"s1","params":{"level":1}}""",
            """{"event":"level_start","params":{"level":0}}""",
            """{"event":"level_start"}""",
            """{"event":"level_finish","params":{"level":1,"result":"draw","time":3}}""",
            """{"event":"level_finish","params":{"level":1,"result":"win","time":"soon"}}""",
            """{"event":"level_finish","params":{"level":1,"result":"win","time":-1}}""",
            "",
            Finish(1, "win", "8"),
        ];
        _folder.Write(AnalyticsFileService.FileName, string.Join('\n', lines) + "\n");

        var reading = AnalyticsFileReader.Read(AnalyticsFileReader.FilesIn(_folder.FullPath));

        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9], reading.Damaged.Select(d => d.LineNumber));
        // Eleven lines were written, but the blank one is neither read nor damaged, which leaves 2
        // good and 8 damaged.
        Assert.Equal(10, reading.LinesRead);
        // A message may carry further detail after an opening bracket, so only the text before it
        // is compared.
        Assert.Equal(
            [
                "analytics.jsonl line 2: not JSON",
                "analytics.jsonl line 3: not a JSON object",
                "analytics.jsonl line 4: no \"event\" name",
                "analytics.jsonl line 5: level_start has no level number of 1 or more",
                "analytics.jsonl line 6: level_start has no \"params\" object",
                "analytics.jsonl line 7: level_finish of level 1 has a result that is neither \"win\" nor \"lose\"",
                "analytics.jsonl line 8: level_finish of level 1 has no time of 0 seconds or more",
                "analytics.jsonl line 9: level_finish of level 1 has no time of 0 seconds or more",
            ],
            reading.Damaged.Select(d => d.ToString().Split(" (", 2)[0]));
        // The two damaged wins for level 1 add neither a win nor a time; otherwise the row would
        // show more than one win.
        Assert.Equal([new LevelFunnelRow(1, 1, 1, 0, 0, 8)], LevelFunnel.Of(reading.Events));
    }

    [Fact]
    public void A_folder_without_an_analytics_file_has_no_files_to_read()
    {
        // The folder exists and holds another file, so the empty result shows that files are
        // picked by name.
        _folder.Write("preferences.json", "{}");

        Assert.Empty(AnalyticsFileReader.FilesIn(_folder.FullPath));
    }
}
