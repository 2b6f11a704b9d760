using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Diagnostics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop.Audio;

/// <summary>
/// The mixer heard through raylib's audio device, which must be open. A one-shot plays on the
/// next of a few copies of its sound (raylib aliases sharing the samples) so quick repeats, a
/// chain of coins, overlap instead of cutting each other off. Loops are streams topped up by
/// <see cref="Feed"/> every frame. Every call must come on the window's thread.
/// </summary>
internal sealed unsafe class RaylibSoundOutput : ISoundOutput, IDisposable
{
    /// <summary>Plays of one sound that can sound at once.</summary>
    private const int CopiesPerSound = 4;

    private readonly Log _log;
    private readonly List<SoundClip> _clips = [];
    private readonly List<Sound[]> _copies = [];
    private readonly List<int> _nextCopy = [];
    private readonly LoopStream[] _loops = new LoopStream[AudioMixer.VoiceCount];

    public RaylibSoundOutput(Log log)
    {
        _log = log;
        for (var i = 0; i < _loops.Length; i++)
        {
            _loops[i] = new LoopStream();
        }
    }

    /// <summary>Raylib's pan runs from 1 (left) to 0 (right).</summary>
    public static float PanOf(float pan) => (1f - pan) * 0.5f;

    public void Load(int sound, SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        while (_clips.Count <= sound)
        {
            _clips.Add(clip);
            _copies.Add([]);
            _nextCopy.Add(0);
        }

        Unload(sound);
        _clips[sound] = clip;
        Sound loaded;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            loaded = Raylib.LoadSoundFromWave(wave);
        }

        // An alias of a sound that failed to load crashes the process: only a valid sound gets copies.
        if (!Raylib.IsSoundValid(loaded))
        {
            _log.Warning($"Sound '{clip.Name}' could not be loaded on the audio device; it stays silent.");
            return;
        }

        var copies = new Sound[CopiesPerSound];
        copies[0] = loaded;
        for (var i = 1; i < copies.Length; i++)
        {
            copies[i] = Raylib.LoadSoundAlias(loaded);
        }

        _copies[sound] = copies;
    }

    public void Play(int sound, SoundLevels levels)
    {
        var copies = _copies[sound];
        if (copies.Length == 0)
        {
            return;
        }

        var copy = copies[_nextCopy[sound]];
        _nextCopy[sound] = (_nextCopy[sound] + 1) % copies.Length;
        Raylib.SetSoundVolume(copy, levels.Volume);
        Raylib.SetSoundPitch(copy, levels.Pitch);
        Raylib.SetSoundPan(copy, PanOf(levels.Pan));
        Raylib.PlaySound(copy);
    }

    public void StartLoop(int voice, int sound, SoundChannel channel, SoundLevels levels)
    {
        if (!_loops[voice].Start(_clips[sound], levels))
        {
            _log.Warning($"No audio stream could be opened for '{_clips[sound].Name}'; it stays silent.");
        }
    }

    public void SetLoopLevels(int voice, SoundLevels levels) => _loops[voice].SetLevels(levels);

    public void StopLoop(int voice) => _loops[voice].Stop();

    public void SetLoopsPaused(bool paused)
    {
        // The music plays on under a pause; the mixer lowers it.
        for (var voice = 0; voice < AudioMixer.LoopVoiceCount; voice++)
        {
            _loops[voice].SetPaused(paused);
        }
    }

    /// <summary>Tops up every running loop; allocates nothing.</summary>
    public void Feed()
    {
        foreach (var loop in _loops)
        {
            loop.Feed();
        }
    }

    public void Dispose()
    {
        foreach (var loop in _loops)
        {
            loop.Stop();
        }

        for (var sound = 0; sound < _copies.Count; sound++)
        {
            Unload(sound);
        }
    }

    private void Unload(int sound)
    {
        var copies = _copies[sound];
        for (var i = copies.Length - 1; i >= 0; i--)
        {
            if (i == 0)
            {
                Raylib.UnloadSound(copies[0]);
            }
            else
            {
                Raylib.UnloadSoundAlias(copies[i]);
            }
        }

        _copies[sound] = [];
    }
}
