/*
 * Covers calls scheduled through Delay: the tests step a world in frames of 0.25 s and count how
 * often the callback ran, on scaled or real time, or after a kill.
 */
namespace Aerowatch.Engine.Tests.Tweening;

public class DelayedCallTests
{
    [Theory]
    [InlineData(false, 1f, 4)]
    [InlineData(false, 0.5f, 8)]
    [InlineData(true, 0.5f, 4)]
    [InlineData(true, 0f, 4)]
    [InlineData(false, 0f, -1)]
    public void A_delayed_call_runs_once_after_its_seconds_of_scaled_or_real_time(bool realTime, float timeScale, int expectedFrame)
    {
        var f = new TweenFixture();
        f.Runtime.Time.TimeScale = timeScale;
        var calledInFrame = -1;
        var calls = 0;
        var start = f.Runtime.Time.FrameCount;
        // At scale 0.5 a frame adds 0.125 s of scaled time, so 1 s takes 8 frames instead of 4. At
        // scale 0 scaled time stands still and calledInFrame keeps its -1.
        f.Tweens.Delay(1f, () => { calls++; calledInFrame = f.Runtime.Time.FrameCount - start; }, realTime);

        f.Step(20);

        Assert.Equal(expectedFrame, calledInFrame);
        Assert.Equal(expectedFrame < 0 ? 0 : 1, calls);
    }

    [Fact]
    public void A_killed_delayed_call_never_runs()
    {
        var f = new TweenFixture();
        var calls = 0;
        var call = f.Tweens.Delay(0.5f, () => calls++);
        f.Step();

        call.Kill();
        f.Step(4);

        Assert.Equal(0, calls);
    }
}
