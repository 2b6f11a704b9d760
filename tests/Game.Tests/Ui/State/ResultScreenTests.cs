/*
 * Finishes levels through the LevelManager and reads what the result screen shows as frames are
 * stepped. The texts and the dial come from a StateScreens; Finish and BringTo put the manager
 * into the wanted state, and Percent turns the printed text back into a number to compare with the
 * dial and with CompletionPercentage. A level has to be started before it can be given a progress
 * and an outcome. The last tests press the continue and resume buttons and check the state, events
 * and warnings that follow.
 */
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using static LevelManager;

namespace Aerowatch.Game.Tests.Ui.State;

/// <summary>
/// The result screen after a win or a loss: the level and status lines, and the dial that
/// fills clockwise by exactly the percentage it prints (100 for a win, the flight reached for a
/// loss) while that percentage counts up; then the continue and resume buttons in every state.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ResultScreenTests : ProcessStaticsTest
{
    // Frames that outlast the longest dial animation.
    private const int DialFrames = 64;

    /// <summary>
    /// Outcome, progress, status line and final percentage. A win prints 100% whatever the
    /// progress, and 0.125 prints 12%, not 13%.
    /// </summary>
    public static TheoryData<bool, float, string, string> Results => new()
    {
        { true, 1f, "COMPLETE!", "100%" },
        { true, 0f, "COMPLETE!", "100%" },
        { true, 0.45f, "COMPLETE!", "100%" },
        { false, 0f, "FAILED!", "0%" },
        { false, 0.123f, "FAILED!", "12%" },
        { false, 0.125f, "FAILED!", "12%" },
        { false, 0.5f, "FAILED!", "50%" },
        { false, 0.7301f, "FAILED!", "73%" },
        { false, 1f, "FAILED!", "100%" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_finished_level_shows_its_number_status_and_a_dial_filled_by_the_percentage_it_prints(
        bool won, float progress, string status, string percent)
    {
        var ui = new StateScreens();
        ui.Manager.Level = 4;
        ui.Manager.StartLevel();
        ui.Manager.Progress = progress;

        Finish(ui.Manager, won);

        // Read before a frame is stepped: the texts are already set while the count still stands
        // at zero.
        Assert.Equal(("Level 4", status, "0%", 0f), (ui.LevelText.Text, ui.StatusText.Text, ui.AmountText.Text, ui.Dial.FillAmount));
        ui.Step(DialFrames);
        Assert.Equal(percent, ui.AmountText.Text);
        // The dial follows the printed whole number, not the raw progress: at 0.125 it must fill
        // to 0.12.
        Assert.Equal(Percent(ui.AmountText.Text) / 100f, ui.Dial.FillAmount);
        Assert.Equal(CompletionPercentage.Of(won, progress), Percent(ui.AmountText.Text));
    }

    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0.87f)]
    public void While_it_counts_up_the_dial_only_grows_and_always_matches_the_printed_percentage(bool won, float progress)
    {
        var ui = new StateScreens();
        ui.Manager.StartLevel();
        ui.Manager.Progress = progress;
        Finish(ui.Manager, won);

        var seen = new List<int>();
        for (var frame = 0; frame < DialFrames; frame++)
        {
            ui.Step();
            var printed = Percent(ui.AmountText.Text);
            Assert.Equal(printed / 100f, ui.Dial.FillAmount);
            seen.Add(printed);
        }

        // Equal to its own sorted copy means the sequence never falls; repeated values are
        // allowed, as several frames may print the same figure.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(CompletionPercentage.Of(won, progress), seen[^1]);
        // Rules out a dial that jumps to its end value, which would pass the checks above.
        Assert.True(seen.Distinct().Count() > 10, "the percentage counts up over many frames");
    }

    [Fact]
    public void A_second_result_restarts_the_dial_from_empty()
    {
        var ui = new StateScreens();
        ui.Manager.StartLevel();
        ui.Manager.WinLevel();
        ui.Step(DialFrames);
        // Completing the won level takes it out of the Won state, so the next one can be started
        // and lost.
        ui.Manager.CompleteLevel();
        ui.Manager.StartLevel();
        ui.Manager.Progress = 0.2f;

        ui.Manager.LoseLevel();
        // Checked before stepping, so the 100% left by the win must already be gone.
        Assert.Equal(("0%", 0f), (ui.AmountText.Text, ui.Dial.FillAmount));
        ui.Step(DialFrames);

        Assert.Equal(("20%", 0.2f), (ui.AmountText.Text, ui.Dial.FillAmount));
    }

    [Fact]
    public void A_half_finished_flight_counts_up_over_half_the_dial_time()
    {
        var ui = new StateScreens();
        ui.Manager.StartLevel();
        ui.Manager.Progress = 0.5f;
        ui.Manager.LoseLevel();

        // 15 and 17 frames make 32, half of DialFrames. Partway through, the figure must lie
        // strictly between 0 and 50.
        ui.Step(15);
        var midway = Percent(ui.AmountText.Text);
        ui.Step(17);

        Assert.InRange(midway, 1, 49);
        Assert.Equal("50%", ui.AmountText.Text);
    }

    /// <summary>
    /// State before the press, state and level after it, and the events raised in order. A win
    /// moves on to level 2 and raises LevelChange, a loss stays on level 1 without it, and the
    /// other two raise nothing.
    /// </summary>
    [Theory]
    [InlineData("Playing", "Playing 1", "")]
    [InlineData("Paused", "Paused 1", "")]
    [InlineData("Won", "NotPlaying 2", "Complete Won 1, State NotPlaying 1, LevelChange 2, Init NotPlaying 2")]
    [InlineData("Lost", "NotPlaying 1", "Complete Lost 1, State NotPlaying 1, Init NotPlaying 1")]
    public void The_continue_button_completes_only_a_won_or_lost_level(string state, string after, string raised)
    {
        var ui = new StateScreens();
        BringTo(ui.Manager, Enum.Parse<LevelStateType>(state));
        // Attached only now, so the events of reaching the state are not in the log.
        var log = LevelEventLog.Attach(ui.Manager);

        ui.Controller.WinButtonResponse();

        Assert.Equal(after, $"{ui.Manager.LevelState} {ui.Manager.Level}");
        Assert.Equal(raised, log.Joined);
    }

    [Fact]
    public void The_resume_button_resumes_a_paused_level_and_leaves_the_warning_to_the_level_manager_otherwise()
    {
        var ui = new StateScreens();
        ui.Manager.StartLevel();

        // The level is playing, not paused, so this press is refused with a single warning.
        ui.Controller.ResumeButtonResponse();
        Assert.Equal(LevelManager.ResumeRefusedWarning, Assert.Single(ui.World.Warnings));

        ui.Manager.PauseLevel();
        ui.Controller.ResumeButtonResponse();
        Assert.Equal(LevelStateType.Playing, ui.Manager.LevelState);
        // Still the one warning from the first press: the successful resume added none.
        Assert.Single(ui.World.Warnings);
    }

    /// <summary>
    /// Strips the percent sign and parses the rest, "12%" giving 12; text that is not a whole
    /// number throws and fails the test.
    /// </summary>
    private static int Percent(string text) => int.Parse(text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);

    private static void Finish(LevelManager manager, bool won)
    {
        if (won)
        {
            manager.WinLevel();
        }
        else
        {
            manager.LoseLevel();
        }
    }

    /// <summary>
    /// Starts the level first, since the other states are reached from a running one; Playing
    /// therefore needs no case of its own.
    /// </summary>
    private static void BringTo(LevelManager manager, LevelStateType state)
    {
        manager.StartLevel();
        switch (state)
        {
            case LevelStateType.Paused:
                manager.PauseLevel();
                break;
            case LevelStateType.Won:
                manager.WinLevel();
                break;
            case LevelStateType.Lost:
                manager.LoseLevel();
                break;
        }
    }
}
