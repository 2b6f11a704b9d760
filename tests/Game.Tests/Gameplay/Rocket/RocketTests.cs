/*
 * Flies the player's rocket in a PlayableLevel and checks firing, steering, and the winning and
 * losing ends. Most tests launch the rocket and step 0.6 seconds, which is just past the start
 * delay, because before that the rocket is active but not yet flying and ignores drags. Shakes
 * recorded by the level and haptics counted by type show what the player was made to feel, and how
 * often. The flight speed is read from the rocket's spline follower or judged by its position.
 */
using System.Numerics;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using Impulse = EffectsManager.CameraImpulseType;

namespace Aerowatch.Game.Tests.Gameplay.Rocket;

/// <summary>
/// The player rocket in a level built from a level file: firing, the speed ramp, steering,
/// hits, and the two endings with their timings in real seconds.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class RocketTests : ProcessStaticsTest
{
    /// <summary>
    /// Sits on the rocket's own line, 20 units on, and flies at 1 unit a second against the
    /// rocket's 5. The rocket catches it about six seconds after launch, so shorter tests end
    /// before the hit.
    /// </summary>
    private static readonly LevelAircraft Ahead = new()
    {
        Path = [new Vector3(0f, 8f, 20f), new Vector3(0f, 8f, 80f), new Vector3(0f, 8f, 88f)],
        Speed = 1f,
        StartSpeed = 1f,
        FiresRocket = false,
    };

    [Fact]
    public void The_rocket_waits_on_its_launcher_then_flies_after_the_start_delay_at_the_cruise_speed()
    {
        var level = new PlayableLevel([Ahead]);
        level.Seconds(1f);
        Assert.Equal(0f, level.Levels.Progress);

        level.Launch();
        Assert.True(level.Player.IsActive);
        level.Seconds(0.4f);
        // Not playing at 0.4 seconds but playing at 0.6 puts the start delay between the two,
        // while IsActive is already true at launch.
        Assert.False(level.Player.MoveBehaviour.IsPlaying);
        level.Seconds(0.2f);
        Assert.True(level.Player.MoveBehaviour.IsPlaying);
        level.Seconds(2f);

        Assert.Equal([Impulse.Medium], level.Shakes);
        // The rocket has flown for 2 to 2.2 seconds by now. At a constant 5 units a second it
        // would have covered 10 or more, so the upper bound shows that the ramp costs distance.
        Assert.InRange(level.Player.Transform.Position.Z, 7.5f, 10f);
        Assert.True(level.Levels.Progress > 0.1f);
    }

    [Fact]
    public void A_stop_during_the_speed_ramp_leaves_the_rocket_at_rest()
    {
        var level = new PlayableLevel([Ahead]);
        level.Launch();
        // The flight has only just begun, so the speed is still rising. A ramp that went on after
        // Stop would move the rocket during the next second.
        level.Seconds(0.6f);
        level.Player.MoveBehaviour.Stop();
        var stoppedAt = level.Player.Transform.Position;
        level.Seconds(1f);

        Assert.Equal(stoppedAt, level.Player.Transform.Position);
    }

    [Theory]
    [InlineData(100f, 2f)]
    [InlineData(-100f, -2f)]
    [InlineData(20f, 0.4f)]
    public void A_drag_shifts_the_body_by_reference_pixels_times_the_turn_multiplier_within_the_side_offset(float pixels, float expectedX)
    {
        var level = new PlayableLevel([Ahead]);
        level.Launch();
        level.Seconds(0.6f);

        // 540 pixels wide against the 1080 reference: one pixel is two reference pixels.
        level.Player.MoveBehaviour.OnDrag(new PointerEvent(0, Vector2.Zero, new Vector2(pixels, 0f), Vector2.Zero));

        // Worked for 20 pixels: 40 reference pixels at 0.01 units each give 0.4. The same sum
        // takes 100 pixels to 2.
        Assert.Equal(expectedX, level.BodyX, 4);
    }

    [Theory]
    [InlineData(Aerowatch.Engine.Input.Key.Right, 1f)]
    [InlineData(Aerowatch.Engine.Input.Key.D, 1f)]
    [InlineData(Aerowatch.Engine.Input.Key.Left, -1f)]
    [InlineData(Aerowatch.Engine.Input.Key.A, -1f)]
    public void A_held_steering_key_drags_the_body_at_a_steady_speed(Aerowatch.Engine.Input.Key key, float side)
    {
        var level = new PlayableLevel([Ahead]);
        level.Launch();
        level.Seconds(0.6f);
        level.World.Runtime.Keyboard.Set(key, down: true);
        level.Seconds(0.25f);
        level.World.Runtime.Keyboard.Set(key, down: false);
        // Stepped with the key up, so a body that kept drifting or sprang back would miss the
        // expected position. That position is 55 pixels, or 110 reference pixels, which makes 1.1
        // units.
        level.Seconds(0.25f);

        // 220 pixels a second for 15 frames, two reference pixels a pixel, 0.01 units a reference pixel.
        Assert.Equal(side * 220f * 15 / 60f * 2f * 0.01f, level.BodyX, 3);
    }

    [Fact]
    public void Dragging_before_the_flight_or_after_it_stopped_does_not_move_the_body()
    {
        var level = new PlayableLevel([Ahead]);
        var drag = new PointerEvent(0, Vector2.Zero, new Vector2(50f, 0f), Vector2.Zero);
        level.Player.MoveBehaviour.OnDrag(drag);
        level.Launch();
        // Launched but still within the start delay, so this drag must be ignored just like the
        // one before launch.
        level.Player.MoveBehaviour.OnDrag(drag);
        Assert.Equal(0f, level.BodyX);

        level.Seconds(0.6f);
        level.Player.MoveBehaviour.Stop();
        level.Player.MoveBehaviour.OnDrag(drag);
        Assert.Equal(0f, level.BodyX);
    }

    [Fact]
    public void The_hit_on_the_last_aircraft_pays_the_reward_shakes_twice_and_wins_on_the_real_time_timeline()
    {
        var level = new PlayableLevel([Ahead]);
        var coins = level.World.Runtime.FindFirst<ResourceController>()!;
        level.Launch();
        var states = new List<string>();
        // Subscribed after Launch, so the change to the running state is not in the list and the
        // win must be its only entry.
        level.Levels.OnLevelStateChanged += s => states.Add($"{s} {level.World.Runtime.Time.UnscaledTotal:0.0}");
        level.Seconds(8f);

        Assert.True(level.Aircraft.Single().IsDeath);
        // The starting 50 plus the reward of 5 for one hit.
        Assert.Equal(55, coins.Coins);
        // The medium shake comes from firing, the two heavy ones from the last hit.
        Assert.Equal([Impulse.Medium, Impulse.Heavy, Impulse.Heavy], level.Shakes);
        // Both heavy requests come in one frame; the haptic manager plays the first and drops the second as too close.
        Assert.Equal(1, level.Haptics(HapticType.HeavyImpact));
        Assert.False(level.Player.Body!.SceneObject.ActiveSelf);

        level.Seconds(7f);
        var won = Assert.Single(states);
        Assert.StartsWith("Won", won, StringComparison.Ordinal);
        Assert.Equal(1, level.Haptics(HapticType.Success));
    }

    [Fact]
    public void An_obstacle_hit_breaks_the_obstacle_stops_the_aircraft_and_loses_and_a_later_win_request_does_nothing()
    {
        // The aircraft is moved 6 units aside so that the rocket cannot hit it and win. The
        // obstacle stands on the rocket's line at z = 6, which is reached within the three seconds
        // stepped below.
        var level = new PlayableLevel(
            [Ahead with { Path = [new Vector3(6f, 8f, 40f), new Vector3(6f, 8f, 80f), new Vector3(6f, 8f, 88f)] }],
            [new LevelObstacle { Shape = LevelShape.Box, Position = new Vector3(0f, 8f, 6f), Color = Aerowatch.Engine.Rendering.Color.Red }]);
        level.Launch();
        level.Seconds(3f);

        var obstacle = level.World.Runtime.FindAll<Aerowatch.Engine.Destruction.FragmentableBody>().Single(b => b.Name == "Obstacle 0");
        Assert.True(obstacle.IsDemolished);
        Assert.Equal("Untagged", obstacle.SceneObject.Tag);
        // Asked for after the loss, this must change neither the level state nor the haptics, so
        // Success stays at zero.
        level.Player.StopMoveWin();
        level.Seconds(6f);

        Assert.Equal(LevelManager.LevelStateType.Lost, level.Levels.LevelState);
        Assert.Equal(1, level.Haptics(HapticType.Failure));
        Assert.Equal(0, level.Haptics(HapticType.Success));
    }

    [Fact]
    public void A_second_start_signal_fires_again_with_a_new_ramp_from_zero()
    {
        var level = new PlayableLevel([Ahead]);
        level.Launch();
        level.Seconds(1.5f);
        var follower = level.Player.GetComponent<Aerowatch.Engine.Splines.SplineFollower>()!;
        // Cruise speed has been reached, so a low speed after the second signal can only come from
        // a new ramp.
        Assert.Equal(5f, follower.Speed, 3);

        EnemyBehaviour.OnStartPointReached?.Invoke();
        // Just past the start delay of the second firing, so the new ramp has barely begun and the
        // speed is at most half of cruise.
        level.Seconds(0.55f);

        Assert.InRange(follower.Speed, 0f, 2.5f);
        Assert.Equal([Impulse.Medium, Impulse.Medium], level.Shakes);
    }
}
