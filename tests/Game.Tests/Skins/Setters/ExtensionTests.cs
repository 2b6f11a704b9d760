/*
 * Calls each tagging extension on a fresh component and checks what the component then shows. A
 * table maps a name to a function that adds the component, attaches the tag and returns the
 * expected and actual values; one theory runs the whole table by name. Two further tests cover an
 * object that already has a setter, and a tag attached while the scene is still being built.
 */
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Assistance;
using Tarvic.Core;
using static Aerowatch.Game.Tests.Skins.Setters.SkinPalette;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>
/// Attaching a tag to a component from code: the object gets a skin setter if it has none,
/// the tag goes into the right slot of the right module, and the active skin shows at once.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ExtensionTests : ProcessStaticsTest
{
    /// <summary>
    /// The functions get the object to work on, the look that gives expected colours and gradient
    /// samples, and the skin itself, which the sprite picture entry needs. Results are typed as
    /// object because they are colours in most entries and a sprite in one.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject, SkinLook, Skin, (object? Expected, object? Actual)>> Extensions = new()
    {
        ["camera background"] = (o, look, _) =>
        {
            var camera = o.AddComponent<Camera>();
            camera.SkinSetBackgroundColorType(Sky);
            return (look.Color(Sky), camera.BackgroundColor);
        },
        ["graphic colour"] = (o, look, _) =>
        {
            var image = o.AddComponent<UiImage>();
            image.SkinSetColorType(Ground);
            return (look.Color(Ground), image.Color);
        },
        ["particle start colour"] = (o, look, _) =>
        {
            var particles = o.AddComponent<ParticleSystem>();
            particles.SkinSetStartColorType(Glow);
            return (look.Color(Glow), particles.StartColor);
        },
        ["particle colour over lifetime"] = (o, look, _) =>
        {
            var particles = o.AddComponent<ParticleSystem>();
            particles.SkinSetGradientColorOverLifetimeType(Trail);
            // A gradient is compared by one sample, here its middle; the trail entry samples the
            // end instead.
            return (look.GradientAt(Trail, 0.5f), particles.ColorOverLifetime.Evaluate(0.5f));
        },
        ["particle colour by speed"] = (o, look, _) =>
        {
            var particles = o.AddComponent<ParticleSystem>();
            particles.SkinSetGradientColorBySpeedType(Smoke);
            return (look.GradientAt(Smoke, 0.5f), particles.ColorBySpeed.Evaluate(0.5f));
        },
        ["renderer base colour"] = (o, look, _) =>
        {
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.SkinSetBaseColorType(Sky);
            return (look.Color(Sky), renderer.Material.GetColor(Material.BaseColorName));
        },
        ["renderer emission colour"] = (o, look, _) =>
        {
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.SkinSetEmissionColorType(Glow);
            return (look.Color(Glow), renderer.Material.EmissionColor);
        },
        ["sprite tint"] = (o, look, _) =>
        {
            var sprite = o.AddComponent<SpriteRenderer>();
            sprite.SkinSetColorType(Ground);
            return (look.Color(Ground), sprite.Color);
        },
        ["sprite picture"] = (o, _, skin) =>
        {
            var sprite = o.AddComponent<SpriteRenderer>();
            sprite.SkinSetSpriteType(Badge);
            return (skin.GetSprite(Badge), sprite.Sprite);
        },
        ["trail gradient"] = (o, look, _) =>
        {
            var trail = o.AddComponent<TrailRenderer>();
            trail.SkinSetGradientType(Smoke);
            return (look.GradientAt(Smoke, 1f), trail.Gradient.Evaluate(1f));
        },
        ["text outline"] = (o, look, _) =>
        {
            var label = o.AddComponent<RichTextLabel>();
            label.SkinSetOutlineColorType(Glow);
            // The outline is expected in the form SkinLook.Quantised gives, not as the plain look
            // colour that the other colour entries use.
            return (SkinLook.Quantised(look.Color(Glow)), label.OutlineColor);
        },
    };

    /// <summary>
    /// The theory gets the table's keys, so a new entry in the table becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Names => [.. Extensions.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void On_a_live_object_the_extension_adds_a_setter_and_shows_the_active_skin_at_once(string extension)
    {
        // The scene is complete before the object is created, so nothing but the extension call
        // can bring the active skin to it.
        var scene = new SkinScene();
        var holder = scene.Scene.CreateObject(extension);

        var (expected, actual) = Extensions[extension](holder, SkinLook.Of(scene.A), scene.A);

        // Colours go through the tolerant comparison, and IsType also fails on a null result. The
        // sprite has to be the very object the skin holds.
        if (expected is Color colour)
        {
            ColorAssert.Equal(colour, Assert.IsType<Color>(actual));
        }
        else
        {
            Assert.Same(expected, actual);
        }

        Assert.Single(holder.GetComponents<SkinSetter>());
    }

    [Fact]
    public void A_second_tag_goes_into_the_setter_the_object_already_has()
    {
        var scene = new SkinScene();
        var holder = scene.Scene.CreateObject("Particles");
        var particles = holder.AddComponent<ParticleSystem>();
        // Added by hand before any extension runs, so both calls below must find this setter and
        // not add their own.
        var setter = holder.AddComponent<SkinSetter>();

        particles.SkinSetStartColorType(Sky);
        particles.SkinSetGradientColorBySpeedType(Trail);

        Assert.Same(setter, holder.GetComponent<SkinSetter>());
        Assert.Single(holder.GetComponents<SkinSetter>());
        // Both tags sit in the same module but in different slots, so the second call must not
        // overwrite the first.
        Assert.Equal(Sky, setter.SkinSetterModuleParticleSystem.StartColorType);
        Assert.Equal(Trail, setter.SkinSetterModuleParticleSystem.GradientColorBySpeedType);
        // Renderer is among the expected modules although neither tag goes to it.
        Assert.Equal("ParticleSystem Renderer", ModuleSelectionTests.ModuleNames(setter));
    }

    /// <summary>
    /// Here the tag is set inside the build callback, before the setter wakes. Waking must keep the
    /// tag and show skin A, and the setter must then follow later changes like any other.
    /// </summary>
    [Fact]
    public void A_tag_attached_while_the_scene_is_built_is_kept_when_the_setter_wakes()
    {
        Camera? camera = null;
        var scene = new SkinScene(s =>
        {
            camera = s.CreateObject("Camera").AddComponent<Camera>();
            camera.SkinSetBackgroundColorType(Glow);
        });

        var setter = camera!.GetComponent<SkinSetter>()!;
        Assert.Equal("Camera", ModuleSelectionTests.ModuleNames(setter));
        ColorAssert.Equal(scene.A.GetColor(Glow), camera.BackgroundColor);

        // No frame is stepped before the check, so the camera must have its new colour when the
        // call returns.
        scene.Manager.ChangeSkin(scene.B, 0f);
        ColorAssert.Equal(scene.B.GetColor(Glow), camera.BackgroundColor);
    }
}
