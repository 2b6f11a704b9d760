/*
 * Checks how the level progress panel follows the level manager: tests write Level or Progress on
 * the manager and read the labels, the bar and the panel's Fill. Most use ProgressScreens, which
 * builds a scene with one panel and all three sliders; two load a GameWorld themselves, for the
 * main scene's own panel and for a panel without a slider. The debug button tests click through
 * the pointer interface and compare the level events that follow.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using SliderType = Tarvic.Core.LevelProgressPanel.ProgressSliderType;

namespace Aerowatch.Game.Tests.Ui.Progress;

/// <summary>
/// The level progress panel: the slider it shows, the level numbers it shows, the fill bar
/// following the level's progress, and the debug level buttons.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ProgressPanelTests : ProcessStaticsTest
{
    [Theory]
    [InlineData(SliderType.Stage, "Stage")]
    [InlineData(SliderType.Fill, "Fill")]
    [InlineData(SliderType.Race, "Race")]
    public void A_panel_shows_only_the_slider_of_its_kind(SliderType type, string shown)
    {
        var ui = new ProgressScreens(type);

        // The cast gives the array its common base type. Comparing the whole list of active names
        // also fails when a second slider is left on.
        var active = new[] { ui.Stage, ui.Fill, (ProgressSliderBase)ui.Race }.Where(s => s.SceneObject.ActiveSelf).Select(s => s.Name);
        Assert.Equal([shown], active);
        Assert.Equal(type, ui.Panel._ProgressSliderType);
        Assert.Empty(ui.World.Errors);
    }

    [Fact]
    public void The_instance_is_the_panel_that_woke_last_the_main_scenes_own_once_it_has_loaded()
    {
        var world = new GameWorld();
        var main = world.LoadMain();
        // Reached through the slider's parent rather than through Instance, so that the comparison
        // below has an independent side.
        var own = main.Ui.ProgressSlider.Transform.Parent!.SceneObject.GetComponent<LevelProgressPanel>();
        Assert.NotNull(own);
        Assert.Same(own, LevelProgressPanel.Instance);

        var later = world.Runtime.CreateObject("Another Panel").AddComponent<LevelProgressPanel>();
        world.Step();
        Assert.Same(later, LevelProgressPanel.Instance);
    }

    [Fact]
    public void The_level_labels_show_the_level_and_the_next_and_follow_level_changes()
    {
        var ui = new ProgressScreens(SliderType.Fill, level: 7);
        Assert.Equal(("7", "8"), (ui.Current.Text, ui.Next.Text));

        // No frame is stepped after the write, so the labels have to follow within the assignment
        // itself.
        ui.Manager.Level = 12;
        Assert.Equal(("12", "13"), (ui.Current.Text, ui.Next.Text));
    }

    [Fact]
    public void The_fill_bar_shows_the_progress_between_the_current_and_the_next_level_number()
    {
        var ui = new ProgressScreens(SliderType.Fill, level: 3);

        ui.Manager.Progress = 0.25f;

        Assert.Equal(("3", "4"), (ui.Current.Text, ui.Next.Text));
        Assert.Equal(0.25f, ui.Bar.Value);
        Assert.Equal(0.25f, ui.Bar.FillRect!.AnchorMax.X);
        // A fill panel keeps the fraction as it was given, here 0.25, whereas a stage panel keeps
        // a whole percentage, such as 50 for 0.5.
        Assert.Equal(0.25f, ui.Panel.Fill);

        ui.Manager.Progress = 0.8f;
        Assert.Equal(0.8f, ui.Bar.Value);
    }

    [Fact]
    public void The_fill_bar_clamps_and_announces_every_write_that_leaves_it_full()
    {
        var ui = new ProgressScreens(SliderType.Fill);
        var filled = 0;
        ui.Fill.onFilled += () => filled++;
        var seen = new List<string>();

        foreach (var value in new[] { 1.2f, 1f, 0.5f, -1f })
        {
            ui.Fill.Fill = value;
            // Each entry is the kept value and the announcements so far. 1.2 is clamped to 1 and
            // counts once, 1 counts again although nothing changed, and 0.5 and -1, clamped to 0,
            // leave the count at 2.
            seen.Add($"{ui.Fill.fill} {filled}");
        }

        Assert.Equal(["1 1", "1 2", "0.5 2", "0 2"], seen);
    }

    [Fact]
    public void A_panel_whose_slider_is_not_set_says_so_when_it_wakes_and_ignores_the_progress()
    {
        var world = new GameWorld();
        // Assigned inside the content callback, which is why it starts as null and is read with a
        // null-forgiving mark below.
        LevelProgressPanel? panel = null;
        var main = world.LoadMain(content: scene =>
            panel = scene.CreateObject("Progress").AddComponent(new LevelProgressPanel { progressSliderType = SliderType.Fill }));

        main.LevelManager.Progress = 0.5f;

        // Single allows exactly one error, so the progress written after the load must not have
        // logged another.
        Assert.Contains("shows the Fill slider, which is not set", Assert.Single(world.Errors), StringComparison.Ordinal);
        Assert.Equal(0f, panel!.Fill);
    }

    [Theory]
    [InlineData("next", 4)]
    [InlineData("previous", 2)]
    public void A_debug_level_button_moves_the_level_and_starts_it_once_its_scene_has_loaded(string button, int debugLevel)
    {
        // Set before the screens are built, so that the panel wakes in a debug build however the
        // engine was compiled.
        Log.ActAsDebugBuild(true);
        var ui = new ProgressScreens(SliderType.Fill, level: 3);
        var log = LevelEventLog.Attach(ui.Manager);
        bool? loadedAtStart = null;
        // Sampled inside the handler, because after thirty frames the scene would be loaded
        // anyway. Null at the end would mean that the level never started, false that it started
        // too early.
        ui.Manager.OnLevelStart += () => loadedAtStart = LevelSystem.IsLevelLoad;

        Click(button == "next" ? ui.NextButton : ui.PreviousButton);
        // The click changes the number at once, from 3 to 4 or 2, but the level does not play
        // until its scene has loaded in the frames stepped next.
        Assert.Equal((debugLevel, LevelManager.LevelStateType.NotPlaying), (ui.Manager.Level, ui.Manager.LevelState));
        ui.Step(30);

        Assert.Equal((debugLevel, LevelManager.LevelStateType.Playing, true), (ui.Manager.Level, ui.Manager.LevelState, loadedAtStart));
        Assert.Equal(
            $"LevelChange {debugLevel}, Complete NotPlaying {debugLevel}, Init NotPlaying {debugLevel}, Awake NotPlaying {debugLevel}, " +
            $"Start NotPlaying {debugLevel}, State Playing {debugLevel}",
            log.Joined);
        Assert.Equal(($"{debugLevel}", $"{debugLevel + 1}"), (ui.Current.Text, ui.Next.Text));
    }

    [Theory]
    [InlineData("next", 4)]
    [InlineData("previous", 2)]
    public void The_debug_level_buttons_are_inert_unless_the_build_is_a_debug_build(string button, int debugLevel)
    {
        var ui = new ProgressScreens(SliderType.Fill, level: 3);
        var log = LevelEventLog.Attach(ui.Manager);

        Click(button == "next" ? ui.NextButton : ui.PreviousButton);

        // Tests run in either build; a debug build of the engine always has the buttons live.
        Assert.Equal(Log.IsDebugBuild ? debugLevel : 3, ui.Manager.Level);
        Assert.Equal(LevelManager.LevelStateType.NotPlaying, ui.Manager.LevelState);
        // The log has entries exactly when the buttons are live; otherwise the click must not
        // raise even a level change.
        Assert.Equal(Log.IsDebugBuild, log.Entries.Count > 0);
    }

    /// <summary>
    /// Hands the click straight to the button with default event data, so no touch position or hit
    /// test takes part.
    /// </summary>
    private static void Click(UiButton button) => ((IPointerClickReceiver)button).OnPointerClick(default);
}
