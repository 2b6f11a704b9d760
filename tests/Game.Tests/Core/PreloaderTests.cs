/*
 * Runs the start of the game and the change between levels frame by frame, and checks when the
 * loading screen leaves and what it shows. Register defines the loading screen, the main scene and
 * the default level; a test that lists further levels defines their scenes itself before anything
 * loads. Boot then starts scene 0 and steps until the first level is in, after which a test drives
 * the LevelManager on to the next level. The pause and level-load flags are static and so shared
 * by the whole process, and xUnit does not run tests of one collection side by side.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Core;

/// <summary>
/// The loading screen: its dots, how long it stays at program start and between levels, and
/// what it does when a scene it waits for cannot load.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class PreloaderTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    [Fact]
    public void While_a_slow_main_scene_loads_the_dots_cycle_in_steps_of_just_over_a_fifth_of_a_second()
    {
        // The load takes 70 frames and the loop below watches 65, so the main scene is still
        // loading whenever the dots are read.
        Register(mainLoadFrames: 70);
        var dots = new List<(string Text, double At)>();
        _world.Runtime.Scenes.LoadAsync(0);
        _world.Step();
        var label = DotsLabel();
        for (var frame = 0; frame < 65; frame++)
        {
            // Notes a text only when it differs from the last one, together with the time at which
            // it was first seen.
            if (dots.Count == 0 || dots[^1].Text != label.Text)
            {
                dots.Add((label.Text, _world.Runtime.Time.ScaledTotal));
            }

            _world.Step();
        }

        Assert.Equal(["", ".", "..", "...", ""], dots.Take(5).Select(d => d.Text));
        // Starts at 2 because the first text was already showing when the watching began, so its
        // length is unknown. The two frames of slack are there because a change is only seen at a
        // whole frame.
        for (var i = 2; i < dots.Count; i++)
        {
            Assert.InRange(dots[i].At - dots[i - 1].At, 0.2, 0.2 + (2 * GameWorld.FrameSeconds));
        }
    }

    [Fact]
    public void A_quick_main_scene_still_leaves_the_loading_screen_up_half_a_second_after_its_load_began_then_the_flag_clears()
    {
        Register(mainLoadFrames: 6);
        _world.Runtime.Scenes.LoadAsync(0);
        _world.Step();
        var began = _world.Runtime.Time.ScaledTotal;
        // Ends as soon as either the screen is gone or the flag is cleared; the assertions below
        // then check the flag on its own.
        while (_world.Runtime.Scenes.GetLoaded(PreloaderSceneBuilder.SceneName) is not null && LevelManager.PauseInitialisationDueToPreloading)
        {
            _world.Step();
        }

        Assert.InRange(_world.Runtime.Time.ScaledTotal - began, 0.5, 0.5 + (3 * GameWorld.FrameSeconds));
        Assert.False(LevelManager.PauseInitialisationDueToPreloading);
        Assert.NotNull(_world.Runtime.Scenes.GetLoaded(TestScenes.DefaultLevelName));
        Assert.Same(_world.Runtime.Scenes.GetLoaded(TestScenes.MainName), _world.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void Between_levels_the_screen_goes_in_the_first_frame_after_half_a_second_in_which_the_level_has_loaded()
    {
        // A load of 50 frames lasts longer than the half second the screen stays at least, so here
        // the load decides when the screen goes.
        _world.Runtime.Scenes.Register(new SceneDefinition(40, "Slow Level", TestScenes.BuildLevel, LoadFrames: 50));
        Register(mainLoadFrames: 1, levels: [new LevelSceneData(false, 0, TestScenes.DefaultLevelName), new LevelSceneData(false, 0, "Slow Level")]);
        Boot();
        var levels = _world.Runtime.FindFirst<LevelManager>()!;
        // Starting, winning and completing in this order takes the manager from the default level
        // to the second one in the list.
        levels.StartLevel();
        levels.WinLevel();
        levels.CompleteLevel();

        var frames = 0;
        do
        {
            _world.Step();
            frames++;
        }
        while (_world.Runtime.Scenes.GetLoaded(PreloaderSceneBuilder.SceneName) is not null || frames < 2);

        Assert.True(LevelSystem.IsLevelLoad);
        Assert.NotNull(_world.Runtime.Scenes.GetLoaded("Slow Level"));
        // The 50 frames of the load plus a few for the scenes to change over: 52 to 55 in all.
        Assert.InRange(frames, 52, 55);
    }

    [Fact]
    public void A_level_that_cannot_load_ends_the_loading_screen_and_the_main_scene_shows_why()
    {
        // The builder throws, so the scene is known by name but its load fails with this message.
        _world.Runtime.Scenes.Register(new SceneDefinition(40, "Broken Level", _ => throw new InvalidOperationException("the file is broken")));
        Register(mainLoadFrames: 1, levels: [new LevelSceneData(false, 0, TestScenes.DefaultLevelName), new LevelSceneData(false, 0, "Broken Level")]);
        Boot();
        var levels = _world.Runtime.FindFirst<LevelManager>()!;
        levels.StartLevel();
        levels.WinLevel();
        levels.CompleteLevel();
        _world.Step(60);

        Assert.Null(_world.Runtime.Scenes.GetLoaded(PreloaderSceneBuilder.SceneName));
        Assert.True(_world.Runtime.FindFirst<LevelSystem>()!.HasLevelLoadFailed);
        var error = _world.Runtime.FindAll<UiGroup>().Single(g => g.Name == "Load Error");
        Assert.Equal(1f, error.Alpha);
        // The panel breaks long messages into lines, and a break could fall inside a phrase looked
        // for below, so breaks are turned back into spaces.
        var message = _world.Runtime.FindAll<RichTextLabel>().Single(l => l.Name == "Message").Text.Replace('\n', ' ');
        Assert.Contains("'Broken Level'", message, StringComparison.Ordinal);
        Assert.Contains("the file is broken", message, StringComparison.Ordinal);
        Assert.Contains(_world.Errors, e => e.Contains("the file is broken", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_level_that_cannot_load_the_next_level_to_load_clears_the_failure_and_the_screen_waits_for_it_again()
    {
        _world.Runtime.Scenes.Register(new SceneDefinition(40, "Broken Level", _ => throw new InvalidOperationException("the file is broken")));
        _world.Runtime.Scenes.Register(new SceneDefinition(41, "Slow Level", TestScenes.BuildLevel, LoadFrames: 50));
        Register(mainLoadFrames: 1, levels: [new LevelSceneData(false, 0, TestScenes.DefaultLevelName), new LevelSceneData(false, 0, "Broken Level"), new LevelSceneData(false, 0, "Slow Level")]);
        Boot();
        var levels = _world.Runtime.FindFirst<LevelManager>()!;
        var system = _world.Runtime.FindFirst<LevelSystem>()!;
        levels.StartLevel();
        levels.WinLevel();
        levels.CompleteLevel();
        _world.Step(60);
        Assert.True(system.HasLevelLoadFailed);

        // The broken level never loaded, so this moves past it without starting or winning it.
        levels.GoToNextLevelImmediate();
        levels.CompleteLevel();
        // After 40 steps the 50-frame load is still running, so the failure must already be
        // cleared while the screen is up; the 30 steps further down take it past the end of the
        // load.
        _world.Step(40);

        Assert.False(system.HasLevelLoadFailed);
        Assert.NotNull(_world.Runtime.Scenes.GetLoaded(PreloaderSceneBuilder.SceneName));
        _world.Step(30);
        Assert.NotNull(_world.Runtime.Scenes.GetLoaded("Slow Level"));
        Assert.Null(_world.Runtime.Scenes.GetLoaded(PreloaderSceneBuilder.SceneName));
    }

    [Fact]
    public void A_main_scene_without_a_level_manager_leaves_the_loading_screen_up_and_says_so()
    {
        // The scenes are registered by hand, since Register would build a main scene that has a
        // level manager.
        _world.Runtime.Scenes.Register(new SceneDefinition(0, PreloaderSceneBuilder.SceneName, scene => PreloaderSceneBuilder.Build(scene)));
        _world.Runtime.Scenes.Register(new SceneDefinition(1, TestScenes.MainName, scene => scene.CreateObject("Empty")));
        _world.Runtime.Scenes.LoadAsync(0);
        _world.Step(90);

        Assert.NotNull(_world.Runtime.Scenes.GetLoaded(PreloaderSceneBuilder.SceneName));
        Assert.Contains("no LevelManager", Assert.Single(_world.Errors), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("short message", "short message")]
    [InlineData("a b c", "a b c")]
    public void Short_messages_are_not_wrapped(string text, string wrapped) => Assert.Equal(wrapped, LevelLoadErrorPanel.Wrap(text));

    [Fact]
    public void Long_messages_are_wrapped_at_spaces_near_the_line_length()
    {
        // Forty words of 4 letters with 39 spaces make 199 characters.
        var text = string.Join(' ', Enumerable.Repeat("word", 40));

        var lines = LevelLoadErrorPanel.Wrap(text).Split('\n');

        Assert.True(lines.Length > 1);
        Assert.All(lines, l => Assert.InRange(l.Length, 1, LevelLoadErrorPanel.LineLength));
        // Joining the lines with spaces must give the text back, so each break takes the place of
        // exactly one space and no word is cut or lost.
        Assert.Equal(text, string.Join(' ', lines));
    }

    /// <summary>
    /// Defines the scenes needed for a start, with a main scene whose load takes the given number
    /// of frames. Without a list, the default level is the only one to play. The other names in a
    /// list are not registered here, so the calling test must do that.
    /// </summary>
    private void Register(int mainLoadFrames, IReadOnlyList<LevelSceneData>? levels = null)
    {
        _world.Runtime.Scenes.Register(new SceneDefinition(50, TestScenes.DefaultLevelName, TestScenes.BuildLevel));
        _world.Runtime.Scenes.Register(new SceneDefinition(0, PreloaderSceneBuilder.SceneName, scene => PreloaderSceneBuilder.Build(scene)));
        var playable = levels ?? [new LevelSceneData(false, 0, TestScenes.DefaultLevelName)];
        _world.Runtime.Scenes.Register(new SceneDefinition(
            TestScenes.MainBuildIndex, TestScenes.MainName, scene => TestScenes.BuildMain(scene, playable), mainLoadFrames, SharesBindings: true));
    }

    private void Boot()
    {
        _world.Runtime.Scenes.LoadAsync(0);
        // Keeps stepping while the start is still paused or no level is in yet. The limit of 120
        // steps stops a start that never finishes from looping for ever.
        for (var i = 0; i < 120 && (LevelManager.PauseInitialisationDueToPreloading || !LevelSystem.IsLevelLoad); i++)
        {
            _world.Step();
        }
    }

    /// <summary>
    /// Single throws when there is no such label, so this can be called only once the loading
    /// screen's scene is in, which takes a step after LoadAsync.
    /// </summary>
    private RichTextLabel DotsLabel() => _world.Runtime.FindAll<RichTextLabel>().Single(l => l.Name == "Dots");
}
