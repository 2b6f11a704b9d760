/*
 * Loads the main scene into a new world for each test, then checks the debug console's state, its
 * opening and closing, and its touch area. The constructor leaves the scene and the console in
 * fields that the tests read. Tests that drive input set a touch or key, step the world so that it
 * is processed, and only then assert.
 */
using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Ui.Utilities;

/// <summary>The main scene's debug console: hidden at first, above the whole UI, opened from the top-right corner or the key.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class MainSceneConsoleTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();
    private readonly MainScene _main;
    private readonly DebugConsole _console;

    public MainSceneConsoleTests()
    {
        _main = _world.LoadMain();
        // Inactive objects are included because a hidden console could otherwise be missed.
        _console = _world.Runtime.FindFirst<DebugConsole>(includeInactive: true)!;
    }

    [Fact]
    public void The_console_is_hidden_and_drawn_over_every_other_element_of_the_canvas()
    {
        var canvas = _main.Ui.Canvas.Transform;

        Assert.False(_console.IsShown);
        Assert.Same(canvas, _console.Transform.Parent);
        // Indices count from zero, so with 10 children this expects 8: exactly one sibling follows
        // the console.
        Assert.Equal(canvas.ChildCount - 2, _console.Transform.SiblingIndex);
    }

    [Fact]
    public void Holding_the_top_right_corner_for_four_seconds_opens_it_without_starting_the_level_and_the_key_closes_it()
    {
        var corner = new Vector2(_world.Runtime.Input.ScreenWidth - 10f, _world.Runtime.Input.ScreenHeight - 10f);
        _world.Runtime.Input.Press(0, corner);
        // 41 frames of 0.1 s hold the touch for 4.1 s, just past the four-second mark.
        _world.Step(41, 0.1f);
        _world.Runtime.Input.Release(0);
        _world.Step();
        Assert.True(_console.IsShown);
        Assert.Equal(LevelManager.LevelStateType.NotPlaying, _main.LevelManager.LevelState);

        _world.Runtime.Keyboard.Set(Key.Backquote, down: true);
        _world.Step();

        Assert.False(_console.IsShown);
    }

    [Fact]
    public void The_hidden_area_leaves_the_pause_button_its_corner()
    {
        var area = _world.Runtime.FindFirst<DebugConsoleActivation>()!.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        var pause = _main.Ui.PauseButton.SceneObject.GetComponent<UiRect>()!.ScreenRect;

        // Lying wholly to the right or wholly above is enough, and shared edges pass.
        Assert.True(area.X >= pause.XMax || area.Y >= pause.YMax, $"The hidden area {area} covers the pause button {pause}.");
    }
}
