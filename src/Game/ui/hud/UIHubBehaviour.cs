using System.Collections;
using System.Globalization;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Routines;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

/// <summary>
/// The HUD: the coin counter, which counts towards a new balance while a level is played and
/// jumps to it otherwise; the full-screen curtain that hides a camera cut; and the hint panel.
/// The counter climbs linearly on scaled time and shows whole coins, halves going to the even
/// neighbour; a change while it counts starts a fresh count from the number on screen.
/// </summary>
public sealed class UIHubBehaviour : Component
{
    private readonly RichTextLabel? _coinsTextField;
    private readonly float _updateCoinsFieldDuration = 1f;
    private AlertPanel? _alertPanel;
    private readonly UiGroup? _transitionPanel;
    private ResourceController? _resourceController;
    private LevelManager? _levelManager;
    private Routine? _updateCoinsTextField;
    private int _currentVisualCoinsValue;

    /// <summary>The coin counter; set in the scene.</summary>
    public RichTextLabel CoinsTextField
    {
        get => _coinsTextField ?? throw Unset(nameof(CoinsTextField));
        init => _coinsTextField = value;
    }

    /// <summary>Seconds an animated change of the counter takes; 0 makes every change a jump.</summary>
    public float UpdateCoinsFieldDuration
    {
        get => _updateCoinsFieldDuration;
        init => _updateCoinsFieldDuration = float.IsFinite(value) && value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(UpdateCoinsFieldDuration), value, "The counter's duration must be a finite number of seconds, at least 0.");
    }

    /// <summary>The hint panel below the HUD; set in the scene.</summary>
    public AlertPanel AlertPanel
    {
        get => _alertPanel ?? throw Unset(nameof(AlertPanel));
        init => _alertPanel = value;
    }

    /// <summary>The full-screen curtain of camera cuts; set in the scene.</summary>
    public UiGroup TransitionPanel
    {
        get => _transitionPanel ?? throw Unset(nameof(TransitionPanel));
        init => _transitionPanel = value;
    }

    [Inject]
    public void Construct(ResourceController resourceController, LevelManager levelManager)
    {
        _resourceController = resourceController;
        _levelManager = levelManager;
    }

    /// <summary>Puts the curtain away: transparent, letting every press through.</summary>
    public void Init()
    {
        var curtain = TransitionPanel;
        curtain.Alpha = 0f;
        curtain.BlocksInput = false;
        curtain.Interactable = false;
    }

    /// <summary>Shows <paramref name="value"/> on the counter, at once or counting towards it.</summary>
    public void SetCoins(int value, bool smooth)
    {
        StopRoutine(_updateCoinsTextField);
        _updateCoinsTextField = null;

        // A count of no length would end before showing anything, and a routine needs a live host.
        if (!smooth || _updateCoinsFieldDuration <= 0f || !IsActiveAndEnabled)
        {
            ShowCoins(value);
            return;
        }

        _updateCoinsTextField = StartRoutine(UpdateCoinsTextField(value, _updateCoinsFieldDuration));
    }

    /// <summary>
    /// Fades the curtain in over 0.5 s, calls <paramref name="middleCallback"/> behind it, holds
    /// for 0.5 s of real time, fades it out over 0.5 s and calls <paramref name="endCallback"/>.
    /// The curtain catches every press from the start until the end. Transitions are not queued:
    /// two at once share the curtain and both sets of callbacks run.
    /// </summary>
    public void DoCameraTrasition(Action? middleCallback, Action? endCallback) => PrepareCameraTransition(middleCallback, endCallback).Play();

    /// <summary>The transition <see cref="DoCameraTrasition"/> plays, made to be played again and again.</summary>
    public CameraTransition PrepareCameraTransition(Action? middleCallback, Action? endCallback) =>
        new(Runtime.Tweens, TransitionPanel, middleCallback, endCallback);

    /// <summary>Takes the first hint panel below the HUD; an authoring action, nothing calls it while the game runs.</summary>
    public void CollectComponets() => _alertPanel = SceneObject.GetComponentInChildren<AlertPanel>(includeInactive: true);

    protected override void OnEnable() => Resources.OnCoinsCountChanged += OnCoinsCoundChanged;

    protected override void OnDisable()
    {
        if (_resourceController is { } resources)
        {
            resources.OnCoinsCountChanged -= OnCoinsCoundChanged;
        }
    }

    private void OnCoinsCoundChanged()
    {
        var levelManager = _levelManager ?? throw new InvalidOperationException(
            $"The HUD on '{Name}' has no level manager to tell whether a level is played: it must be injected first.");
        SetCoins(Resources.Coins, smooth: levelManager.LevelState == LevelManager.LevelStateType.Playing);
    }

    /// <summary>The first step runs at once, with the duration of the frame it starts in.</summary>
    private IEnumerator UpdateCoinsTextField(int target, float duration)
    {
        var elapsed = 0f;
        double start = _currentVisualCoinsValue;
        while (elapsed < duration)
        {
            elapsed += Runtime.Time.DeltaTime;
            var blend = Math.Min(elapsed / duration, 1f);
            ShowCoins((int)Math.Round(start + ((target - start) * blend), MidpointRounding.ToEven));
            yield return null;
        }

        _updateCoinsTextField = null;
    }

    // A new text only when the label does not show the number yet: a count repeats a number over several frames.
    private void ShowCoins(int value)
    {
        var label = CoinsTextField;
        _currentVisualCoinsValue = value;
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        var text = digits[..length];
        if (!label.Text.AsSpan().SequenceEqual(text))
        {
            label.Text = new string(text);
        }
    }

    private ResourceController Resources => _resourceController ?? throw new InvalidOperationException(
        $"The HUD on '{Name}' has no resource controller to follow the coins of: it must be injected first.");

    private InvalidOperationException Unset(string reference) =>
        new($"The HUD on '{Name}' has no {reference} set in the scene.");
}
