/*
 * Drives the start panel with taps on a loaded main scene and judges the result by the level
 * manager's state and a log of its events. The constructor loads a new world for each test, as
 * xUnit builds one instance of the class per test. Where a single tap matters, its log is attached
 * or cleared just before it, so that events from the set-up do not count.
 */
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Ui.Hud;

/// <summary>The start panel starts the level on the first touch; every later touch is left to the level manager, which refuses it.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class StartPanelTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();
    private readonly MainScene _main;
    private readonly StartPanel _startPanel;

    public StartPanelTests()
    {
        _main = _world.LoadMain();
        _startPanel = _main.Ui.ReadyGroup.GetComponent<StartPanel>()!;
    }

    [Fact]
    public void The_first_touch_starts_the_level_and_a_second_one_does_not_start_it_again()
    {
        var events = LevelEventLog.Attach(_main.LevelManager);

        _world.Tap();
        // An entry reads event, state, level number. The state is still NotPlaying during Awake
        // and Start and turns Playing with the last entry.
        Assert.Equal("Awake NotPlaying 1, Start NotPlaying 1, State Playing 1", events.Joined);
        events.Clear();
        _world.Tap();

        Assert.Empty(events.Entries);
        Assert.Equal(LevelManager.LevelStateType.Playing, _main.LevelManager.LevelState);
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(LevelManager.LevelStateType.Paused)]
    [InlineData(LevelManager.LevelStateType.Won)]
    [InlineData(LevelManager.LevelStateType.Lost)]
    public void A_touch_in_a_level_that_is_paused_won_or_lost_changes_nothing(LevelManager.LevelStateType state)
    {
        var levelManager = _main.LevelManager;
        levelManager.StartLevel();
        // Lost takes the default arm, so a state added to the data without an arm of its own would
        // run LoseLevel and fail the last assertion.
        Action reach = state switch
        {
            LevelManager.LevelStateType.Paused => levelManager.PauseLevel,
            LevelManager.LevelStateType.Won => levelManager.WinLevel,
            _ => levelManager.LoseLevel,
        };
        reach();
        // Attached only once the state is reached, so that the start and the pause, win or loss
        // stay out of the log.
        var events = LevelEventLog.Attach(levelManager);

        _world.Tap();

        Assert.Empty(events.Entries);
        Assert.Equal(state, levelManager.LevelState);
    }

    [Fact]
    public void A_disabled_start_panel_no_longer_hears_touches()
    {
        _startPanel.Enabled = false;

        _world.Tap();

        Assert.Equal(LevelManager.LevelStateType.NotPlaying, _main.LevelManager.LevelState);
    }

    [Fact]
    public void After_a_completed_level_the_next_first_touch_starts_the_next_one()
    {
        var levelManager = _main.LevelManager;
        _world.Tap();
        levelManager.WinLevel();
        levelManager.CompleteLevel();
        var events = LevelEventLog.Attach(levelManager);

        _world.Tap();

        // The number is already 2 in the first entry: completing level 1 moved the level on, not
        // the tap.
        Assert.Equal("Awake NotPlaying 2, Start NotPlaying 2, State Playing 2", events.Joined);
    }
}
