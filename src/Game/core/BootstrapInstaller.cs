using Aerowatch.Engine.Injection;
using Tarvic.Core;
using Tarvic.Effects;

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
        BindRewardMachine(container, hub.RewardMachine);
        BindHapticManager(container, hub.HapticManager);
        BindLevelSystem(container, hub.LevelSystem);
        BindLevelManager(container, hub.LevelManager);
        BindUIStateController(container, hub.StateController);
        BindEffectsManager(container, hub.EffectsManager);
        BindInputManager(container, hub.InputManager);
        BindPopUpManager(container, hub.PopUpManager);
        BindScoreManager(container, hub.ScoreManager);
        BindGameSettingsProvider(container, hub.GameSettingsProvider);
        BindCameraTarget(container, hub.CameraTarget);
        BindUIHubBehaviour(container, hub.UIHubBehaviour);
        BindResourceController(container, hub.ResourceController);
    }

    private static void BindRewardMachine(Container container, RewardMachine rewardMachine) => container.Bind(rewardMachine);

    private static void BindHapticManager(Container container, HapticManager hapticManager) => container.Bind(hapticManager);

    private static void BindLevelSystem(Container container, LevelSystem levelSystem) => container.Bind(levelSystem);

    private static void BindLevelManager(Container container, LevelManager levelManager) => container.Bind(levelManager);

    private static void BindUIStateController(Container container, UIStateController uIStateController) => container.Bind(uIStateController);

    private static void BindEffectsManager(Container container, EffectsManager effectsManager) => container.Bind(effectsManager);

    private static void BindInputManager(Container container, InputManager inputManager) => container.Bind(inputManager);

    private static void BindPopUpManager(Container container, PopUpManager popUpManager) => container.Bind(popUpManager);

    private static void BindScoreManager(Container container, ScoreManager scoreManager) => container.Bind(scoreManager);

    private static void BindGameSettingsProvider(Container container, GameSettingsProvider gameSettingsProvider) =>
        container.Bind(gameSettingsProvider);

    private static void BindCameraTarget(Container container, CameraTarget cameraTarget) => container.Bind(cameraTarget);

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
