/*
 * Plays sessions from boot with taps and drags and follows each hint's alpha as it shows, fades
 * and stays away. The usual path is to seed a preference store, boot, start and fly, wait for
 * alpha 1 and then 0, and play out the level under a condition that must not come true. What a
 * hint has done is kept in the store, so a restart is a second session on a new store over the
 * same file. The first session quits before that file is opened again.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Ui.Screens;

/// <summary>
/// The obstacle hints and the first level's hand, played through the touch screen: each shows on
/// a fresh save, goes when its job is done, and stays away on the same save after a restart.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class FirstTimeHintTests : ProcessStaticsTest
{
    /// <summary>
    /// Has to be longer than the hand takes to appear, or a test that expects no hand would prove
    /// nothing.
    /// </summary>
    private const int FramesToShow = 300;

    // The first shipped level with a block that moves.
    private const int FirstLevelWithMovingBlocks = 12;

    // The first shipped level with a block, where a new player meets the obstacle hint; its one block stands still.
    private const int FirstLevelWithBlocks = 3;

    [Fact]
    public void The_obstacle_hint_shows_for_a_few_seconds_once_then_never_again_on_that_save()
    {
        using var folder = new TempFolder();
        var save = Store(folder);
        // Written before the session boots, because the stored number decides which level is
        // loaded.
        save.SetInt(LevelTracker.LEVEL_PREFS_KEY, FirstLevelWithBlocks);
        var first = new FlightSession(preferences: save);
        first.Boot();
        first.StartAndFly();

        first.Game.StepUntil(() => first.ObstacleHintAlpha >= 1f);
        // The steering hint must be gone by the time the obstacle hint is fully visible.
        Assert.Equal(0f, first.Game.Ui.Alpha("Hint"));
        var shownAt = first.Runtime.Time.TimeSinceStart;
        // Waiting for 1 first matters: the alpha is also 0 before the hint appears, so this wait
        // alone could end at once.
        first.Game.StepUntil(() => first.ObstacleHintAlpha <= 0f);
        // Runs from full alpha to none, so the fade out is included and the fade in is not.
        var seconds = first.Runtime.Time.TimeSinceStart - shownAt;
        Assert.InRange(seconds, 2.5f, 5f);
        first.PlayOutWithout(() => first.ObstacleHintAlpha > 0f, "The obstacle hint came back in the level it was shown in");
        first.Runtime.Quit();

        // A new store on the same file, so the second session knows only what the first one
        // actually wrote.
        var second = new FlightSession(preferences: Store(folder));
        second.Boot();
        // Without this check the rest could pass for the wrong reason, as a level without blocks
        // would show no obstacle hint anyway.
        Assert.Equal(FirstLevelWithBlocks, second.Levels.Level);
        second.StartAndFly();
        second.PlayOutWithout(() => second.ObstacleHintAlpha > 0f, "The obstacle hint showed again on the same save");
    }

    [Fact]
    public void The_moving_block_hint_waits_for_a_level_whose_blocks_move_then_shows_once()
    {
        var stillBlocks = new MemoryPreferenceStore();
        stillBlocks.SetInt(LevelTracker.LEVEL_PREFS_KEY, FirstLevelWithBlocks);
        var still = new FlightSession(preferences: stillBlocks);
        still.Boot();
        still.StartAndFly();
        still.PlayOutWithout(() => still.MovingBlockHintAlpha > 0f, "The moving block hint showed on a level whose blocks stand still");

        var store = new MemoryPreferenceStore();
        store.SetInt("Level", FirstLevelWithMovingBlocks);
        // Marks the obstacle hint as seen. Otherwise it would come first on this level and the
        // alpha check below would not isolate the moving block hint.
        store.SetInt(ObstacleHint.OBSTACLE_HINT_PREFS_KEY, 1);
        var moving = new FlightSession(preferences: store);
        moving.Boot();
        moving.StartAndFly();
        moving.Game.StepUntil(() => moving.MovingBlockHintAlpha >= 1f);
        Assert.Equal(0f, moving.ObstacleHintAlpha);
        moving.Game.StepUntil(() => moving.MovingBlockHintAlpha <= 0f);
        moving.PlayOutWithout(() => moving.MovingBlockHintAlpha > 0f, "The moving block hint came back in the level it was shown in");
        moving.Runtime.Quit();
        Assert.Equal(1, store.GetInt(MovingBlockHint.MOVING_BLOCK_HINT_PREFS_KEY));
    }

    [Fact]
    public void On_a_save_that_has_not_seen_the_obstacle_hint_the_moving_block_hint_comes_after_it_never_over_it()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Level", FirstLevelWithMovingBlocks);
        var session = new FlightSession(preferences: store);
        session.Boot();
        session.StartAndFly();

        // The assertion sits inside the wait condition so that an overlap is caught whenever the
        // condition is evaluated, not just at the end.
        session.Game.StepUntil(() =>
        {
            Assert.False(session.MovingBlockHintAlpha > 0f && session.ObstacleHintAlpha > 0f, "The two block hints showed at once");
            return session.MovingBlockHintAlpha >= 1f;
        });
        // Two hints that never overlap could still come in the wrong order; this settles that the
        // obstacle hint was finished first.
        Assert.True(session.ObstacleHint.IsDone, "The moving block hint showed before the obstacle hint");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_steering_hint_goes_when_the_level_ends_while_the_rocket_still_waits(bool won)
    {
        var game = new GameSession();
        game.Boot();
        // A single tap starts the level but leaves the rocket waiting, which is the moment the
        // steering hint is there for.
        game.TapCentre();
        game.StepUntil(() => game.Ui.Alpha("Hint") > 0.5f);

        if (won)
        {
            game.LevelManager.WinLevel();
        }
        else
        {
            game.LevelManager.LoseLevel();
        }

        // Gives the hint time to fade out completely after the level has ended.
        game.World.Step(120);
        Assert.Equal(0f, game.Ui.Alpha("Hint"));
    }

    [Fact]
    public void The_hand_sways_under_the_rocket_until_a_drag_moves_the_rocket_then_never_shows_again()
    {
        using var folder = new TempFolder();
        var first = new FlightSession(preferences: Store(folder));
        first.Boot();
        Assert.Equal(0f, first.HandAlpha);
        first.StartAndFly();
        first.Game.StepUntil(() => first.HandAlpha >= 1f);

        var hand = HandRect(first);
        // Keeps the number, not the rectangle: ScreenRect is read again after thirty frames and
        // must give another centre.
        var swayedFrom = hand.ScreenRect.Center.X;
        first.Game.World.Step(30);
        Assert.NotEqual(swayedFrom, hand.ScreenRect.Center.X);
        // The hand's top edge has to lie in the lowest 40 percent of the screen, for example below
        // 400 at a height of 1000.
        Assert.True(hand.ScreenRect.YMax < first.Runtime.Input.ScreenHeight * 0.4f, $"The hand is not under the rocket: {hand.ScreenRect}.");

        // A press that moves nowhere is no steer; the hand takes no presses, so a drag that starts on it steers.
        first.Game.Tap(hand.ScreenRect.Center);
        first.Game.World.Step(30);
        // Still at full alpha after thirty frames, so the tap has not even begun a fade.
        Assert.Equal(1f, first.HandAlpha);
        Assert.False(first.Hand.IsDone);

        // Read before the drag, since IsDone alone would not show that the rocket really moved.
        var side = first.RocketSide;
        first.Drag(0.2f, from: hand.ScreenRect.Center);
        Assert.NotEqual(side, first.RocketSide);
        Assert.True(first.Hand.IsDone);
        first.Game.StepUntil(() => first.HandAlpha <= 0f);
        first.PlayOutWithout(() => first.HandAlpha > 0f, "The hand came back after the rocket was steered");
        first.Runtime.Quit();

        // The steer may have won level 1: play it again on the same save.
        var save = Store(folder);
        save.SetInt(LevelTracker.LEVEL_PREFS_KEY, 1);
        var second = new FlightSession(preferences: save);
        second.Boot();
        // The hand stays away on later levels in any case, so its absence says something about the
        // save only on level 1.
        Assert.Equal(1, second.Levels.Level);
        second.StartAndFly();
        second.PlayOutWithout(() => second.HandAlpha > 0f, "The hand showed again on a save that has steered");
    }

    [Fact]
    public void A_level_lost_without_a_steer_shows_the_hand_again_when_level_one_is_replayed()
    {
        var store = new MemoryPreferenceStore();
        var first = new FlightSession(preferences: store);
        first.Boot();
        first.StartAndFly();
        first.Game.StepUntil(() => first.HandAlpha >= 1f);
        // The condition is never true, so this call serves just to play the unsteered level to its
        // end.
        first.PlayOutWithout(() => false, string.Empty);
        first.Game.World.Step();
        Assert.Equal(0f, first.HandAlpha);

        Assert.Equal(LevelManager.LevelStateType.Lost, first.Levels.LevelState);
        // The lose screen is awaited at full alpha before its button is tapped.
        first.Game.StepUntil(() => first.Game.Ui.Alpha("Lose") >= 1f);
        first.Game.Tap(first.Game.Ui.Button("Lose Button"));
        // The level has to be loaded again before it can be started, and the hand is then expected
        // a second time.
        first.Game.StepUntilLevelLoaded();
        first.StartAndFly();
        first.Game.StepUntil(() => first.HandAlpha >= 1f);
        Assert.False(first.Hand.IsDone);
    }

    [Fact]
    public void The_hand_is_off_the_screen_while_paused_and_back_on_resume()
    {
        var session = new FlightSession();
        session.Boot();
        session.StartAndFly();
        session.Game.StepUntil(() => session.HandAlpha >= 1f);

        session.Game.Tap(session.Game.Ui.Button("Pause Button"));
        Assert.Equal(LevelManager.LevelStateType.Paused, session.Levels.LevelState);
        // Checked right after the tap, with no wait for a fade, while the return after resuming is
        // awaited.
        Assert.Equal(0f, session.HandAlpha);
        // Looks at what is drawn as well, since an alpha of 0 is only the hand's own account of
        // itself.
        Assert.DoesNotContain(session.VisibleCommands(), c => c.Source.SceneObject.Name == "Palm");

        session.Game.StepUntil(() => session.Game.Ui.Alpha("Pause") >= 1f);
        session.Game.Tap(session.Game.Ui.Button("Resume Button"));
        Assert.Equal(LevelManager.LevelStateType.Playing, session.Levels.LevelState);
        session.Game.StepUntil(() => session.HandAlpha >= 1f);
        // Neither the pause nor the taps on its buttons may count as a steer.
        Assert.False(session.Hand.IsDone);
    }

    [Fact]
    public void The_hand_shows_on_the_first_level_only()
    {
        var store = new MemoryPreferenceStore();
        // Level 2 is the nearest case to the level that does show the hand, so it pins the limit.
        store.SetInt(LevelTracker.LEVEL_PREFS_KEY, 2);
        var session = new FlightSession(preferences: store);
        session.Boot();
        Assert.Equal(2, session.Levels.Level);
        session.StartAndFly();

        session.Game.World.Step(FramesToShow);
        Assert.Equal(0f, session.HandAlpha);
    }

    [Fact]
    public void A_steer_is_written_to_the_save_when_the_game_quits_mid_level()
    {
        using var folder = new TempFolder();
        var session = new FlightSession(preferences: Store(folder));
        session.Boot();
        session.StartAndFly();
        session.Game.StepUntil(() => session.HandAlpha >= 1f);
        session.Drag(0.2f);
        // Quits straight after the drag with the level unfinished, so the write cannot depend on a
        // level ending.
        session.Runtime.Quit();

        // Read through a new store, so the value must have come from the file and not from the
        // session's memory.
        var reread = Store(folder);
        Assert.Equal(1, reread.GetInt(SteerHand.STEER_HAND_PREFS_KEY));
    }

    /// <summary>
    /// Inactive objects are searched too, so the hand is found whether or not it is showing at the
    /// time.
    /// </summary>
    private static UiRect HandRect(FlightSession session) =>
        session.Runtime.FindAll<UiRect>(includeInactive: true).First(r => r.Name == "Hand");

    /// <summary>
    /// Each call opens its own store on the same path, so two sessions in one folder share nothing
    /// but the file.
    /// </summary>
    private static JsonFilePreferenceStore Store(TempFolder folder) => new(folder.PathOf("preferences.json"), new Log());
}
