using System.Collections;
using System.Globalization;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Routines;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// Shows how far the player is through the level, with the current and the next level number,
/// on one of three sliders chosen per scene. It refills when the progress or the level changes
/// and renumbers when the level changes and on every level initialisation. In debug builds two
/// buttons jump to the previous or the next level and start it once its scene has loaded.
/// </summary>
public sealed class LevelProgressPanel : Component
{
    public enum ProgressSliderType
    {
        Stage = 0,
        Fill = 1,
        Race = 2,
    }

    public ProgressSliderType progressSliderType;

    public StageProgressSlider? stageProgressSlider;

    public FillProgressSlider? fillProgressSlider;

    public RaceProgressSlider? raceProgressSlider;

    /// <summary>Shows the level number.</summary>
    public RichTextLabel? currentLevelIndicator;

    /// <summary>Shows the level number + 1.</summary>
    public RichTextLabel? nextLevelIndicator;

    public UiButton? previousLevelButtonDEBUG;

    public UiButton? nextLevelButtonDEBUG;

    private LevelManager? _levelManager;
    private LevelSystem? _levelSystem;
    private Routine? debugLevelStart;

    static LevelProgressPanel() => ProcessStatics.Register(static () => Instance = null);

    /// <summary>The panel created last; process-wide.</summary>
    public static LevelProgressPanel? Instance { get; private set; }

    public ProgressSliderType _ProgressSliderType => progressSliderType;

    /// <summary>
    /// The selected slider's fill: a fraction written; read back as a fraction, or, for the
    /// stage slider, as its whole percentage. Without the selected slider a write is ignored
    /// and a read gives 0.
    /// </summary>
    public float Fill
    {
        get => progressSliderType switch
        {
            ProgressSliderType.Stage => stageProgressSlider?.Fill ?? 0f,
            ProgressSliderType.Fill => fillProgressSlider?.Fill ?? 0f,
            ProgressSliderType.Race => raceProgressSlider?.Fill ?? 0f,
            _ => 0f,
        };

        set
        {
            switch (progressSliderType)
            {
                case ProgressSliderType.Stage when stageProgressSlider is not null:
                    stageProgressSlider.Fill = value;
                    break;
                case ProgressSliderType.Fill when fillProgressSlider is not null:
                    fillProgressSlider.Fill = value;
                    break;
                case ProgressSliderType.Race when raceProgressSlider is not null:
                    raceProgressSlider.fill = value;
                    break;
            }
        }
    }

    private LevelManager Manager => _levelManager ?? throw new InvalidOperationException(
        $"The level progress panel on '{Name}' has no level manager: it must be injected before it is enabled.");

    private LevelSystem Levels => _levelSystem ?? throw new InvalidOperationException(
        $"The level progress panel on '{Name}' has no level system: it must be injected before a debug level button is used.");

    private RaceProgressSlider Race => raceProgressSlider ?? throw new InvalidOperationException(
        $"The level progress panel on '{Name}' has no raceProgressSlider set.");

    [Inject]
    public void Construct(LevelManager levelManager, LevelSystem levelSystem)
    {
        _levelManager = levelManager;
        _levelSystem = levelSystem;
    }

    /// <summary>Shows competitor <paramref name="playerIndex"/> on the race slider; only a race panel does.</summary>
    public void RegisterRaceIndicator(int playerIndex, Color playerColor, float progress)
    {
        if (progressSliderType == ProgressSliderType.Race)
        {
            Race.RegisterIndicator(playerIndex, playerColor, progress);
        }
    }

    public void UpdateRaceIndicatorProgress(int playerIndex, float progress) => Race.UpdateIndicatorProgress(playerIndex, progress);

    public void DisableRaceIndicator(int index) => Race.DisableIndicator(index);

