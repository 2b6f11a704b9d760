/*
 * Tests the mixer's one-shots, loops, volumes, pausing and change of output through what its
 * SoundRecorder receives. Tests call the mixer directly and compare the recorded plays and loop
 * levels, stepping the world only where time matters. The level heard is a product: master, then
 * the effects or music volume, then the sound's own. Running loops and the music share the
 * recorder's list of running loops, so counts there include both.
 */
using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so volumes, mutes and loops
    /// set in one case do not leak into another.
    /// </summary>
    private readonly MixerWorld _audio = new();

    private AudioMixer Mixer => _audio.Mixer;

    private SoundRecorder Recorder => _audio.Recorder;

    /// <summary>Master, effects, the play's own volume, whether effects are muted, and the volume heard (null: nothing plays).</summary>
    public static TheoryData<float, float, float, bool, float?> OneShotVolumes => new()
    {
        { 1f, 1f, 1f, false, 1f },
        { 0.5f, 1f, 1f, false, 0.5f },
        { 0.5f, 0.5f, 0.8f, false, 0.2f },
        { 1f, 1f, 1.7f, false, 1f },
        { 1f, 0.25f, 1f, true, null },
        { 0f, 1f, 1f, false, null },
        { 1f, 1f, 0f, false, null },
    };

    /// <summary>
    /// With master 0.5, effects 0.5 and volume 0.8 the level is 0.2, and a volume of 1.7 is limited
    /// to 1. When the product is zero or effects are muted, nothing is sent to the output at all,
    /// so the play count stays 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneShotVolumes))]
    public void A_one_shot_is_heard_at_master_times_effects_times_its_volume_and_not_at_all_when_muted(
        float master, float effects, float volume, bool muted, float? heard)
    {
        Mixer.MasterVolume = master;
        Mixer.EffectsVolume = effects;
        Mixer.EffectsMuted = muted;
        // The music's own volume and mute must not reach the effects.
        Mixer.MusicVolume = 0.1f;
        Mixer.MusicMuted = true;

        Mixer.Play(MixerWorld.Blip, volume);

        Assert.Equal(heard is null ? 0 : 1, Recorder.PlayCount);
        if (heard is { } expected)
        {
            Assert.Equal(expected, Recorder.RecentPlays.Single().Levels.Volume, 5);
        }
    }

    /// <summary>
    /// Pan is clamped, so -3 is recorded as -1, while a pitch of 0 is refused with an exception.
    /// The play's time is compared with the unscaled clock.
    /// </summary>
    [Fact]
    public void A_one_shot_is_recorded_with_its_frame_its_time_its_pitch_and_its_pan()
    {
        _audio.Step(3);
        Mixer.Play(MixerWorld.Blip, 0.5f, pitch: 1.5f, pan: -3f);

        var play = Recorder.RecentPlays.Single();
        Assert.Equal((MixerWorld.Blip, _audio.World.Runtime.Time.FrameCount, 1.5f, -1f), (play.Sound, play.Frame, play.Levels.Pitch, play.Levels.Pan));
        Assert.Equal(_audio.World.Runtime.Time.UnscaledTotal, play.Seconds, 9);
        Assert.Throws<ArgumentOutOfRangeException>(() => Mixer.Play(MixerWorld.Blip, pitch: 0f));
    }

    /// <summary>
    /// Pitches run from 1 upwards, one per play. Five plays beyond the capacity push out pitches 1
    /// to 5, so the oldest one kept, at index 0, has pitch 6.
    /// </summary>
    [Fact]
    public void The_recorder_keeps_the_latest_plays_and_counts_them_all()
    {
        for (var i = 0; i < SoundRecorder.HistoryCapacity + 5; i++)
        {
            Mixer.Play(MixerWorld.Blip, pitch: 1f + i);
        }

        Assert.Equal(SoundRecorder.HistoryCapacity + 5, Recorder.PlayCount);
        Assert.Equal(SoundRecorder.HistoryCapacity, Recorder.RecentPlays.Count);
        Assert.Equal(6f, Recorder.RecentPlays[0].Levels.Pitch);
    }

    /// <summary>
    /// Four calls through three entry points share a single warning for the name. StartLoop still
    /// returns a handle, one that reports it is not playing, so callers need no special case.
    /// </summary>
    [Fact]
    public void An_unknown_sound_is_silent_and_warned_about_once()
    {
        Mixer.Play("missing");
        Mixer.Play("missing");
        var loop = Mixer.StartLoop("missing");
        Mixer.PlayMusic("missing");

        Assert.Equal(0, Recorder.PlayCount);
        Assert.False(loop.IsPlaying);
        Assert.Null(Mixer.MusicTrack);
        Assert.Single(_audio.World.Warnings, w => w.Contains("'missing'", StringComparison.Ordinal));
        // Blip was registered when the MixerWorld was built, and a name can be registered only
        // once.
        Assert.Throws<InvalidOperationException>(() => Mixer.Register(new SoundClip(MixerWorld.Blip, [0.1f], 44_100)));
    }

    [Fact]
    public void A_loop_runs_until_stopped_and_its_handle_changes_its_volume_and_pitch()
    {
        Mixer.EffectsVolume = 0.5f;
        var hum = Mixer.StartLoop(MixerWorld.Hum, volume: 0.8f);
        _audio.Step(2);

        Assert.True(hum.IsPlaying);
        // The loop's 0.8 times the effects volume 0.5 gives 0.4. Below, SetVolume replaces the 0.8
        // instead of scaling it, so the result is 0.2 times 0.5, or 0.1, and the pitch set just
        // before is kept.
        Assert.Equal((0.4f, 1f), (_audio.Loop(MixerWorld.Hum).Levels.Volume, _audio.Loop(MixerWorld.Hum).Levels.Pitch));

        hum.SetPitch(1.3f);
        hum.SetVolume(0.2f);
        Assert.Equal((0.1f, 1.3f), (_audio.Loop(MixerWorld.Hum).Levels.Volume, _audio.Loop(MixerWorld.Hum).Levels.Pitch));

        hum.Stop();
        Assert.False(hum.IsPlaying);
        Assert.Empty(Recorder.RunningLoops);
        Assert.Equal(0, Mixer.RunningLoopCount);
    }

    /// <summary>
    /// A handle has to know which loop it was issued for, not just which voice: otherwise the late
    /// Stop on the first handle would end the second loop. Calls on a stale handle do nothing, and
    /// a default handle simply reports that it is not playing.
    /// </summary>
    [Fact]
    public void A_handle_to_a_stopped_loop_leaves_the_next_loop_on_its_voice_alone()
    {
        var first = Mixer.StartLoop(MixerWorld.Hum);
        first.Stop();
        var second = Mixer.StartLoop(MixerWorld.Other, volume: 0.6f);

        first.SetVolume(0f);
        first.SetPitch(2f);
        first.Stop();

        Assert.True(second.IsPlaying);
        Assert.Equal(new SoundLevels(0.6f, 1f, 0f), _audio.Loop(MixerWorld.Other).Levels);
        Assert.False(default(LoopHandle).IsPlaying);
    }

    /// <summary>
    /// Nothing is stepped between a setter and its assertion, so each setter must push the new
    /// levels to the output itself. A muted loop keeps running at level 0 and returns to 0.25 when
    /// unmuted, unlike a muted one-shot, which is never started.
    /// </summary>
    [Fact]
    public void Volumes_and_mutes_reach_running_loops_and_the_music_at_once()
    {
        Mixer.StartLoop(MixerWorld.Hum, volume: 0.5f);
        Mixer.PlayMusic(MixerWorld.Tune);

        Mixer.MasterVolume = 0.5f;
        Assert.Equal((0.25f, 0.5f), (_audio.Loop(MixerWorld.Hum).Levels.Volume, Recorder.MusicVolume));

        Mixer.MusicVolume = 0.4f;
        Mixer.EffectsMuted = true;
        Assert.Equal((0f, 0.2f), (_audio.Loop(MixerWorld.Hum).Levels.Volume, Recorder.MusicVolume));

        Mixer.EffectsMuted = false;
        Mixer.MusicMuted = true;
        Assert.Equal((0.25f, 0f), (_audio.Loop(MixerWorld.Hum).Levels.Volume, Recorder.MusicVolume));
        // NaN compares false with any number, so the setter's range check has to reject it
        // explicitly or by its form.
        Assert.Throws<ArgumentOutOfRangeException>(() => Mixer.MasterVolume = float.NaN);
    }

    /// <summary>
    /// A held loop still counts as playing and stays in the running list. The count of 2 is the hum
    /// and the music.
    /// </summary>
    [Fact]
    public void Pausing_holds_every_loop_but_the_music_and_resuming_goes_on()
    {
        var hum = Mixer.StartLoop(MixerWorld.Hum);
        Mixer.PlayMusic(MixerWorld.Tune);

        Mixer.Pause();
        _audio.Step(10);
        Assert.True((Mixer.IsPaused, Recorder.LoopsPaused, hum.IsPlaying) == (true, true, true));
        Assert.Equal(2, Recorder.RunningLoops.Count);

        Mixer.Resume();
        Assert.False(Recorder.LoopsPaused);
        Assert.Equal(2, Recorder.RunningLoops.Count);
    }

    [Fact]
    public void Under_a_game_pause_the_music_sinks_on_real_time_while_its_own_fade_stands_still()
    {
        Mixer.PlayMusic(MixerWorld.Tune, fadeInSeconds: 2f);
        _audio.StepSeconds(1f);
        // One second into a two-second fade this is about 0.5. The pause level multiplies it,
        // giving about 0.125 once the half-second sink is over.
        var rising = Recorder.MusicVolume;

        // With the game clock paused, the sink can only finish if it runs on real time; the fade
        // itself must stay at its half-way point.
        _audio.World.Runtime.Time.IsPaused = true;
        Mixer.Pause(musicLevel: 0.25f, musicFadeSeconds: 0.5f);
        _audio.StepSeconds(1f);
        Assert.Equal(0.25f * rising, Recorder.MusicVolume, 0.01f);

        _audio.World.Runtime.Time.IsPaused = false;
        Mixer.Resume();
        _audio.StepSeconds(0.5f);
        // The fade goes on from where it stood, so half a second later the music is above its
        // earlier level, and after one more second it is full.
        Assert.InRange(Recorder.MusicVolume, rising + 0.1f, 1f);
        _audio.StepSeconds(1f);
        Assert.Equal(1f, Recorder.MusicVolume, 0.01f);
    }

    [Fact]
    public void With_every_voice_taken_another_loop_does_not_start_and_is_warned_about_once()
    {
        for (var i = 0; i < AudioMixer.LoopVoiceCount; i++)
        {
            Assert.True(Mixer.StartLoop(MixerWorld.Hum).IsPlaying);
        }

        Assert.False(Mixer.StartLoop(MixerWorld.Hum).IsPlaying);
        Assert.False(Mixer.StartLoop(MixerWorld.Other).IsPlaying);
        // Two different sounds were refused yet only one warning appears: it is tied to running
        // out of voices, not to the sound's name.
        Assert.Single(_audio.World.Warnings);
        Assert.Equal(AudioMixer.LoopVoiceCount, Recorder.RunningLoops.Count);
    }

    [Fact]
    public void A_new_output_gets_every_sound_and_the_running_loops_at_their_levels()
    {
        Mixer.StartLoop(MixerWorld.Hum, volume: 0.3f);
        Mixer.PlayMusic(MixerWorld.Tune);
        Mixer.Pause();
        // Recorder reads the mixer's current output, so the old one must be captured before Attach
        // replaces it.
        var previous = Recorder;
        var next = new SoundRecorder(_audio.World.Runtime.Time);

        Mixer.Attach(next);
        Mixer.Play(MixerWorld.Other);

        Assert.Empty(previous.RunningLoops);
        // Loops are carried over with their own levels, music included, and the paused state is
        // passed on too. The one-shot played while paused still reaches the new output.
        Assert.Equal([(MixerWorld.Hum, 0.3f), (MixerWorld.Tune, 1f)], next.RunningLoops.Select(l => (l.Sound, l.Levels.Volume)));
        Assert.True(next.LoopsPaused);
        Assert.Equal(MixerWorld.Other, next.RecentPlays.Single().Sound);
    }
}
