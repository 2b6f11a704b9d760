/*
 * Checks the race slider on a track 600 units wide with two markers, mostly through the panel's
 * register, update and disable calls. Building ProgressScreens already initialises the level once,
 * so each test begins with reset markers. Most results are compared as the Markers string, which
 * lists all markers in the slider's order and so also catches a change to one that should have
 * been left alone.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Game.Tests.Fixtures;
using SliderType = Tarvic.Core.LevelProgressPanel.ProgressSliderType;

namespace Aerowatch.Game.Tests.Ui.Progress;

/// <summary>
/// The race slider: where a marker stands for a progress, registering competitors (by index,
/// or as a new marker made from the template), and the reset on every level initialisation,
/// also while the slider is disabled. Markers read "on|off r,g,b x,y".
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class RaceSliderTests : ProcessStaticsTest
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 300f)]
    [InlineData(1f, 600f)]
    [InlineData(1.5f, 900f)]
    [InlineData(-0.25f, -150f)]
    public void A_marker_stands_at_its_share_of_the_track_width_unclamped(float progress, float x)
    {
        var ui = new ProgressScreens(SliderType.Race);

        // The position is the progress times the width: 0.5 gives 300, 1.5 gives 900 past the end
        // and -0.25 gives -150 before the start.
        Assert.Equal(new Vector2(x, 0f), ui.Race.GetPositionFromProgress(progress));
    }

    [Fact]
    public void A_level_initialisation_hides_every_marker_at_the_start_in_the_default_colour_and_keeps_the_template_out()
    {
        var ui = new ProgressScreens(SliderType.Race);

        // The template also lies below the slider, so a third entry here would mean that it was
        // taken for a marker.
        Assert.Equal("off 1,1,1 0,0 | off 1,1,1 0,0", ui.Markers);
        Assert.True(ui.FinishLine.ActiveSelf);
    }

    [Fact]
    public void Registering_competitors_shows_their_markers_and_one_beyond_the_markers_is_appended_whatever_its_index()
    {
        var ui = new ProgressScreens(SliderType.Race);

        ui.Panel.RegisterRaceIndicator(1, Red, 0.5f);
        // Index 5 is past the two markers, so a third is made and stands at index 2, not 5. The
        // update below has to address it as 2.
        ui.Panel.RegisterRaceIndicator(5, Blue, 1f);
        Assert.Equal("off 1,1,1 0,0 | on 1,0,0 300,0 | on 0,0,1 600,0", ui.Markers);

        ui.Panel.UpdateRaceIndicatorProgress(2, 1.5f);
        ui.Panel.DisableRaceIndicator(1);
        // Disabling only hides a marker: the second one keeps its red colour and its place at 300.
        Assert.Equal("off 1,1,1 0,0 | off 1,0,0 300,0 | on 0,0,1 900,0", ui.Markers);
        // The new marker belongs to the track, although the template it is made from sits directly
        // below the slider.
        Assert.Same(ui.Race.indicatorsParent!.Transform, ui.Race.indicators[2].Transform.Parent);
        Assert.False(ui.Template.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Only_a_race_panel_registers_competitors_but_every_panel_forwards_updates_and_disabling()
    {
        var ui = new ProgressScreens(SliderType.Race);
        // Changed after the scene is built, so the race slider still has its markers while the
        // panel acts as a stage panel.
        ui.Panel.progressSliderType = SliderType.Stage;

        ui.Panel.RegisterRaceIndicator(0, Red, 0.5f);
        Assert.Equal("off 1,1,1 0,0 | off 1,1,1 0,0", ui.Markers);

        ui.Panel.UpdateRaceIndicatorProgress(0, 0.5f);
        // The update moves the marker to 300 but neither shows nor colours it; that is left to
        // registration.
        Assert.Equal("off 1,1,1 300,0 | off 1,1,1 0,0", ui.Markers);
    }

    [Fact]
    public void The_race_slider_resets_on_level_initialisation_also_while_disabled_once_it_has_started()
    {
        var ui = new ProgressScreens(SliderType.Race);
        // Lets the slider start while it is still active, which the reset below depends on once
        // the slider is disabled.
        ui.Step();
        ui.Panel.RegisterRaceIndicator(0, Red, 0.5f);
        ui.Race.finishLineEnabled = false;
        ui.Race.SceneObject.SetActive(false);

        ui.Manager.Initialize();

        Assert.Equal("off 1,1,1 0,0 | off 1,1,1 0,0", ui.Markers);
        // ActiveSelf is the finish line's own flag, so it is off because finishLineEnabled was
        // applied, not because the slider above it is inactive.
        Assert.False(ui.FinishLine.ActiveSelf);
    }

    [Fact]
    public void A_race_panel_keeps_its_fill_without_moving_any_marker()
    {
        var ui = new ProgressScreens(SliderType.Race);
        ui.Panel.RegisterRaceIndicator(0, Red, 0.25f);

        ui.Manager.Progress = 0.9f;

        Assert.Equal(0.9f, ui.Panel.Fill);
        // The marker stays at 0.25 of 600, which is 150, while the panel's Fill goes to 0.9.
        Assert.Equal("on 1,0,0 150,0 | off 1,1,1 0,0", ui.Markers);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Updating_or_disabling_a_marker_that_is_not_there_is_refused(int index)
    {
        var ui = new ProgressScreens(SliderType.Race);

        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Panel.UpdateRaceIndicatorProgress(index, 0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Panel.DisableRaceIndicator(index));
        // Registering refuses a negative index, but one past the end is no error there, as it
        // appends a marker.
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Panel.RegisterRaceIndicator(-1, Red, 0.5f));
    }
}
