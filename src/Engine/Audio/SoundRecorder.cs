using Aerowatch.Engine.Timing;

namespace Aerowatch.Engine.Audio;

/// <summary>
/// The output of a run without a device (headless, tests, a machine with no sound card): it
/// plays nothing and keeps what would have been heard: the latest one-shot plays with their
/// frame, time and levels, the loops running now and the music's volume. Recording allocates
/// nothing once the sounds are loaded.
/// </summary>
public sealed class SoundRecorder : ISoundOutput
{
    /// <summary>How many one-shot plays <see cref="RecentPlays"/> keeps.</summary>
    public const int HistoryCapacity = 64;

    private readonly Time _time;
    private readonly List<string> _names = [];
    private readonly PlayedSound[] _plays = new PlayedSound[HistoryCapacity];
    private readonly RecordedLoop?[] _loops = new RecordedLoop?[AudioMixer.VoiceCount];
    private int _playsStart;
    private int _playsCount;

    public SoundRecorder(Time time) => _time = time;

    /// <summary>One-shot plays since the output was made, also those <see cref="RecentPlays"/> has let go.</summary>
    public int PlayCount { get; private set; }

    public bool LoopsPaused { get; private set; }

    /// <summary>The heard volume of the loop on the music channel, 0 when none runs.</summary>
    public float MusicVolume
    {
        get
        {
            foreach (var loop in _loops)
            {
                if (loop is { Channel: SoundChannel.Music } music)
                {
                    return music.Levels.Volume;
                }
            }

            return 0f;
        }
    }

    /// <summary>The latest one-shot plays, oldest first.</summary>
    public IReadOnlyList<PlayedSound> RecentPlays
    {
        get
        {
            var plays = new PlayedSound[_playsCount];
            for (var i = 0; i < _playsCount; i++)
            {
                plays[i] = _plays[(_playsStart + i) % HistoryCapacity];
            }

            return plays;
        }
    }

    /// <summary>The loops running now, by voice.</summary>
    public IReadOnlyList<RecordedLoop> RunningLoops
    {
        get
        {
            var running = new List<RecordedLoop>();
            foreach (var loop in _loops)
            {
                if (loop is { } value)
                {
                    running.Add(value);
                }
            }

            return running;
        }
    }

    /// <summary>Forgets the plays kept so far; running loops stay.</summary>
    public void ClearPlays()
    {
        _playsStart = 0;
        _playsCount = 0;
        PlayCount = 0;
    }

    public void Load(int sound, SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        while (_names.Count <= sound)
        {
            _names.Add(string.Empty);
        }

        _names[sound] = clip.Name;
    }

    public void Play(int sound, SoundLevels levels)
    {
        var entry = new PlayedSound(_names[sound], _time.FrameCount, _time.UnscaledTotal, levels);
        if (_playsCount < HistoryCapacity)
        {
            _plays[(_playsStart + _playsCount) % HistoryCapacity] = entry;
            _playsCount++;
        }
        else
        {
            _plays[_playsStart] = entry;
            _playsStart = (_playsStart + 1) % HistoryCapacity;
        }

        PlayCount++;
    }

    public void StartLoop(int voice, int sound, SoundChannel channel, SoundLevels levels) =>
        _loops[voice] = new RecordedLoop(voice, _names[sound], channel, levels, _time.FrameCount);

    public void SetLoopLevels(int voice, SoundLevels levels)
    {
        if (_loops[voice] is { } loop)
        {
            _loops[voice] = loop with { Levels = levels };
        }
    }

    public void StopLoop(int voice) => _loops[voice] = null;

    public void SetLoopsPaused(bool paused) => LoopsPaused = paused;
}
