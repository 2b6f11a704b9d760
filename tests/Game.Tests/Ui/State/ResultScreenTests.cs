using Aerowatch.Game.Tests.Fixtures;
using static LevelManager;

namespace Aerowatch.Game.Tests.Ui.State;

/// <summary>
/// The result screen after a win or a loss: the level and status lines, and the dial that
/// empties by the completed share while the percentage counts up to it; then the continue
/// and resume buttons in every state.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ResultScreenTests : ProcessStaticsTest
{
    // Frames that outlast the longest dial animation.
    private const int DialFrames = 64;

    public static TheoryData<bool, float, string, string, float> Results => new()
    {
        { true, 1f, "COMPLETE!", "100%", 0f },
        { true, 0f, "COMPLETE!", "0%", 1f },
        { false, 0.123f, "FAILED!", "13%", 0.877f },
        { false, 0.5f, "FAILED!", "50%", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_finished_level_shows_its_number_status_and_a_dial_that_empties_by_the_completed_share(
        bool won, float progress, string status, string percent, float dial)
    {
        var ui = new StateScreens();
        ui.Manager.Level = 4;
        ui.Manager.StartLevel();
        ui.Manager.Progress = progress;

        if (won)
        {
            ui.Manager.WinLevel();
        }
        else
        {
            ui.Manager.LoseLevel();
        }

        Assert.Equal(("Level 4", status, "0%", 1f), (ui.LevelText.Text, ui.StatusText.Text, ui.AmountText.Text, ui.Dial.FillAmount));
        ui.Step(DialFrames);
        Assert.Equal(percent, ui.AmountText.Text);
        Assert.Equal(dial, ui.Dial.FillAmount, 0.0001f);
    }

    [Fact]
    public void A_half_finished_level_counts_up_over_half_the_dial_time()
    {
        var ui = new StateScreens();
        ui.Manager.StartLevel();
        ui.Manager.Progress = 0.5f;
        ui.Manager.WinLevel();

        ui.Step(15);
        var midway = int.Parse(ui.AmountText.Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
        ui.Step(17);

        Assert.InRange(midway, 1, 49);
        Assert.Equal("50%", ui.AmountText.Text);
    }

    [Theory]
    [InlineData("Playing", "Playing 1", "")]
    [InlineData("Paused", "Paused 1", "")]
    [InlineData("Won", "NotPlaying 2", "Complete Won 1, State NotPlaying 1, LevelChange 2, Init NotPlaying 2")]
    [InlineData("Lost", "NotPlaying 1", "Complete Lost 1, State NotPlaying 1, Init NotPlaying 1")]
    public void The_continue_button_completes_only_a_won_or_lost_level(string state, string after, string raised)
    {
        var ui = new StateScreens();
        BringTo(ui.Manager, Enum.Parse<LevelStateType>(state));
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

        ui.Controller.ResumeButtonResponse();
        Assert.Equal(LevelManager.ResumeRefusedWarning, Assert.Single(ui.World.Warnings));

        ui.Manager.PauseLevel();
        ui.Controller.ResumeButtonResponse();
        Assert.Equal(LevelStateType.Playing, ui.Manager.LevelState);
        Assert.Single(ui.World.Warnings);
    }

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
