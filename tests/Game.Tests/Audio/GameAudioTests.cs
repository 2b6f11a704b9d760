using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Input;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Audio;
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
        var before = coins.Coins;
        var highestThrust = 0f;
        heard.Game.TapCentre();

        heard.PlayUntil(
            () => heard.State == LevelManager.LevelStateType.Won,
            () => highestThrust = Math.Max(highestThrust, heard.Loop(GameSounds.ThrustLoop)?.Levels.Pitch ?? 0f));
        heard.Step(240);

        var reward = heard.Player.Settings.EnemyReward;
        var hits = (coins.Coins - before) / reward;
        Assert.True(hits > 0, "The bot hit nothing.");
        var coinChimes = heard.Plays.Where(p => p.Sound == GameSounds.Coin).ToList();
        Assert.Equal(
            (1, hits, hits * Math.Min(reward, RewardMachine.MaxIconsPerBurst), 1, 0),
            (heard.Count(GameSounds.Launch), heard.Count(GameSounds.Explosion), coinChimes.Count, heard.Count(GameSounds.WinJingle), heard.Count(GameSounds.LoseSting)));

        // A burst's coins land in a quick chain, each above the one before.
        Assert.True(coinChimes[1].Levels.Pitch > coinChimes[0].Levels.Pitch, $"The second coin sounded at {coinChimes[1].Levels.Pitch}, the first at {coinChimes[0].Levels.Pitch}.");
        Assert.InRange(highestThrust, 1.01f, 1f + GameAudio.SteerPitchRise);
        Assert.Null(heard.Loop(GameSounds.ThrustLoop));
        Assert.Equal(GameSounds.MusicLoop, heard.Mixer.MusicTrack);
        Assert.Empty(heard.Game.World.Errors);
    }

    [Fact]
    public void The_music_ducks_under_the_win_jingle_and_comes_back_after_it()
    {
        var heard = new HeardGame();
        heard.Step(120);
        var full = heard.Recorder.MusicVolume;
        Assert.True(full > 0.5f, $"The music plays at {full} on the ready screen.");

        heard.Game.LevelManager.StartLevel();
        heard.Game.LevelManager.WinLevel();
        heard.Step(30);
        var ducked = heard.Recorder.MusicVolume;
        heard.Step(240);

        Assert.InRange(ducked, 0f, full * (GameAudio.JingleDuckLevel + 0.01f));
        Assert.Equal(full, heard.Recorder.MusicVolume, 3);
        Assert.Equal(1, heard.Count(GameSounds.WinJingle));
    }

    [Fact]
    public void A_pause_in_flight_holds_the_thrust_and_the_music_and_the_resume_brings_them_back()
    {
        var heard = new HeardGame();
        heard.Game.TapCentre();
        heard.PlayUntil(() => heard.Loop(GameSounds.ThrustLoop) is not null);

        heard.Game.Press(Key.Escape);
        heard.Step(120);
        Assert.Equal((LevelManager.LevelStateType.Paused, true), (heard.State, heard.Recorder.LoopsPaused));
        Assert.NotNull(heard.Loop(GameSounds.ThrustLoop));
        Assert.Equal(GameSounds.MusicLoop, heard.Mixer.MusicTrack);

        heard.Game.Press(Key.Escape);
        heard.Step(2);
        Assert.Equal((LevelManager.LevelStateType.Playing, false), (heard.State, heard.Recorder.LoopsPaused));
        Assert.NotNull(heard.Loop(GameSounds.ThrustLoop));
    }

    [Fact]
    public void A_level_left_in_flight_leaves_no_thrust_running_on_the_next_screen()
    {
        var heard = new HeardGame();
        heard.Game.TapCentre();
        heard.PlayUntil(() => heard.Loop(GameSounds.ThrustLoop) is not null);

        heard.Game.LevelManager.PauseLevel();
        heard.Game.LevelManager.CompleteLevel();
        heard.Game.StepUntilLevelLoaded();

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

        Assert.Equal([SoundDevice.NoDeviceLine + " (InvalidOperationException: no sound card)"], heard.Game.World.Warnings);
        Assert.Empty(heard.Game.World.Errors);
        Assert.Equal(1, heard.Count(GameSounds.WinJingle) + heard.Count(GameSounds.LoseSting));
    }
}
