/*
 * Builds the behaviours inside the scene callback, keeps them in outer locals and reads back what
 * the skins did to them. The group is judged by the colours of its child images. Fog and sky write
 * to the world's RenderEnvironment service, so their tests fetch that service and compare it with
 * gradients and colours taken directly from skins A and B.
 */
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using static Aerowatch.Game.Tests.Skins.Setters.SkinPalette;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>A group toggles its graphics between two colour tags; the fog takes its colour from a skin gradient at a height, the sky its from a gradient's ends.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class GroupAndFogTests : ProcessStaticsTest
{
    [Fact]
    public void Toggle_sends_graphics_on_tag_two_to_tag_one_and_every_other_to_tag_two_at_once()
    {
        SkinSetterGroupGraphic? group = null;
        UiImage? onTwo = null;
        UiImage? onOther = null;
        UiImage? unset = null;
        UiImage? hidden = null;
        var scene = new SkinScene(s =>
        {
            var root = s.CreateObject("Menu");
            group = root.AddComponent<SkinSetterGroupGraphic>();
            group.SkinColorTypeOne = Sky;
            group.SkinColorTypeTwo = Ground;
            // The four children cover the cases: on tag two, on a third tag, with no tag, and on
            // tag two but inactive.
            onTwo = Image(root, "On two", Ground);
            onOther = Image(root, "On another", Glow);
            unset = Image(root, "Unset", null);
            hidden = Image(root, "Hidden", Ground);
            hidden.SceneObject.SetActive(false);
        });

        // Initialize comes before the first Toggle, and the count of 4 below shows that the
        // inactive child is among the targets too.
        group!.Initialize();
        group.Toggle();

        Assert.Equal(4, group.TargetsSkinSetters.Count);
        ColorAssert.Equal(scene.A.GetColor(Sky), onTwo!.Color);
        ColorAssert.Equal(scene.A.GetColor(Ground), onOther!.Color);
        ColorAssert.Equal(scene.A.GetColor(Ground), unset!.Color);
        // For the inactive image the tag is checked instead of the colour: it has moved from
        // Ground to Sky by the same rule.
        Assert.Equal(Sky, hidden!.SceneObject.GetComponent<SkinSetter>()!.SkinSetterModuleGraphic.ColorType);

        // The first toggle left onTwo on Sky and onOther on Ground, so they now swap. The original
        // Glow of onOther does not come back, since a toggle knows just the two group tags.
        group.Toggle();
        ColorAssert.Equal(scene.A.GetColor(Ground), onTwo.Color);
        ColorAssert.Equal(scene.A.GetColor(Sky), onOther.Color);
    }

    [Fact]
    public void The_fog_is_switched_on_and_coloured_from_the_gradient_at_one_minus_its_height()
    {
        SkinColorSetterFogBehaviour? fog = null;
        var scene = new SkinScene(s =>
        {
            fog = s.CreateObject("Fog").AddComponent<SkinColorSetterFogBehaviour>();
            fog.FogCT = Trail;
            // A height of 0.25 samples the gradient at 1 - 0.25 = 0.75, the position used in the
            // checks below.
            fog.FogColorGradientRelativeHeight = 0.25f;
        });
        var environment = scene.World.Runtime.Service<RenderEnvironment>();
        var redToBlue = scene.A.GetGradient(Trail);

        Assert.True(environment.Fog.Enabled);
        ColorAssert.Equal(redToBlue.Evaluate(0.75f), environment.Fog.Color);

        scene.Manager.ChangeSkin(scene.B);
        ColorAssert.Equal(scene.B.GetGradient(Trail).Evaluate(0.75f), environment.Fog.Color);

        // A null skin is accepted and leaves the last colour in place.
        fog!.ChangeSkin(null);
        ColorAssert.Equal(scene.B.GetGradient(Trail).Evaluate(0.75f), environment.Fog.Color);
    }

    [Fact]
    public void A_disabled_fog_setter_no_longer_follows_the_skins()
    {
        SkinColorSetterFogBehaviour? fog = null;
        var scene = new SkinScene(s =>
        {
            fog = s.CreateObject("Fog").AddComponent<SkinColorSetterFogBehaviour>();
            fog.FogCT = Smoke;
        });
        var environment = scene.World.Runtime.Service<RenderEnvironment>();

        // Disabled after skin A has been shown and before the change, so the fog must stay on A's
        // colour.
        fog!.Enabled = false;
        scene.Manager.ChangeSkin(scene.B);

        // The height was not set here; sampling at 0.5 matches a default height of 0.5.
        ColorAssert.Equal(scene.A.GetGradient(Smoke).Evaluate(0.5f), environment.Fog.Color);
    }

    [Fact]
    public void The_sky_is_switched_on_with_the_fog_on_its_horizon_and_coloured_from_the_gradient_and_the_sun_colour()
    {
        var scene = new SkinScene(s =>
        {
            var sky = s.CreateObject("Sky").AddComponent<SkinColorSetterSkyBehaviour>();
            sky.SkyCT = Trail;
            sky.SunCT = Glow;
        });
        var environment = scene.World.Runtime.Service<RenderEnvironment>();

        Assert.True(environment.Sky.Enabled && environment.Fog.FollowsSkyHorizon);
        // Position 0 is the top of the sky and 1 the horizon. The fog reads its gradient the same
        // way round, with height 0 at position 1.
        ColorAssert.Equal(scene.A.GetGradient(Trail).Evaluate(0f), environment.Sky.TopColor);
        ColorAssert.Equal(scene.A.GetGradient(Trail).Evaluate(1f), environment.Sky.HorizonColor);
        ColorAssert.Equal(scene.A.GetColor(Glow), environment.Sky.SunColor);

        scene.Manager.ChangeSkin(scene.B);
        ColorAssert.Equal(scene.B.GetGradient(Trail).Evaluate(1f), environment.Sky.HorizonColor);
        ColorAssert.Equal(scene.B.GetColor(Glow), environment.Sky.SunColor);
    }

    /// <summary>
    /// Makes a child image with its own setter. A null tag leaves the slot as a new setter has it,
    /// which is the unset case.
    /// </summary>
    private static UiImage Image(SceneObject parent, string name, SkinTag? tag)
    {
        var holder = new SceneObject(name, parent.Transform);
        var image = holder.AddComponent<UiImage>();
        var setter = holder.AddComponent<SkinSetter>();
        if (tag is { } set)
        {
            setter.SkinSetterModuleGraphic.ColorType = set;
        }

        return image;
    }
}
