/*
 * Boots the whole game in a session, connects pads to it and plays through level states by
 * pressing buttons, stepping frames in between so that screens can fade and levels load. Winning
 * and losing are called on the level manager directly, which keeps the tests on what the pad does.
 * The same button means different things by state: Start begins a level, pauses one in play and
 * resumes it.
 */
using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using State = LevelManager.LevelStateType;

namespace Aerowatch.Game.Tests.Input;

/// <summary>
/// The shipped game played through the level cycle with a pad: starting from the ready screen,
/// the result screen's button, pausing, and a pad plugged in only once the game is running.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class PadControlsTests : ProcessStaticsTest
{
    [Theory]
    [InlineData(PadButton.South)]
    [InlineData(PadButton.Start)]
    public void The_confirm_button_starts_the_level_continues_after_a_win_and_retries_after_a_loss(PadButton confirm)
    {
        var game = new GameSession();
        game.Boot();
        game.ConnectPad();
        game.World.Step(30);

        game.Press(confirm);
        Assert.Equal(State.Playing, game.LevelManager.LevelState);
        game.LevelManager.WinLevel();
        game.World.Step(60);
        // After 60 frames the result screen is fully opaque, so the next press is made on a screen
        // that is ready for it.
        Assert.Equal(("COMPLETE!", 1f), (game.Ui.StatusLine, game.Ui.Alpha("Result")));

        game.Press(confirm);
        Assert.Equal((State.NotPlaying, 2), (game.LevelManager.LevelState, game.LevelManager.Level));
        Assert.True(game.LoadingScreenShown);
        // A press while the loading screen is up must be ignored: the state is still NotPlaying
        // afterwards, and the level starts only with the press after loading.
        game.Press(confirm);
        Assert.Equal(State.NotPlaying, game.LevelManager.LevelState);

        game.StepUntilLevelLoaded();
        game.Press(confirm);
        Assert.Equal(State.Playing, game.LevelManager.LevelState);
        game.LevelManager.LoseLevel();
        game.World.Step(60);
        Assert.Equal(("FAILED!", 1f), (game.Ui.StatusLine, game.Ui.Alpha("Result")));

        game.Press(confirm);
        game.StepUntilLevelLoaded();
        // Still level 2: after a loss the button loads the same level again, whereas the win above
        // moved from 1 to 2.
        Assert.Equal((State.NotPlaying, 2), (game.LevelManager.LevelState, game.LevelManager.Level));
        Assert.Empty(game.World.Errors);
    }

    [Theory]
    [InlineData(PadButton.Start)]
    [InlineData(PadButton.Back)]
    public void The_pause_buttons_pause_the_level_in_play_and_resume_it(PadButton pause)
    {
        var game = new GameSession();
        game.Boot();
        game.ConnectPad();
        game.World.Step(30);
        game.Press(PadButton.South);

        game.Press(pause);
        game.World.Step(60);
        Assert.Equal((State.Paused, 1f), (game.LevelManager.LevelState, game.Ui.Alpha("Pause")));
        // South starts a level but is not a pause button, so it must not resume a paused one.
        game.Press(PadButton.South);
        Assert.Equal(State.Paused, game.LevelManager.LevelState);

        game.Press(pause);
        Assert.Equal(State.Playing, game.LevelManager.LevelState);
        Assert.Empty(game.World.Warnings);
    }

    [Fact]
    public void A_pad_plugged_into_any_slot_mid_level_steers_and_pauses_and_a_second_pads_presses_count()
    {
        var game = new GameSession();
        game.Boot();
        game.World.Step(30);
        // No pad is connected yet, so the level is started by touch.
        game.TapCentre();
        var player = game.World.Runtime.FindFirst<PlayerComponents>()!;
        game.StepUntil(() => player.MoveBehaviour.IsPlaying);

        game.ConnectPad(slot: 2);
        var before = player.Body!.LocalPosition.X;
        var frame = game.World.Host.NextFrame;
        // Schedules the stick by frame number: full right from the next frame, back to the middle
        // 20 frames later. The 25 steps below run past both entries.
        game.World.Pads.Stick(frame, new Vector2(1f, 0f), slot: 2).Stick(frame + 20, Vector2.Zero, slot: 2);
        game.World.Step(25);
        Assert.True(player.Body.LocalPosition.X > before + 0.5f, $"the pad did not steer: {before} to {player.Body.LocalPosition.X}");

        // The pad in slot 2 stays connected, so this shows that presses are read from more than
        // the first pad found.
        game.ConnectPad(slot: 3);
        game.Press(PadButton.Start, slot: 3);
        Assert.Equal(State.Paused, game.LevelManager.LevelState);
    }
}
