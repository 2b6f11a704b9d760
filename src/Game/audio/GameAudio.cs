using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Tarvic.Audio;
using Tarvic.Effects;

/// <summary>
/// The game's one way to sound: the effect entry points ask it for their moments (launch,
/// thrust, explosion, obstacle, coin, UI tap, loading tick) and it follows the level itself for
/// the music, the jingles and the pause (the thrust holds, the music sinks). Until the sounds are registered every request is
/// skipped without a word; once they are, the music starts. Effects and music can each be
/// switched off; the music keeps its place while off, so it comes back where it would be.
/// </summary>
public sealed class GameAudio : Component
{
    public const float MusicFadeInSeconds = 1.5f;

    /// <summary>The music's share of itself under a jingle; it stays down for the jingle's length.</summary>
    public const float JingleDuckLevel = 0.2f;

    /// <summary>The music's share of itself under the pause card, and the real seconds it takes to sink there and to come back.</summary>
    public const float PausedMusicLevel = 0.3f;

    public const float PauseFadeSeconds = 0.5f;

    /// <summary>Coins closer together than this (real seconds) count as one chain, each a step higher.</summary>
    public const float CoinChainSeconds = 0.3f;

    /// <summary>A semitone per coin of a chain, up to an octave.</summary>
    public const int MaxCoinSteps = 12;

    /// <summary>How far the thrust's pitch rises at full steering.</summary>
    public const float SteerPitchRise = 0.18f;

    private const float SteerEasePerSecond = 8f;

    private readonly Action<LevelManager.LevelStateType> _onStateChanged;
    private readonly Action _onCoinLanded;
    private LevelManager? _levelManager;
    private RewardMachine? _rewardMachine;
    private AudioMixer? _mixer;
    private LoopHandle _thrust;
    private bool _ready;
    private bool _effectsOn = true;
    private bool _musicOn = true;
    private float _steering;
    private float _winSeconds;
    private float _loseSeconds;
    private double _lastCoinAt = double.NegativeInfinity;
    private int _coinSteps;

    public GameAudio()
    {
        _onStateChanged = OnLevelStateChanged;
        _onCoinLanded = PlayCoin;
    }

    /// <summary>True once the sounds are registered and requests are heard.</summary>
    public bool IsReady => _ready;

    public bool EffectsOn
    {
        get => _effectsOn;
        set
        {
            _effectsOn = value;
            if (_mixer is { } mixer)
            {
                mixer.EffectsMuted = !value;
            }
        }
    }

    public bool MusicOn
    {
        get => _musicOn;
        set
        {
            _musicOn = value;
            if (_mixer is { } mixer)
            {
                mixer.MusicMuted = !value;
            }
        }
    }

    [Inject]
    public void Construct(LevelManager levelManager, RewardMachine rewardMachine)
    {
        _levelManager = levelManager;
        _rewardMachine = rewardMachine;
    }

    public void PlayLaunch() => Play(GameSounds.Launch);

    public void PlayExplosion() => Play(GameSounds.Explosion);

    public void PlayObstacleHit() => Play(GameSounds.ObstacleHit);

    public void PlayUiTap() => Play(GameSounds.UiTap, 0.7f);

    public void PlayLoadingTick() => Play(GameSounds.LoadingTick, 0.5f);

    /// <summary>One coin at the counter: a chime a semitone above the last while they come quickly.</summary>
    public void PlayCoin()
    {
        if (!_ready)
        {
            return;
        }

        var now = Runtime.Time.UnpausedTotal;
        _coinSteps = now - _lastCoinAt < CoinChainSeconds ? Math.Min(_coinSteps + 1, MaxCoinSteps) : 0;
        _lastCoinAt = now;
        Mixer.Play(GameSounds.Coin, 0.6f, MathF.Pow(2f, _coinSteps / 12f));
    }

    /// <summary>Starts the rocket's thrust loop; a loop already running is kept.</summary>
    public void StartThrust()
    {
        if (_ready && !_thrust.IsPlaying)
        {
            _thrust = Mixer.StartLoop(GameSounds.ThrustLoop, 0.55f);
        }
    }

    /// <summary>
    /// The thrust follows the steering, -1..1 either way, eased over a few frames so that the
    /// jitter of single drags is not heard; full steering raises it by <see cref="SteerPitchRise"/>.
    /// </summary>
    public void SteerThrust(float steering)
    {
        var target = Math.Clamp(MathF.Abs(steering), 0f, 1f);
        _steering += (target - _steering) * Math.Min(1f, Runtime.Time.UnscaledDeltaTime * SteerEasePerSecond);
        _thrust.SetPitch(1f + (SteerPitchRise * _steering));
    }

    public void StopThrust()
    {
        _thrust.Stop();
        _thrust = default;
        _steering = 0f;
    }

    protected override void OnCreate() => _mixer = AudioMixer.Of(Runtime);

    protected override void OnEnable()
    {
        Levels.OnLevelStateChanged += _onStateChanged;
        if (_rewardMachine is { } rewards)
        {
            rewards.OnIconLanded += _onCoinLanded;
        }
    }

    protected override void OnDisable()
    {
        if (_levelManager is { IsDestroyed: false } levels)
        {
            levels.OnLevelStateChanged -= _onStateChanged;
        }

        if (_rewardMachine is { IsDestroyed: false } rewards)
        {
            rewards.OnIconLanded -= _onCoinLanded;
        }

        StopThrust();
    }

    // Polled until the bank has the sounds, then never again.
    protected override void OnFrame()
    {
        if (_ready || !GameSoundBank.TryRegister(Mixer))
        {
            return;
        }

        _ready = true;
        _winSeconds = SecondsOf(GameSounds.WinJingle);
        _loseSeconds = SecondsOf(GameSounds.LoseSting);
        Mixer.EffectsMuted = !_effectsOn;
        Mixer.MusicMuted = !_musicOn;
        Mixer.PlayMusic(GameSounds.MusicLoop, MusicFadeInSeconds);
    }

    private void OnLevelStateChanged(LevelManager.LevelStateType state)
    {
        if (state == LevelManager.LevelStateType.Paused)
        {
            Mixer.Pause(PausedMusicLevel, PauseFadeSeconds);
            return;
        }

        Mixer.Resume();
        switch (state)
        {
            case LevelManager.LevelStateType.Won:
                StopThrust();
                PlayJingle(GameSounds.WinJingle, _winSeconds);
                break;
            case LevelManager.LevelStateType.Lost:
                StopThrust();
                PlayJingle(GameSounds.LoseSting, _loseSeconds);
                break;
            case LevelManager.LevelStateType.NotPlaying:
                StopThrust();
                break;
        }
    }

    private void PlayJingle(string name, float seconds)
    {
        if (_ready)
        {
            Mixer.DuckMusic(JingleDuckLevel, seconds);
            Mixer.Play(name);
        }
    }

    private float SecondsOf(string name)
    {
        foreach (var clip in Mixer.Sounds)
        {
            if (clip.Name == name)
            {
                return clip.Seconds;
            }
        }

        return 0f;
    }

    private void Play(string name, float volume = 1f)
    {
        if (_ready)
        {
            Mixer.Play(name, volume);
        }
    }

    private AudioMixer Mixer => _mixer ?? throw new InvalidOperationException($"The game's audio on '{Name}' is not set up yet.");

    private LevelManager Levels => _levelManager ?? throw new InvalidOperationException(
        $"The game's audio on '{Name}' has no level manager to follow: it must be injected first.");
}
