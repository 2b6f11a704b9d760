/*
 * Appends short lines to a CappedLineFile with a tiny cap and reads back the current file and its
 * one older copy. A line that would take the file over the cap first turns the file into the older
 * copy, replacing the previous one, and then starts a new file. The expected contents follow from
 * the line length plus one byte for the newline.
 */
using System.Text;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Storage;

/// <summary>A capped line file rotates once at its cap and always keeps the newest lines.</summary>
public sealed class CappedLineFileTests : IDisposable
{
    private readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    private static void Append(CappedLineFile file, string line) => file.Append(Encoding.UTF8.GetBytes(line));

    [Fact]
    public void At_the_cap_the_file_becomes_the_older_copy_the_copy_before_is_dropped_and_the_newest_line_is_kept()
    {
        // Lines of 9 bytes with their newline: three fit a cap of 30, the fourth rotates.
        var file = new CappedLineFile(_folder.File("events.jsonl"), capBytes: 30);

        for (var i = 1; i <= 4; i++)
        {
            Append(file, $"line-{i:000}");
        }

        Assert.Equal(["line-001", "line-002", "line-003"], File.ReadAllLines(file.OlderFilePath));
        Assert.Equal(["line-004"], File.ReadAllLines(file.FilePath));

        for (var i = 5; i <= 10; i++)
        {
            Append(file, $"line-{i:000}");
        }

        Assert.Equal(_folder.File("events.1.jsonl"), file.OlderFilePath);
        Assert.Equal(["line-007", "line-008", "line-009"], File.ReadAllLines(file.OlderFilePath));
        Assert.Equal(["line-010"], File.ReadAllLines(file.FilePath));
        Assert.Equal(["events.1.jsonl", "events.jsonl"], Directory.GetFiles(_folder.FullPath).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_newest_lines_survive_rotations_in_order()
    {
        var file = new CappedLineFile(_folder.File("events.jsonl"), capBytes: 50);

        for (var i = 1; i <= 40; i++)
        {
            Append(file, $"{i:000}");
        }

        var kept = File.ReadAllLines(file.OlderFilePath).Concat(File.ReadAllLines(file.FilePath)).Select(int.Parse).ToArray();
        Assert.Equal(Enumerable.Range(41 - kept.Length, kept.Length), kept);
        Assert.True(kept.Length >= 12, $"only {kept.Length} lines kept of a cap of 50 bytes at 4 bytes a line");
        Assert.All(new[] { file.FilePath, file.OlderFilePath }, path => Assert.True(new FileInfo(path).Length <= 50));
    }

    [Fact]
    public void A_line_longer_than_the_cap_is_still_written_alone()
    {
        var file = new CappedLineFile(_folder.File("events.jsonl"), capBytes: 10);
        Append(file, "short");

        // At 34 bytes with its newline this line can never fit, so it rotates the short one away
        // and then exceeds the cap by itself.
        Append(file, "a line much longer than ten bytes");

        Assert.Equal(["short"], File.ReadAllLines(file.OlderFilePath));
        Assert.Equal(["a line much longer than ten bytes"], File.ReadAllLines(file.FilePath));
    }

    [Fact]
    public void A_line_cut_off_by_a_crash_stays_apart_from_the_next_one()
    {
        var path = _folder.File("events.jsonl");
        // The text ends without a newline, as after an interrupted write. Append has to end that
        // line first, or the next record would be glued to the broken one and lost with it.
        File.WriteAllText(path, "{\"whole\":1}\n{\"cut\":");

        Append(new CappedLineFile(path, capBytes: 1000), "{\"next\":2}");

        Assert.Equal(["{\"whole\":1}", "{\"cut\":", "{\"next\":2}"], File.ReadAllLines(path));
    }

    /// <summary>
    /// The number goes before the last extension only, and at the end of a name that has none.
    /// </summary>
    [Theory]
    [InlineData("/data/analytics.jsonl", "/data/analytics.1.jsonl")]
    [InlineData("/data/events", "/data/events.1")]
    [InlineData("/data/log.old.txt", "/data/log.old.1.txt")]
    public void The_older_copy_is_named_before_the_extension(string path, string older) =>
        Assert.Equal(older, CappedLineFile.OlderPathOf(path));
}
