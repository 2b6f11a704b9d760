/*
 * Feeds reports to a watcher by hand and polls it with times chosen by the test, so no test waits
 * on a real clock or disk. A report is given no time here; its wait is measured from the poll that
 * first sees it, which is why tests poll right after reporting. A poll gives null until the names
 * have been quiet long enough, then one batch, then null again. Started builds the usual watcher
 * over the shared source and log sink.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;

namespace Aerowatch.Engine.Tests.Content;

/// <summary>The main thread's side of the watcher, driven by a scripted source and a clock the test moves.</summary>
public sealed class ContentWatcherTests : IDisposable
{
    private const double Quiet = ContentWatcher.DefaultQuietSeconds;

    private readonly ScriptedChangeSource _source = new();
    private readonly CapturingLogSink _logSink = new();

    /// <summary>
    /// The first array is reported in order and the second is the batch expected: duplicates
    /// dropped and names sorted. A temporary file's name is handed over like the others.
    /// </summary>
    public static TheoryData<string[], string[]> Bursts => new()
    {
        // Written in place: cut short, then written again.
        { ["levels/level-01.json", "levels/level-01.json", "levels/level-01.json"], ["levels/level-01.json"] },
        // Saved through a temporary file renamed over the old one.
        { ["levels/.level-01.json.tmp", "levels/.level-01.json.tmp", "levels/level-01.json"], ["levels/.level-01.json.tmp", "levels/level-01.json"] },
        // Several files at once, reported out of order.
        { ["skins/tags.json", "levels/level-02.json", "skins/skins.json", "levels/level-02.json"], ["levels/level-02.json", "skins/skins.json", "skins/tags.json"] },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_of_reports_is_handed_over_once_each_name_once_after_the_quiet_time(string[] reported, string[] handed)
    {
        var watcher = Started();
        var now = 10.0;
        foreach (var name in reported)
        {
            _source.Report(name);
            Assert.Null(watcher.Poll(now));
            now += Quiet / 4;
        }

        // With four reports this poll comes a full Quiet after the first but only a quarter after
        // the last, so it must still give null. The next one, 1.25 Quiet after the last, gives the
        // batch.
        Assert.Null(watcher.Poll(now));
        var changes = watcher.Poll(now + Quiet);

        Assert.NotNull(changes);
        Assert.Equal(handed, changes.Names);
        Assert.Null(changes.LostReason);
        Assert.Null(watcher.Poll(now + (10 * Quiet)));
    }

    [Fact]
    public void Each_report_in_the_wait_starts_the_quiet_time_again()
    {
        var watcher = Started();
        _source.Report("settings/player-move.json");
        Assert.Null(watcher.Poll(0.0));
        Assert.Null(watcher.Poll(Quiet * 0.9));
        _source.Report("settings/player-move.json");
        // This poll is the first to see the second report, so the wait starts again at 1.1 Quiet.
        // At 2.0 only 0.9 has passed; at 2.2 it is 1.1, and the batch comes.
        Assert.Null(watcher.Poll(Quiet * 1.1));
        Assert.Null(watcher.Poll(Quiet * 2.0));

        Assert.Equal(["settings/player-move.json"], watcher.Poll(Quiet * 2.2)!.Names);
    }

    [Fact]
    public void Changes_after_a_hand_over_make_a_batch_of_their_own()
    {
        var watcher = Started();
        _source.Report("levels/level-01.json");
        watcher.Poll(0.0);
        // Exactly Quiet after the poll that saw the report is already enough.
        Assert.Equal(["levels/level-01.json"], watcher.Poll(Quiet)!.Names);

        _source.Report("levels/level-03.json");
        watcher.Poll(5.0);

        Assert.Equal(["levels/level-03.json"], watcher.Poll(5.0 + Quiet)!.Names);
    }

    [Fact]
    public void Lost_changes_are_handed_over_with_their_reason_so_that_everything_is_read_again()
    {
        var watcher = Started();
        _source.Lose("more files changed at once than the watch could follow");
        watcher.Poll(0.0);

        var changes = watcher.Poll(Quiet)!;

        Assert.Equal("more files changed at once than the watch could follow", changes.LostReason);
        // A loss makes a batch even with no names, so a caller must look at LostReason and not
        // take an empty list for no change.
        Assert.Empty(changes.Names);
    }

    [Fact]
    public void A_source_that_cannot_start_is_one_warning_and_the_watcher_hands_nothing_over()
    {
        var source = new ScriptedChangeSource { StartFault = new IOException("The configured user limit (128) on the number of inotify instances has been reached.") };
        var watcher = new ContentWatcher(source, LogTo(_logSink));

        // Start answers a failing source with false and a warning instead of throwing, and later
        // polls stay null even after a report.
        Assert.False(watcher.Start());
        source.Report("levels/level-01.json");

        Assert.Null(watcher.Poll(0.0));
        Assert.Null(watcher.Poll(100.0));
        var warning = Assert.Single(_logSink.Messages(LogLevel.Warning));
        Assert.Contains("inotify instances", warning, StringComparison.Ordinal);
        Assert.Contains("the game plays on", warning, StringComparison.OrdinalIgnoreCase);
        Assert.False(watcher.IsWatching);
    }

    [Fact]
    public void Disposing_the_watcher_stops_its_source()
    {
        var watcher = Started();
        watcher.Dispose();

        Assert.True(_source.Disposed);
        Assert.False(watcher.IsWatching);
    }

    /// <summary>
    /// In the disposal test the watcher has already disposed _source, so the source's Dispose must
    /// bear a second call.
    /// </summary>
    public void Dispose() => _source.Dispose();

    private ContentWatcher Started()
    {
        var watcher = new ContentWatcher(_source, LogTo(_logSink));
        Assert.True(watcher.Start());
        return watcher;
    }

    private static Log LogTo(ILogSink sink)
    {
        var log = new Log();
        log.AddSink(sink);
        return log;
    }
}
