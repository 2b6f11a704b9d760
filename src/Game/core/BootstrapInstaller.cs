using Aerowatch.Engine.Injection;
using Tarvic.Core;

/// <summary>
/// The main scene's root installer: finds the one <see cref="HubBehaviour"/> and registers
/// each manager it references under its own class, as the single instance every request gets.
/// The main scene is the scene whose bindings level scenes fall back to.
/// </summary>
public sealed class BootstrapInstaller : Installer
{
    public override void InstallBindings(Container container) => BindManagers(container);

    /// <summary>Stops the installation (and so the load of the main scene) unless exactly one hub exists.</summary>
    private void BindManagers(Container container)
    {
        var hub = FindHub();
        BindLevelSystem(container, hub.LevelSystem);
        BindLevelManager(container, hub.LevelManager);
        BindUIStateController(container, hub.StateController);
        BindInputManager(container, hub.InputManager);
        BindScoreManager(container, hub.ScoreManager);
        BindGameSettingsProvider(container, hub.GameSettingsProvider);
        BindUIHubBehaviour(container, hub.UIHubBehaviour);
        BindResourceController(container, hub.ResourceController);
    }

    private static void BindLevelSystem(Container container, LevelSystem levelSystem) => container.Bind(levelSystem);

    private static void BindLevelManager(Container container, LevelManager levelManager) => container.Bind(levelManager);

    private static void BindUIStateController(Container container, UIStateController uIStateController) => container.Bind(uIStateController);

    private static void BindInputManager(Container container, InputManager inputManager) => container.Bind(inputManager);

    private static void BindScoreManager(Container container, ScoreManager scoreManager) => container.Bind(scoreManager);

    private static void BindGameSettingsProvider(Container container, GameSettingsProvider gameSettingsProvider) =>
        container.Bind(gameSettingsProvider);

    private static void BindUIHubBehaviour(Container container, UIHubBehaviour uIHubBehaviour) => container.Bind(uIHubBehaviour);

    private static void BindResourceController(Container container, ResourceController resourceController) =>
        container.Bind(resourceController);

    /// <summary>The hub among the objects of this installer's scene, which is still being set up, and of the loaded scenes.</summary>
    private HubBehaviour FindHub()
    {
        var hubs = Runtime.FindAll<HubBehaviour>(includeInactive: true);
        var scene = SceneObject.Scene!;
        if (!scene.IsLoaded)
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(hubs, includeInactive: true);
            }
        }

        return hubs.Count == 1
            ? hubs[0]
            : throw new InvalidOperationException(
                $"The main scene needs exactly one {nameof(HubBehaviour)} to bind the managers from, and {hubs.Count} were found.");
    }
}
