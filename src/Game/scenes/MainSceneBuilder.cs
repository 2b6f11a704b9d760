using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Tarvic.Core;

/// <summary>The main scene's objects, as the main scene builder made them.</summary>
public sealed record MainSceneObjects(HubBehaviour Hub, LevelManager LevelManager, InputManager InputManager, InputPanel InputPanel, GameSettingsProvider SettingsProvider);

/// <summary>
/// Builds the main scene, the scene that stays loaded for the whole run: the managers and the
/// hub that references them, the canvas with the input panel over the whole screen (which
/// also hands drags to the drag receivers), and the installers that register them.
/// </summary>
public static class MainSceneBuilder
{
    public const int BuildIndex = 1;
    public const string SceneName = "Main";

    public static MainSceneObjects Build(Scene scene, GameSettingsWrapper? settings = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var managers = scene.CreateObject("Managers");
        var levelManager = managers.AddComponent<LevelManager>();
        var stateController = managers.AddComponent<UIStateController>();
        var inputManager = managers.AddComponent<InputManager>();
        var settingsProvider = managers.AddComponent(new GameSettingsProvider { settings = settings });

        var inputPanel = BuildInputPanel(scene);

        var hub = scene.CreateObject("Hub").AddComponent(new HubBehaviour
        {
            LevelManager = levelManager,
            StateController = stateController,
            InputManager = inputManager,
            GameSettingsProvider = settingsProvider,
        });

        var installers = scene.CreateObject("Installers");
        installers.AddComponent<BootstrapInstaller>();
        installers.AddComponent(new MainInstaller { InputPanel = inputPanel });
        return new MainSceneObjects(hub, levelManager, inputManager, inputPanel, settingsProvider);
    }

    /// <summary>A clear image stretched over the canvas catches every press that no other element takes first.</summary>
    private static InputPanel BuildInputPanel(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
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
