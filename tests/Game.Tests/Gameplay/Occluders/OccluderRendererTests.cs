/*
 * Checks which materials DitheredObjectsFade fades once a collider stands between the viewpoint
 * and the player. A test builds an OccluderScene, whose callback sets the fade's options before
 * the component is attached, places an object at Between, and steps the scene so that a scan runs.
 * It then compares the materials in FadedOut with those of the renderers it added, so the result
 * is read per material and not per object.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Tarvic.GameplayComponents;
using static Tarvic.GameplayComponents.DitheredObjectsFade;

namespace Aerowatch.Game.Tests.Gameplay.Occluders;

/// <summary>Which renderers of a hit collider fade: by the detection type, then skinned ones only where no mesh renderer was found.</summary>
public sealed class OccluderRendererTests
{
    /// <summary>
    /// Halfway from the viewpoint at z = -10 to the player at the origin. The default 2 x 2 x 1
    /// collider then spans z -5.5 to -4.5 and straddles the line of sight.
    /// </summary>
    private static readonly Vector3 Between = new(0f, 0f, -5f);

    // A prop whose collider sits on "Hit", between "Parent" above it and "Child" below it.
    [Theory]
    [InlineData(MeshDetectionType.UseAllMeshRenderers, true, true, "Hit")]
    [InlineData(MeshDetectionType.UseAllMeshRenderers, false, true, "")]
    [InlineData(MeshDetectionType.UseAllMeshRenderersAlsoInChildren, true, true, "Child Hit")]
    [InlineData(MeshDetectionType.UseAllMeshRenderersAlsoInChildren, false, true, "Child")]
    [InlineData(MeshDetectionType.UseOneMeshRenderer, true, true, "Hit")]
    [InlineData(MeshDetectionType.UseOneMeshRenderer, false, true, "Parent")]
    [InlineData(MeshDetectionType.UseOneMeshRenderer, false, false, "Child")]
    public void The_detection_type_chooses_the_renderers_of_a_hit(MeshDetectionType type, bool hitHasRenderer, bool parentHasRenderer, string faded)
    {
        var scene = new OccluderScene(fade => fade.meshDetectionType = type);
        var parent = scene.World.Runtime.CreateObject("Parent");
        var hit = scene.AddWall("Hit", Between, parent: parent.Transform, withRenderer: hitHasRenderer);
        var child = new SceneObject("Child", hit.Transform);
        // Holds just the renderers that this case really creates. Parent and Child get no
        // collider, so they can fade only by way of the hit on "Hit".
        var renderers = new List<MeshRenderer> { OccluderScene.AddRenderer(child) };
        if (hitHasRenderer)
        {
            renderers.Add(hit.GetComponent<MeshRenderer>()!);
        }

        if (parentHasRenderer)
        {
            renderers.Add(OccluderScene.AddRenderer(parent));
        }

        scene.Step();

        // AddRenderer gives each object a material of its own, so a material found in FadedOut
        // points to one renderer. Sorting makes the text independent of list order: Child is added
        // before Hit or Parent, and two fades read "Child Hit".
        var names = renderers.Where(r => scene.Fade.FadedOut.Contains(r.Material)).Select(r => r.Name).Order(StringComparer.Ordinal);
        Assert.Equal(faded, string.Join(' ', names));
    }

    [Fact]
    public void Every_material_of_a_renderer_fades_and_a_renderer_without_one_gets_its_own()
    {
        var scene = new OccluderScene(fade => fade.meshDetectionType = MeshDetectionType.UseAllMeshRenderers);
        var wall = scene.AddWall("Wall", Between, withRenderer: false);
        var layered = wall.AddComponent(new MeshRenderer { Mesh = Primitives.Cube });
        layered.SetSharedMaterials(new Material { Name = "Base" }, new Material { Name = "Overlay" });
        var bare = wall.AddComponent(new MeshRenderer { Mesh = Primitives.Cube });

        scene.Step();

        // Two materials from the layered renderer and one from the bare renderer, which was given
        // none, make three entries. The list is read after the step, so it holds the materials
        // that the renderers have by then.
        Material[] expected = [layered.Materials[0], layered.Materials[1], bare.Material];
        Assert.Equal(expected, scene.Fade.FadedOut);
    }

    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "skinned")]
    [InlineData(true, true, "mesh")]
    public void Skinned_renderers_fade_only_when_allowed_and_only_for_a_hit_without_mesh_renderers(bool allowSkinned, bool withMesh, string faded)
    {
        var scene = new OccluderScene(fade => fade.allowSkinnedMeshRenderes = allowSkinned);
        var figure = scene.AddWall("Figure", Between, withRenderer: withMesh);
        var skinned = figure.AddComponent(new SkinnedMeshRenderer { SharedMaterial = new Material() });

        scene.Step();

        var fadedKinds = new List<string>();
        // The withMesh test comes first because without it there is no MeshRenderer to fetch. Mesh
        // is noted before skinned, so if both faded the text would be "mesh skinned" and the last
        // case would fail.
        if (withMesh && scene.Fade.FadedOut.Contains(figure.GetComponent<MeshRenderer>()!.Material))
        {
            fadedKinds.Add("mesh");
        }

        if (scene.Fade.FadedOut.Contains(skinned.Material))
        {
            fadedKinds.Add("skinned");
        }

        Assert.Equal(faded, string.Join(' ', fadedKinds));
    }

    [Fact]
    public void A_hit_with_no_renderer_of_the_kinds_asked_for_fades_nothing()
    {
        var scene = new OccluderScene(fade => fade.meshDetectionType = MeshDetectionType.UseOneMeshRenderer);
        scene.AddWall("Bare", Between, withRenderer: false);

        // Five frames are five scans, so an error or a fade that starts only on a repeated hit
        // would show as well.
        scene.Step(5);

        Assert.Empty(scene.Fade.FadedOut);
        Assert.Equal(0, scene.RunningFades);
        Assert.Empty(scene.World.Errors);
    }
}
