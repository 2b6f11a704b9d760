/*
 * Checks how the current level number, a scheduled advance and the stored number work together.
 * Each test starts from a manager initialised at a stored level 3 on a fresh world. The completion
 * cases are short scripts that Apply turns into manager calls, after which CompleteLevel settles
 * whatever advance is still scheduled. The last two tests follow progress and level announcements
 * through the manager and the tracker beneath it.
 */
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Level;

/// <summary>The level-number operations of the manager and the scheduled advance a win or <c>GoToNextLevel(false)</c> leaves.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelNumberTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();
    private readonly LevelManager _manager;

    public LevelNumberTests()
    {
        // Stored before LoadMain, because the manager reads its level number as it wakes during
        // the load.
        _world.Preferences.SetInt("Level", 3);
        _manager = _world.LoadMain().LevelManager;
        _manager.Initialize();
    }

    // (steps before CompleteLevel, level after it)
    [Theory]
    [InlineData("win", 4)]
    [InlineData("win, lose", 4)]
    [InlineData("win, complete", 4)]
    [InlineData("win, complete, win", 5)]
    [InlineData("lose", 3)]
    [InlineData("next later", 4)]
    [InlineData("next later, next later", 4)]
    [InlineData("next now", 4)]
    [InlineData("win, next now", 4)]
    [InlineData("win, previous", 2)]
    [InlineData("win, goto 9", 9)]
    [InlineData("win off", 3)]
    [InlineData("next later, lose", 3)]
    public void Completion_advances_only_what_was_scheduled_and_only_once(string steps, int levelAfterCompletion)
    {
        // From level 3, "win, complete, win" goes to 4 inside the script and to 5 at the final
        // completion. The advance is a flag and not a count, so "next later" twice still gives 4.
        // In "win, lose" the loss is ignored because the level is already won, but in "next later,
        // lose" a real loss cancels the advance. An explicit move replaces it: "win, goto 9" ends
        // at 9, not 10.
        foreach (var step in steps.Split(", "))
        {
            Apply(step);
        }

        _manager.CompleteLevel();

        Assert.Equal(levelAfterCompletion, _manager.Level);
        Assert.Equal(levelAfterCompletion, _world.Preferences.GetInt("Level"));
    }

    [Fact]
    public void Previous_level_below_one_is_ignored_yet_clears_the_scheduled_advance()
    {
        // Moves to level 1 before the log is attached, so this change is not among the entries
        // checked below.
        _manager.GoToLevelImmediate(1);
        Apply("win");
        var events = LevelEventLog.Attach(_manager);

        // Both calls ask for level 0, which is refused. The win's advance is dropped all the same,
        // so CompleteLevel stays at 1 instead of moving to 2.
        _manager.GoToPreviousLevelImmediate();
        _manager.GoToLevelImmediate(0);
        _manager.CompleteLevel();

        Assert.Equal(1, _manager.Level);
        Assert.DoesNotContain(events.Entries, e => e.StartsWith("LevelChange", StringComparison.Ordinal));
    }

    [Fact]
    public void Progress_is_clamped_and_announced_on_every_write_through_the_manager()
    {
        var announced = 0;
        void Count() => announced++;
        _manager.OnProgressChange += Count;

        _manager.Progress = 1.5f;
        Assert.Equal(1f, _manager.Progress);
        // The value replaces the progress and is not added to it: from 1, writing -0.2 gives 0 and
        // not 0.8.
        _manager.UpdateProgress(-0.2f);
        Assert.Equal(0f, _manager.LevelTracker.Progress);
        _manager.UpdateProgress(0f);
        _manager.OnProgressChange -= Count;
        _manager.UpdateProgress(0.5f);

        // The three writes made while subscribed count, including the one from 0 to 0; the 0.5
        // comes after unsubscribing.
        Assert.Equal(3, announced);
        Assert.Equal(0.5f, _manager.Progress);
    }

    [Fact]
    public void Level_change_subscriptions_on_the_manager_reach_the_tracker()
    {
        var announced = 0;
        void Count() => announced++;
        _manager.OnLevelChange += Count;

        // Writes to the tracker directly, and repeats the current level 3, yet the manager's
        // subscriber hears it. The 6 is the second announcement, and the 7 arrives after
        // unsubscribing.
        _manager.LevelTracker.Level = 3;
        _manager.Level = 6;
        _manager.OnLevelChange -= Count;
        _manager.Level = 7;

        Assert.Equal(2, announced);
        Assert.Equal(7, _world.Preferences.GetInt("Level"));
    }

    /// <summary>
    /// Winning and losing take effect only on a level in play, so those steps start it first; on a
    /// level already won or lost that start does nothing. "win off" leaves the setting off for the
    /// steps after it.
    /// </summary>
    private void Apply(string step)
    {
        switch (step)
        {
            case "win":
                _manager.StartLevel();
                _manager.WinLevel();
                break;
            case "win off":
                _manager.GoToNextLevelOnLevelWin = false;
                Apply("win");
                break;
            case "lose":
                _manager.StartLevel();
                _manager.LoseLevel();
                break;
            case "complete":
                _manager.CompleteLevel();
                break;
            case "next later":
                _manager.GoToNextLevel(false);
                break;
            case "next now":
                _manager.GoToNextLevel(true);
                break;
            case "previous":
                _manager.GoToPreviousLevelImmediate();
                break;
            case "goto 9":
                _manager.GoToLevelImmediate(9);
                break;
            default:
                throw new ArgumentException($"Unknown step '{step}'.", nameof(step));
        }
    }
}
