/*
 * Sends one report through a watcher, then polls a thousand times with no new one and requires the
 * thread's allocation counter to stay put; the report and two polls come before the first reading
 * so that one-time allocations are not counted.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Content;

[Collection(AllocationCollection.Name)]
public sealed class ContentWatcherAllocationTests
{
    [Fact]
    public void Polling_while_nothing_changes_allocates_nothing()
    {
        var source = new ScriptedChangeSource();
        var watcher = new ContentWatcher(source, new Log());
        watcher.Start();
        source.Report("levels/level-01.json");
        watcher.Poll(0.0);
        watcher.Poll(1.0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 1_000; frame++)
        {
            watcher.Poll(2.0 + (frame / 60.0));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
