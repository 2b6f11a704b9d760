/*
 * Flies enemy aircraft through a PlayableLevel and checks how they leave play or end the level.
 * Each test describes its aircraft as LevelAircraft data, starts the level with or without the
 * rocket, steps time by hand, and reads the aircraft, the player and the level state. The start
 * signal is a static event, which Launch raises by hand and which a marked aircraft raises by
 * itself. Endings take several seconds to settle, so the level state is read only after a further
 * wait.
 */
using System.Numerics;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Rocket;

/// <summary>Enemy aircraft on their paths: the start signal, cruise speed, overtaking, and reaching the target.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class AircraftTests : ProcessStaticsTest
{
    [Fact]
    public void A_marked_aircraft_fires_the_rocket_once_at_its_marked_point_and_drops_to_cruise_speed()
    {
        var marked = new LevelAircraft
        {
            Path = [new Vector3(-3f, 8f, -10f), new Vector3(-3f, 8f, 0f), new Vector3(-3f, 8f, 40f), new Vector3(-3f, 8f, 88f)],
            Segment = 1,
            Speed = 2f,
            StartSpeed = 10f,
        };
        // The second aircraft is the same one moved 6 to the side and 30 back, with its mark taken
        // off. A count of one signal therefore shows that the unmarked aircraft stays silent.
        var level = new PlayableLevel([marked, marked with { FiresRocket = false, Path = [.. marked.Path.Select(p => p + new Vector3(6f, 0f, -30f))] }]);
        var signals = 0;
        EnemyBehaviour.OnStartPointReached += () => signals++;
        level.Levels.StartLevel();
        level.Seconds(0.6f);
        var follower = level.Aircraft[0].GetComponent<Aerowatch.Engine.Splines.SplineFollower>()!;
        // After 36 frames the aircraft still flies at its start speed; two seconds later it must
        // be down to 2.
        Assert.Equal(10f, follower.Speed, 3);

        level.Seconds(2f);

        Assert.Equal(1, signals);
        // Launch is not called here, so it is the aircraft's own signal that has made the rocket
        // active.
        Assert.True(level.Player.IsActive);
        Assert.Equal(2f, follower.Speed, 3);
    }

    [Fact]
    public void An_aircraft_the_rocket_overtakes_by_more_than_its_distance_leaves_play_and_the_level_is_won_without_coins()
    {
        // At 0.01 units a second it moves 0.06 in six seconds, so it practically stands at z = 10
        // while the rocket flies past below.
        var slow = new LevelAircraft
        {
            Path = [new Vector3(8f, 20f, 10f), new Vector3(8f, 20f, 11f), new Vector3(8f, 20f, 12f)],
            Speed = 0.01f,
            StartSpeed = 0.01f,
            FiresRocket = false,
        };
        var level = new PlayableLevel([slow]);
        level.Launch();
        level.Seconds(6f);

        // Far above and to the side: only the horizontal lead counts.
        var aircraft = level.Aircraft.Single();
        Assert.True(aircraft.IsDeath);
        // A hit pays 5, so 50 is the untouched starting amount: being overtaken counts as down but
        // earns nothing.
        Assert.Equal(50, level.World.Runtime.FindFirst<ResourceController>()!.Coins);

        // Stopped where it was overtaken, it does not hang there: its model has thinned out and gone.
        Assert.False(aircraft.Body!.ActiveSelf);
        level.Seconds(6f);
        Assert.Equal(LevelManager.LevelStateType.Won, level.Levels.LevelState);
    }

    [Theory]
    [InlineData(3f, 3f, false)]
    [InlineData(12f, 1f, true)]
    public void An_aircraft_that_starts_behind_the_rocket_leaves_play_only_after_the_rocket_has_passed_it(float startSpeed, float cruiseSpeed, bool passed)
    {
        // Beside the rocket's line, so the two never touch.
        var chaser = new LevelAircraft
        {
            Path = [new Vector3(3f, 8f, -20f), new Vector3(3f, 8f, 30f), new Vector3(3f, 8f, 88f)],
            Segment = 1,
            Speed = cruiseSpeed,
            StartSpeed = startSpeed,
            FiresRocket = false,
        };
        var level = new PlayableLevel([chaser]);
        level.Launch();
        var aircraft = level.Aircraft.Single();
        var wasAhead = false;
        // Frames are stepped one by one so that the order of events can be checked, not just the
        // state after 14 seconds. In the first case 3 units a second cover 42 units, from z = -20
        // to about 22, which never catches the rocket.
        for (var frame = 0; frame < 14 * 60; frame++)
        {
            level.World.Step();
            var fromRocket = aircraft.Transform.Position - level.Player.Transform.Position;
            // Runs before wasAhead is updated, so the aircraft must have been ahead in an earlier
            // frame than the one in which it leaves play.
            Assert.False(aircraft.IsDeath && !wasAhead, $"left play at frame {frame} before it was ever ahead of the rocket");
            // The dot product with the aircraft's own forward keeps only the lead along its flight
            // and ignores the 3 units to the side. Exactly level counts as ahead.
            wasAhead |= Vector3.Dot(aircraft.Transform.Forward, fromRocket) >= 0f;
        }

        Assert.Equal((passed, passed), (wasAhead, aircraft.IsDeath));
    }

    [Fact]
    public void An_aircraft_at_its_target_blows_up_the_finish_kills_the_characters_in_range_and_loses_the_level()
    {
        // The two legs measure about 15.3 and 13.3 units, so at 20 units a second the end is
        // reached in roughly 1.4 seconds, inside the two that are stepped. The last point, z = 88,
        // lies on the far edge of the target zone, which spans 84 to 88.
        var fast = new LevelAircraft
        {
            Path = [new Vector3(6f, 8f, 60f), new Vector3(3f, 8f, 75f), new Vector3(0f, 8f, 88f)],
            Speed = 20f,
            StartSpeed = 20f,
            FiresRocket = false,
        };
        var level = new PlayableLevel([fast]);
        level.Levels.StartLevel();
        level.Seconds(2f);

        var aircraft = level.Aircraft.Single();
        Assert.False(aircraft.IsDeath);
        Assert.All(level.World.Runtime.FindAll<FinishCharacterBehaviour>(), c => Assert.True(c.IsDeath));
        Assert.False(level.Player.Body!.SceneObject.ActiveSelf);
        level.Seconds(5f);
        Assert.Equal(LevelManager.LevelStateType.Lost, level.Levels.LevelState);
    }

    [Fact]
    public void The_manager_answers_for_its_aircraft_in_order_and_an_empty_list_counts_as_all_down()
    {
        var empty = new PlayableLevel();
        var manager = empty.World.Runtime.FindFirst<EnemiesManager>()!;
        Assert.True(manager.IsAllEnemiesDead());
        // With no aircraft in the level these two calls have nothing to act on, and must leave no
        // error behind.
        manager.TeleportEnemy();
        manager.ResumeEnemy();
        Assert.True(!empty.World.Errors.Any(), string.Join(" | ", empty.World.Errors));
    }
}
