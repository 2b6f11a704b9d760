/*
 * Reads the coin label of the main scene's HUD after changes to the balance. While a level is
 * played the label counts to the new balance over eight ticks of 0.125 s, and the first of those
 * steps runs within the change itself, so after n ticks the count stands at (n + 1) / 8. In other
 * states, or with a duration of zero, the label must be right with no tick at all. Tests that need
 * counting go through StartPlaying first, because a change made before it jumps.
 */
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Ui.Hud;

/// <summary>The HUD's coin counter: a count over one second of scaled time while a level is played, a jump otherwise.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class CoinCounterTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();
    private readonly MainScene _main;

    public CoinCounterTests() => _main = _world.LoadMain();

    private ResourceController Coins => _main.Hub.ResourceController;

    private string Shown => _main.Hub.UIHubBehaviour.CoinsTextField.Text;

    // (frames after a change from 50 to 150 while playing, label): linear, halves to even; the first step runs with the change.
    [Theory]
    [InlineData(0, "62")]
    [InlineData(1, "75")]
    [InlineData(3, "100")]
    [InlineData(6, "138")]
    [InlineData(7, "150")]
    [InlineData(20, "150")]
    public void While_playing_the_counter_climbs_linearly_and_reaches_the_balance_when_the_second_is_over(int frames, string expected)
    {
        StartPlaying();

        Coins.AddCoins();
        // After 0 ticks the label is at 50 + 100 / 8 = 62.5, shown as 62, and after 6 ticks at
        // 137.5, shown as 138: both halves go to the even neighbour. Seven ticks complete the
        // count, and later ones leave it alone.
        _world.Tick(frames);

        Assert.Equal(expected, Shown);
        Assert.Equal(150, Coins.Coins);
    }

    [Fact]
    public void The_count_ends_once_the_balance_is_shown()
    {
        StartPlaying();
        // Taken as a baseline, so that other routines the scene may be running do not matter.
        var running = _world.Runtime.Routines.RunningCount;

        Coins.AddCoins();
        Assert.Equal(running + 1, _world.Runtime.Routines.RunningCount);
        _world.Tick(8);

        Assert.Equal(running, _world.Runtime.Routines.RunningCount);
        Assert.Equal("150", Shown);
    }

    [Fact]
    public void A_second_change_while_counting_counts_afresh_from_the_number_on_screen()
    {
        StartPlaying();
        Coins.AddCoins();
        _world.Tick(3);
        Assert.Equal("100", Shown);

        Coins.Coins = 200;
        // The new count runs from the 100 on screen to 200, not from the old balance of 150: 100 +
        // 100 / 8 = 112.5, shown as 112. Three ticks later it is half way, at 150.
        Assert.Equal("112", Shown);
        _world.Tick(3);
        Assert.Equal("150", Shown);
        _world.Tick(4);
        Assert.Equal("200", Shown);
    }

    // A change of one coin: the old number until the blend passes the midpoint; at the midpoint the even one.
    [Theory]
    [InlineData(50, "50", "50", "51")]
    [InlineData(51, "51", "52", "52")]
    public void A_change_of_one_coin_turns_over_at_the_midpoint_to_the_even_number(int from, string beforeHalf, string atHalf, string afterHalf)
    {
        // Set before play starts, so the label jumps and the count below begins at exactly this
        // number.
        Coins.Coins = from;
        StartPlaying();

        Coins.Coins = from + 1;
        // Two ticks make three of eight steps: from 50 that is 50.375, still 50. The fourth step
        // gives 50.5, which rounds to the even 50, whereas 51.5 rounds to 52; the fifth is past
        // the midpoint for both.
        _world.Tick(2);
        Assert.Equal(beforeHalf, Shown);
        _world.Tick();
        Assert.Equal(atHalf, Shown);
        _world.Tick();
        Assert.Equal(afterHalf, Shown);
    }

    [Theory]
    [InlineData("not playing")]
    [InlineData("paused")]
    [InlineData("won")]
    [InlineData("lost")]
    public void Outside_play_the_counter_jumps_to_the_balance(string state)
    {
        var levelManager = _main.LevelManager;
        // Pausing, winning and losing are reached from a started level, so each case shows that
        // leaving play is enough to stop the counting.
        if (state != "not playing")
        {
            levelManager.StartLevel();
        }

        switch (state)
        {
            case "paused":
                levelManager.PauseLevel();
                break;
            case "won":
                levelManager.WinLevel();
                break;
            case "lost":
                levelManager.LoseLevel();
                break;
        }

        // No tick follows, so the label must be written within the call.
        Coins.AddCoins();

        Assert.Equal("150", Shown);
    }

    [Fact]
    public void A_counter_of_no_duration_jumps_even_while_playing()
    {
        var world = new GameWorld();
        RichTextLabel? label = null;
        var main = world.LoadMain(content: scene =>
        {
            // The label is kept outside the callback, because the test reads this extra HUD's
            // label and not the one the main scene already has.
            label = scene.CreateObject("Instant Coins").AddComponent<RichTextLabel>();
            scene.CreateObject("Instant HUD").AddComponent(new UIHubBehaviour { CoinsTextField = label, UpdateCoinsFieldDuration = 0f });
        });
        main.LevelManager.StartLevel();

        main.Hub.ResourceController.Coins = 77;

        Assert.Equal("77", label!.Text);
        Assert.Empty(world.Errors);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_counter_duration_that_is_no_number_of_seconds_is_refused(float seconds)
    {
        // The setter itself refuses the value, so the HUD needs no scene, and the error names the
        // property that was assigned.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new UIHubBehaviour { UpdateCoinsFieldDuration = seconds });
        Assert.Equal("UpdateCoinsFieldDuration", error.ParamName);
    }

    /// <summary>Starts the level after a frame of <see cref="HudWorld.TickSeconds"/>, the frame a change made now counts its first step with.</summary>
    private void StartPlaying()
    {
        _main.LevelManager.StartLevel();
        _world.Tick();
    }
}
