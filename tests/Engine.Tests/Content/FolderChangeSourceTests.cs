/*
 * Runs a FolderChangeSource against a real temporary folder and checks which content names it
 * raises. The constructor's handler queues each reported name, and WaitFor drains that queue on
 * the test's thread until the wanted name turns up. xUnit builds a new instance per test, so
 * folder, queue and source are not shared between tests.
 */
using System.Collections.Concurrent;
using Aerowatch.Engine.Content;

namespace Aerowatch.Engine.Tests.Content;

/// <summary>The file system's reports, as content names; each test waits for the name it expects (the timeout only ends a hung run).</summary>
public sealed class FolderChangeSourceTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ContentFolder _folder = new();
    private readonly BlockingCollection<string> _reported = [];
    private readonly FolderChangeSource _source;

    public FolderChangeSourceTests()
    {
        _folder.Write("levels/level-01.json", "{}");
        _source = new FolderChangeSource(_folder.Root);
        // Subscribed before Start, so no report can arrive while nobody is listening.
        _source.FileChanged += _reported.Add;
        _source.Start();
    }

    [Fact]
    public void A_file_written_in_a_subfolder_is_reported_by_its_content_name()
    {
        File.WriteAllText(_folder.Path("levels/level-01.json"), "{\"changed\":true}");

        Assert.True(WaitFor("levels/level-01.json"));
    }

    [Fact]
    public void A_file_replaced_by_renaming_another_over_it_is_reported()
    {
        File.WriteAllText(_folder.Path("levels/level-01.json.tmp"), "{\"changed\":true}");
        File.Move(_folder.Path("levels/level-01.json.tmp"), _folder.Path("levels/level-01.json"), overwrite: true);

        Assert.True(WaitFor("levels/level-01.json"));
    }

    [Fact]
    public void A_folder_swapped_for_another_by_renames_is_reported_by_its_name()
    {
        _folder.Write("levels-new/level-01.json", "{\"changed\":true}");
        // This wait also uses up the reports queued before it, and the renames below start only
        // once the new folder has been noticed.
        Assert.True(WaitFor("levels-new"));

        Directory.Move(_folder.Path("levels"), _folder.Path("levels-old"));
        Directory.Move(_folder.Path("levels-new"), _folder.Path("levels"));

        Assert.True(WaitFor("levels"));
    }

    [Fact]
    public void A_deleted_file_is_reported()
    {
        File.Delete(_folder.Path("levels/level-01.json"));

        Assert.True(WaitFor("levels/level-01.json"));
    }

    public void Dispose()
    {
        // The source goes first because its handler adds to the queue, and the folder it watches
        // goes last.
        _source.Dispose();
        _reported.Dispose();
        _folder.Dispose();
    }

    private bool WaitFor(string name)
    {
        using var cancel = new CancellationTokenSource(Patience);
        try
        {
            // Take removes what it returns, so names skipped here are gone for later waits. The
            // token covers the whole call rather than each report, and its expiry ends the loop by
            // exception.
            while (_reported.Take(cancel.Token) != name)
            {
            }

            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
