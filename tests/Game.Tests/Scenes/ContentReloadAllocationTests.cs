using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// Watching the content costs a level in play nothing: with the watch on and the banner up with a
/// file's fault, the ready screen and the flight allocate no managed byte on any frame, counting
/// the draw lists the window builds after each frame.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ContentReloadAllocationTests : ProcessStaticsTest
{
    private const int WarmupFrames = 60;
    private const int WatchedFrames = 400;

    [Fact]
    public void A_level_played_with_the_watch_on_and_a_fault_shown_allocates_nothing()
    {
        using var content = new ContentCopy();
        using var source = new ScriptedChangeSource();
        var session = new GameSession(contentFolder: content.Root);
        ContentReload.Start(session.World.Runtime, content.Catalog, session.Levels, source);
        session.Boot();
        var runtime = session.World.Runtime;
        content.Write("levels/level-02.json", "{ \"view\": ");
        source.Report("levels/level-02.json");
        var renderList = runtime.Service<RenderList>();
        for (var i = 0; i < WarmupFrames; i++)
        {
            Frame();
        }

        Assert.Contains("Content error", runtime.FindFirst<ContentBanner>()!.Text, StringComparison.Ordinal);
        session.World.LogSink.Clear();
        var allocating = new List<string>();
        for (var frame = 1; frame <= WatchedFrames; frame++)
        {
            if (frame == WatchedFrames / 2)
            {
                session.LevelManager.StartLevel();
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0 && allocating.Count < 20)
            {
                allocating.Add($"frame {frame}: {bytes} B");
            }
        }

        Assert.Equal(LevelManager.LevelStateType.Playing, session.LevelManager.LevelState);
        Assert.Empty(allocating);
        Assert.Empty(session.World.Errors);

        void Frame()
        {
            runtime.RunFrame(GameWorld.FrameSeconds);
            renderList.Build(runtime);
            UiDrawList.Build(runtime);
        }
    }
}
