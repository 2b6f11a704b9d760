/*
 * Steps the clock of a headless world to chosen times and compares a cooldown's elapsed time, time
 * left and finished state with sums done by hand. Times are multiples of a quarter second, which a
 * float holds exactly, so the assertions can ask for equality.
 */
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Level;

/// <summary>A cooldown reads the scaled time of the clock it is given; these step a world without scenes in half seconds.</summary>
public sealed class CooldownTests
{
    private readonly HeadlessWorld _world = new();

    private float Now => _world.Runtime.Time.TimeSinceStart;

    [Fact]
    public void A_new_cooldown_counts_from_time_zero_so_one_made_late_is_already_finished()
    {
        AdvanceTo(5f);

        var cooldown = new Cooldown(2f, 4f) { Clock = _world.Runtime.Time };

        Assert.True(cooldown._Finished);
        Assert.Equal(0f, cooldown.ResetTime_);
        Assert.Equal(5f, cooldown.GetElapsedTime());
        // The target is 2 and 5 seconds have elapsed since time zero, so 2 - 5 = -3: the time left
        // is not held at zero.
        Assert.Equal(-3f, cooldown.GetTimeLeft());
    }

    [Fact]
    public void After_a_reset_it_finishes_once_the_target_time_has_passed()
    {
        var cooldown = new Cooldown(2f, 0f) { Clock = _world.Runtime.Time };
        AdvanceTo(5f);

        cooldown.Reset();

        Assert.Equal(5f, cooldown.ResetTime_);
        AdvanceTo(6.5f);
        Assert.False(cooldown._Finished);
        // Reset at 5, read at 6.5: 2 - 1.5 = 0.5.
        Assert.Equal(0.5f, cooldown.GetTimeLeft());
        AdvanceTo(7f);
        // Exactly 2 seconds have elapsed, so reaching the target already counts as finished.
        Assert.True(cooldown._Finished);
        Assert.Equal(0f, cooldown.GetTimeLeft());
    }

    [Fact]
    public void Finish_makes_it_finished_at_once_and_its_time_left_negative_as_time_goes_on()
    {
        var cooldown = new Cooldown(2f, 0f) { Clock = _world.Runtime.Time };
        AdvanceTo(1f);
        cooldown.Reset();

        cooldown.Finish();

        Assert.True(cooldown._Finished);
        // No time has passed since the reset at 1, yet nothing is left. From here the value falls
        // with the clock, to -0.5 half a second later.
        Assert.Equal(0f, cooldown.GetTimeLeft());
        AdvanceTo(1.5f);
        Assert.Equal(-0.5f, cooldown.GetTimeLeft());
    }

    [Fact]
    public void It_runs_on_scaled_time()
    {
        var cooldown = new Cooldown(1f, 0f) { Clock = _world.Runtime.Time };
        cooldown.Reset();
        _world.Runtime.Time.TimeScale = 0.5f;

        // 1.5 real seconds at half speed are 0.75 scaled ones, short of the target of 1; on real
        // time it would have finished.
        _world.Step(seconds: 1.5f);

        Assert.False(cooldown._Finished);
        Assert.Equal(0.75f, cooldown.GetElapsedTime());
    }

    [Fact]
    public void A_reset_with_a_new_target_goes_through_the_overridable_reset()
    {
        var cooldown = new CountingCooldown { Clock = _world.Runtime.Time };
        AdvanceTo(3f);

        cooldown.Reset(4f);

        // The override is counted once, so a subclass that changes the plain reset also takes part
        // when a new target is given.
        Assert.Equal(1, cooldown.Resets);
        Assert.Equal(4f, cooldown.TargetElapsedTime);
        Assert.Equal(3f, cooldown.ResetTime_);
        Assert.Equal(4f, cooldown.GetTimeLeft());
    }

    [Fact]
    public void Without_a_clock_it_says_what_it_needs()
    {
        ICooldown cooldown = new Cooldown(1f, 0f);

        var fault = Assert.Throws<InvalidOperationException>(() => cooldown._Finished);

        Assert.Contains("Clock", fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Needs normal time scale and a target that is a multiple of 0.5 not behind the clock.
    /// Otherwise the loop ends beside the target and the assertion stops the test.
    /// </summary>
    private void AdvanceTo(float scaledTime)
    {
        while (Now < scaledTime)
        {
            _world.Step(seconds: 0.5f);
        }

        Assert.Equal(scaledTime, Now);
    }

    private sealed class CountingCooldown() : Cooldown(1f, 0f)
    {
        public int Resets { get; private set; }

        public override void Reset()
        {
            Resets++;
            base.Reset();
        }
    }
}
