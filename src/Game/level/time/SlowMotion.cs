using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// A moment of slow motion: the time scale drops to <see cref="Scale"/>, holds for
/// <see cref="HoldSeconds"/> and eases back to 1 over <see cref="EaseSeconds"/>, all in real
/// time of play, so a pause in between holds it where it is. Whatever cuts it short puts the
/// time scale back to 1 at once: a pause, a loss, the level's completion (a restart or the
/// next level, whose scene unload follows), or this component going away with its scene. A
/// pause stops time by the runtime's own pause, never by the time scale, so the two never meet.
/// </summary>
public sealed class SlowMotion : Component
{
    private readonly Action _cut;
    private LevelManager? _levels;
    private float _elapsed;
    private bool _playing;

    public SlowMotion() => _cut = Stop;

    /// <summary>The level whose pause, loss and completion cut the slow motion short; null for none.</summary>
    public LevelManager? Levels
    {
        get => _levels;
        init => _levels = value;
    }

    /// <summary>The time scale of the slow part.</summary>
    public float Scale { get; init; } = 0.3f;

    /// <summary>Real seconds at <see cref="Scale"/>.</summary>
    public float HoldSeconds { get; init; } = 0.35f;

    /// <summary>Real seconds of the way back to 1.</summary>
    public float EaseSeconds { get; init; } = 0.3f;

    public bool IsPlaying => _playing;

    /// <summary>Starts the slow motion from its beginning, also when one is under way.</summary>
    public void Play()
    {
        _elapsed = 0f;
        _playing = true;
        Runtime.Time.TimeScale = Scale;
    }

    /// <summary>Ends it now, the time scale back to 1; nothing happens when none plays.</summary>
    public void Stop()
    {
        if (!_playing)
        {
            return;
        }

        _playing = false;
        Runtime.Time.TimeScale = 1f;
    }

    protected override void OnEnable()
    {
        if (_levels is { } levels)
        {
            levels.OnLevelPause += _cut;
            levels.OnLevelLose += _cut;
            levels.OnLevelComplete += _cut;
        }
    }

    protected override void OnDisable()
    {
        Stop();
        if (_levels is { IsDestroyed: false } levels)
        {
            levels.OnLevelPause -= _cut;
            levels.OnLevelLose -= _cut;
            levels.OnLevelComplete -= _cut;
        }
    }

    protected override void OnFrame()
    {
        if (!_playing)
        {
            return;
        }

        _elapsed += Runtime.Time.UnscaledDeltaTime;
        var easing = (_elapsed - HoldSeconds) / EaseSeconds;
        if (easing >= 1f)
        {
            Stop();
            return;
        }

        if (easing > 0f)
        {
            // Smoothstep: it leaves the slow part gently and lands on full speed without a jolt.
            var blend = easing * easing * (3f - (2f * easing));
            Runtime.Time.TimeScale = Scale + ((1f - Scale) * blend);
        }
    }
}
