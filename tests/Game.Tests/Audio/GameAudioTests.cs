/*
 * Plays the shipped game headless through HeardGame and checks what the mixer and its recorder
 * report. A test drives the game by taps, keys or direct LevelManager calls, steps frames, then
 * compares one-shot counts, running loops and the music volume. One-shots are counted over the
 * whole run since boot, while loops and volume are read as they stand at that moment, so where a
 * reading sits between the steps is part of the test.
 */
using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Audio;
using Tarvic.Core;
using Tarvic.Effects;

namespace Aerowatch.Game.Tests.Audio;

/// <summary>The shipped game's sounds as a player hears them through a level, a pause and its ending.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class GameAudioTests : ProcessStaticsTest
{
    [Fact]
    public void A_level_the_bot_wins_launches_once_explodes_once_per_hit_chimes_per_coin_and_plays_the_win_jingle_once()
    {
        var heard = new HeardGame();
        var coins = heard.Game.World.Runtime.FindFirst<ResourceController>()!;
        // Read before the tap that starts the level: the number of hits is worked out from what
        // the balance gains after this.
        var before = coins.Coins;
        var highestThrust = 0f;
        heard.Game.TapCentre();

        // The thrust pitch is sampled after every frame because the loop is gone by the time the
        // level is won; a frame without the loop counts as 0.
        heard.PlayUntil(
            () => heard.State == LevelManager.LevelStateType.Won,
            () => highestThrust = Math.Max(highestThrust, heard.Loop(GameSounds.ThrustLoop)?.Levels.Pitch ?? 0f));
        // Stepping on past the win gives a second jingle or a late chime the time to show up in
        // the counts.
        heard.Step(240);

        var reward = heard.Player.Settings.EnemyReward;
        // Coins gained stand in for hits: with a reward of 50, a gain of 150 would be 3 hits.
        var hits = (coins.Coins - before) / reward;
        // With no hits the explosion and chime counts below would agree at 0, and the pitch check
        // would have no second chime to read.
        Assert.True(hits > 0, "The bot hit nothing.");
        var coinChimes = heard.Plays.Where(p => p.Sound == GameSounds.Coin).ToList();
        // A hit chimes once per coin icon, and a burst shows no more than MaxIconsPerBurst of
        // them, however large the reward.
        Assert.Equal(
            (1, hits, hits * Math.Min(reward, RewardMachine.MaxIconsPerBurst), 1, 0),
            (heard.Count(GameSounds.Launch), heard.Count(GameSounds.Explosion), coinChimes.Count, heard.Count(GameSounds.WinJingle), heard.Count(GameSounds.LoseSting)));

        // A burst's coins land in a quick chain, each above the one before.
        Assert.True(coinChimes[1].Levels.Pitch > coinChimes[0].Levels.Pitch, $"The second coin sounded at {coinChimes[1].Levels.Pitch}, the first at {coinChimes[0].Levels.Pitch}.");
        // The lower bound, just above 1, fails if steering never raised the pitch; the upper one
        // is the full rise.
        Assert.InRange(highestThrust, 1.01f, 1f + GameAudio.SteerPitchRise);
        Assert.Null(heard.Loop(GameSounds.ThrustLoop));
        Assert.Equal(GameSounds.MusicLoop, heard.Mixer.MusicTrack);
        Assert.Empty(heard.Game.World.Errors);
    }

    [Fact]
    public void A_rocket_flown_into_an_obstacle_crashes_once_and_the_lose_sting_plays_once()
    {
        // The first shipped level whose obstacles stand in the unsteered rocket's way.
        for (var level = 1; level <= 10; level++)
        {
            // A fresh store for each try, holding nothing but the level to boot into, so one try
            // leaves no coins or progress to the next.
            var store = new MemoryPreferenceStore();
            store.SetInt(LevelTracker.LEVEL_PREFS_KEY, level);
            var heard = new HeardGame(store, player: new NeverSteeringPlayer(seed: 0));
            heard.PlayUntil(() => heard.State is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost);
            // A flight that ended without touching an obstacle proves nothing here, so the next
            // level is tried.
            if (heard.Count(GameSounds.ObstacleHit) == 0)
            {
                continue;
            }

            heard.Step(120);
            Assert.Equal(
                (1, 1, 0, LevelManager.LevelStateType.Lost),
                (heard.Count(GameSounds.ObstacleHit), heard.Count(GameSounds.LoseSting), heard.Count(GameSounds.WinJingle), heard.State));
            Assert.Null(heard.Loop(GameSounds.ThrustLoop));
            return;
        }

        // Without this the test would pass after ten levels in which nothing was checked.
        Assert.Fail("No shipped level of the first ten has an obstacle in the unsteered rocket's way.");
    }

    [Theory]
    [InlineData(true, GameSounds.WinJingle)]
    [InlineData(false, GameSounds.LoseSting)]
    public void The_music_ducks_under_the_ending_s_jingle_played_once_and_comes_back_after_it(bool win, string jingle)
    {
        var heard = new HeardGame();
        heard.Step(120);
        // The settled volume on the ready screen is the measure for both the ducked and the
        // restored music.
        var full = heard.Recorder.MusicVolume;
        Assert.True(full > 0.5f, $"The music plays at {full} on the ready screen.");

        heard.Game.LevelManager.StartLevel();
        if (win)
        {
            heard.Game.LevelManager.WinLevel();
        }
        else
        {
            heard.Game.LevelManager.LoseLevel();
        }

        // The first reading falls 30 frames after the ending, while the music is held down; the
        // second, 240 frames later, when it must be back.
        heard.Step(30);
        var ducked = heard.Recorder.MusicVolume;
        heard.Step(240);

        Assert.InRange(ducked, 0f, full * (GameAudio.JingleDuckLevel + 0.01f));
        Assert.Equal(full, heard.Recorder.MusicVolume, 3);
        // The sum over both endings is 1 as well, so the other ending's sound was not heard.
        Assert.Equal((1, 1), (heard.Count(jingle), heard.Count(GameSounds.WinJingle) + heard.Count(GameSounds.LoseSting)));
    }

    [Fact]
    public void The_loading_screen_between_levels_ticks_with_its_dots()
    {
        var heard = new HeardGame();
        // Ticks from the first load are in the count already, so only the difference belongs to
        // this loading screen.
        var before = heard.Count(GameSounds.LoadingTick);
        heard.Game.LevelManager.StartLevel();
        heard.Game.LevelManager.WinLevel();
        heard.Game.LevelManager.CompleteLevel();

        heard.Game.StepUntilLevelLoaded();

        Assert.InRange(heard.Count(GameSounds.LoadingTick) - before, 2, 10);
    }

    [Fact]
    public void A_pause_in_flight_holds_the_thrust_and_sinks_the_music_and_the_resume_brings_them_back()
    {
        var heard = new HeardGame();
        heard.Game.TapCentre();
        heard.PlayUntil(() => heard.Loop(GameSounds.ThrustLoop) is not null);
        var music = heard.Recorder.MusicVolume;
        Assert.True(music > 0f, "No music played in flight.");

        heard.Game.Press(Key.Escape);
        heard.Step(4);
        var sinking = heard.Recorder.MusicVolume;
        // Four frames in, the volume must lie strictly between the paused and the full level,
        // which a jump straight to either would fail.
        Assert.InRange(sinking, (GameAudio.PausedMusicLevel * music) + 0.01f, music - 0.01f);
        heard.Step(120);
        Assert.Equal((LevelManager.LevelStateType.Paused, true), (heard.State, heard.Recorder.LoopsPaused));
        // The loop is held and not stopped: it is still listed while LoopsPaused is true.
        Assert.NotNull(heard.Loop(GameSounds.ThrustLoop));
        Assert.Equal(GameSounds.MusicLoop, heard.Mixer.MusicTrack);
        Assert.Equal(GameAudio.PausedMusicLevel * music, heard.Recorder.MusicVolume, 0.001f);

        heard.Game.Press(Key.Escape);
        // Two frames are enough for the state and the loops; the volume gets 60 more to climb
        // back.
        heard.Step(2);
        Assert.Equal((LevelManager.LevelStateType.Playing, false), (heard.State, heard.Recorder.LoopsPaused));
        Assert.NotNull(heard.Loop(GameSounds.ThrustLoop));
        heard.Step(60);
        Assert.Equal(music, heard.Recorder.MusicVolume, 0.001f);
    }

    [Fact]
    public void A_level_left_in_flight_leaves_no_thrust_running_on_the_next_screen()
    {
        var heard = new HeardGame();
        heard.Game.TapCentre();
        heard.PlayUntil(() => heard.Loop(GameSounds.ThrustLoop) is not null);

        // The level is left from the pause, with the thrust loop held, so both the loop and the
        // paused flag have to be cleared on the way out.
        heard.Game.LevelManager.PauseLevel();
        heard.Game.LevelManager.CompleteLevel();
        heard.Game.StepUntilLevelLoaded();

        // RunningLoopCount leaves the music out: it is 0 here while the music track still plays.
        Assert.Equal((false, 0), (heard.Recorder.LoopsPaused, heard.Mixer.RunningLoopCount));
        Assert.Equal(GameSounds.MusicLoop, heard.Mixer.MusicTrack);
    }

    [Fact]
    public void With_no_audio_device_the_game_warns_once_and_plays_a_level_to_its_result()
    {
        var heard = new HeardGame(device: () => throw new InvalidOperationException("no sound card"));
        heard.Game.TapCentre();

        heard.PlayUntil(() => heard.State is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost);
        heard.Step(120);

        // Comparing the whole list shows that the warning came once and that no other came with
        // it.
        Assert.Equal([SoundDevice.NoDeviceLine + " (InvalidOperationException: no sound card)"], heard.Game.World.Warnings);
        Assert.Empty(heard.Game.World.Errors);
        // Count reads the mixer's output as a SoundRecorder, so the recorder is still in place
        // after the device failed to open.
        Assert.Equal(1, heard.Count(GameSounds.WinJingle) + heard.Count(GameSounds.LoseSting));
    }
}
