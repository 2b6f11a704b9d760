using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

/// <summary>
/// A hint that a save outgrows: it fades in the UI group on its own object when
/// <see cref="ShouldShow"/> holds during play, until it is done (<see cref="MarkDone"/>), which
/// the preference store keeps, so no later level of that save shows it again. It is off the
/// screen whenever the level is not being played (paused, won, lost, loading) and comes back on
/// a resume; it fades out when <see cref="ShouldHide"/> holds or the level ends, and never
/// takes a press. The key is written when the level is completed from its result card or the
/// game quits, not in the middle of play, where a key new to the store would grow it: the
/// frame's one allocation.
/// </summary>
public abstract class OneTimeHint : Component
{
    private const float FadeSeconds = 0.3f;

    private readonly Action _onLevelStart;
    private readonly Action _onLevelComplete;
    private LevelManager? _levelManager;
    private UiGroup? _group;
    private bool _showing;
    private bool _done;
    private bool _unsaved;

    protected OneTimeHint()
    {
        _onLevelStart = OnLevelStarted;
        _onLevelComplete = SaveDone;
    }

    /// <summary>True once the hint has done its job in this save.</summary>
    public bool IsDone => _done;

    /// <summary>True while it is on screen or fading in.</summary>
    public bool IsShowing => _showing;

    /// <summary>The level manager, once injected.</summary>
    protected LevelManager? Levels => _levelManager;

    /// <summary>The preference key that marks this hint as done for the save.</summary>
    protected abstract string PreferenceKey { get; }

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    /// <summary>Asked every frame of play while the hint is hidden and not done.</summary>
    protected abstract bool ShouldShow();

    /// <summary>Asked every frame of play while it shows, with the frame's scaled seconds; true fades it away.</summary>
    protected abstract bool ShouldHide(float deltaSeconds);

    /// <summary>Called when a level starts, to find what the hint watches in it.</summary>
    protected virtual void OnLevelStarted()
    {
    }

    /// <summary>Called once each time it starts showing.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>Called every frame while it shows or fades, after <see cref="ShouldHide"/>.</summary>
    protected virtual void WhileVisible()
    {
    }

    /// <summary>Remembers, in the save, that this hint is needed no more.</summary>
    protected void MarkDone()
    {
        if (_done)
        {
            return;
        }

        _done = true;
        _unsaved = true;
    }

    protected override void OnEnable()
    {
        _done = Runtime.Preferences.GetInt(PreferenceKey, 0) != 0;
        var group = Group;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksInput = false;
        var levelManager = _levelManager ?? throw new InvalidOperationException(
            $"The hint on '{Name}' has no level manager: it must be injected first.");
        levelManager.OnLevelStart += _onLevelStart;
        levelManager.OnLevelComplete += _onLevelComplete;
    }

    protected override void OnDisable()
    {
        SaveDone();
        if (_levelManager is { IsDestroyed: false } levelManager)
        {
            levelManager.OnLevelStart -= _onLevelStart;
            levelManager.OnLevelComplete -= _onLevelComplete;
        }
    }

    protected override void OnApplicationQuit() => SaveDone();

    protected override void OnFrame()
    {
        var group = Group;
        var state = _levelManager?.LevelState ?? LevelManager.LevelStateType.NotPlaying;
        if (state != LevelManager.LevelStateType.Playing)
        {
            // A pause keeps the hint for the resume; an ended level takes it away.
            _showing &= state == LevelManager.LevelStateType.Paused;
            group.Alpha = 0f;
            return;
        }

        var deltaSeconds = Runtime.Time.DeltaTime;
        if (_showing)
        {
            _showing = !ShouldHide(deltaSeconds);
        }
        else if (!_done && group.Alpha <= 0f && ShouldShow())
        {
            _showing = true;
            OnShown();
        }

        var target = _showing ? 1f : 0f;
        if (group.Alpha != target)
        {
            var step = deltaSeconds / FadeSeconds;
            group.Alpha = target > group.Alpha ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
        }

        if (group.Alpha > 0f)
        {
            WhileVisible();
        }
    }

    private void SaveDone()
    {
        if (!_unsaved)
        {
            return;
        }

        _unsaved = false;
        var preferences = Runtime.Preferences;
        preferences.SetInt(PreferenceKey, 1);
        preferences.Save();
    }

    private UiGroup Group => _group ??= GetComponent<UiGroup>() ?? throw new InvalidOperationException(
        $"The hint on '{Name}' needs a UiGroup on its own object to fade.");
}
