namespace Aerowatch.Engine.Audio;

public sealed partial class AudioMixer
{
    private MusicFade _fade = MusicFade.Held(0f);
    private MusicDuck _duck = MusicDuck.None;

    // The pause's dip of the music, on the real clock: the mixer's own clock stands still while paused.
    private MusicFade _pauseDip = MusicFade.Held(1f);
    private bool _stopWhenFaded;

    /// <summary>The track on the music channel, or null when none plays.</summary>
    public string? MusicTrack => _voices[MusicVoice].Sound >= 0 ? _clips[_voices[MusicVoice].Sound].Name : null;

    /// <summary>The music's fade times its duck and its dip under a pause, 0..1, before the music and master volumes.</summary>
    public float MusicLevel => _voices[MusicVoice].Sound < 0 ? 0f : _fade.LevelAt(Now) * _duck.LevelAt(Now) * _pauseDip.LevelAt(RealNow);

    /// <summary>
    /// Loops a track on the music channel, rising from silence over <paramref name="fadeInSeconds"/>.
    /// The track already playing (or fading out) rises back from where it is; another one is
    /// replaced at once.
    /// </summary>
    public void PlayMusic(string name, float fadeInSeconds = 0f)
    {
        if (!TryFind(name, out var sound))
        {
            return;
        }

        var now = Now;
        ref var slot = ref _voices[MusicVoice];
        var from = slot.Sound == sound ? _fade.LevelAt(now) : 0f;
        if (slot.Sound >= 0 && slot.Sound != sound)
        {
            FreeVoice(MusicVoice);
        }

        _fade = new MusicFade(from, 1f, now, CheckSeconds(fadeInSeconds, nameof(fadeInSeconds)));
        _stopWhenFaded = false;
        if (slot.Sound < 0)
        {
            slot.Sound = sound;
            slot.Generation++;
            slot.Pitch = 1f;
            slot.Sent = LevelsOf(MusicVoice);
            Output.StartLoop(MusicVoice, sound, SoundChannel.Music, slot.Sent);
        }
        else
        {
            PushVoice(MusicVoice);
        }
    }

    /// <summary>Fades the music out over <paramref name="fadeOutSeconds"/>, then stops it; 0 stops it at once.</summary>
    public void StopMusic(float fadeOutSeconds = 0f)
    {
        if (_voices[MusicVoice].Sound < 0)
        {
            return;
        }

        var now = Now;
        _fade = new MusicFade(_fade.LevelAt(now), 0f, now, CheckSeconds(fadeOutSeconds, nameof(fadeOutSeconds)));
        _stopWhenFaded = true;
        TickMusic();
    }

    /// <summary>
    /// Lowers the music to <paramref name="level"/> of itself for <paramref name="seconds"/>, as
    /// under a jingle, then brings it back. A duck during a duck starts from where the music is.
    /// </summary>
    public void DuckMusic(float level, float seconds)
    {
        var now = Now;
        _duck = new MusicDuck(_duck.LevelAt(now), Clamp01(level, nameof(level)), now, CheckSeconds(seconds, nameof(seconds)));
        PushVoice(MusicVoice);
    }

    private double RealNow => Runtime.Time.UnpausedTotal;

    private void DipMusic(float level, float seconds)
    {
        var now = RealNow;
        _pauseDip = new MusicFade(_pauseDip.LevelAt(now), level, now, seconds);
        PushVoice(MusicVoice);
    }

    private void TickMusic()
    {
        if (_voices[MusicVoice].Sound < 0)
        {
            return;
        }

        if (_stopWhenFaded && _fade.IsDoneAt(Now))
        {
            _stopWhenFaded = false;
            FreeVoice(MusicVoice);
            return;
        }

        PushVoice(MusicVoice);
    }

    private static float CheckSeconds(float seconds, string name) =>
        float.IsFinite(seconds) && seconds >= 0f ? seconds : throw new ArgumentOutOfRangeException(name, seconds, "A duration is a number of seconds from 0 up.");
}
