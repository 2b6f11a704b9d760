using System.Diagnostics.CodeAnalysis;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// Decides which UI groups are visible: one <see cref="UIState"/> per level state, faded in
/// when the level enters that state, while the groups of the state it leaves fade out unless
/// the new state shows them too. After a win or a loss it fills the result screen and runs its
/// completion dial. It also finds the panels below it by type.
/// <para>
/// The first notification after creation shows exactly the new state's groups (every other
/// group fades out); later ones touch only the groups of the new and the previous state.
/// Every reference is scene content and may be left unset: a missing label or dial is not
/// written, a state without groups shows nothing.
/// </para>
/// </summary>
public sealed partial class UIStateController : Component
{
    // Each named state starts out standing for the level state its name gives, with no groups.
    public UIState UIStateReadyToPlay = new(LevelManager.LevelStateType.NotPlaying);
    public UIState UIStatePlaying = new(LevelManager.LevelStateType.Playing);
    public UIState UIStateWin = new(LevelManager.LevelStateType.Won);
    public UIState UIStateLose = new(LevelManager.LevelStateType.Lost);
    public UIState UIStatePause = new(LevelManager.LevelStateType.Paused);

    /// <summary>Result screen: the level line.</summary>
    public RichTextLabel? levelText;

    /// <summary>Result screen: "COMPLETE!" or "FAILED!".</summary>
    public RichTextLabel? levelStatusText;

    /// <summary>Result screen: the completed percentage.</summary>
    public RichTextLabel? amountCompleteText;

    /// <summary>Result screen: the completion dial, a radially filled image.</summary>
    public UiImage? progressFill;

    /// <summary>Seconds the dial takes for a fully completed level; a partly completed one takes its share.</summary>
    public float tweenDuration;

    /// <summary>Seconds of every group fade, in and out.</summary>
    public float fadeInDuration = 0.5f;

    private UIState[] uiStates = [];
    private LevelManager.LevelStateType lastLevelState = LevelManager.LevelStateType.NotPlaying;
    private bool forceUpdateUI = true;
    private UIPanelBehaviour[] uiPanels = [];
    private LevelManager? _levelManager;
    private readonly Dictionary<UiGroup, ReplayedFade> fadesIn = [];
    private readonly Dictionary<UiGroup, ReplayedFade> fadesOut = [];

    /// <summary>The states copied by <see cref="Init"/>: ready to play, playing, win, lose, pause.</summary>
    public UIState[] UIStates => uiStates;

    private LevelManager Manager => _levelManager ?? throw new InvalidOperationException(
        $"The UI state controller on '{Name}' has no level manager: it must be injected before it is enabled.");

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    /// <summary>Copies the five named states and registers the panels on this object and below it, inactive ones included.</summary>
    public void Init()
    {
        uiStates = [UIStateReadyToPlay, UIStatePlaying, UIStateWin, UIStateLose, UIStatePause];
        uiPanels = [.. SceneObject.GetComponentsInChildren<UIPanelBehaviour>(includeInactive: true)];
        foreach (var panel in uiPanels)
        {
            panel.Register();
        }

        PrepareGroupFades();
        _ = DialTween;
    }

    /// <summary>Handles the level manager's state changes; the first after creation takes the forced path.</summary>
    public void OnLevelStateChanged(LevelManager.LevelStateType levelState)
    {
        if (forceUpdateUI)
        {
            forceUpdateUI = false;
            ChangeLevelStateWithForceUpdate(levelState);
        }
        else
        {
            // With no state configured for the new level state, index 0 decides what stays.
            var newStateIndex = 0;
            for (var i = 0; i < uiStates.Length; i++)
            {
                if (uiStates[i].LevelStateType == levelState)
                {
                    uiStates[i].OnEnterState(this);
                    newStateIndex = i;
                }
            }

            if (levelState != lastLevelState)
            {
                foreach (var state in uiStates)
                {
                    if (state.LevelStateType == lastLevelState)
                    {
                        state.OnExitState(this, newStateIndex);
                    }
                }
            }

            ShowResultIfFinished(levelState);
        }

        PrepareResultIfStarted(levelState);
        lastLevelState = levelState;
    }

