/*
 * Brings a level to a chosen moment, presses Escape, lets many frames pass and checks that the
 * game held still and then carried on after a second Escape. PlayUntil lets the AutoPlayer act on
 * each frame until a condition holds; during a pause the world is stepped directly, so the bot
 * gives no input. Snapshot turns the visible state into text, which lets one comparison cover the
 * whole game. The tests rely on a rate of 60 frames a second.
 */
using System.Globalization;
using System.Text;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// The shipped game paused with Escape as a player would, at the moments that used to lock a
/// level or let it play on: in flight, right after a hit, and while an ending runs.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class PauseTests : ProcessStaticsTest
{
    private const int ThirtySeconds = 30 * 60;

    [Fact]
    public void A_pause_in_flight_resumed_30_seconds_later_plays_on_to_the_result_card()
    {
        var game = Booted(out var bot);
        PlayUntil(game, bot, () => Player(game).MoveBehaviour.IsPlaying);

        game.Press(Key.Escape);
        game.World.Step(ThirtySeconds);
        Assert.Equal(LevelManager.LevelStateType.Paused, game.LevelManager.LevelState);
        game.Press(Key.Escape);

        // Stops on a loss as well as on a win, so a lost level fails at the assertion below
        // instead of running into the frame limit.
        PlayUntil(game, bot, () => game.LevelManager.LevelState != LevelManager.LevelStateType.Playing);
        game.World.Step(60);
        Assert.Equal((LevelManager.LevelStateType.Won, 1f), (game.LevelManager.LevelState, game.Ui.Alpha("Result")));
        Assert.Empty(game.World.Errors);
    }

    [Fact]
    public void Nothing_moves_pays_or_plays_over_300_paused_frames_right_after_a_hit()
    {
        var game = Booted(out var bot);
        var coins = game.World.Runtime.FindFirst<ResourceController>()!;
        var before = coins.Coins;
        // Coins are paid for a hit, so the first rise above the starting balance marks the moment
        // just after one.
        PlayUntil(game, bot, () => coins.Coins > before);

        game.Press(Key.Escape);
        var paused = Snapshot(game);
        game.World.Step(300);

        // The text holds both the scaled and the unscaled clock, so the pause has to stop the two
        // of them, not only game time.
        Assert.Equal(paused, Snapshot(game));
        Assert.Equal(1f, game.Ui.Alpha("Pause"));

        game.Press(Key.Escape);
        game.World.Step(5);
        // The counter-check: if the snapshot missed movement, the equality above would prove
        // nothing.
        Assert.NotEqual(paused, Snapshot(game));
    }

    [Fact]
    public void A_pause_while_the_win_sequence_runs_holds_it_and_the_resume_brings_the_result_card()
    {
        var game = Booted(out var bot);
        PlayUntil(game, bot, () => Player(game).IsEndOfGame);
        // Goes 90 frames into the ending, so the pause lands while it is running and not at its
        // start.
        game.World.Step(90);

        game.Press(Key.Escape);
        // 25 seconds is far longer than the ending needs, so a timer still running under the pause
        // would have brought up the result card.
        game.World.Step(25 * 60);
        Assert.Equal((LevelManager.LevelStateType.Paused, 0f), (game.LevelManager.LevelState, game.Ui.Alpha("Result")));
        game.Press(Key.Escape);

        var frames = game.StepUntil(() => game.LevelManager.LevelState == LevelManager.LevelStateType.Won);
        // Between one and five seconds must remain after the resume: a shorter wait would mean the
        // ending had run on during the pause, a longer one that it had started over or stalled.
        Assert.InRange(frames, 60, 5 * 60);
        game.World.Step(60);
        Assert.Equal(("COMPLETE!", 1f), (game.Ui.StatusLine, game.Ui.Alpha("Result")));
    }

    [Fact]
    public void A_pause_while_the_lose_sequence_runs_holds_it_and_the_resume_brings_the_result_card()
    {
        // No bot plays here, because it would steer at the aircraft that has to get through.
        var game = new GameSession();
        game.Boot();
        game.World.Step(30);
        game.TapCentre();
        game.StepUntil(() => Player(game).MoveBehaviour.IsPlaying);

        // An aircraft let through: it flies on from near the end of its path into the town.
        game.World.Runtime.FindFirst<EnemyBehaviour>()!.Teleport(0.97f);
        game.StepUntil(() => Player(game).IsEndOfGame);
        game.World.Step(60);

        game.Press(Key.Escape);
        game.World.Step(25 * 60);
        Assert.Equal(LevelManager.LevelStateType.Paused, game.LevelManager.LevelState);
        game.Press(Key.Escape);

        game.StepUntil(() => game.LevelManager.LevelState == LevelManager.LevelStateType.Lost);
        game.World.Step(60);
        Assert.Equal(("FAILED!", 1f), (game.Ui.StatusLine, game.Ui.Alpha("Result")));
    }

    [Fact]
    public void Steering_keys_held_through_a_pause_do_not_move_the_rocket()
    {
        var game = Booted(out var bot);
        PlayUntil(game, bot, () => Player(game).MoveBehaviour.IsPlaying);
        game.Press(Key.Escape);
        // Read after the pause has begun, so flight before it cannot affect the comparison.
        var body = Player(game).Body!.LocalPosition;

        // Set directly so that the key stays down for all 60 frames. The position is compared
        // while still paused.
        game.World.Runtime.Keyboard.Set(Key.Left, down: true);
        game.World.Step(60);
        game.World.Runtime.Keyboard.Set(Key.Left, down: false);

        Assert.Equal(body, Player(game).Body!.LocalPosition);
    }

    private static GameSession Booted(out AutoPlayer bot)
    {
        var game = new GameSession();
        bot = new AutoPlayer();
        game.Boot();
        return game;
    }

    /// <summary>
    /// The bot acts before the condition is tested, so the condition sees the state after its
    /// input.
    /// </summary>
    private static void PlayUntil(GameSession game, AutoPlayer bot, Func<bool> condition) =>
        game.StepUntil(() =>
        {
            bot.AfterFrame(game.World.Runtime);
            return condition();
        });

    /// <summary>
    /// Looked up on each call instead of being kept, and throws if no level with a rocket is
    /// loaded, which gives a clearer failure than a null.
    /// </summary>
    private static PlayerComponents Player(GameSession game) =>
        game.World.Runtime.FindFirst<PlayerComponents>() ?? throw new InvalidOperationException("No rocket in the loaded level.");

    /// <summary>Where everything stands: every object's world position, every particle, the coins, the level's progress and its timers.</summary>
    private static string Snapshot(GameSession game)
    {
        var runtime = game.World.Runtime;
        var text = new StringBuilder();
        // Covers Main as well as the level, so the interface and the managers' objects are
        // compared too.
        foreach (var scene in runtime.Scenes.Loaded)
        {
            foreach (var root in scene.RootObjects)
            {
                Describe(root.Transform, text);
            }
        }

        foreach (var particles in runtime.FindAll<ParticleSystem>())
        {
            foreach (var particle in particles.Particles)
            {
                text.Append(CultureInfo.InvariantCulture, $"{particle.Position} ");
            }
        }

        var levels = game.LevelManager;
        // The invariant culture keeps the number format independent of the machine. Values are
        // written in full, so even a tiny drift changes the text.
        text.Append(CultureInfo.InvariantCulture, $"coins {runtime.FindFirst<ResourceController>()!.Coins}, progress {levels.Progress}, ");
        text.Append(CultureInfo.InvariantCulture, $"scaled {runtime.Time.ScaledTotal}, real {runtime.Time.UnscaledTotal}, curtain {game.Ui.Alpha("Transition Curtain")}");
        return text.ToString();
    }

    /// <summary>
    /// Writes the object and then its children, depth first. Since names and order are part of the
    /// text, an object added, removed or moved to another parent shows up as well as one that
    /// moved.
    /// </summary>
    private static void Describe(Transform transform, StringBuilder text)
    {
        text.Append(CultureInfo.InvariantCulture, $"{transform.SceneObject.Name} {transform.Position} {transform.Rotation}; ");
        foreach (var child in transform.Children)
        {
            Describe(child, text);
        }
    }
}
