namespace Aerowatch.Engine.Audio;

/// <summary>
/// Where the mixer's decisions are heard: a device, or a recording. The mixer says what plays
/// and at what levels; an output only carries that out. Sounds are named by the index the mixer
/// gave at <see cref="Load"/>, loops by a voice number below <see cref="AudioMixer.VoiceCount"/>.
/// Every call comes on the thread that ticks the mixer.
/// </summary>
public interface ISoundOutput
{
    /// <summary>Makes a registered sound playable under <paramref name="sound"/>.</summary>
    void Load(int sound, SoundClip clip);

    /// <summary>Plays a sound once from its start; several plays of one sound may overlap.</summary>
    void Play(int sound, SoundLevels levels);

    /// <summary>Starts <paramref name="sound"/> looping on <paramref name="voice"/>, which is free.</summary>
    void StartLoop(int voice, int sound, SoundChannel channel, SoundLevels levels);

    /// <summary>Changes the levels of a running loop.</summary>
    void SetLoopLevels(int voice, SoundLevels levels);

    void StopLoop(int voice);

    /// <summary>Holds or goes on with every running loop but the music's (the last voice), where each stood.</summary>
    void SetLoopsPaused(bool paused);
}