    protected override void OnCreate()
    {
        Instance = this;
        if (progressSliderType is ProgressSliderType.Stage or ProgressSliderType.Fill or ProgressSliderType.Race)
        {
            stageProgressSlider?.SceneObject.SetActive(progressSliderType == ProgressSliderType.Stage);
            fillProgressSlider?.SceneObject.SetActive(progressSliderType == ProgressSliderType.Fill);
            raceProgressSlider?.SceneObject.SetActive(progressSliderType == ProgressSliderType.Race);
            if (SelectedSlider is null)
            {
                Runtime.Log.Error($"The level progress panel on '{Name}' shows the {progressSliderType} slider, which is not set: it will show no progress.");
            }
        }
    }

    protected override void OnEnable()
    {
        ResetIndicators();
        FillFromLevelManager();
        var tracker = Manager.LevelTracker;
        tracker.OnProgressChange += FillFromLevelManager;
        tracker.OnLevelChange += FillFromLevelManager;
        tracker.OnLevelChange += ResetIndicators;
        Manager.OnLevelInit += ResetIndicators;
        if (previousLevelButtonDEBUG is not null)
        {
            previousLevelButtonDEBUG.Clicked += GoToPreviousLevelDebug;
        }

        if (nextLevelButtonDEBUG is not null)
        {
            nextLevelButtonDEBUG.Clicked += GoToNextLevelDebug;
        }
    }

    protected override void OnDisable()
    {
        if (_levelManager is { } manager)
        {
            var tracker = manager.LevelTracker;
            tracker.OnProgressChange -= FillFromLevelManager;
            tracker.OnLevelChange -= FillFromLevelManager;
            tracker.OnLevelChange -= ResetIndicators;
            manager.OnLevelInit -= ResetIndicators;
        }

        if (previousLevelButtonDEBUG is not null)
        {
            previousLevelButtonDEBUG.Clicked -= GoToPreviousLevelDebug;
        }

        if (nextLevelButtonDEBUG is not null)
        {
            nextLevelButtonDEBUG.Clicked -= GoToNextLevelDebug;
        }
    }

    private ProgressSliderBase? SelectedSlider => progressSliderType switch
    {
        ProgressSliderType.Stage => stageProgressSlider,
        ProgressSliderType.Fill => fillProgressSlider,
        ProgressSliderType.Race => raceProgressSlider,
        _ => null,
    };

    private bool IsLoadingScreenUp
    {
        get
        {
            foreach (var scene in Runtime.Scenes.Loaded)
            {
                if (scene.BuildIndex == PreloaderManager.PreloaderBuildIndex)
                {
                    return true;
                }
            }

            return false;
        }
    }

    private void ResetIndicators()
    {
        var level = Manager.Level;
        if (currentLevelIndicator is not null)
        {
            currentLevelIndicator.Text = level.ToString(CultureInfo.InvariantCulture);
        }

        if (nextLevelIndicator is not null)
        {
            nextLevelIndicator.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void FillFromLevelManager() => Fill = Manager.Progress;

    private void GoToNextLevelDebug()
    {
        if (Log.IsDebugBuild)
        {
            Manager.GoToNextLevelImmediate();
            CompleteAndStartOnceLoaded();
        }
    }

    private void GoToPreviousLevelDebug()
    {
        if (Log.IsDebugBuild)
        {
            Manager.GoToPreviousLevelImmediate();
            CompleteAndStartOnceLoaded();
        }
    }

    private void CompleteAndStartOnceLoaded()
    {
        Manager.CompleteLevel();
        StopRoutine(debugLevelStart);
        debugLevelStart = StartRoutine(StartLevelOnceLoaded());
    }

    // The completion loads the new level scene over frames behind the loading screen; a level
    // started before its rocket and aircraft exist would never fly.
    private IEnumerator StartLevelOnceLoaded()
    {
        while (!LevelSystem.IsLevelLoad || IsLoadingScreenUp)
        {
            if (Levels.HasLevelLoadFailed)
            {
                yield break;
            }

            yield return null;
        }

        Manager.StartLevel();
    }
}
