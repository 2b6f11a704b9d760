namespace Aerowatch.Engine.Audio;

/// <summary>
/// The audio of one runtime (<see cref="Of"/>): named sounds, one-shot plays, looping voices,
/// one music track, and the master, effects and music volumes with a mute per channel. It
/// decides what is heard at what level; its <see cref="Output"/> (a device, or by default a
/// <see cref="SoundRecorder"/>) carries that out. The host calls <see cref="Tick"/> once per
/// frame so the music's fades and ducks move; everything else reaches the output at once.
/// Fades and ducks run on the runtime's unscaled clock, which the game's pause stops, and
/// stand still while the mixer itself is paused.
/// </summary>
public sealed partial class AudioMixer
{
    /// <summary>Loops that can run at once, besides the music.</summary>
    public const int LoopVoiceCount = 16;

    /// <summary>Voices an output must carry: the loops and, last, the music.</summary>
    public const int VoiceCount = LoopVoiceCount + 1;

    private readonly List<SoundClip> _clips = [];
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warnedNames = new(StringComparer.Ordinal);
    private Runtime? _runtime;
    private ISoundOutput? _output;
    private float _master = 1f;
    private float _effects = 1f;
    private float _music = 1f;
    private bool _effectsMuted;
    private bool _musicMuted;
    private double _pausedAt;
    private double _pausedSeconds;

    /// <summary>Made by <see cref="Runtime.Service{T}"/>; use <see cref="Of"/>.</summary>
    public AudioMixer()
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            _voices[i].Sound = -1;
        }
    }

    /// <summary>Where the mixer is heard; a <see cref="SoundRecorder"/> until a device is attached.</summary>
    public ISoundOutput Output => _output ?? throw NotBound();

    /// <summary>The sounds registered so far, in registration order.</summary>
    public IReadOnlyList<SoundClip> Sounds => _clips;

    public float MasterVolume
    {
        get => _master;
        set => SetAndPush(ref _master, value, nameof(MasterVolume));
    }

    public float EffectsVolume
    {
        get => _effects;
        set => SetAndPush(ref _effects, value, nameof(EffectsVolume));
    }

    public float MusicVolume
    {
        get => _music;
        set => SetAndPush(ref _music, value, nameof(MusicVolume));
    }

    public bool EffectsMuted
    {
        get => _effectsMuted;
        set
        {
            _effectsMuted = value;
            PushLevels();
        }
    }

    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            PushLevels();
        }
    }

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public bool IsPaused { get; private set; }

    private Runtime Runtime => _runtime ?? throw NotBound();

    /// <summary>
    /// The mixer's clock: the runtime's unscaled seconds less the stretches the mixer was paused.
    /// </summary>
    private double Now => (IsPaused ? _pausedAt : Runtime.Time.UnscaledTotal) - _pausedSeconds;

    /// <summary>The audio of <paramref name="runtime"/>.</summary>
    public static AudioMixer Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var mixer = runtime.Service<AudioMixer>();
        if (mixer._runtime is null)
        {
            mixer._runtime = runtime;
            mixer._output = new SoundRecorder(runtime.Time);
        }

        return mixer;
    }

    /// <summary>
    /// Hands the mixer to another output: every registered sound is loaded into it and every
    /// running loop moves over, at its current levels.
    /// </summary>
    public void Attach(ISoundOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var previous = Output;
        for (var i = 0; i < _clips.Count; i++)
        {
            output.Load(i, _clips[i]);
        }

        _output = output;
        for (var voice = 0; voice < VoiceCount; voice++)
        {
            if (_voices[voice].Sound >= 0)
            {
                previous.StopLoop(voice);
                output.StartLoop(voice, _voices[voice].Sound, ChannelOf(voice), LevelsOf(voice));
            }
        }

        output.SetLoopsPaused(IsPaused);
    }

    /// <summary>Adds a sound under its clip's name, which must be new.</summary>
    public void Register(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_indexByName.TryAdd(clip.Name, _clips.Count))
        {
            throw new InvalidOperationException($"A sound named '{clip.Name}' is already registered.");
        }

        _clips.Add(clip);
        Output.Load(_clips.Count - 1, clip);
    }

    public bool IsRegistered(string name) => _indexByName.ContainsKey(name);

    /// <summary>
    /// Plays a sound once on the effects channel. Heard at <paramref name="volume"/> times the
    /// effects and master volumes; nothing plays while that comes to 0 or the channel is muted.
    /// </summary>
    public void Play(string name, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        if (!TryFind(name, out var sound))
        {
            return;
        }

        var heard = Heard(SoundChannel.Effects, Clamp01(volume, nameof(volume)));
        if (heard > 0f)
        {
            Output.Play(sound, new SoundLevels(heard, CheckPitch(pitch), ClampPan(pan)));
        }
    }

    /// <summary>
    /// Holds every loop but the music at once; the music goes on, sinking to
    /// <paramref name="musicLevel"/> of itself over <paramref name="musicFadeSeconds"/> of real
    /// time (which runs on while the game is paused), as under a pause card. The mixer goes on
    /// where it was on <see cref="Resume"/>.
    /// </summary>
    public void Pause(float musicLevel = 1f, float musicFadeSeconds = 0f)
    {
        if (IsPaused)
        {
            return;
        }

        _pausedAt = Runtime.Time.UnscaledTotal;
        IsPaused = true;
        DipMusic(Clamp01(musicLevel, nameof(musicLevel)), CheckSeconds(musicFadeSeconds, nameof(musicFadeSeconds)));
        Output.SetLoopsPaused(true);
    }

    /// <summary>Lets the loops go on, and brings the music back up over the seconds it sank in.</summary>
    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        _pausedSeconds += Runtime.Time.UnscaledTotal - _pausedAt;
        IsPaused = false;
        DipMusic(1f, _pauseDip.Seconds);
        Output.SetLoopsPaused(false);
    }

    /// <summary>Moves the music's fades and ducks on to this frame; allocates nothing.</summary>
    public void Tick() => TickMusic();

    private float Heard(SoundChannel channel, float volume)
    {
        var muted = channel == SoundChannel.Music ? _musicMuted : _effectsMuted;
        return muted ? 0f : _master * (channel == SoundChannel.Music ? _music : _effects) * volume;
    }

    private bool TryFind(string name, out int sound)
    {
        if (_indexByName.TryGetValue(name, out sound))
        {
            return true;
        }

        // Said once per name: a missing sound must not flood the log or stop the frame.
        if (_warnedNames.Add(name))
        {
            Runtime.Log.Warning($"No sound named '{name}' is registered; it stays silent.");
        }

        return false;
    }

    private void SetAndPush(ref float field, float value, string name)
    {
        field = Clamp01(value, name);
        PushLevels();
    }

    private void PushLevels()
    {
        if (_output is null)
        {
            return;
        }

        for (var voice = 0; voice < VoiceCount; voice++)
        {
            PushVoice(voice);
        }
    }

    private static float Clamp01(float value, string name) =>
        float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentOutOfRangeException(name, value, "A volume is a number from 0 to 1.");

    private static float CheckPitch(float pitch) =>
        float.IsFinite(pitch) && pitch > 0f ? pitch : throw new ArgumentOutOfRangeException(nameof(pitch), pitch, "A pitch is a factor above 0.");

    private static float ClampPan(float pan) =>
        float.IsFinite(pan) ? Math.Clamp(pan, -1f, 1f) : throw new ArgumentOutOfRangeException(nameof(pan), pan, "A pan runs from -1 to 1.");

    private static InvalidOperationException NotBound() => new("This mixer belongs to no runtime; get it with AudioMixer.Of.");
}
