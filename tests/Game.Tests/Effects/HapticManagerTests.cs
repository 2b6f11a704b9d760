/*
 * Sends vibration requests to a HapticManager and reads the outcome from the haptics service,
 * since the manager's call returns nothing the tests use. Load puts a manager into a fresh scene
 * of the shared world. Game time moves only when a test steps that world, so the gaps between
 * requests are set exactly by the step lengths and the time scale.
 */
using Aerowatch.Engine.Services;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>
/// Vibration requests reach the haptics service unless muted or too close in game time to the
/// last one played; a dropped request is not queued and does not restart the interval.
/// </summary>
public sealed class HapticManagerTests
{
    private readonly GameWorld _world = new();

    private Haptics Haptics => Haptics.Of(_world.Runtime);

    /// <summary>
    /// The second and third rows end 0.12 s and 0.09 s after the last request played, which pins
    /// the interval between those two. Had the dropped request at 0.05 s restarted it, the one 0.07
    /// s later would be dropped as well.
    /// </summary>
    public static TheoryData<float[], bool[]> Requests => new()
    {
        // Seconds of game time before each request, and whether it is played.
        { [0f], [true] },
        { [0f, 0.05f, 0.07f], [true, false, true] },
        { [0f, 0.05f, 0.04f], [true, false, false] },
        { [0f, 0.125f, 0.125f], [true, true, true] },
        { [0f, 0f, 0f], [true, false, false] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_within_the_minimum_interval_of_the_last_one_played_is_dropped(float[] gaps, bool[] played)
    {
        var manager = Load(new HapticManager());
        var outcome = new List<bool>();
        foreach (var gap in gaps)
        {
            // A gap of zero takes no step at all, so the request falls in the same frame as the
            // one before.
            if (gap > 0f)
            {
                _world.Step(1, gap);
            }

            var before = Haptics.TotalCount;
            manager.Vibrate(HapticType.HeavyImpact);
            outcome.Add(Haptics.TotalCount > before);
        }

        Assert.Equal(played, outcome);
    }

    [Fact]
    public void The_type_asked_for_is_the_one_played()
    {
        // Without an interval both requests pass although no time goes by between them.
        var manager = Load(new HapticManager { minTimeBetweenHaptic = 0f });

        manager.Vibrate(HapticType.Success);
        manager.Vibrate(HapticType.Failure);

        Assert.Equal([HapticType.Success, HapticType.Failure], Haptics.Recent.Select(r => r.Type));
    }

    [Fact]
    public void A_muted_manager_plays_nothing()
    {
        var manager = Load(new HapticManager { Muted = true });

        manager.Vibrate(HapticType.HeavyImpact);
        // Five seconds pass, so the second request can only be held back by the muting.
        _world.Step(10, 0.5f);
        manager.Vibrate(HapticType.Success);

        Assert.Equal(0, Haptics.TotalCount);
    }

    [Fact]
    public void The_interval_is_game_time_so_slow_motion_stretches_it_and_a_frozen_game_lets_no_second_request_through()
    {
        var manager = Load(new HapticManager());
        var time = _world.Runtime.Time;
        manager.Vibrate(HapticType.HeavyImpact);

        // Ten seconds of stepping add no game time at scale 0, so the request still counts as too
        // early.
        time.TimeScale = 0f;
        _world.Step(20, 0.5f);
        manager.Vibrate(HapticType.HeavyImpact);
        Assert.Equal(1, Haptics.TotalCount);

        // At half speed a step of 0.125 s adds 0.0625 s of game time: too little after one step,
        // enough after two with 0.125 s.
        time.TimeScale = 0.5f;
        _world.Step(1, 0.125f);
        manager.Vibrate(HapticType.HeavyImpact);
        Assert.Equal(1, Haptics.TotalCount);
        _world.Step(1, 0.125f);
        manager.Vibrate(HapticType.HeavyImpact);
        Assert.Equal(2, Haptics.TotalCount);
    }

    [Fact]
    public void A_disabled_manager_plays_nothing_and_plays_again_once_enabled()
    {
        var manager = Load(new HapticManager());

        manager.Enabled = false;
        manager.Vibrate(HapticType.HeavyImpact);
        // No time passes before the next request, so it is played only because the one made while
        // disabled did not start the interval.
        manager.Enabled = true;
        manager.Vibrate(HapticType.HeavyImpact);

        Assert.Equal(1, Haptics.TotalCount);
    }

    private HapticManager Load(HapticManager manager)
    {
        _world.Load(0, "Haptics", scene => scene.CreateObject("Managers").AddComponent(manager));
        return manager;
    }
}
