/*
 * Pins down when a setter writes to its target and when it must leave it alone. Most tests build
 * one object through CameraSetter or MaterialSetter while a SkinScene loads, then change the skin
 * or the setter and check the colour on the target. Where the setter or its module goes away, the
 * target is a material held by the test itself, so late writes can still be seen. Skin A is the
 * one shown after loading, except inside a piece of level 2, which shows B.
 */
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using static Aerowatch.Game.Tests.Skins.Setters.SkinPalette;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>
/// When a setter writes: slots applied as they are set, an inactive setter frozen, a level
/// piece held to its level's skin, and modules that stop following skins once they are
/// removed or their setter is destroyed.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SkinSetterLifecycleTests : ProcessStaticsTest
{
    /// <summary>
    /// Stands for "nothing was written": it must equal the background a new Camera has, since
    /// CameraSetter does not set one, and it must differ from the palette's colours.
    /// </summary>
    private static readonly Color Untouched = new(0.19f, 0.3f, 0.47f);

    [Fact]
    public void Setting_a_slot_applies_the_active_skin_at_once()
    {
        Camera? camera = null;
        var scene = new SkinScene(s => camera = CameraSetter(s, "Camera"));
        var module = camera!.GetComponent<SkinSetter>()!.SkinSetterModuleCamera;

        module.BackgroundColorType = Ground;

        Assert.Equal(Ground, module.BackgroundColorType);
        ColorAssert.Equal(scene.A.GetColor(Ground), camera.BackgroundColor);
    }

    [Fact]
    public void Without_an_active_skin_a_slot_only_stores_its_tag_until_a_skin_arrives()
    {
        Camera? camera = null;
        // The manager exists but its list of skins is empty. The scene still builds A and B, so B
        // can be handed over later.
        var scene = new SkinScene(s => camera = CameraSetter(s, "Camera"), withSkins: false);
        var module = camera!.GetComponent<SkinSetter>()!.SkinSetterModuleCamera;

        module.BackgroundColorType = Sky;
        Assert.Equal(Untouched, camera.BackgroundColor);

        scene.Manager.ChangeSkin(scene.B);
        ColorAssert.Equal(scene.B.GetColor(Sky), camera.BackgroundColor);
    }

    [Fact]
    public void Without_a_skins_manager_the_setter_warns_and_shows_nothing_until_it_is_given_a_skin()
    {
        Camera? camera = null;
        var scene = new SkinScene(s => camera = CameraSetter(s, "Lonely camera", Sky), withSkinsManager: false);

        Assert.Equal(Untouched, camera!.BackgroundColor);
        Assert.Contains(scene.World.Warnings, w => w.Contains("'Lonely camera'", StringComparison.Ordinal) && w.Contains("no skins manager", StringComparison.Ordinal));

        // This scene has no manager to call, so the skin goes straight to the setter.
        camera.GetComponent<SkinSetter>()!.SetSkin(scene.B);
        ColorAssert.Equal(scene.B.GetColor(Sky), camera.BackgroundColor);
    }

    [Fact]
    public void An_inactive_setter_keeps_its_colours_through_skin_changes_until_the_next_one_after_it_is_active_again()
    {
        Camera? camera = null;
        var scene = new SkinScene(s => camera = CameraSetter(s, "Camera", Sky));
        var setter = camera!.GetComponent<SkinSetter>()!;

        // While the setter is inactive, a skin change, a direct SetSkin and a new tag must all
        // leave the camera on A's Sky.
        setter.IsActive = false;
        scene.Manager.ChangeSkin(scene.B);
        setter.SetSkin(scene.B);
        setter.SkinSetterModuleCamera.BackgroundColorType = Glow;
        ColorAssert.Equal(scene.A.GetColor(Sky), camera.BackgroundColor);

        // Becoming active does not repaint by itself; the camera waits for the next skin change.
        setter.IsActive = true;
        ColorAssert.Equal(scene.A.GetColor(Sky), camera.BackgroundColor);

        // The result is A's Glow and not its Sky, so the tag set while inactive was stored even
        // though it was not shown.
        scene.Manager.ChangeSkin(scene.A);
        ColorAssert.Equal(scene.A.GetColor(Glow), camera.BackgroundColor);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Inside_a_level_piece_a_setter_shows_its_levels_skin_whatever_skin_arrives(bool lerp)
    {
        Camera? camera = null;
        var scene = new SkinScene(s =>
        {
            var piece = s.CreateObject("Piece of level 2");
            piece.AddComponent<LevelInfo>().SetLevel(2);
            camera = CameraSetter(s, "Camera", Sky, lerp);
            // The camera joins the piece after its tag has been set but still during loading, so
            // what shows after loading must take the parent's level into account.
            camera.Transform.SetParent(piece.Transform);
        }, lerpTime: 0.5f);
        ColorAssert.Equal(scene.B.GetColor(Sky), camera!.BackgroundColor);

        scene.Manager.ChangeSkin(scene.A);
        // The frame gives a blend step the chance to reach the module in the blend-mode case.
        scene.Step();
        ColorAssert.Equal(scene.B.GetColor(Sky), camera.BackgroundColor);

        camera.GetComponent<SkinSetter>()!.SetSkin(scene.A);
        ColorAssert.Equal(scene.B.GetColor(Sky), camera.BackgroundColor);
    }

    [Fact]
    public void A_destroyed_setter_no_longer_follows_skin_changes()
    {
        // The test owns this material, so it outlives the object and would reveal a write made
        // after the setter is gone.
        var shared = new Material();
        SceneObject? holder = null;
        var scene = new SkinScene(s => holder = MaterialSetter(s, shared));
        ColorAssert.Equal(scene.A.GetColor(Sky), shared.Color);

        holder!.Destroy();
        // A frame runs between Destroy and the skin change, so the test claims nothing about a
        // change within the same frame.
        scene.Step();
        scene.Manager.ChangeSkin(scene.B);

        ColorAssert.Equal(scene.A.GetColor(Sky), shared.Color);
    }

    [Fact]
    public void A_module_removed_after_the_start_no_longer_follows_skin_changes()
    {
        var shared = new Material();
        SceneObject? holder = null;
        var scene = new SkinScene(s => holder = MaterialSetter(s, shared));
        var setter = holder!.GetComponent<SkinSetter>()!;

        Assert.True(setter.RemoveModule<SkinSetterModuleMaterial>());
        // The second call finds no such module and reports false. The setter does not put the
        // fallback module back either, as the empty list below confirms.
        Assert.False(setter.RemoveModule<SkinSetterModuleMaterial>());
        scene.Manager.ChangeSkin(scene.B);

        ColorAssert.Equal(scene.A.GetColor(Sky), shared.Color);
        Assert.Empty(setter.Modules);
    }

    [Fact]
    public void A_module_added_after_the_start_follows_skin_changes()
    {
        SceneObject? holder = null;
        var scene = new SkinScene(s => holder = s.CreateObject("Bare"));
        var setter = holder!.AddComponent<SkinSetter>();
        scene.Step();
        var light = holder.AddComponent<DirectionalLight>();

        // The light came after the setter, so no light module exists yet. GetModuleSafe creates it
        // and binds it to the light on the object.
        var module = setter.GetModuleSafe<SkinSetterModuleLight>();
        module.ColorType = Glow;
        Assert.Same(setter.SkinSetterModuleLight, module);
        Assert.Same(light, module._Target);
        // Asking to add a kind that is already there returns the existing module, so there are
        // never two writing to one light.
        Assert.Same(module, setter.AddModule<SkinSetterModuleLight>());
        ColorAssert.Equal(scene.A.GetColor(Glow), light.Color);

        scene.Manager.ChangeSkin(scene.B);
        ColorAssert.Equal(scene.B.GetColor(Glow), light.Color);
    }

    [Fact]
    public void A_rebuilt_setter_follows_skins_and_stops_entirely_when_destroyed()
    {
        var shared = new Material();
        SceneObject? holder = null;
        var scene = new SkinScene(s => holder = MaterialSetter(s, shared));
        var setter = holder!.GetComponent<SkinSetter>()!;

        // The target and tag were set before these rebuilds and are not set again, so the colour
        // check after the change shows that both survive. The single "Material" shows that modules
        // do not pile up.
        setter.Initialize();
        setter.Initialize();
        scene.Manager.ChangeSkin(scene.B);
        ColorAssert.Equal(scene.B.GetColor(Sky), shared.Color);
        Assert.Equal("Material", ModuleSelectionTests.ModuleNames(setter));

        holder.Destroy();
        scene.Step();
        // A module left over from before a rebuild and still following skins would paint A's Sky
        // here. The material must stay on B's.
        scene.Manager.ChangeSkin(scene.A);
        ColorAssert.Equal(scene.B.GetColor(Sky), shared.Color);
    }

    [Fact]
    public void A_module_without_a_target_writes_nothing()
    {
        SceneObject? holder = null;
        var scene = new SkinScene(s => holder = s.CreateObject("Nothing to drive"));
        var setter = holder!.AddComponent<SkinSetter>();

        // The object has no camera, yet the module is created, with a null target. Setting its tag
        // and changing the skin must then pass without an error.
        var camera = setter.GetModuleSafe<SkinSetterModuleCamera>();
        camera.BackgroundColorType = Sky;
        setter.SkinSetterModuleMaterial.BaseColorType = Sky;
        scene.Manager.ChangeSkin(scene.B);

        Assert.Null(camera._Target);
        Assert.Null(setter.SkinSetterModuleMaterial._Target);
        // The new module is appended after the Material fallback, which stays; only a rebuild
        // chooses the modules afresh.
        Assert.Equal("Material Camera", ModuleSelectionTests.ModuleNames(setter));
    }

    [Fact]
    public void Modules_are_found_by_their_type_or_a_base_of_it()
    {
        SceneObject? holder = null;
        _ = new SkinScene(s =>
        {
            holder = s.CreateObject("Particles");
            holder.AddComponent<ParticleSystem>();
            holder.AddComponent<SkinSetter>();
        });
        var setter = holder!.GetComponent<SkinSetter>()!;

        // Every module fits the common base, so the first in the list is returned: the particle
        // system module, which comes before the renderer one.
        Assert.Same(setter.SkinSetterModuleParticleSystem, setter.GetModule<SkinSetterModuleBase>());
        Assert.Same(setter.SkinSetterModuleRenderer, setter.GetModule<SkinSetterModule<Renderer>>());
        // A miss is reported as false with a null result, and as plain null by the overload
        // without an out parameter.
        Assert.False(setter.GetModule<SkinSetterModuleCamera>(out var none));
        Assert.Null(none);
        Assert.Null(setter.GetModule<SkinSetterModuleCamera>());
    }

    /// <summary>
    /// Without a tag the slot is left unset, so a test can set it later and watch the effect. The
    /// camera goes on before the setter, which makes the camera module available straight away.
    /// </summary>
    private static Camera CameraSetter(Scene scene, string name, SkinTag? tag = null, bool lerp = false)
    {
        var holder = scene.CreateObject(name);
        var camera = holder.AddComponent<Camera>();
        var module = holder.AddComponent<SkinSetter>().SkinSetterModuleCamera;
        module.ChangeType = SetterKinds.Mode<Camera>(lerp);
        if (tag is { } set)
        {
            module.BackgroundColorType = set;
        }

        return camera;
    }

    /// <summary>
    /// Adds no component, so the setter falls back to the material module. That module has no
    /// target of its own, so the caller's material is set before the tag.
    /// </summary>
    private static SceneObject MaterialSetter(Scene scene, Material shared)
    {
        var holder = scene.CreateObject("Material");
        var module = holder.AddComponent<SkinSetter>().SkinSetterModuleMaterial;
        module.SetTarget(shared);
        module.BaseColorType = Sky;
        return holder;
    }
}
