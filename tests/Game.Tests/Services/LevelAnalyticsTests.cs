/*
 * Drives a scene holding the analytics adapter and the service initialiser through starts,
 * results, completions and reloads, then reads the events its analytics service recorded in order.
 * Game time moves only when a test steps the world, so expected seconds follow from step counts:
 * 100 ticks make 12.5 seconds, or 0.125 each. That tick has an exact binary form, which lets the
 * times be compared without a tolerance.
 */
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Services;

/// <summary>
/// The level analytics report the level number at the start, and the level, result, scaled
/// seconds and the result card's percentage (100 for a win, the rounded progress for a loss)
/// when the level is won or lost, never after a bare completion; a level reloaded for its content
/// before its result goes on as the same attempt.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelAnalyticsTests : ProcessStaticsTest
{
    // Built in the constructor, after the base class has reset the scene singletons.
    private readonly LevelHooksScene _scene;

    public LevelAnalyticsTests() => _scene = new(new LevelAnalyticsAdapter(), new AnalyticsInit());

    private List<(string Name, KeyValuePair<string, object>[] Parameters)> Events => _scene.Analytics.Events;

    [Fact]
    public void Winning_level_4_after_12_5_seconds_at_progress_0_873_reports_start_and_a_finish_at_100_percent()
    {
        _scene.Levels.Level = 4;
        _scene.Levels.StartLevel();
        _scene.World.Step(100, LevelHooksScene.TickSeconds);
        // The win must report 100 whatever the progress stands at; a figure taken from this value
        // would be 87.
        _scene.Levels.Progress = 0.873f;

        _scene.Levels.WinLevel();

        Assert.Equal([LevelAnalyticsAdapter.LevelStartEvent, LevelAnalyticsAdapter.LevelFinishEvent], Events.Select(e => e.Name));
        Assert.Equal(Parameters(("level", 4)), Events[0].Parameters);
        Assert.Equal(Parameters(("level", 4), ("result", "win"), ("time", 12.5f), ("progress", 100)), Events[1].Parameters);
    }

    /// <summary>
    /// The values 0.125, 0.375 and 0.625 are exact in binary, so they give true halves: 12.5 goes
    /// to 12, 37.5 to 38 and 62.5 to 62. Rounding halves up would give 13 and 63 instead.
    /// </summary>
    [Theory]
    [InlineData(0.873f, 87)]
    [InlineData(0.7301f, 73)]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(0.625f, 62)]
    [InlineData(0f, 0)]
    [InlineData(1f, 100)]
    public void A_loss_reports_its_progress_in_percent_rounded_half_to_even(float progress, int percent)
    {
        _scene.Levels.StartLevel();
        _scene.Levels.Progress = progress;

        _scene.Levels.LoseLevel();

        Assert.Equal(percent, Finish["progress"]);
        Assert.Equal("lose", Finish["result"]);
    }

    [Fact]
    public void The_time_is_scaled_game_time()
    {
        _scene.Levels.StartLevel();
        // At half speed, 200 ticks of 0.125 seconds come to 25 real seconds but 12.5 game seconds.
        _scene.World.Runtime.Time.TimeScale = 0.5f;
        _scene.World.Step(200, LevelHooksScene.TickSeconds);

        _scene.Levels.WinLevel();

        Assert.Equal(12.5f, Finish["time"]);
    }

    [Fact]
    public void A_replay_after_a_loss_starts_with_the_same_level_and_a_win_moves_the_next_start_on()
    {
        _scene.Levels.Level = 2;
        _scene.Play(win: false);
        _scene.Play(win: true);
        _scene.Levels.StartLevel();

        // The level is the first parameter of both events, so this reads the level of each. The
        // loss leaves it at 2, and the win moves the next start to 3.
        Assert.Equal([2, 2, 2, 2, 3], Events.Select(e => (int)e.Parameters[0].Value));
        Assert.Equal(["level_start", "level_finish", "level_start", "level_finish", "level_start"], Events.Select(e => e.Name));
    }

    [Fact]
    public void A_level_completed_without_a_win_or_a_loss_reports_no_finish()
    {
        // Passing null plays the level from start to completion with neither a win nor a loss
        // between them.
        _scene.Play(win: null);

        Assert.Equal([LevelAnalyticsAdapter.LevelStartEvent], Events.Select(e => e.Name));
    }

    // The player's steps and the reloads between them, and the events they come to.
    public static TheoryData<string, string[]> Attempts => new()
    {
        { "start reload start win", ["level_start", "level_finish"] },
        { "start reload reload start", ["level_start"] },
        { "start win reload start", ["level_start", "level_finish", "level_start"] },
        { "start lose reload start", ["level_start", "level_finish", "level_start"] },
        { "start complete start", ["level_start", "level_start"] },
        { "reload start", ["level_start"] },
    };

    [Theory]
    [MemberData(nameof(Attempts))]
    public void A_level_reloaded_before_its_result_goes_on_as_the_same_attempt(string steps, string[] events)
    {
        // Only a reload between a start and its result hides the next start. A result or a
        // completion ends the attempt, so the start after it is reported again, and a reload
        // before any start hides nothing.
        foreach (var step in steps.Split(' '))
        {
            Action<LevelManager> act = step switch
            {
                "start" => m => m.StartLevel(),
                "win" => m => m.WinLevel(),
                "lose" => m => m.LoseLevel(),
                "complete" => m => m.CompleteLevel(),
                "reload" => m => m.ReloadLevel(),
                _ => throw new ArgumentException($"No step '{step}'.", nameof(steps)),
            };
            act(_scene.Levels);
        }

        Assert.Equal(events, Events.Select(e => e.Name));
    }

    [Fact]
    public void An_attempt_reloaded_is_timed_from_its_last_start()
    {
        _scene.Levels.StartLevel();
        _scene.World.Step(40, LevelHooksScene.TickSeconds);
        _scene.Levels.ReloadLevel();
        _scene.World.Step(40, LevelHooksScene.TickSeconds);
        // The 40 ticks before the reload and the 40 after it must not count. Timing from the first
        // start would give 180 ticks, or 22.5 seconds.
        _scene.Levels.StartLevel();
        _scene.World.Step(100, LevelHooksScene.TickSeconds);

        _scene.Levels.WinLevel();

        Assert.Equal(12.5f, Finish["time"]);
    }

    [Fact]
    public void A_disabled_adapter_reports_nothing_and_the_service_is_initialised_once_at_start()
    {
        // Only the adapter is switched off, so the separate initialiser must still have run,
        // exactly once.
        LevelAnalyticsAdapter.Instance!.Enabled = false;

        _scene.Play();

        Assert.Empty(Events);
        Assert.Equal(1, _scene.Analytics.Initialisations);
    }

    /// <summary>
    /// Single throws unless exactly one finish was recorded, so each test that reads a value here
    /// also checks that the finish was not repeated.
    /// </summary>
    private Dictionary<string, object> Finish => Events.Single(e => e.Name == LevelAnalyticsAdapter.LevelFinishEvent).Parameters.ToDictionary();

    /// <summary>
    /// Builds pairs in the order given, because the recorded parameters are compared as an ordered
    /// array.
    /// </summary>
    private static KeyValuePair<string, object>[] Parameters(params (string Key, object Value)[] parameters) =>
        [.. parameters.Select(p => KeyValuePair.Create(p.Key, p.Value))];
}
