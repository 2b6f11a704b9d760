/*
 * Checks TimeCounter inside a loaded main scene, through the seconds it reports and the text it
 * writes to its label. LoadWithCounter adds a clock object with label and counter while the scene
 * loads, and the tests then start, stop or reset the counter directly or move the level through
 * its states and let the counter follow. Time passes only when the world is stepped, 60 default
 * frames to a second.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.GameplayComponents;

namespace Aerowatch.Game.Tests.Level;

/// <summary>The on-screen clock: its label texts, counting up and down in scaled time, and following the level.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class TimeCounterTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();
    /// <summary>
    /// Both are filled by the scene callback in LoadWithCounter and stay null until it has run.
    /// </summary>
    private TimeCounter _counter = null!;
    private RichTextLabel _label = null!;

    /// <summary>
    /// Sets the counter's options before the component joins its object, so they are in place by
    /// the time it first runs. The static pause flag is cleared first, so that a value left in it
    /// cannot hold up the level's initialisation.
    /// </summary>
    private MainScene LoadWithCounter(bool followsLevel = false, bool countDown = false, float start = 0f)
    {
        LevelManager.PauseInitialisationDueToPreloading = false;
        return _world.LoadMain(content: scene =>
        {
            var obj = scene.CreateObject("Clock");
            _label = obj.AddComponent<RichTextLabel>();
            _counter = obj.AddComponent(new TimeCounter
            {
                counter = _label,
                syncTimerWithLevelPlayBack = followsLevel,
                countDown = countDown,
                defaultTimeInSeconds = start,
            });
        });
    }

    /// <summary>
    /// The minutes are split off before the seconds are rounded: 75.4 gives 1 and 15.4, shown as
    /// 1:15, while 59.6 gives 0 and 59.6, shown as 0:60. A value that is not negative gets a space
    /// where the minus sign would stand.
    /// </summary>
    [Theory]
    [InlineData(75.4f, " 1:15")]
    [InlineData(-3f, "-0:03")]
    [InlineData(59.6f, " 0:60")]
    [InlineData(0f, " 0:00")]
    [InlineData(600f, " 10:00")]
    public void The_label_shows_whole_minutes_and_rounded_seconds_after_a_sign_or_a_space(float seconds, string text)
    {
        LoadWithCounter(start: seconds);

        Assert.Equal(text, _label.Text);
    }

    [Fact]
    public void A_designers_format_is_applied_to_minutes_and_seconds()
    {
        LoadWithCounter(start: 83.25f);
        _counter.format = "{0}m {1:0.0}s";
        // The label was written with the old format during the load; the reset writes it again.
        // 83.25 s are 1 minute and 23.25 s, shown as 23.3, and the leading space is added outside
        // the format.
        _counter.ResetTimer();

        Assert.Equal(" 1m 23.3s", _label.Text);
    }

    [Fact]
    public void Counting_up_adds_scaled_time_and_stopping_holds_the_value()
    {
        LoadWithCounter();
        _world.Runtime.Time.TimeScale = 0.5f;
        _counter.StartTimer();
        // 120 frames are 2 s of real time, which at half scale count as 1 s.
        _world.Step(120);

        Assert.Equal(1f, _counter.GetSeconds(), 3);
        Assert.Equal(" 0:01", _label.Text);

        _counter.StopTimer();
        _world.Step(60);
        Assert.Equal(1f, _counter.GetSeconds(), 3);
    }

    [Fact]
    public void Counting_down_from_ten_stops_at_exactly_zero()
    {
        LoadWithCounter(countDown: true);
        _counter.StartTimer(10f);
        // 700 frames are about 11.7 s, well past the ten, so an exact 0 shows that the counter
        // stops there instead of running below it.
        _world.Step(700);

        Assert.Equal(0f, _counter.GetSeconds());
        Assert.Equal(" 0:00", _label.Text);

        // Started without a value, the counter goes on from the 0 it holds, and a further frame
        // must not take it negative.
        _counter.StartTimer();
        _world.Step();
        Assert.Equal(0f, _counter.GetSeconds());
    }

    [Fact]
    public void Resetting_puts_the_default_back_without_starting_or_stopping()
    {
        LoadWithCounter(start: 5f);
        _counter.StartTimer();
        _world.Step(60);
        _counter.ResetTimer();
        Assert.Equal(" 0:05", _label.Text);
        _world.Step(60);

        // 6 is the default of 5 plus the second after the reset. Without the reset it would be 7,
        // and a reset that stopped the counter would leave 5.
        Assert.Equal(6f, _counter.GetSeconds(), 3);
    }

    [Fact]
    public void Following_the_level_it_resets_on_initialisation_runs_from_the_start_holds_through_a_pause_and_stops_on_a_win()
    {
        var main = LoadWithCounter(followsLevel: true, start: 2f);
        var levels = main.LevelManager;
        // The counter must wait for the level to start: half a second passes here and it still
        // shows its default.
        _world.Step(30);
        Assert.Equal(2f, _counter.GetSeconds());

        levels.StartLevel();
        _world.Step(60);
        levels.PauseLevel();
        _world.Step(60);
        levels.ResumeLevel();
        levels.WinLevel();
        var atWin = _counter.GetSeconds();
        _world.Step(60);

        // Only the 60 frames between start and pause count, 2 + 1 = 3; the 60 paused frames add
        // nothing.
        Assert.Equal(3f, atWin, 2);
        Assert.Equal(atWin, _counter.GetSeconds());

        // The default is back, in the label too, without a frame being stepped after the call.
        levels.CompleteLevel();
        Assert.Equal(2f, _counter.GetSeconds());
        Assert.Equal(" 0:02", _label.Text);
    }

    [Fact]
    public void Following_the_level_a_loss_stops_it_and_once_disabled_it_no_longer_follows()
    {
        var main = LoadWithCounter(followsLevel: true);
        var levels = main.LevelManager;
        levels.StartLevel();
        _world.Step(30);
        levels.LoseLevel();
        var atLoss = _counter.GetSeconds();
        _world.Step(30);
        Assert.Equal(atLoss, _counter.GetSeconds());

        _counter.Enabled = false;
        // The counter holds about 0.5 from before the loss, so a reset to its default of 0 or
        // renewed counting would both show as a difference.
        levels.RestartLevel();
        _world.Step(30);
        Assert.Equal(atLoss, _counter.GetSeconds());
    }

    [Fact]
    public void A_counter_without_its_label_says_so()
    {
        _world.LoadMain(content: scene => scene.CreateObject("Clock").AddComponent<TimeCounter>());

        // Single also fails on a second message, so the missing label must be reported once and
        // not on every frame.
        Assert.Contains("no counter label", Assert.Single(_world.Errors), StringComparison.Ordinal);
    }
}
