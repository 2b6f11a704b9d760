using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

/// <summary>
/// The hint panel, which blinks while the player has something to do: it fades in, holds, fades
/// out and holds again, without end, until <see cref="Disable"/> fades it away. It fades the UI
/// group on its own object, on scaled time. With the default durations one blink takes 4 s.
/// </summary>
public sealed class AlertPanel : Component
{
    private readonly float _showDuration = 1f;
    private readonly float _hideDuration = 1f;
    private FloatTween? _fadeOut;
    private readonly float _stepOffset = 1f;
    private UiGroup? _uiGroup;
    private Sequence? _sequence;

    /// <summary>Seconds of the fade-in of one blink.</summary>
    public float ShowDuration
    {
        get => _showDuration;
        init => _showDuration = Seconds(value, nameof(ShowDuration));
    }

    /// <summary>Seconds of the fade-out of one blink, and of the fade that <see cref="Disable"/> ends with.</summary>
    public float HideDuration
    {
        get => _hideDuration;
        init => _hideDuration = Seconds(value, nameof(HideDuration));
    }

    /// <summary>Seconds the panel holds after its fade-in and after its fade-out.</summary>
    public float StepOffset
    {
        get => _stepOffset;
        init => _stepOffset = Seconds(value, nameof(StepOffset));
    }

    /// <summary>Hides the panel at once, and makes the fade that <see cref="Disable"/> replays.</summary>
    public void Init()
    {
        var group = Group;
        group.Alpha = 0f;
        _fadeOut = Runtime.Tweens.Fade(group, () => group.Alpha, alpha => group.Alpha = alpha, 0f, _hideDuration);
        _fadeOut.Kill();
    }

    /// <summary>Starts blinking. A blink already running is stopped first, so one <see cref="Disable"/> always ends it.</summary>
    public void Activate()
    {
        _sequence?.Kill();
        var group = Group;
        _sequence = Runtime.Tweens.Sequence()
            .Then(group.FadeTo(1f, _showDuration))
            .ThenWait(_stepOffset)
            .Then(group.FadeTo(0f, _hideDuration))
            .ThenWait(_stepOffset)
            .WithLoops(-1)
            .WithTarget(group);
    }

    /// <summary>Stops blinking where it is and fades the panel out.</summary>
    public void Disable()
    {
        _sequence?.Kill();
        _sequence = null;
        var group = Group;
        if (_fadeOut is { } fade && ReferenceEquals(fade.Target, group))
        {
            fade.Restart(group.Alpha, 0f);
        }
        else
        {
            group.FadeTo(0f, _hideDuration);
        }
    }

    protected override void OnEnable() => _uiGroup = FindGroup();

    // The player may drive the panel before it was first enabled: the group is then looked up on use.
    private UiGroup Group => _uiGroup ??= FindGroup();

    private UiGroup FindGroup() => GetComponent<UiGroup>() ?? throw new InvalidOperationException(
        $"The alert panel on '{Name}' needs a UiGroup on its own object to fade.");

    private static float Seconds(float value, string name) => float.IsFinite(value) && value >= 0f
        ? value
        : throw new ArgumentOutOfRangeException(name, value, "The alert panel's durations must be finite numbers of seconds, at least 0.");
}
