namespace Aerowatch.Engine.Timing;

/// <summary>
/// The clock of one runtime. The host advances it once per frame with the real frame
/// duration; scaled values follow <see cref="TimeScale"/>, unscaled ones do not. While
/// <see cref="IsPaused"/> both stand still and no physics step runs; only the unpaused
/// values go on, for the screens a pause shows (see <see cref="TimeKind"/>).
/// </summary>
public sealed class Time
{
    /// <summary>Duration of one physics step in scaled seconds.</summary>
    public const float DefaultFixedStep = 0.02f;

    /// <summary>Catch-up limit: a long frame runs at most this many physics steps, the rest is dropped.</summary>
    public const int DefaultMaxStepsPerFrame = 8;

    private float _timeScale = 1f;
    private double _fixedAccumulator;

    /// <summary>Scaled duration of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real duration of the current frame in seconds; 0 while paused.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real duration of the current frame in seconds, also while paused.</summary>
    public float UnpausedDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float TimeSinceStart => (float)ScaledTotal;

    /// <summary>Real seconds of play since the runtime started.</summary>
    public float UnscaledTimeSinceStart => (float)UnscaledTotal;

    /// <summary>Scaled seconds since start in double precision, for waits that must not drift.</summary>
    public double ScaledTotal { get; private set; }

    /// <summary>Real seconds of play since start in double precision; paused stretches are left out.</summary>
    public double UnscaledTotal { get; private set; }

    /// <summary>Real seconds since start in double precision, paused stretches included.</summary>
    public double UnpausedTotal { get; private set; }

    /// <summary>
    /// True while the game is paused: scaled and unscaled time stand still and physics steps
    /// stop, whatever the time scale, which is kept for the resume. A change takes effect
    /// from the next frame on.
    /// </summary>
    public bool IsPaused { get; set; }

    /// <summary>Factor of scaled time against real time; 0 freezes scaled time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of at least 0.");
            }

            _timeScale = value;
        }
    }

    public float FixedStep { get; set; } = DefaultFixedStep;

    public int MaxStepsPerFrame { get; set; } = DefaultMaxStepsPerFrame;

    /// <summary>Frames begun since start; the first frame is number 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frame rate the host paces to; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>True while physics-step hooks run, so code can tell which delta applies.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Starts a frame of the given real duration and returns the number of physics steps it owes.</summary>
    internal int BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
        {
            unscaledDelta = 0f;
        }

        FrameCount++;
        UnpausedDeltaTime = unscaledDelta;
        UnpausedTotal += unscaledDelta;
        var played = IsPaused ? 0f : unscaledDelta;
        UnscaledDeltaTime = played;
        DeltaTime = played * _timeScale;
        UnscaledTotal += played;
        ScaledTotal += DeltaTime;

        _fixedAccumulator += DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= FixedStep && FixedStep > 0f)
        {
            _fixedAccumulator -= FixedStep;
            steps++;
        }

        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
        }

        return steps;
    }
}