    /// <summary>Shows exactly the groups of <paramref name="levelState"/>, whatever was shown before.</summary>
    public void ChangeLevelStateWithForceUpdate(LevelManager.LevelStateType levelState)
    {
        var newStateIndex = -1;
        for (var i = 0; i < uiStates.Length && newStateIndex < 0; i++)
        {
            if (uiStates[i].LevelStateType == levelState)
            {
                newStateIndex = i;
            }
        }

        foreach (var state in uiStates)
        {
            if (state.LevelStateType == levelState)
            {
                state.OnEnterState(this);
            }
            else
            {
                state.OnExitState(this, newStateIndex);
            }
        }

        ShowResultIfFinished(levelState);
    }

    /// <summary>The first panel below the controller, in hierarchy order, that is a <typeparamref name="T"/>; logs "panel not found" when none is.</summary>
    public bool TryGetPanel<T>([MaybeNullWhen(false)] out T panel) where T : UIPanelBehaviour
    {
        foreach (var candidate in uiPanels)
        {
            if (candidate is T match)
            {
                panel = match;
                return true;
            }
        }

        panel = null;
        Runtime.Log.Error("panel not found");
        return false;
    }

    /// <summary>
    /// Fades <paramref name="cgroup"/> in or out over <see cref="fadeInDuration"/> of scaled time,
    /// linearly from its alpha now. A group whose object is inactive is switched on at alpha 0
    /// first. The group takes input only once a fade in ends; a fade out leaves it active.
    /// Fades are not tracked: two on one group run side by side and the later end wins.
    /// </summary>
    internal void StartGroupActivation(UiGroup cgroup, bool activate)
    {
        if (activate && !cgroup.SceneObject.ActiveSelf)
        {
            cgroup.Alpha = 0f;
            cgroup.Interactable = false;
            cgroup.BlocksInput = false;
            cgroup.SceneObject.SetActive(true);
        }

        var fades = activate ? fadesIn : fadesOut;
        if (!fades.TryGetValue(cgroup, out var fade) || fade.IsPlaying || fade.Tween.Duration != fadeInDuration)
        {
            fade = GroupFade(cgroup, activate);
            fades[cgroup] = fade;
        }

        fade.Play();
    }

    // The pause card fades in while the game stands still: fades run on unpaused time.
    private ReplayedFade GroupFade(UiGroup cgroup, bool activate)
    {
        var fade = new ReplayedFade(Runtime.Tweens, cgroup, activate ? 1f : 0f, fadeInDuration);
        fade.Tween
            .WithEasing(Easing.Linear)
            .InUnpausedTime()
            .WhenComplete(() =>
            {
                cgroup.BlocksInput = activate;
                cgroup.Interactable = activate;
            });
        return fade;
    }

    // Both fades of every group, made with the states, so a change of state allocates nothing.
    private void PrepareGroupFades()
    {
        foreach (var state in uiStates)
        {
            foreach (var group in state.activeUiGroups ?? [])
            {
                if (group is not null && !fadesIn.ContainsKey(group))
                {
                    fadesIn[group] = GroupFade(group, activate: true);
                    fadesOut[group] = GroupFade(group, activate: false);
                }
            }
        }
    }

    protected override void OnCreate()
    {
        Init();
        ChangeLevelStateWithForceUpdate(LevelManager.LevelStateType.NotPlaying);
    }

    protected override void OnEnable() => Manager.OnLevelStateChanged += OnLevelStateChanged;

    protected override void OnDisable()
    {
        if (_levelManager is { IsDestroyed: false } manager)
        {
            manager.OnLevelStateChanged -= OnLevelStateChanged;
        }
    }
}
