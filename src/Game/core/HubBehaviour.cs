using Aerowatch.Engine.Scenes;
using Tarvic.Core;
using Tarvic.Effects;

/// <summary>
/// The main scene's references to the one instance of each long-lived manager, set when the
/// scene is built and never written afterwards; <see cref="BootstrapInstaller"/> registers them.
/// Reading a reference the scene left unset is a fault of the scene and says which one.
/// Enabling the hub activates the level system's object.
/// </summary>
public sealed class HubBehaviour : Component
{
    private readonly RewardMachine? _rewardMachine;
    private readonly HapticManager? _hapticManager;
    private readonly LevelSystem? _levelSystem;
    private readonly LevelManager? _levelManager;
    private readonly UIStateController? _stateController;
    private readonly EffectsManager? _effectsManager;
    private readonly InputManager? _inputManager;
    private readonly PopUpManager? _popUpManager;
    private readonly ScoreManager? _scoreManager;
    private readonly GameSettingsProvider? _gameSettingsProvider;
    private readonly CameraTarget? _cameraTarget;
    private readonly UIHubBehaviour? _uiHubBehaviour;
    private readonly ResourceController? _resourceController;

    public RewardMachine RewardMachine
    {
        get => _rewardMachine ?? throw Unset(nameof(RewardMachine));
        init => _rewardMachine = value;
    }

    public HapticManager HapticManager
    {
        get => _hapticManager ?? throw Unset(nameof(HapticManager));
        init => _hapticManager = value;
    }

    public LevelSystem LevelSystem
    {
        get => _levelSystem ?? throw Unset(nameof(LevelSystem));
        init => _levelSystem = value;
    }

    public LevelManager LevelManager
    {
        get => _levelManager ?? throw Unset(nameof(LevelManager));
        init => _levelManager = value;
    }

    public UIStateController StateController
    {
        get => _stateController ?? throw Unset(nameof(StateController));
        init => _stateController = value;
    }

    public EffectsManager EffectsManager
    {
        get => _effectsManager ?? throw Unset(nameof(EffectsManager));
        init => _effectsManager = value;
    }

    public InputManager InputManager
    {
        get => _inputManager ?? throw Unset(nameof(InputManager));
        init => _inputManager = value;
    }

    public PopUpManager PopUpManager
    {
        get => _popUpManager ?? throw Unset(nameof(PopUpManager));
        init => _popUpManager = value;
    }

    public ScoreManager ScoreManager
    {
        get => _scoreManager ?? throw Unset(nameof(ScoreManager));
        init => _scoreManager = value;
    }

    public GameSettingsProvider GameSettingsProvider
    {
        get => _gameSettingsProvider ?? throw Unset(nameof(GameSettingsProvider));
        init => _gameSettingsProvider = value;
    }

    public CameraTarget CameraTarget
    {
        get => _cameraTarget ?? throw Unset(nameof(CameraTarget));
        init => _cameraTarget = value;
    }

    public UIHubBehaviour UIHubBehaviour
    {
        get => _uiHubBehaviour ?? throw Unset(nameof(UIHubBehaviour));
        init => _uiHubBehaviour = value;
    }

    public ResourceController ResourceController
    {
        get => _resourceController ?? throw Unset(nameof(ResourceController));
        init => _resourceController = value;
    }

    // The level system's object waits inactive in the scene, so that it starts its work only
    // once the whole main scene has been injected.
    protected override void OnEnable() => LevelSystem.SceneObject.SetActive(true);

    private InvalidOperationException Unset(string reference) =>
        new($"The hub on '{Name}' has no {reference}: every manager reference of the hub must be set in the main scene.");
}
