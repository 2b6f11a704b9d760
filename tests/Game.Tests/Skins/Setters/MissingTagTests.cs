/*
 * Tells apart three states of a tag slot: unset, set to a tag the skin holds, and set to one it
 * lacks. The tests build objects in a SkinScene callback, let skin A or B reach them and read the
 * properties back. Starting values are often chosen to differ from the expected result, so that a
 * write can be told from a property left alone. Helpers build an object that no skin reaches and
 * empty the slots of a setter.
 */
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using static Aerowatch.Game.Tests.Skins.Setters.SkinPalette;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>
/// A slot left unset leaves its property alone (the material module writes both colours
/// regardless); a set tag the skin does not hold writes the skin's defaults: clear colour,
/// the shared default gradient, no sprite.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class MissingTagTests : ProcessStaticsTest
{
    /// <summary>
    /// Each tag has the type of the slot it goes into, so the lookup fails for the name and not for
    /// the type.
    /// </summary>
    private static readonly SkinTag MissingGradient = new("MissingGradient", SkinTag.SkinTagType.Gradient);
    private static readonly SkinTag MissingSprite = new("MissingSprite", SkinTag.SkinTagType.Sprite);

    // The material module writes whatever its slots hold (below).
    [Theory]
    [MemberData(nameof(SetterKinds.NamesBut), "material", MemberType = typeof(SetterKinds))]
    public void Unset_slots_leave_every_kind_as_it_was(string kindName)
    {
        var kind = SetterKinds.Named(kindName);

        // The baseline is copied to an array at once, before the scene with a skins manager
        // exists.
        var untouched = kind.Read(Unskinned(kind)).ToArray();
        SceneObject? skinned = null;
        SceneObject? plain = null;
        var scene = new SkinScene(s =>
        {
            // Two objects of the same kind: one keeps its tags as a control, the other has its
            // slots emptied before the build ends.
            skinned = kind.Build(s, false);
            plain = kind.Build(s, false);
            Clear(plain.GetComponent<SkinSetter>()!);
        });

        scene.Manager.ChangeSkin(scene.B);

        // Without the control the test would also pass if skins reached neither object.
        Assert.NotEqual(kind.Read(plain!), kind.Read(skinned!));
        ColorAssert.Equal(untouched, kind.Read(plain!));
    }

    [Fact]
    public void A_renderer_with_no_set_slot_keeps_drawing_with_its_shared_material()
    {
        var shared = new Material();
        MeshRenderer? renderer = null;
        _ = new SkinScene(s =>
        {
            var holder = s.CreateObject("Mesh");
            renderer = holder.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = shared;
            holder.AddComponent<SkinSetter>();
        });

        // The same reference shows that the renderer got no material of its own, and the white
        // colour that the shared one was not written to.
        Assert.Same(shared, renderer!.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void Tags_the_skin_does_not_hold_write_its_defaults()
    {
        Camera? camera = null;
        TrailRenderer? trail = null;
        SpriteRenderer? sprite = null;
        var scene = new SkinScene(s =>
        {
            var cameraObject = s.CreateObject("Camera");
            camera = cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<SkinSetter>().SkinSetterModuleCamera.BackgroundColorType = Missing;

            var trailObject = s.CreateObject("Trail");
            trail = trailObject.AddComponent<TrailRenderer>();
            trailObject.AddComponent<SkinSetter>().SkinSetterModuleTrailRenderer.GradientType = MissingGradient;

            var spriteObject = s.CreateObject("Sprite");
            sprite = spriteObject.AddComponent<SpriteRenderer>();
            // Starts with a picture, so the null at the end proves that the missing tag overwrote
            // it.
            sprite.Sprite = Sprite.Circle;
            spriteObject.AddComponent<SkinSetter>().SkinSetterModuleSpriteRenderer.SpriteType = MissingSprite;
        });

        Assert.Equal(Color.Clear, camera!.BackgroundColor);
        // Both skins hand out the same gradient object, whether the tag is missing or not set, so
        // the comparison is by reference.
        Assert.Same(scene.A.GetGradient(MissingGradient), trail!.Gradient);
        Assert.Same(scene.B.GetGradient(SkinTag.NotSetGradient), trail.Gradient);
        Assert.Null(sprite!.Sprite);
    }

    [Fact]
    public void The_material_module_writes_both_colours_even_with_one_slot_set()
    {
        // Emission starts red, so the clear colour below proves that the empty slot was written as
        // well.
        var shared = new Material { EmissionColor = Color.Red };
        MeshRenderer? user = null;
        var scene = new SkinScene(s =>
        {
            var holder = s.CreateObject("Material");
            var module = holder.AddComponent<SkinSetter>().SkinSetterModuleMaterial;
            // The module gets its material directly, as this object has no renderer. A second
            // object uses the same material and must keep sharing it.
            module.SetTarget(shared);
            module.BaseColorType = Sky;

            user = s.CreateObject("User").AddComponent<MeshRenderer>();
            user.SharedMaterial = shared;
        });

        ColorAssert.Equal(scene.A.GetColor(Sky), shared.Color);
        Assert.Equal(Color.Clear, shared.EmissionColor);
        Assert.Same(shared, user!.SharedMaterial);
    }

    /// <summary>
    /// Validity depends on the tag's name and not on what a skin holds: "Missing" is valid, and
    /// therefore writes a default instead of being skipped. The loop tries each tag type, including
    /// those a camera has no slot for.
    /// </summary>
    [Theory]
    [InlineData("NotSet", false)]
    [InlineData("Sky", true)]
    [InlineData("Missing", true)]
    public void Only_the_not_set_tag_of_any_kind_counts_as_unset(string name, bool valid)
    {
        var module = new SkinSetterModuleCamera();
        foreach (var type in Enum.GetValues<SkinTag.SkinTagType>())
        {
            Assert.Equal(valid, module.ValidateSet(new SkinTag(name, type)));
        }
    }

    [Fact]
    public void A_single_key_gradient_gives_a_gradient_sprite_one_colour_top_and_bottom()
    {
        // The single colour key sits at 0.4, at neither end, so both ends must take its colour.
        var single = new ColorGradient([new ColorKey(new Color(0.3f, 0.6f, 0.9f), 0.4f)], [new AlphaKey(0.5f, 0f)]);
        SpriteRenderer? sprite = null;
        var scene = new SkinScene(s =>
        {
            var holder = s.CreateObject("Gradient sprite");
            sprite = holder.AddComponent<SpriteRenderer>();
            sprite.SharedMaterial = new Material(ShaderNames.SpriteGradient);
            holder.AddComponent<SkinSetter>().SkinSetterModuleSpriteGradient.GradientType = Trail;
        });
        // Replaced while skin A is active, so the new gradient reaches the sprite through the
        // change below.
        scene.B.SetGradient(Trail, single);

        scene.Manager.ChangeSkin(scene.B, 0f);

        Assert.Equal(new Color(0.3f, 0.6f, 0.9f), sprite!.Material.GetColor(Material.TopColorId));
        Assert.Equal(new Color(0.3f, 0.6f, 0.9f), sprite.Material.GetColor(Material.BottomColorId));
    }

    // The kind as built where no skin ever reaches it; made before any skins manager wakes.
    private static SceneObject Unskinned(SetterKind kind)
    {
        // The callback has run by the time the constructor returns, so the holder is set and the
        // scene object itself can be dropped.
        SceneObject? holder = null;
        _ = new SkinScene(s => holder = kind.Build(s, false), withSkinsManager: false);
        return holder!;
    }

    /// <summary>
    /// Each slot gets the not-set tag of its own type. A kind that fills a further slot needs a
    /// line here, or its plain object would take the skin and fail against the baseline.
    /// </summary>
    private static void Clear(SkinSetter setter)
    {
        setter.SkinSetterModuleCamera.BackgroundColorType = SkinTag.NotSetColor;
        setter.SkinSetterModuleGraphic.ColorType = SkinTag.NotSetColor;
        setter.SkinSetterModuleLight.ColorType = SkinTag.NotSetColor;
        setter.SkinSetterModuleParticleSystem.StartColorType = SkinTag.NotSetColor;
        setter.SkinSetterModuleParticleSystem.GradientColorOverLifetimeType = SkinTag.NotSetGradient;
        setter.SkinSetterModuleParticleSystem.GradientColorBySpeedType = SkinTag.NotSetGradient;
        setter.SkinSetterModuleRenderer.BaseColorType = SkinTag.NotSetColor;
        setter.SkinSetterModuleRenderer.EmissionColorType = SkinTag.NotSetColor;
        setter.SkinSetterModuleSpriteGradient.GradientType = SkinTag.NotSetGradient;
        setter.SkinSetterModuleSpriteRenderer.ColorType = SkinTag.NotSetColor;
        setter.SkinSetterModuleText.OutlineColorType = SkinTag.NotSetColor;
        setter.SkinSetterModuleTrailRenderer.GradientType = SkinTag.NotSetGradient;
    }
}
