using Aerowatch.Engine.Scenes;
using Tarvic.Core;

/// <summary>
/// The main scene's references to the one instance of each long-lived manager, set when the
/// scene is built and never written afterwards; <see cref="BootstrapInstaller"/> registers them.
/// Reading a reference the scene left unset is a fault of the scene and says which one.
/// </summary>
public sealed class HubBehaviour : Component
{
    private readonly LevelManager? _levelManager;
    private readonly UIStateController? _stateController;
    private readonly InputManager? _inputManager;
    private readonly GameSettingsProvider? _gameSettingsProvider;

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

    public InputManager InputManager
    {
        get => _inputManager ?? throw Unset(nameof(InputManager));
        init => _inputManager = value;
    }

    public GameSettingsProvider GameSettingsProvider
    {
        get => _gameSettingsProvider ?? throw Unset(nameof(GameSettingsProvider));
        init => _gameSettingsProvider = value;
    }

    private InvalidOperationException Unset(string reference) =>
        new($"The hub on '{Name}' has no {reference}: every manager reference of the hub must be set in the main scene.");
}
