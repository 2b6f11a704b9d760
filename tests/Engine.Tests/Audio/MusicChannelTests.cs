/*
 * Tests how the music's volume moves over time: fading in and out, ducking under another sound,
 * and standing still during pauses. Each test starts a track on the mixer, advances whole frames
 * with StepSeconds and reads the music volume from the recorder. Durations are rounded to frames,
 * so mid-fade checks allow a tolerance and end-of-fade checks step past the end.
 */
using Aerowatch.Engine.Audio;

namespace Aerowatch.Engine.Tests.Audio;

public sealed class MusicChannelTests
{
    private readonly MixerWorld _audio = new();

    private AudioMixer Mixer => _audio.Mixer;

    private SoundRecorder Recorder => _audio.Recorder;

    [Fact]
    public void Music_fades_in_over_the_given_seconds_under_the_music_and_master_volumes()
    {
        // The full level is 0.8 times 0.5, or 0.4, so half-way through the fade it is 0.2. The
        // volume is already 0 before the first step, so the track does not burst in loud.
        Mixer.MasterVolume = 0.8f;
        Mixer.MusicVolume = 0.5f;
        Mixer.PlayMusic(MixerWorld.Tune, fadeInSeconds: 2f);
        Assert.Equal(0f, Recorder.MusicVolume);

        _audio.StepSeconds(1f);
        Assert.Equal(0.2f, Recorder.MusicVolume, 2);

        _audio.StepSeconds(1.5f);
        Assert.Equal(0.4f, Recorder.MusicVolume, 5);
        Assert.Equal(MixerWorld.Tune, Mixer.MusicTrack);
    }

    [Fact]
    public void Music_fades_out_over_the_given_seconds_and_then_stops()
    {
        Mixer.PlayMusic(MixerWorld.Tune);
        _audio.Step();
        Mixer.StopMusic(fadeOutSeconds: 1f);

        _audio.StepSeconds(0.5f);
        Assert.Equal(0.5f, Recorder.MusicVolume, 2);
        // The track is still reported while it fades; only after the full second has passed does
        // it become null and its loop stop.
        Assert.Equal(MixerWorld.Tune, Mixer.MusicTrack);

        _audio.StepSeconds(0.6f);
        Assert.Null(Mixer.MusicTrack);
        Assert.Empty(Recorder.RunningLoops);
    }

    [Fact]
    public void Playing_the_fading_track_again_brings_it_back_from_where_it_was()
    {
        Mixer.PlayMusic(MixerWorld.Tune);
        Mixer.StopMusic(fadeOutSeconds: 1f);
        _audio.StepSeconds(0.75f);

        Mixer.PlayMusic(MixerWorld.Tune, fadeInSeconds: 1f);
        // Checked before any step: the new fade starts at the 0.25 left after three quarters of
        // the fade-out, not at 0. The single running loop shows that no second copy was started.
        Assert.Equal(0.25f, Recorder.MusicVolume, 2);
        _audio.StepSeconds(2f);

        Assert.Equal((MixerWorld.Tune, 1f), (Mixer.MusicTrack, Recorder.MusicVolume));
        Assert.Single(Recorder.RunningLoops);
    }

    [Fact]
    public void Another_track_replaces_the_music_at_once()
    {
        Mixer.PlayMusic(MixerWorld.Tune);
        Mixer.PlayMusic(MixerWorld.Other);

        Assert.Equal([MixerWorld.Other], Recorder.RunningLoops.Select(l => l.Sound));
    }

    [Fact]
    public void Music_ducks_under_a_jingle_for_its_seconds_and_comes_back()
    {
        Mixer.PlayMusic(MixerWorld.Tune);
        _audio.Step();
        Mixer.DuckMusic(0.25f, seconds: 1f);

        _audio.StepSeconds(0.5f);
        Assert.Equal(0.25f, Recorder.MusicVolume, 5);

        // This lands about half-way up the return from 0.25 to 1, near 0.6; the wide range absorbs
        // frame rounding. A further UpSeconds passes its end.
        _audio.StepSeconds(0.62f + (MusicDuck.UpSeconds / 2f));
        Assert.InRange(Recorder.MusicVolume, 0.4f, 0.85f);

        _audio.StepSeconds(MusicDuck.UpSeconds);
        Assert.Equal(1f, Recorder.MusicVolume);
    }

    /// <summary>
    /// Either three-second pause would outlast the one-second fade, so a level still at 0.5 shows
    /// that both kinds hold it.
    /// </summary>
    [Fact]
    public void A_pause_of_the_mixer_or_of_the_game_holds_a_fade_where_it_is()
    {
        Mixer.PlayMusic(MixerWorld.Tune, fadeInSeconds: 1f);
        _audio.StepSeconds(0.5f);

        Mixer.Pause();
        _audio.StepSeconds(3f);
        Mixer.Resume();
        _audio.World.Runtime.Time.IsPaused = true;
        _audio.StepSeconds(3f);
        Assert.Equal(0.5f, Recorder.MusicVolume, 2);

        _audio.World.Runtime.Time.IsPaused = false;
        _audio.StepSeconds(0.6f);
        Assert.Equal(1f, Recorder.MusicVolume);
    }
}
