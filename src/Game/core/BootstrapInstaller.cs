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
        BindLevelManager(container, hub.LevelManager);
        BindUIStateController(container, hub.StateController);
        BindInputManager(container, hub.InputManager);
        BindGameSettingsProvider(container, hub.GameSettingsProvider);
    }

    private static void BindLevelManager(Container container, LevelManager levelManager) => container.Bind(levelManager);

    private static void BindUIStateController(Container container, UIStateController uIStateController) => container.Bind(uIStateController);

    private static void BindInputManager(Container container, InputManager inputManager) => container.Bind(inputManager);

    private static void BindGameSettingsProvider(Container container, GameSettingsProvider gameSettingsProvider) =>
        container.Bind(gameSettingsProvider);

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
