/*
 * Checks the haptics service of a runtime: Play stamps a request with the current frame and time,
 * adds it to a bounded history and to running counts, logs it and raises Played. The constructor
 * loads an empty scene, which brings the world to frame 1, and subscribes a list to Played, so a
 * test can compare the raised requests with the recorded ones. Stepping the world between plays
 * gives requests different frames.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Services;

public sealed class HapticsTests
{
    private readonly TestWorld _world = new();
    private readonly List<HapticRequest> _raised = [];

    public HapticsTests()
    {
        _world.Load(_ => { });
        Haptics.Played += _raised.Add;
    }

    /// <summary>
    /// Looked up anew on every use, so the tests rely on Of returning the same instance for the
    /// same runtime; otherwise the constructor's subscription would miss the plays.
    /// </summary>
    private Haptics Haptics => Haptics.Of(_world.Runtime);

    [Fact]
    public void EachRequestIsRecordedCountedLoggedAtDebugLevelAndRaised()
    {
        Haptics.Play(HapticType.HeavyImpact);
        // Two steps from frame 1 lead to frame 3, the frame expected of the next two requests.
        _world.Step(2);
        Haptics.Play(HapticType.Success);
        Haptics.Play(HapticType.HeavyImpact);

        HapticRequest[] expected =
        [
            new(HapticType.HeavyImpact, 1, TestWorld.FrameSeconds),
            new(HapticType.Success, 3, 3 * TestWorld.FrameSeconds),
            new(HapticType.HeavyImpact, 3, 3 * TestWorld.FrameSeconds),
        ];
        Assert.Equal(expected.Select(r => (r.Type, r.Frame)), Haptics.Recent.Select(r => (r.Type, r.Frame)));
        // Time is compared to six places, apart from type and frame, because the accumulated clock
        // need not equal the product exactly.
        Assert.Equal(expected[2].Time, Haptics.Recent[2].Time, 6);
        Assert.Equal(Haptics.Recent, _raised);
        Assert.Equal((2, 1, 0, 3), (Haptics.CountOf(HapticType.HeavyImpact), Haptics.CountOf(HapticType.Success), Haptics.CountOf(HapticType.Failure), Haptics.TotalCount));
        Assert.Equal(["Haptic: heavy impact", "Haptic: success", "Haptic: heavy impact"], _world.LogSink.Messages(LogLevel.Debug));
    }

    [Fact]
    public void NoneLeavesNoTrace()
    {
        Haptics.Play(HapticType.None);

        Assert.Empty(Haptics.Recent);
        Assert.Empty(_raised);
        Assert.Empty(_world.LogSink.Entries);
        Assert.Equal((0, 0), (Haptics.CountOf(HapticType.None), Haptics.TotalCount));
    }

    [Fact]
    public void TheHistoryKeepsTheLatestRequestsWhileTheCountsKeepEveryOne()
    {
        // Nine requests more than fit, one per frame from frame 1, push out frames 1 to 9, so the
        // oldest one kept is from frame 10.
        var played = Haptics.HistoryCapacity + 9;
        for (var i = 0; i < played; i++)
        {
            Haptics.Play(i % 2 == 0 ? HapticType.Selection : HapticType.LightImpact);
            _world.Step();
        }

        Assert.Equal(Haptics.HistoryCapacity, Haptics.Recent.Count);
        Assert.Equal(10, Haptics.Recent[0].Frame);
        Assert.Equal(played, Haptics.Recent[^1].Frame);
        // Even turns play Selection, starting at 0, so 41 plays split into 21 and 20; the counts
        // include requests the history has dropped.
        Assert.Equal((21, 20, played), (Haptics.CountOf(HapticType.Selection), Haptics.CountOf(HapticType.LightImpact), Haptics.TotalCount));
        Assert.Throws<ArgumentOutOfRangeException>(() => Haptics.Recent[Haptics.HistoryCapacity]);
    }

    [Fact]
    public void UnknownTypesAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Haptics.Play((HapticType)8));
        Assert.Throws<ArgumentOutOfRangeException>(() => Haptics.CountOf((HapticType)(-1)));
        // A refused Play must fail before it counts anything.
        Assert.Equal(0, Haptics.TotalCount);
    }

    [Fact]
    public void EachRuntimeHasItsOwnHaptics()
    {
        var other = new TestWorld();
        Haptics.Play(HapticType.Warning);

        Assert.Equal(0, Haptics.Of(other.Runtime).TotalCount);
        // An instance made directly, not obtained through Of, cannot play.
        Assert.Throws<InvalidOperationException>(() => new Haptics().Play(HapticType.Warning));
    }
}
