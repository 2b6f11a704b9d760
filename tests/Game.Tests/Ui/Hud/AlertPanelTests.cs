/*
 * Follows the alpha of the main scene's alert panel through its blink. The constructor loads the
 * scene and keeps the panel and its UiGroup; a test then calls Init, which hides the panel, and
 * Activate, which starts the blink, and ticks the world in frames of 0.125 s. The later tests
 * check that disabling or activating again leaves no blink running, and that a panel without a
 * group reports an error.
 */
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Ui.Hud;

/// <summary>The hint panel's blink: in for 1 s, held 1 s, out for 1 s, held hidden 1 s, again and again, until disabled.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class AlertPanelTests : ProcessStaticsTest
{
    /// <summary>
    /// One second divided by the tick length, 1 / 0.125 = 8; the two must change together.
    /// </summary>
    private const int FramesPerSecond = 8;

    private readonly GameWorld _world = new();
    private readonly AlertPanel _panel;
    private readonly UiGroup _group;

    public AlertPanelTests()
    {
        _panel = _world.LoadMain().Hub.UIHubBehaviour.AlertPanel;
        _group = _panel.GetComponent<UiGroup>()!;
    }

    [Fact]
    public void The_panel_is_fully_shown_from_one_to_two_seconds_of_each_four_second_blink_and_hidden_from_three_to_four()
    {
        // A value that is neither hidden nor shown, so that the zero after Init can only come from
        // Init.
        _group.Alpha = 0.6f;
        _panel.Init();
        Assert.Equal(0f, _group.Alpha);

        _panel.Activate();

        // (seconds since the activation, alpha): the fades ease out, so half of a fade has done three quarters of it.
        (float Seconds, float Alpha)[] expected =
        [
            (0.5f, 0.75f), (1f, 1f), (1.5f, 1f), (2f, 1f), (2.5f, 0.25f), (3f, 0f), (3.5f, 0f), (4f, 0f),
            (4.5f, 0.75f), (5f, 1f), (6f, 1f), (7f, 0f), (8f, 0f), (9f, 1f),
        ];
        var elapsed = 0f;
        foreach (var (seconds, alpha) in expected)
        {
            // Ticks only the time since the previous row. Each time is a multiple of 0.5 s, so the
            // product is a whole number, such as (2.5 - 2) * 8 = 4 frames, and the cast loses
            // nothing.
            _world.Tick((int)((seconds - elapsed) * FramesPerSecond));
            elapsed = seconds;
            Assert.True(Math.Abs(alpha - _group.Alpha) < 1e-4f, $"At {seconds} s the alpha is {_group.Alpha}, not {alpha}.");
        }
    }

    [Fact]
    public void Disabling_stops_the_blink_where_it_is_and_fades_the_panel_out_for_good()
    {
        _panel.Init();
        _panel.Activate();
        // Twelve frames are 1.5 s, in the middle of the fully shown hold, so the fade out below
        // starts from alpha 1.
        _world.Tick(FramesPerSecond * 3 / 2);

        _panel.Disable();
        _world.Tick(FramesPerSecond / 2);
        // Half of the one-second fade has done three quarters of it, which leaves 1 - 0.75.
        Assert.Equal(0.25f, _group.Alpha, 4);
        _world.Tick(FramesPerSecond / 2);
        Assert.Equal(0f, _group.Alpha);

        // Eight seconds span two whole blinks, so a blink that had survived would show up in one
        // of these samples.
        for (var second = 0; second < 8; second++)
        {
            _world.Tick(FramesPerSecond);
            Assert.Equal(0f, _group.Alpha);
        }
    }

    [Fact]
    public void A_second_activation_replaces_the_first_blink_so_one_disable_ends_it()
    {
        _panel.Init();
        _panel.Activate();
        _world.Tick(FramesPerSecond / 2);
        _panel.Activate();

        _panel.Disable();
        _world.Tick(FramesPerSecond * 10);

        Assert.Equal(0f, _group.Alpha);
        // The alpha alone could be zero by chance in the hidden part of a blink; the count shows
        // that no tween is left from either activation.
        Assert.Equal(0, _world.Runtime.Tweens.PlayingCount);
    }

    [Fact]
    public void A_panel_without_a_ui_group_to_fade_says_so()
    {
        // A world of its own, because the panel needed here must be added while the scene is
        // built, without a group beside it.
        var world = new GameWorld();
        world.LoadMain(content: scene => scene.CreateObject("Bare Alert").AddComponent<AlertPanel>());

        Assert.Contains(world.Errors, e => e.Contains("alert panel on 'Bare Alert' needs a UiGroup", StringComparison.Ordinal));
    }
}
