/*
 * Checks how the effects manager chooses and places what it shows, using a main scene stepped once
 * by EffectsScene. Tests set the template options directly on the manager, make a request, then
 * read the resulting pop-ups or icons and the world's warnings. Nothing is ticked after a request,
 * so positions are read where the item was created, before its animation moves it. EffectsConsumer
 * stands for a component that gets its managers by injection.
 */
using System.Numerics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using Tarvic.Effects;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>
/// The effects manager is the hub's, registered for every component that asks; it picks each
/// pop-up's template by index, falling back to the default, and shows the text it is given
/// where it is asked to.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class TemplateChoiceTests : ProcessStaticsTest
{
    private readonly EffectsScene _scene = new();

    [Fact]
    public void Components_receive_the_hubs_effect_managers_and_camera_target()
    {
        var consumer = _scene.Main.Scene.CreateObject("Consumer").AddComponent<EffectsConsumer>();
        // The consumer is added after the scene was loaded, so the test asks the container to
        // inject it.
        _scene.Main.Scene.Container!.Inject(consumer);

        var hub = _scene.Main.Hub;
        Assert.Equal(
            (hub.RewardMachine, hub.HapticManager, hub.EffectsManager, hub.PopUpManager, hub.CameraTarget),
            (consumer.RewardMachine, consumer.HapticManager, consumer.EffectsManager, consumer.PopUpManager, consumer.CameraTarget));
        Assert.Empty(_scene.World.Errors);
    }

    /// <summary>
    /// The custom slots are ["Custom 0", null]. Index 0 finds a template and 1 finds an empty slot,
    /// which falls back with a warning; -1, 2 and 7 lie outside the list and mean the default
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(-1, "Default", 0)]
    [InlineData(0, "Custom 0", 0)]
    [InlineData(1, "Default", 1)]
    [InlineData(2, "Default", 0)]
    [InlineData(7, "Default", 0)]
    public void A_template_index_picks_its_custom_template_else_the_default_warning_only_for_an_empty_slot(int index, string copied, int warnings)
    {
        _scene.Effects.textPopUpOptions.defaultTemplate = EffectsScene.PopUpTemplate("Default");
        _scene.Effects.textPopUpOptions.customTemplates = [EffectsScene.PopUpTemplate("Custom 0"), null];

        _scene.Effects.ShowTextScreenSpace("+5", index);
        // The second request shows that the warning comes again with each use of the empty slot:
        // for index 1 it is expected 2 * 1 = 2 times.
        _scene.Effects.ShowTextScreenSpace("+5", index);

        // A copy carries its template's name, which tells the templates apart.
        Assert.Equal([copied, copied], _scene.PopUps.Select(p => p.Name));
        Assert.Equal(2 * warnings, _scene.World.Warnings.Count(w => w == EffectsManager.MissingTemplateWarning));
    }

    [Fact]
    public void Reward_icons_are_chosen_from_the_reward_options_alike()
    {
        _scene.Effects.rewardMachineOptions.customTemplates = [null];

        _scene.Effects.ShowRewardBurstScreenSpace(2, templateIndex: 0);

        // One warning for two icons: the template is chosen once for the burst, not once per icon.
        Assert.Equal([EffectsManager.MissingTemplateWarning], _scene.World.Warnings);
        // The search starts at the reward target, so it also shows that the icons are made beneath
        // it.
        var icons = _scene.RewardTarget.SceneObject.GetComponentsInChildren<RewardEntityComponents>();
        Assert.Equal(["Reward Coin", "Reward Coin"], icons.Select(i => i.Name));
    }

    [Fact]
    public void The_default_pop_up_shows_its_text_at_the_containers_anchor_point_and_in_the_colour_asked_for()
    {
        _scene.Effects.ShowTextScreenSpace("Nice!", -1);
        // The text's own tag asks for red while the argument asks for blue, so the label's colour
        // can be told from the markup. PlainText leaves the tag out.
        _scene.Effects.ShowTextScreenSpace("<color=#FF0000>Wow</color>", Color.Blue, new Vector2(100f, -200f), -1);

        var (first, second) = (_scene.PopUps[0], _scene.PopUps[1]);
        Assert.Equal(("Nice!", Vector2.Zero), (first.TextField!.Text, first.GetComponent<UiRect>()!.AnchoredPosition));
        Assert.Equal(_scene.Container.ScreenRect.Center, first.GetComponent<UiRect>()!.ScreenRect.Center);
        Assert.Equal(("Wow", Color.Blue), (second.TextField!.PlainText, second.TextField.Color));
        Assert.Equal(new Vector2(100f, -200f), second.GetComponent<UiRect>()!.AnchoredPosition);
        Assert.Empty(_scene.World.Warnings);
    }

    /// <summary>
    /// The camera looks along positive z, so the last row lies behind it; the pop-up must still
    /// follow whatever WorldToScreen returns there.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(-3f, 2f, 20f)]
    [InlineData(0f, 0f, -10f)]
    public void A_world_pop_up_is_placed_where_the_main_camera_sees_its_point_even_behind_it(float x, float y, float z)
    {
        var point = new Vector3(x, y, z);
        // The camera is set before the expected pixel is computed, so that the test and the
        // request project from the same pose.
        _scene.MainCamera.Transform.Position = Vector3.Zero;
        _scene.MainCamera.Transform.Rotation = Quaternion.Identity;
        var expected = _scene.MainCamera.WorldToScreen(point);

        _scene.Effects.ShowTextWorldSpace("Hit", point, Color.Red);

        var rect = Assert.Single(_scene.PopUps).GetComponent<UiRect>()!;
        Assert.Equal(new Vector2(expected.X, expected.Y), rect.ScreenRect.Center);
    }

    [Fact]
    public void Without_a_default_template_a_request_fails_naming_what_is_missing()
    {
        // An empty custom slot can fall back to the default, but a missing default has nothing
        // behind it, so the request throws at the caller.
        _scene.Effects.textPopUpOptions.defaultTemplate = null;

        var error = Assert.Throws<InvalidOperationException>(() => _scene.Effects.ShowTextScreenSpace("+1"));

        Assert.Contains("no default TextPopUp template", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Its properties stay null until Construct runs, so an injection that did not happen shows up
    /// as a mismatch with the hub's instances.
    /// </summary>
    private sealed class EffectsConsumer : Component
    {
        public RewardMachine? RewardMachine { get; private set; }

        public HapticManager? HapticManager { get; private set; }

        public EffectsManager? EffectsManager { get; private set; }

        public PopUpManager? PopUpManager { get; private set; }

        public CameraTarget? CameraTarget { get; private set; }

        /// <summary>
        /// The container calls this and finds an argument for each parameter by its type.
        /// </summary>
        [Inject]
        public void Construct(RewardMachine rewardMachine, HapticManager hapticManager, EffectsManager effectsManager, PopUpManager popUpManager, CameraTarget cameraTarget)
        {
            RewardMachine = rewardMachine;
            HapticManager = hapticManager;
            EffectsManager = effectsManager;
            PopUpManager = popUpManager;
            CameraTarget = cameraTarget;
        }
    }
}
