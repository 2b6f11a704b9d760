using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>
/// The real main scene on a screen of a chosen size, stepped in ticks of a binary-exact length
/// so timings land on the frame they should; the frame before a test's first request is a tick
/// too, so a routine's first step reads a tick's delta.
/// </summary>
internal sealed class EffectsScene
{
    public const float TickSeconds = 0.125f;

    public EffectsScene(int screenWidth = 1080, int screenHeight = 1920)
    {
        World.Runtime.Input.SetScreen(screenWidth, screenHeight);
        Main = World.LoadMain();
        Tick();
    }

    public GameWorld World { get; } = new();

    public MainScene Main { get; }

    public EffectsManager Effects => Main.Hub.EffectsManager;

    public UiRect Container => Main.Ui.PopUpContainer;

    public UiRect RewardTarget => Main.Ui.RewardTarget;

    public Camera MainCamera => World.Runtime.Service<CameraRegistry>().Main!;

    public List<TextPopUp> PopUps => Container.SceneObject.GetComponentsInChildren<TextPopUp>(includeInactive: true);

    /// <summary>A pop-up template like the game's, named so a test can tell which one was copied.</summary>
    public static TextPopUp PopUpTemplate(string name, TextPopUpSettings? settings = null)
    {
        var template = new SceneObject(name);
        template.AddComponent<UiRect>().SizeDelta = new Vector2(400f, 100f);
        template.AddComponent<RichTextLabel>();
        return template.AddComponent(new TextPopUp { Settings = settings ?? new TextPopUpSettings() });
    }

    public void Tick(int ticks = 1) => World.Step(ticks, TickSeconds);

    /// <summary>Ticks for <paramref name="seconds"/>, a whole number of ticks.</summary>
    public void Wait(float seconds) => Tick((int)MathF.Round(seconds / TickSeconds));
}
