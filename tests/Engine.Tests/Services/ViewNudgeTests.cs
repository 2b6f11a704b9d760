/*
 * Checks the small view offset that follows a haptic request: its strength by type, how it fades,
 * and how overlapping requests combine. Start takes a request with its time and OffsetAt is asked
 * for the offset at a given time, so most tests need no running world; the last one connects Start
 * to the Played event of a real runtime.
 */
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Services;

public sealed class ViewNudgeTests
{
    private readonly ViewNudge _nudge = new();

    [Theory]
    [InlineData(HapticType.Selection)]
    [InlineData(HapticType.Success)]
    [InlineData(HapticType.Warning)]
    [InlineData(HapticType.Failure)]
    [InlineData(HapticType.LightImpact)]
    [InlineData(HapticType.MediumImpact)]
    public void HeavyImpactNudgesHardestAndEveryTypeOnlyAFewPixels(HapticType type)
    {
        var strength = ViewNudge.StrengthOf(type);

        // Other types stay at least half a pixel below the heavy impact, so it remains plainly the
        // strongest.
        Assert.InRange(strength, 1f, ViewNudge.StrengthOf(HapticType.HeavyImpact) - 0.5f);
        Assert.InRange(ViewNudge.StrengthOf(HapticType.HeavyImpact), 4f, 12f);
    }

    [Fact]
    public void ANudgeStartsAtItsStrengthAndDiesOutWithinItsDuration()
    {
        _nudge.Start(new HapticRequest(HapticType.HeavyImpact, 1, 2.0));

        Assert.Equal(ViewNudge.StrengthOf(HapticType.HeavyImpact), _nudge.OffsetAt(2.0).Length(), 4);
        // The fade is faster than linear: halfway through, at most a quarter of the strength is
        // left.
        Assert.InRange(_nudge.OffsetAt(2.0 + (ViewNudge.Duration / 2)).Length(), 0f, ViewNudge.StrengthOf(HapticType.HeavyImpact) / 4f);
        Assert.Equal(0f, _nudge.OffsetAt(2.0 + ViewNudge.Duration).Length());
        // A time before the request gives no offset either.
        Assert.Equal(0f, _nudge.OffsetAt(1.9).Length());
    }

    [Fact]
    public void AWeakerRequestDuringAStrongNudgeKeepsTheStrongerAndNoneChangesNothing()
    {
        _nudge.Start(new HapticRequest(HapticType.HeavyImpact, 1, 0.0));
        var heavy = _nudge.OffsetAt(0.01);
        _nudge.Start(new HapticRequest(HapticType.None, 1, 0.01));
        Assert.Equal(heavy, _nudge.OffsetAt(0.01));

        _nudge.Start(new HapticRequest(HapticType.Selection, 2, 0.01));

        // The heavy strength has to survive the weaker request; had Selection replaced it, the
        // length could not exceed twice Selection's own.
        Assert.True(_nudge.OffsetAt(0.01).Length() > 2f * ViewNudge.StrengthOf(HapticType.Selection));
        // This is 0.009 s after the first nudge would have ended, so an offset here means the
        // weaker request restarted the clock.
        Assert.True(_nudge.OffsetAt(0.01 + ViewNudge.Duration - 0.001).Length() > 0f, "The nudge restarts at the newer request.");
    }

    [Fact]
    public void AHapticPlayedInAFrameNudgesTheViewForAboutAFewFrames()
    {
        var world = new TestWorld();
        world.Load(_ => { });
        var haptics = Haptics.Of(world.Runtime);
        haptics.Played += _nudge.Start;

        haptics.Play(HapticType.MediumImpact);
        Assert.True(_nudge.OffsetAt(world.Runtime.Time.UnpausedTotal).Length() > 0f);

        // Nine frames of a sixtieth of a second are 0.15 s, by which time the nudge must be over.
        world.Step(9);
        Assert.Equal(0f, _nudge.OffsetAt(world.Runtime.Time.UnpausedTotal).Length());
    }
}
