using System.Numerics;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Tarvic.Core;
using Tarvic.Effects;

/// <summary>The main scene's objects, as the main scene builder made them.</summary>
public sealed record MainSceneObjects(
    HubBehaviour Hub,
    LevelManager LevelManager,
    InputManager InputManager,
    InputPanel InputPanel,
    GameSettingsProvider SettingsProvider,
    LevelSystem LevelSystem,
    MainUi Ui);

/// <summary>
/// Builds the main scene, the scene that stays loaded for the whole run: the managers and the
/// hub that references them, the ads and analytics hooks, the main camera, the level system
/// (its object waits inactive until the hub wakes it), the canvas with the input panel over the
/// whole screen under the rest of the UI and the debug console over it, the skins manager with
/// the skins' persistence when skins are given, and the installers that register them.
/// </summary>
public static class MainSceneBuilder
{
    public const int BuildIndex = PreloaderManager.MainBuildIndex;
    public const string SceneName = "Main";

    public static MainSceneObjects Build(
        Scene scene, IReadOnlyList<LevelSceneData> levels, GameSettingsWrapper? settings = null, SkinsContent? skins = null, IReadOnlyList<RocketLook>? looks = null,
        GeneratedLevels? generated = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(levels);
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        var inputPanel = BuildInputPanel(canvas);
        var ui = MainUiBuilder.Build(canvas);

        var managers = scene.CreateObject("Managers");
        var rewardMachine = managers.AddComponent<RewardMachine>();
        var hapticManager = managers.AddComponent<HapticManager>();
        var levelManager = managers.AddComponent<LevelManager>();
        var effectsManager = managers.AddComponent(new EffectsManager
        {
            textPopUpOptions = EffectsTemplates.TextPopUpOptions(),
            rewardMachineOptions = EffectsTemplates.RewardMachineOptions(),
        });
        var inputManager = managers.AddComponent<InputManager>();
        var popUpManager = managers.AddComponent(new PopUpManager { cleanUp = true, levelStateForCleanUp = LevelManager.LevelStateType.NotPlaying });
        var scoreManager = managers.AddComponent<ScoreManager>();
        var settingsProvider = managers.AddComponent(new GameSettingsProvider { settings = settings });
        var cameraTarget = managers.AddComponent<CameraTarget>();
        var alertPanel = ui.HintGroup.SceneObject.AddComponent<AlertPanel>();
        var uiHub = managers.AddComponent(new UIHubBehaviour
        {
            CoinsTextField = ui.CoinsLabel,
            AlertPanel = alertPanel,
            TransitionPanel = ui.Curtain,
        });
        var resourceController = managers.AddComponent<ResourceController>();
        var shop = managers.AddComponent(new RocketLookShop { Looks = looks ?? [RocketLook.Classic] });
        var audio = managers.AddComponent<GameAudio>();
        managers.AddComponent<LevelStateReporter>();
        var dragBroadcast = inputPanel.GetComponent<UIEventsBroadcast>();
        managers.AddComponent(new KeyboardControls { DragBroadcast = dragBroadcast });
        managers.AddComponent(new PadControls { DragBroadcast = dragBroadcast });
        AdsAndAnalyticsBuilder.Build(scene);
        var mainCamera = BuildMainCamera(scene);
        if (skins is not null)
        {
            BuildSkins(scene, skins);
        }

        var stateController = BuildStateController(canvas, ui);
        BuildProgressPanel(ui);
        ui.PauseButton.Clicked += levelManager.PauseLevel;
        ui.ResumeButton.Clicked += stateController.ResumeButtonResponse;
        ui.ContinueButton.Clicked += stateController.WinButtonResponse;
        ui.RetryButton.Clicked += stateController.WinButtonResponse;

        var levelSystemObject = scene.CreateObject("Level System");
        levelSystemObject.SetActive(false);
        var levelSystem = levelSystemObject.AddComponent(new LevelSystem { levels = [.. levels], generatedLevels = generated });

        ui.ReadyGroup.SceneObject.AddComponent<StartPanel>();
        ShopUiBuilder.Wire(scene, ui, shop, resourceController, mainCamera);
        ui.ErrorGroup.SceneObject.AddComponent(new LevelLoadErrorPanel { Group = ui.ErrorGroup, Message = ui.ErrorText });
        var popUpPanel = ui.PopUpContainer.SceneObject.AddComponent(new PopUpPanel { Container = ui.PopUpContainer, DefaultTargetRect = ui.RewardTarget });
        ui.Settings.Panel.SceneObject.AddComponent(new SettingsPanel { Ui = ui.Settings });
        DebugConsoleBuilder.Build(canvas);

        var hub = scene.CreateObject("Hub").AddComponent(new HubBehaviour
        {
            RewardMachine = rewardMachine,
            HapticManager = hapticManager,
            LevelSystem = levelSystem,
            LevelManager = levelManager,
            StateController = stateController,
            EffectsManager = effectsManager,
            InputManager = inputManager,
            PopUpManager = popUpManager,
            ScoreManager = scoreManager,
            GameSettingsProvider = settingsProvider,
            CameraTarget = cameraTarget,
            UIHubBehaviour = uiHub,
            ResourceController = resourceController,
        });

        var installers = scene.CreateObject("Installers");
        installers.AddComponent<BootstrapInstaller>();
        installers.AddComponent(new MainInstaller { PopUpPanel = popUpPanel, InputPanel = inputPanel });
        installers.AddComponent(new AudioInstaller { Audio = audio });
        TapSounds(canvas, audio);
        return new MainSceneObjects(hub, levelManager, inputManager, inputPanel, settingsProvider, levelSystem, ui);
    }

