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
        var inputManager = managers.AddComponent<InputManager>();
        var settingsProvider = managers.AddComponent(new GameSettingsProvider { settings = settings });
        var scoreManager = managers.AddComponent<ScoreManager>();
        var hud = BuildHud(scene);
        var uiHub = managers.AddComponent(new UIHubBehaviour
        {
            CoinsTextField = hud.Coins,
            AlertPanel = hud.AlertPanel,
            TransitionPanel = hud.Curtain,
        });
        var resourceController = managers.AddComponent<ResourceController>();

        var inputPanel = BuildInputPanel(scene);

        var hub = scene.CreateObject("Hub").AddComponent(new HubBehaviour
        {
            LevelManager = levelManager,
            InputManager = inputManager,
            ScoreManager = scoreManager,
            GameSettingsProvider = settingsProvider,
            UIHubBehaviour = uiHub,
            ResourceController = resourceController,
        });

        var installers = scene.CreateObject("Installers");
        installers.AddComponent<BootstrapInstaller>();
        installers.AddComponent(new MainInstaller { PopUpPanel = hud.PopUpPanel, InputPanel = inputPanel });
        return new MainSceneObjects(hub, levelManager, inputManager, inputPanel, settingsProvider);
    }

    private sealed record HudObjects(RichTextLabel Coins, AlertPanel AlertPanel, PopUpPanel PopUpPanel, UiGroup Curtain);

    /// <summary>
    /// The least the HUD needs to run, on a canvas above the input panel's: the coin counter in
    /// the top-right corner, which is also where reward icons fly; the hint panel and the pop-up
    /// container, which let presses through; and the transition curtain on top, put away.
    /// </summary>
    private static HudObjects BuildHud(Scene scene)
    {
        var canvas = scene.CreateObject("HUD Canvas").AddComponent<Canvas>();
        canvas.SortOrder = 1;

        var coins = new SceneObject("Coins", canvas.Transform);
        var coinsRect = coins.AddComponent<UiRect>();
        coinsRect.AnchorMin = coinsRect.AnchorMax = coinsRect.Pivot = Vector2.One;
        coinsRect.AnchoredPosition = new Vector2(-40f, -40f);
        coinsRect.SizeDelta = new Vector2(320f, 90f);
        var coinsLabel = coins.AddComponent<RichTextLabel>();
        coinsLabel.FontSize = 64f;
        coinsLabel.HorizontalAlignment = HorizontalAlignment.Right;
        coinsLabel.VerticalAlignment = VerticalAlignment.Middle;

        var alert = Stretched("Alert Panel", canvas);
        alert.AddComponent(new UiGroup { Alpha = 0f, Interactable = false, BlocksInput = false });
        var alertPanel = alert.AddComponent<AlertPanel>();

        var popUps = Stretched("Pop Ups", canvas);
        var popUpPanel = popUps.AddComponent(new PopUpPanel { Container = popUps.GetComponent<UiRect>()!, DefaultTargetRect = coinsRect });

        var curtain = Stretched("Transition", canvas);
        curtain.AddComponent<UiImage>().Color = Color.Black;
        var curtainGroup = curtain.AddComponent(new UiGroup { Alpha = 0f, Interactable = false, BlocksInput = false });
        return new HudObjects(coinsLabel, alertPanel, popUpPanel, curtainGroup);
    }

    private static SceneObject Stretched(string name, Canvas canvas)
    {
        var obj = new SceneObject(name, canvas.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return obj;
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
