/*
 * Records runs of the game, plays each recording into a fresh game and compares the two ends.
 * ReplayedGame starts recording before the scenes start, and Finish passes the recording through
 * the file format, so every comparison covers writing and reading too. The three runs differ in
 * what could make a replay drift: a bot's play over several levels, uneven frame lengths with
 * scripted touches, and a level whose proof arrives from a worker thread.
 */
using System.Numerics;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Replays;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Replays;

/// <summary>Recorded runs of the shipped game played back: they must end at the same frame in the same place.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class GameReplayTests : ProcessStaticsTest
{
    /// <summary>
    /// Only an upper limit for StepUntil, multiplied by the number of levels or by more where
    /// waiting frames count too.
    /// </summary>
    private const int FramesPerLevel = 2_400;

    [Fact]
    public void A_recorded_autoplay_run_of_levels_1_to_3_from_a_fresh_save_replays_without_the_bot_to_the_same_end()
    {
        var game = new ReplayedGame();
        var bot = new AutoPlayer(seed: 5);
        // The condition is evaluated after each frame and doubles as the bot's turn. What the bot
        // does reaches the replay only through the recording, since Play creates no bot.
        game.Session.StepUntil(
            () =>
            {
                bot.AfterFrame(game.Runtime);
                return bot.LevelsPlayed == 3;
            },
            maxFrames: 3 * FramesPerLevel);
        var recorded = game.Finish();

        var replayed = ReplayedGame.Play(recorded);

        // Makes sure that the run was a real one: two recordings that both ended early would also
        // match each other.
        Assert.Equal((3, 0), (bot.Wins, bot.Losses));
        Assert.Equal(["3", "Won"], recorded.End.Take(2).Select(v => v.Value));
        Assert.Equal(recorded.Frames, replayed.Frames);
        Assert.Equal(recorded.End, replayed.End);
    }

    [Fact]
    public void A_run_with_jittered_frames_and_drags_as_in_a_window_replays_to_the_same_end()
    {
        var game = new ReplayedGame();
        var world = game.Session.World;
        // Seeded, so the uneven frame lengths, 12 to 20 ms, are the same on each run of the test.
        var jitter = new SharedRandom(17);
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                world.Step(1, jitter.Range(0.012f, 0.020f));
            }
        }

        while (!GameScenes.IsLevelShown(game.Runtime))
        {
            Frames(1);
        }

        Frames(40);
        var centre = new Vector2(world.Runtime.Input.ScreenWidth / 2f, world.Runtime.Input.ScreenHeight * 0.4f);
        // Touches are scheduled by frame number before the frames run, so they are counted from
        // the next frame to come. The tap lasts one frame.
        var start = world.Host.NextFrame;
        world.Touches.Down(start, centre).Up(start + 1);
        for (var drag = 0; drag < 8; drag++)
        {
            // Each drag takes 25 frames and leaves 20 free before the next. The last begins at
            // start + 335 and ends near start + 360, within the 600 frames stepped below.
            var from = start + 20 + (drag * 45);
            var side = drag % 2 == 0 ? 90f : -120f;
            world.Touches.Drag(from, centre, centre + new Vector2(side, 5f), frames: 25);
        }

        Frames(600);
        var recorded = game.Finish();

        var replayed = ReplayedGame.Play(recorded);

        // Shows that the tap did start the level; without this, two idle games would match as
        // well.
        Assert.NotEqual(LevelManager.LevelStateType.NotPlaying, game.Session.LevelManager.LevelState);
        Assert.Equal(recorded.Frames, replayed.Frames);
        Assert.Equal(recorded.End, replayed.End);
    }

    [Fact]
    public void A_generated_level_proved_on_a_worker_replays_with_the_proof_taken_up_at_the_recorded_frame()
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(LevelTracker.LEVEL_PREFS_KEY, 31);
        // With the check on a worker, the frame at which the level appears depends on the
        // machine's speed, so the replay has to take that frame from the recording.
        var game = new ReplayedGame(save, new BalanceCandidateCheck(ShippedContent.Folder, onWorker: true));
        var bot = new AutoPlayer();
        game.Session.StepUntil(
            () =>
            {
                // Frames at about a window's pace while the level waits for the worker.
                if (!GameScenes.IsLevelShown(game.Runtime))
                {
                    Thread.Sleep(1);
                }

                bot.AfterFrame(game.Runtime);
                return bot.LevelsPlayed == 1;
            },
            maxFrames: 20 * FramesPerLevel);
        var recorded = game.Finish();

        // A slower worker this time would show the level after the recorded start tap, which would then touch nothing.
        var slowWorker = ReplayedGame.Play(recorded, new SlowCheck(new BalanceCandidateCheck(ShippedContent.Folder, onWorker: true)));
        // Here the proof is ready without a worker, while the slow check delivers it late.
        // Together they show that neither an early nor a late proof changes the end.
        var atOnce = ReplayedGame.Play(recorded, new BalanceCandidateCheck(ShippedContent.Folder, onWorker: false));

        Assert.Equal(["31", "Won"], recorded.End.Take(2).Select(v => v.Value));
        Assert.Equal(recorded.End, slowWorker.End);
        Assert.Equal(recorded.End, atOnce.End);
    }

    /// <summary>A check that takes half a second longer per candidate than the one it passes on to.</summary>
    private sealed class SlowCheck(ILevelCandidateCheck check) : ILevelCandidateCheck
    {
        /// <summary>
        /// Passed through so that the delay falls on the same kind of thread as the wrapped check.
        /// </summary>
        public bool RunsOnWorker => check.RunsOnWorker;

        public bool IsWinnable(int level, int attempt, LevelFile candidate)
        {
            // Only the timing changes; the answer is the wrapped check's own.
            Thread.Sleep(500);
            return check.IsWinnable(level, attempt, candidate);
        }
    }
}
