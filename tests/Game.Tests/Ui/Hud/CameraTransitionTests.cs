/*
 * Plays the camera transition on the main scene's HUD and records, frame by frame, the curtain's
 * alpha and whether it catches presses. The constructor loads the scene before calling Init, since
 * the HUD and the curtain are reached through it. The theory compares the whole recording with the
 * frames at which the cut, the end of the hold and the end of the fade are due; the facts check
 * real touches and what Init resets.
 */
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Ui.Hud;

/// <summary>The curtain over a camera cut: in over 0.5 s, the cut, a hold of 0.5 s of real time, out over 0.5 s, catching presses throughout.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class CameraTransitionTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();
    private readonly MainScene _main;

    public CameraTransitionTests()
    {
        _main = _world.LoadMain();
        Hud.Init();
    }

    private UIHubBehaviour Hud => _main.Hub.UIHubBehaviour;

    private UiGroup Curtain => Hud.TransitionPanel;

    // (time scale, with callbacks, frame of the cut, last frame of the hold, frame the curtain is put away), in frames of 0.125 s of real time.
    [Theory]
    [InlineData(1f, true, 4, 8, 12)]
    [InlineData(1f, false, 4, 8, 12)]
    [InlineData(0.5f, true, 8, 12, 20)]
    public void The_curtain_covers_the_screen_for_the_cut_and_then_lets_presses_through_again(
        float timeScale, bool withCallbacks, int cutFrame, int holdEndFrame, int endFrame)
    {
        // Only the fades follow the time scale. At 0.5 each takes 1 s of real time, 8 frames,
        // while the hold keeps its 4: the cut at 8, the hold until 8 + 4 = 12, the end at 12 + 8 =
        // 20.
        _world.Runtime.Time.TimeScale = timeScale;
        // Declared outside the loop because the callbacks capture the variable and log the frame
        // that is current when they run.
        var frame = 0;
        var heard = new List<string>();
        Hud.DoCameraTrasition(
            withCallbacks ? () => heard.Add($"Cut {frame} alpha {Curtain.Alpha}") : null,
            withCallbacks ? () => heard.Add($"End {frame} alpha {Curtain.Alpha}") : null);

        // The first entry is taken before any tick, so index i means the state after frame i, and
        // the curtain has to catch presses from the call onwards.
        var catching = new List<bool> { Curtain.BlocksInput && Curtain.Interactable };
        var alphas = new List<float> { Curtain.Alpha };
        // Four frames beyond the end show that the curtain stays away and that no callback comes a
        // second time.
        for (frame = 1; frame <= endFrame + 4; frame++)
        {
            _world.Tick();
            catching.Add(Curtain.BlocksInput && Curtain.Interactable);
            alphas.Add(Curtain.Alpha);
        }

        for (var i = 0; i < alphas.Count; i++)
        {
            Assert.True(catching[i] == i < endFrame, $"After frame {i} the curtain {(catching[i] ? "catches" : "lets through")} presses.");
            var covering = i >= cutFrame && i <= holdEndFrame;
            // Checked both ways: fully opaque from the cut to the end of the hold, both included,
            // and not opaque on any other frame.
            Assert.True(covering == (alphas[i] == 1f), $"After frame {i} the curtain's alpha is {alphas[i]}.");
        }

        Assert.Equal(0f, alphas[endFrame]);
        Assert.Equal(withCallbacks ? [$"Cut {cutFrame} alpha 1", $"End {endFrame} alpha 0"] : [], heard);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void While_the_curtain_is_up_a_touch_does_not_reach_the_start_panel()
    {
        Hud.DoCameraTrasition(null, null);
        _world.Tick(2);

        _world.Tap();
        Assert.Equal(LevelManager.LevelStateType.NotPlaying, _main.LevelManager.LevelState);
        // These twelve frames make up 1.5 s, the length of the whole transition, so the second tap
        // comes after the curtain is gone.
        _world.Tick(12);
        _world.Tap();

        Assert.Equal(LevelManager.LevelStateType.Playing, _main.LevelManager.LevelState);
    }

    [Fact]
    public void Init_puts_the_curtain_away()
    {
        Curtain.Alpha = 1f;
        Curtain.BlocksInput = true;
        Curtain.Interactable = true;

        Hud.Init();

        Assert.Equal(0f, Curtain.Alpha);
        Assert.False(Curtain.BlocksInput);
        Assert.False(Curtain.Interactable);
    }
}
