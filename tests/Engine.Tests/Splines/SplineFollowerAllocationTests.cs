/*
 * Measures the managed memory allocated while twenty followers lap one shared path and report
 * their control points. Each end event calls Restart, which puts that follower back at the start,
 * so the laps go on through the whole measured run.
 */
using Aerowatch.Engine.Splines;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Splines;

[Collection(AllocationCollection.Name)]
public sealed class SplineFollowerAllocationTests
{
    private int _passed;
    private int _laps;

    [Fact]
    public void FollowersLappingAPathAndReportingPointsAllocateNothing()
    {
        var world = new TestWorld();
        var path = new SplinePath(PathShapes.Zigzag(20, 10f, 6f));
        world.Load(scene =>
        {
            for (var i = 0; i < 20; i++)
            {
                var follower = scene.CreateObject($"Follower {i}").AddComponent<SplineFollower>();
                follower.Path = path;
                follower.Speed = 120f + i;
                follower.ControlPointPassed += CountPoint;
                follower.EndReached += () => Restart(follower);
            }
        });

        // One-time allocations of the first frames fall into this warm-up; the counters are then
        // cleared to cover the measured frames only.
        world.Step(120);
        (_passed, _laps) = (0, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A zero would prove nothing if the followers stood still, so laps and points must show
        // that both events really fired.
        Assert.True(_laps > 20, $"Only {_laps} laps were run.");
        Assert.True(_passed > _laps * 10, $"Only {_passed} points were passed in {_laps} laps.");
        Assert.Empty(world.Errors);
    }

    private void CountPoint(int index) => _passed++;

    private void Restart(SplineFollower follower)
    {
        _laps++;
        follower.RelativePosition = 0f;
    }
}