    /// <summary>Every button of the main scene's UI taps when pressed.</summary>
    private static void TapSounds(Canvas canvas, GameAudio audio)
    {
        foreach (var button in canvas.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true))
        {
            button.Clicked += audio.PlayUiTap;
        }
    }

    /// <summary>
    /// The controller sits on the canvas, above every panel it may be asked for. The win and
    /// lose screens share the result group and add their own ribbon and button.
    /// </summary>
    private static UIStateController BuildStateController(Canvas canvas, MainUi ui) =>
        canvas.SceneObject.AddComponent(new UIStateController
        {
            UIStateReadyToPlay = new UIState(LevelManager.LevelStateType.NotPlaying, ui.ReadyGroup),
            UIStatePlaying = new UIState(LevelManager.LevelStateType.Playing, ui.PlayingGroup),
            UIStateWin = new UIState(LevelManager.LevelStateType.Won, ui.ResultGroup, ui.WinGroup),
            UIStateLose = new UIState(LevelManager.LevelStateType.Lost, ui.ResultGroup, ui.LoseGroup),
            UIStatePause = new UIState(LevelManager.LevelStateType.Paused, ui.PauseGroup),
            levelText = ui.LevelText,
            levelStatusText = ui.StatusText,
            amountCompleteText = ui.PercentText,
            progressFill = ui.CompletionDial,
            tweenDuration = 1.2f,
        });

    private static void BuildProgressPanel(MainUi ui)
    {
        var slider = ui.ProgressSlider.SceneObject.AddComponent(new FillProgressSlider { slider = ui.ProgressSlider });
        var row = ui.ProgressSlider.Transform.Parent!.SceneObject;
        var (previous, next) = Log.IsDebugBuild ? MainUiBuilder.BuildDebugLevelButtons(row.Transform) : (null, null);
        row.AddComponent(new LevelProgressPanel
        {
            progressSliderType = LevelProgressPanel.ProgressSliderType.Fill,
            fillProgressSlider = slider,
            currentLevelIndicator = ui.CurrentLevelLabel,
            nextLevelIndicator = ui.NextLevelLabel,
            previousLevelButtonDEBUG = previous,
            nextLevelButtonDEBUG = next,
        });
    }

    /// <summary>
    /// The one camera the game is seen through, placed by the rig at the live virtual camera of
    /// highest priority (each level brings its own view), with the shakes of the effects
    /// manager on top. It comes after the managers, so the camera target's after-frame copy is
    /// in place before the rig reads it.
    /// </summary>
    private static Camera BuildMainCamera(Scene scene)
    {
        var view = scene.CreateObject("Main Camera");
        var camera = view.AddComponent<Camera>();
        view.AddComponent<CameraRig>();
        view.AddComponent<ImpulseListener>();
        view.AddComponent(new CameraImpulseController
        {
            impulseSource = view.AddComponent<ImpulseSource>(),
            lightSignal = new ShakeSignal { Amplitude = 0.08f, RotationAmplitude = 0.4f, Duration = 0.25f },
            mediumSignal = new ShakeSignal { Amplitude = 0.18f, RotationAmplitude = 0.8f, Duration = 0.35f },
            heavySignal = new ShakeSignal { Amplitude = 0.35f, RotationAmplitude = 1.6f, Duration = 0.5f },
        });
        return camera;
    }

    /// <summary>
    /// The persistence comes first on the object, so that a stored custom set is in the
    /// manager's list before the manager starts and picks the skin of the level.
    /// </summary>
    private static void BuildSkins(Scene scene, SkinsContent skins)
    {
        var holder = scene.CreateObject("Skins");
        holder.AddComponent<SkinsSerializeManager>();
        holder.AddComponent(new SkinsManager
        {
            skins = [.. skins.Skins],
            lerpTime = skins.LerpTime,
            levelsPerSkin = skins.LevelsPerSkin,
            skinsTagManager = skins.Catalogue,
        });
    }

    /// <summary>A clear image stretched over the canvas catches every press that no other element takes first.</summary>
    private static InputPanel BuildInputPanel(Canvas canvas)
    {
        var panel = new SceneObject("Input Panel", canvas.Transform);
        var rect = panel.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var image = panel.AddComponent<UiImage>();
        image.Color = Color.Clear;
        image.RaycastTarget = true;
        panel.AddComponent<UIEventsBroadcast>();
        return panel.AddComponent<InputPanel>();
    }
}
