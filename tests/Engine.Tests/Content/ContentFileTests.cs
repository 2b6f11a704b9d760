/*
 * Puts files of chosen kinds and lengths into a temporary content folder and reads them through a
 * new catalog. A length of zero or of one byte over the limit must fail with an error holding the
 * name, while a file of exactly the limit must be read whole. A named pipe must be refused without
 * blocking the reader.
 */
using System.Diagnostics;
using Aerowatch.Engine.Content;

namespace Aerowatch.Engine.Tests.Content;

/// <summary>A content file is checked for what it is before it is opened: one that is not a regular file, empty or huge is one clear error naming it.</summary>
[Collection(RunAloneCollection.Name)]
public sealed class ContentFileTests : IDisposable
{
    private const string Name = "levels/x.json";

    private readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<long, string> UnreadableFiles => new()
    {
        { 0, "empty or is not a regular file" },
        { ContentCatalog.MaxFileBytes + 1, "at most 67,108,864" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_empty_or_over_the_limit_is_one_error_naming_it(long length, string reason)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder.Path(Name))!);
        MakeSparse(_folder.Path(Name), length);

        var error = Assert.Throws<ContentException>(() => new ContentCatalog(_folder.Root).ReadText(Name));

        Assert.Equal(Name, error.File);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_at_the_limit_is_read()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder.Path(Name))!);
        MakeSparse(_folder.Path(Name), ContentCatalog.MaxFileBytes);

        // A file extended by SetLength reads as zero bytes, and the test expects one character for
        // each, so the two lengths match.
        Assert.Equal(ContentCatalog.MaxFileBytes, new ContentCatalog(_folder.Root).ReadText(Name).Length);
    }

    [Fact]
    public async Task A_pipe_is_refused_without_waiting_for_a_writer()
    {
        // Windows has no mkfifo command, so there the test ends without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(_folder.Path(Name))!);
        using (var mkfifo = Process.Start("mkfifo", [_folder.Path(Name)]))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        // Opening a pipe with no writer would block this thread for good.
        var read = Task.Run(() => Assert.Throws<ContentException>(() => new ContentCatalog(_folder.Root).ReadText(Name)));

        // If the read did block, this wait would fail with a TimeoutException after 30 seconds
        // instead of hanging the run.
        var error = await read.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Contains("not a regular file", error.Message, StringComparison.Ordinal);
    }

    private static void MakeSparse(string path, long length)
    {
        using var file = File.Create(path);
        file.SetLength(length);
    }
}
