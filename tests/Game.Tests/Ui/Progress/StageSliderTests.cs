/*
 * Checks the stage slider by writing progress on the level manager, stepping frames and reading
 * how full each mark is. The scene has four marks, of which three are in use until SetStages says
 * otherwise. Marks fill over time, so tests that want settled values step MarkFrames first, while
 * the one about the animation itself steps fewer and reads in between.
 */
using Aerowatch.Game.Tests.Fixtures;
using SliderType = Tarvic.Core.LevelProgressPanel.ProgressSliderType;

namespace Aerowatch.Game.Tests.Ui.Progress;

/// <summary>
/// The stage slider: the whole percentage it keeps, the step of one stage, which marks fill
/// and which empty, and the marks it takes on every level initialisation.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class StageSliderTests : ProcessStaticsTest
{
    // (stages, progress, percentage kept, step, completion fills left to right once settled)
    [Theory]
    [InlineData(3, 0.5f, 50, 33, "1 0 0")]
    [InlineData(3, 0.99f, 99, 33, "1 1 1")]
    [InlineData(3, 1f, 100, 33, "1 1 1")]
    [InlineData(3, 0.3f, 30, 33, "0 0 0")]
    [InlineData(4, 0.5f, 50, 25, "1 1 0 0")]
    [InlineData(2, 0.125f, 12, 50, "0 0")]
    [InlineData(2, 0.375f, 38, 50, "0 0")]
    [InlineData(3, 1.5f, 100, 33, "1 1 1")]
    [InlineData(0, 0.7f, 70, 0, "")]
    public void Progress_becomes_a_whole_percentage_and_every_full_step_fills_one_mark(
        int stages, float progress, int percentage, int step, string fills)
    {
        var ui = new ProgressScreens(SliderType.Stage);
        ui.Stage.SetStages(stages);

        ui.Manager.Progress = progress;
        ui.Step(ProgressScreens.MarkFrames);

        // Halves go to the even number, so 12.5 becomes 12 and 37.5 becomes 38, and a progress of
        // 1.5 is held at 100.
        Assert.Equal(percentage, ui.Panel.Fill);
        // The step is 100 divided by the stages without its fraction, 33 for three stages, and 0
        // when there are none.
        Assert.Equal(step, ui.Stage.GetFillStep());
        // The full marks are the whole steps in the percentage: 50 holds 33 once, 30 not at all,
        // and 99 three times, so the last mark fills just before the end.
        Assert.Equal(fills, ui.MarkFills);
    }

    [Fact]
    public void Falling_progress_leaves_marks_full_until_no_stage_is_complete()
    {
        var ui = new ProgressScreens(SliderType.Stage);
        ui.Manager.Progress = 0.9f;
        ui.Step(ProgressScreens.MarkFrames);
        Assert.Equal("1 1 0", ui.MarkFills);

        ui.Manager.Progress = 1f;
        ui.Step(ProgressScreens.MarkFrames);
        ui.Manager.Progress = 0.5f;
        ui.Step(ProgressScreens.MarkFrames);
        // 50 holds only one step of 33, yet the other two marks stay full, as a fall alone does
        // not empty them.
        Assert.Equal("1 1 1", ui.MarkFills);

        // 20 is below the first step of 33, so no stage is complete, and this is what empties all
        // the marks.
        ui.Manager.Progress = 0.2f;
        ui.Step(ProgressScreens.MarkFrames);
        Assert.Equal("0 0 0", ui.MarkFills);
    }

    [Fact]
    public void A_level_initialisation_takes_the_marks_left_to_right_shows_as_many_as_there_are_stages_and_empties_them()
    {
        var ui = new ProgressScreens(SliderType.Stage);
        ui.Manager.Progress = 1f;
        ui.Step(ProgressScreens.MarkFrames);

        ui.Manager.Initialize();
        ui.Step(ProgressScreens.MarkFrames);

        // The hierarchy order is 200, -100, 50, 350, so the marks were sorted by x, and the fourth
        // is dropped because there are three stages.
        Assert.Equal(["Mark -100", "Mark 50", "Mark 200"], ui.Stage.indicators.Select(m => m.Name));
        Assert.Equal("0 0 0", ui.MarkFills);
        Assert.All(ui.Stage.indicators, m => Assert.True(m.IsComplete, "a mark animated towards empty still counts as complete"));
        // The dropped mark is inactive, so the search would miss it without includeInactive and
        // Single would throw.
        var dropped = ui.Stage.SceneObject.GetComponentsInChildren<Tarvic.Core.StageIndicatorBehaviour>(includeInactive: true).Single(m => m.Name == "Mark 350");
        Assert.False(dropped.SceneObject.ActiveSelf);

        ui.Stage.SetStages(4);
        Assert.Equal(4, ui.Stage.StagesCount);
        Assert.Equal("Mark 350", ui.Stage.indicators[^1].Name);
        Assert.True(dropped.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_mark_fills_over_its_fill_time_even_when_progress_is_reported_every_frame()
    {
        var ui = new ProgressScreens(SliderType.Stage);
        var first = ui.Stage.indicators[0].stageCompletionMark!;

        for (var frame = 0; frame < 8; frame++)
        {
            // The value differs every frame but stays at one full step, so the first mark keeps
            // the same target throughout.
            ui.Manager.Progress = 0.5f + (frame * 0.001f);
            ui.Step();
        }

        // A fill restarted by each report would still be near 0 and one that jumped would be at 1;
        // the range rules out both.
        Assert.InRange(first.FillAmount, 0.3f, 0.99f);

        for (var frame = 0; frame < 9; frame++)
        {
            ui.Manager.Progress = 0.6f;
            ui.Step();
        }

        Assert.Equal(1f, first.FillAmount);
    }

    [Fact]
    public void A_mark_hides_its_completion_mark_when_enabled_and_shows_it_for_any_fill()
    {
        var ui = new ProgressScreens(SliderType.Stage);
        var mark = ui.Stage.indicators[0];

        mark.SceneObject.SetActive(false);
        mark.SceneObject.SetActive(true);
        Assert.False(mark.IsComplete);
        Assert.Equal(0f, mark.stageCompletionMark!.FillAmount);

        // A fill of 0 is enough to make the mark count as complete, so IsComplete does not tell
        // whether a mark is full; FillAmount does.
        mark.UpdateFillValue(0f, 0.25f);
        Assert.True(mark.IsComplete);
    }

    [Fact]
    public void A_negative_number_of_stages_is_refused()
    {
        var ui = new ProgressScreens(SliderType.Stage);

        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Stage.SetStages(-1));
        // The refused call leaves the earlier count of three in place.
        Assert.Equal(3, ui.Stage.StagesCount);
    }
}
