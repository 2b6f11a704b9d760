/*
 * Plays complete sessions through their public controls: each test boots a GameSession, then
 * alternates input (TapCentre, Tap, Press) or a forced WinLevel or LoseLevel with stepped frames.
 * Level state is read straight after the input, while panel opacity is read only after more
 * frames, because the panels fade. Progress lives in the preference store given to the session, so
 * the restart test opens two sessions on one file and the skin test seeds a store before booting.
 * Most flows end by checking that the world logged no errors or warnings.
 */
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// The game as it ships, played headless from its loading screen through won and lost levels,
/// with touches on the screen where a player would touch.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class GameCycleTests : ProcessStaticsTest
{
    // A level's flight, its result screen and the loading of the next, with room to spare.
    private const int FramesPerLevel = 2_400;

    [Fact]
    public void The_first_level_loads_directly_and_the_first_touch_starts_it()
    {
        var game = new GameSession();
        // Latches to true if any observed frame shows the loading screen over a loaded level-01
        // whose LevelSystem is not yet marked as loaded.
        var loadingScreenWithLevel = false;
        // Started by hand instead of through Boot, so that the frames of the load itself can be
        // watched.
        GameScenes.Start(game.World.Runtime);
        // The condition doubles as a probe on the frames it is evaluated for: the |= keeps a
        // single bad frame visible to the assertion after the loop.
        game.StepUntil(() =>
        {
            loadingScreenWithLevel |= game.LoadingScreenShown && game.World.Runtime.Scenes.GetLoaded("level-01") is not null && !LevelSystem.IsLevelLoad;
            return LevelSystem.IsLevelLoad && !game.LoadingScreenShown;
        });

        Assert.Equal(["Main", "level-01"], game.LoadedScenes);
        Assert.False(loadingScreenWithLevel);
        Assert.Equal(LevelManager.LevelStateType.NotPlaying, game.LevelManager.LevelState);
        // The opacity is compared with exactly 1, so the fade has to be over before it is read.
        game.World.Step(40);
        Assert.Equal(1f, game.Ui.Alpha("Ready"));

        game.TapCentre();

        Assert.Equal(LevelManager.LevelStateType.Playing, game.LevelManager.LevelState);
        game.World.Step(40);
        Assert.Equal((0f, 1f), (game.Ui.Alpha("Ready"), game.Ui.Alpha("Playing")));
        Assert.Empty(game.World.Errors);
    }

    [Fact]
    public void A_win_shows_the_result_and_continue_loads_the_next_level_behind_the_loading_screen_for_at_least_half_a_second()
    {
        var game = new GameSession();
        game.Boot();
        game.TapCentre();
        game.LevelManager.WinLevel();
        game.World.Step(90);

        Assert.Equal(("Level 1", "COMPLETE!", "100%"), (game.Ui.LevelLine, game.Ui.StatusLine, game.Ui.Percentage));
        Assert.Equal((1f, 1f, 0f), (game.Ui.Alpha("Result"), game.Ui.Alpha("Win"), game.Ui.Alpha("Lose")));

        game.Tap(game.Ui.Button("Win Button"));
        var start = game.World.Runtime.Time.ScaledTotal;
        // One frame has to run first: if the loading screen were not up yet, the wait below would
        // end at once and measure nothing.
        game.World.Step();
        Assert.True(game.LoadingScreenShown);
        game.StepUntil(() => !game.LoadingScreenShown);
        var shown = game.World.Runtime.Time.ScaledTotal - start;

        // At 60 steps a second the upper bound leaves about six frames beyond the required half
        // second.
        Assert.InRange(shown, 0.5, 0.6);
        Assert.Equal(["Main", "level-02"], game.LoadedScenes);
        Assert.Equal(2, game.LevelManager.Level);
        Assert.Equal(LevelManager.LevelStateType.NotPlaying, game.LevelManager.LevelState);
        Assert.Empty(game.World.Errors);
    }

    [Fact]
    public void A_loss_shows_failed_and_retry_replays_the_same_scene_with_the_score_reset()
    {
        var game = new GameSession();
        game.Boot();
        // Looked up once and read again after the reload, so the reset has to reach this same
        // instance.
        var score = game.World.Runtime.FindFirst<ScoreManager>()!;
        game.TapCentre();
        // A non-zero score makes the final check meaningful; without it, 0 could simply mean that
        // nothing was scored.
        score.Score = 30;
        game.LevelManager.LoseLevel();
        game.World.Step(60);
        Assert.Equal(("Level 1", "FAILED!"), (game.Ui.LevelLine, game.Ui.StatusLine));
        Assert.Equal((1f, 1f), (game.Ui.Alpha("Result"), game.Ui.Alpha("Lose")));

        game.Tap(game.Ui.Button("Lose Button"));
        game.StepUntilLevelLoaded();

        Assert.Equal(["Main", "level-01"], game.LoadedScenes);
        Assert.Equal(1, game.LevelManager.Level);
        Assert.Equal(0, score.Score);
    }

    [Fact]
    public void Pausing_and_resuming_from_the_buttons_and_the_escape_key()
    {
        var game = new GameSession();
        game.Boot();
        game.TapCentre();
        game.World.Step(40);

        game.Tap(game.Ui.Button("Pause Button"));
        Assert.Equal(LevelManager.LevelStateType.Paused, game.LevelManager.LevelState);
        game.World.Step(40);
        game.Tap(game.Ui.Button("Resume Button"));
        Assert.Equal(LevelManager.LevelStateType.Playing, game.LevelManager.LevelState);

        game.Press(Aerowatch.Engine.Input.Key.Escape);
        Assert.Equal(LevelManager.LevelStateType.Paused, game.LevelManager.LevelState);
        game.Press(Aerowatch.Engine.Input.Key.Escape);
        Assert.Equal(LevelManager.LevelStateType.Playing, game.LevelManager.LevelState);
        Assert.Empty(game.World.Warnings);
    }

    [Fact]
    public void Enter_on_the_result_screen_presses_its_button()
    {
        var game = new GameSession();
        game.Boot();
        game.TapCentre();
        game.LevelManager.WinLevel();

        // Unlike the win test, no frames are stepped between the win and the key, so Enter must
        // work without waiting for the card to fade in.
        game.Press(Aerowatch.Engine.Input.Key.Enter);
        game.StepUntilLevelLoaded();

        Assert.Equal(2, game.LevelManager.Level);
    }

    [Fact]
    public void Coins_and_the_level_survive_a_restart_on_the_same_save()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf("preferences.json");
        var first = new GameSession(new JsonFilePreferenceStore(path, new Aerowatch.Engine.Diagnostics.Log()));
        first.Boot();
        Assert.Equal("50", first.Ui.Coins);
        first.TapCentre();
        // A fresh save starts with 50 coins, so the second session must read 50 + 5 = 55.
        first.World.Runtime.FindFirst<ResourceController>()!.Coins += 5;
        first.LevelManager.WinLevel();
        // Ends the first session before the second opens the file. Continue was not pressed, so
        // the win alone must move the saved level to 2.
        first.World.Runtime.Quit();

        var second = new GameSession(new JsonFilePreferenceStore(path, new Aerowatch.Engine.Diagnostics.Log()));
        second.Boot();

        Assert.Equal(2, second.LevelManager.Level);
        Assert.Equal(55, second.World.Runtime.FindFirst<ResourceController>()!.Coins);
        Assert.Equal("55", second.Ui.Coins);
        Assert.Equal(["Main", "level-02"], second.LoadedScenes);
    }

    [Fact]
    public void The_bot_wins_every_shipped_level_through_the_touch_screen_and_earns_coins_on_the_way()
    {
        var game = new GameSession();
        var bot = new AutoPlayer();
        game.Boot();
        var levels = game.Levels.Levels.Count;
        // The frame limit grows with the shipped levels: ten levels would allow 24,000 frames,
        // which is 40 seconds of play for each.
        game.StepUntil(
            () =>
            {
                bot.AfterFrame(game.World.Runtime);
                return bot.LevelsPlayed >= levels;
            },
            maxFrames: levels * FramesPerLevel);

        // The loop stops on levels played, won or lost, so both counts are checked: one lost and
        // retried level fails the test.
        Assert.Equal((levels, 0), (bot.Wins, bot.Losses));
        Assert.True(game.World.Runtime.FindFirst<ResourceController>()!.Coins > 50);
        Assert.Empty(game.World.Errors);
        Assert.Empty(game.World.Warnings);
    }

    [Fact]
    public void A_level_takes_its_props_colours_from_the_skin_of_its_level_number()
    {
        var preferences = new Aerowatch.Engine.Storage.MemoryPreferenceStore();
        // Has to be stored before the boot, which opens whichever level the preferences name.
        preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, 7);
        var game = new GameSession(preferences);
        game.Boot();

        var skins = game.World.Runtime.FindFirst<SkinsManager>()!;
        // The expected skin comes from the game's own level-to-skin lookup, so this checks that
        // the colour is applied, not which skin a level gets.
        var skin = skins.Skins[skins.GetSkinIndexForLevel(7)];
        var ground = game.World.Runtime.FindAll<Aerowatch.Engine.Rendering.MeshRenderer>().Single(r => r.Name == "Ground");
        Assert.Equal(skin.GetColor(new SkinTag("Ground", SkinTag.SkinTagType.Color)), ground.Material.Color);
        Assert.Empty(game.World.Warnings);
    }
}
