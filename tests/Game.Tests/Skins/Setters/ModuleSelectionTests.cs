/*
 * Checks which modules a SkinSetter builds from the components on its object. Each test puts
 * components and a setter on an object, then compares the setter's Modules, written as short names
 * joined by spaces, with an expected string, so both the choice and the order are tested. The
 * theory builds its objects while the scene loads, through Add; the two facts work on a scene that
 * has already loaded, where the setter or a component arrives late. ModuleNames is shared with the
 * lifecycle tests.
 */
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>A setter prepares one module per kind of component on its object, in a fixed order, and the material module when there is none.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ModuleSelectionTests : ProcessStaticsTest
{
    /// <summary>
    /// The first value picks a case in Add, the second is the expected result in module order. The
    /// "sprite and mesh renderer" row expects SpriteRenderer alone, so a sprite keeps the general
    /// Renderer module out.
    /// </summary>
    public static TheoryData<string, string> Objects => new()
    {
        { "camera", "Camera" },
        { "image", "Graphic" },
        { "label", "Graphic Text" },
        { "light", "Light" },
        { "particle system", "ParticleSystem Renderer" },
        { "mesh renderer", "Renderer" },
        { "skinned mesh renderer", "Renderer" },
        { "trail", "Renderer TrailRenderer" },
        { "sprite", "SpriteRenderer" },
        { "sprite with a plain material", "SpriteRenderer" },
        { "gradient sprite", "SpriteGradient SpriteRenderer" },
        { "sprite and mesh renderer", "SpriteRenderer" },
        { "camera and light", "Camera Light" },
        { "nothing", "Material" },
    };

    [Theory]
    [MemberData(nameof(Objects))]
    public void Modules_follow_the_components_on_the_object(string components, string expected)
    {
        SkinSetter? setter = null;
        _ = new SkinScene(scene =>
        {
            var holder = scene.CreateObject(components);
            // Components go on before the setter, so they are there when it chooses its modules.
            Add(holder, components);
            setter = holder.AddComponent<SkinSetter>();
        });

        Assert.Equal(expected, ModuleNames(setter!));
    }

    [Fact]
    public void A_setter_added_to_a_live_object_prepares_its_modules_at_once()
    {
        var scene = new SkinScene();
        var holder = scene.Scene.CreateObject("Late");
        holder.AddComponent<Camera>();

        var setter = holder.AddComponent<SkinSetter>();

        Assert.Equal("Camera", ModuleNames(setter));
        Assert.Same(holder.GetComponent<Camera>(), setter.SkinSetterModuleCamera._Target);
    }

    [Fact]
    public void Rebuilding_after_a_component_is_added_takes_the_new_kind_in()
    {
        var scene = new SkinScene();
        var holder = scene.Scene.CreateObject("Grows");
        var setter = holder.AddComponent<SkinSetter>();
        holder.AddComponent<DirectionalLight>();

        // The setter started on a bare object, which gives it the Material module. Expecting
        // "Light" alone means the rebuild must drop that fallback as well as add the new kind.
        setter.Initialize();

        Assert.Equal("Light", ModuleNames(setter));
    }

    internal static string ModuleNames(SkinSetter setter)
    {
        var names = new List<string>();
        foreach (var module in setter.Modules)
        {
            // Cuts the 16 letters of the common prefix, so SkinSetterModuleCamera becomes
            // "Camera". A module type must be named with that prefix for the result to make sense.
            names.Add(module.GetType().Name["SkinSetterModule".Length..]);
        }

        return string.Join(' ', names);
    }

    private static void Add(SceneObject holder, string components)
    {
        // There is no default case: "nothing" matches none and leaves the object bare, which is
        // what its row needs. A new row with components needs its own case here.
        switch (components)
        {
            case "camera":
                holder.AddComponent<Camera>();
                break;
            case "image":
                holder.AddComponent<UiImage>();
                break;
            case "label":
                holder.AddComponent<RichTextLabel>();
                break;
            case "light":
                holder.AddComponent<DirectionalLight>();
                break;
            case "particle system":
                holder.AddComponent<ParticleSystem>();
                break;
            case "mesh renderer":
                holder.AddComponent<MeshRenderer>();
                break;
            case "skinned mesh renderer":
                holder.AddComponent<SkinnedMeshRenderer>();
                break;
            case "trail":
                holder.AddComponent<TrailRenderer>();
                break;
            case "sprite":
                holder.AddComponent<SpriteRenderer>();
                break;
            case "sprite with a plain material":
                holder.AddComponent<SpriteRenderer>().SharedMaterial = new Material(ShaderNames.SpriteDefault);
                break;
            case "gradient sprite":
                // Only the material's shader sets this case apart from the plain sprite, and it is
                // what brings in the SpriteGradient module.
                holder.AddComponent<SpriteRenderer>().SharedMaterial = new Material(ShaderNames.SpriteGradient);
                break;
            case "sprite and mesh renderer":
                holder.AddComponent<SpriteRenderer>();
                holder.AddComponent<MeshRenderer>();
                break;
            case "camera and light":
                // The light goes on first although the row expects "Camera Light", which shows
                // that module order does not come from the order of adding.
                holder.AddComponent<DirectionalLight>();
                holder.AddComponent<Camera>();
                break;
        }
    }
}
