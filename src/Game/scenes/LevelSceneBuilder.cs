using System.Numerics;
using System.Runtime.CompilerServices;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Tarvic.Assistance;
using Tarvic.Authoring;
using Tarvic.Core;

/// <summary>
/// Turns a level file into the objects of its level scene: the sky, light and fog it gives the
/// world, the ground and scenery, and what is played there (see <see cref="LevelGameplayBuilder"/>).
/// </summary>
public static class LevelSceneBuilder
{
    private const float MinimumFarPlane = 1000f;

    // The unknown colour names already warned of, per tag catalogue, so that a level of thousands of props warns once per name.
    private static readonly ConditionalWeakTable<SkinsTagManager, HashSet<string>> UnknownSkinColors = new();

    public static void Build(Scene scene, LevelFile level, PlayerGameSettings gameSettings, PlayerMoveSettings moveSettings, LevelSource? source = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(level);
        BuildView(scene, level);
        BuildGround(scene, level.Ground);
        var scenery = scene.CreateObject("Scenery").Transform;
        for (var i = 0; i < level.Scenery.Count; i++)
        {
            BuildProp(scenery, level.Scenery[i], i);
        }

        LevelGameplayBuilder.Build(scene, level, gameSettings, moveSettings);
        var finish = scene.CreateObject("Finish").Transform;
        finish.Position = level.Finish.Position;
        scene.CreateObject("Level Installers").AddComponent(new LevelInstaller { Finish = finish });
        LevelEditor.AddTo(scene, level, source);
    }

    private static void BuildView(Scene scene, LevelFile level)
    {
        var view = level.View;

        // The main camera outlives levels, like the world's light and fog: each level gives it its sky and depth.
        var main = scene.Runtime.Service<CameraRegistry>().Main;
        if (main is not null)
        {
            main.BackgroundColor = view.Sky;
            main.FarPlane = MathF.Max(MinimumFarPlane, level.Lighting.FogEnd * 1.5f);
        }

        LevelLook.View(scene, main, view.Sky);

        var lighting = level.Lighting;
        var sun = scene.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Intensity = lighting.SunIntensity;
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Transform.Rotation = Rotation.FromEuler(lighting.Sun.X, lighting.Sun.Y, lighting.Sun.Z);

        // The world's light and fog outlive scenes: each level sets its own as it is built.
        var environment = scene.Runtime.Service<RenderEnvironment>();
        environment.AmbientColor = lighting.Ambient;
        environment.Fog.Enabled = true;
        environment.Fog.Color = view.Sky;
        environment.Fog.Start = lighting.FogStart;
        environment.Fog.End = lighting.FogEnd;
    }

    public const string GroundSkin = "Ground";

    /// <summary>
    /// Lets the active skin recolour <paramref name="renderer"/> by the named skin colour. With no
    /// skins, or a name the skins do not know, the renderer keeps the colour its file gives it;
    /// an unknown name is one warning for as long as the skins last, however many objects ask for it.
    /// </summary>
    public static void ApplySkin(Renderer renderer, string? skinColor)
    {
        if (skinColor is null || SkinsManager.InstanceIn(renderer.Runtime) is not { } skins)
        {
            return;
        }

        var tag = new SkinTag(skinColor, SkinTag.SkinTagType.Color);
        if (!skins.SkinsTagManager.ColorSkinTagsContainer.Contains(tag))
        {
            if (UnknownSkinColors.GetOrCreateValue(skins.SkinsTagManager).Add(skinColor))
            {
                renderer.Runtime.Log.Warning($"'{renderer.Name}' asks for the skin colour '{skinColor}', which the skins do not have; " +
                    "it and every other object asking for it keep their own colours.");
            }

            return;
        }

        renderer.SkinSetBaseColorType(tag);
    }

    private static void BuildGround(Scene scene, LevelGround ground)
    {
        var obj = scene.CreateObject("Ground");
        obj.Transform.Position = ground.Centre;
        obj.Transform.LocalScale = new Vector3(ground.Size.X, 1f, ground.Size.Y);
        var renderer = obj.AddComponent(new MeshRenderer { Mesh = Primitives.Plane, SharedMaterial = new Material { Color = ground.Color } });
        LevelLook.Ground(renderer);
        ApplySkin(renderer, GroundSkin);
    }

    private static void BuildProp(Transform parent, LevelProp prop, int index) => Prop(parent, prop, prop.Name ?? $"{prop.Shape} {index}", index);

    /// <summary>
    /// A prop under <paramref name="parent"/>, placed, sized and drawn in its shape and colour;
    /// <paramref name="index"/>, its place in its list, varies what the file leaves open (a house's roof).
    /// </summary>
    public static SceneObject Prop(Transform parent, LevelProp prop, string name, int index)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = prop.Position;
        obj.Transform.Rotation = Rotation.FromEuler(prop.Rotation.X, prop.Rotation.Y, prop.Rotation.Z);
        obj.Transform.LocalScale = prop.Size;
        var renderer = prop.Shape == LevelShape.House
            ? HouseModel.AddTo(obj, prop.Color, index)
            : obj.AddComponent(new MeshRenderer { Mesh = MeshOf(prop.Shape), SharedMaterial = new Material { Color = prop.Color } });
        ApplySkin(renderer, prop.Skin);
        if (prop.Shape == LevelShape.Runway)
        {
            RunwayModel.AddMarkings(obj.Transform, prop.Size);
        }

        LevelLook.ShadowIfStanding(obj, prop.Position, prop.Size);
        return obj;
    }

    public static Mesh MeshOf(LevelShape shape) => shape switch
    {
        LevelShape.Sphere => Primitives.Sphere,
        LevelShape.Cylinder => Primitives.Cylinder,
        LevelShape.Cone => Primitives.Cone,
        _ => Primitives.Cube,
    };
}
