using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Level;

/// <summary>
/// A level may allocate while it loads, not while it is played: level 1 as it ships, from the
/// launch through the rocket's flight up to its first hit, costs no managed allocation on any frame.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelInPlayAllocationTests : ProcessStaticsTest
{
    private const int WarmupFrames = 60;
    private const int MaxFrames = 1_200;

    [Fact]
    public void The_launch_and_the_flight_allocate_nothing()
    {
        var session = new GameSession();
        session.Boot();
        var runtime = session.World.Runtime;
        var aircraft = runtime.FindAll<EnemyBehaviour>();
        Assert.NotEmpty(aircraft);
        session.LevelManager.StartLevel();
        EnemyBehaviour.OnStartPointReached?.Invoke();
        for (var i = 0; i < WarmupFrames; i++)
        {
            runtime.RunFrame(GameWorld.FrameSeconds);
        }

        var player = runtime.FindFirst<PlayerComponents>()!;
        var allocating = new List<string>();
        var frames = 0;
        while (!AnyDown(aircraft) && frames < MaxFrames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.RunFrame(GameWorld.FrameSeconds);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            if (bytes != 0 && !AnyDown(aircraft))
            {
                allocating.Add($"frame {frames}: {bytes} B");
            }
        }

        Assert.True(AnyDown(aircraft), $"No aircraft was hit in {MaxFrames} frames.");
        Assert.True(player.MoveBehaviour.IsPlaying || player.IsEndOfGame);
        Assert.Empty(allocating);
        Assert.Empty(session.World.Errors);
    }

    private static bool AnyDown(List<EnemyBehaviour> aircraft)
    {
        foreach (var enemy in aircraft)
        {
            if (enemy.IsDeath || enemy.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }
}
