/*
 * Builds the render list and the UI draw list from a loaded scene and inspects the resulting
 * draws, so no window is needed. Both lists are snapshots taken by Build, which therefore has to
 * come after the load and any stepping.
 */
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Showcase;
using Aerowatch.Engine.Tests.Fixtures;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Showcase;

/// <summary>What the window's test scene shows, checked without a window.</summary>
public sealed class ShowcaseSceneTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void The_test_scene_shows_every_kind_of_drawing_without_errors()
    {
        _world.Load(scene => ShowcaseScene.Build(scene), ShowcaseScene.Name);
        // The fragment draws exist only once the crate has broken, so the scene must run before
        // the lists are built.
        _world.Step(60);

        var list = _world.Runtime.Service<RenderList>();
        list.Build(_world.Runtime);
        var ui = UiDrawList.Build(_world.Runtime);

        Assert.Empty(_world.Errors);
        Assert.True(list.HasCamera);
        Assert.True(list.FogEnabled);
        Assert.NotEmpty(list.Lights.ToArray());
        Assert.NotEmpty(list.ParticleQuads.ToArray());
        Assert.Equal(2, list.TrailStrips.Length);
        var draws = list.MeshDraws.ToArray();
        // Exact comparison works because 0.5 has an exact float form; it finds the
        // half-transparent material.
        Assert.Contains(draws, d => d.Material is { } m && m.TryGetFloat(Material.OpacityId, out var o) && o == 0.5f);
        Assert.Contains(draws, d => d.Material?.Name == "Fragment");

        var commands = ui.Commands.ToArray();
        Assert.Contains(commands, c => c.Kind == UiDrawKind.FilledRadial && c.FillAmount == 0.7f);
        Assert.Contains(commands, c => c.Kind == UiDrawKind.Text && c.TextSpan.ToString() == "Aero");
        Assert.Contains(commands, c => c.Kind == UiDrawKind.Text && c.TextSpan.ToString() == "engine" && c.Bold);
    }

    [Fact]
    public void The_mesh_field_draws_its_cubes_in_a_few_instanced_batches()
    {
        _world.Load(scene => ShowcaseScene.BuildMeshField(scene, 1000), "Field");

        var list = _world.Runtime.Service<RenderList>();
        list.Build(_world.Runtime);

        Assert.Equal(1000, list.MeshDraws.Length);
        // A thousand draws must collapse into three batches; cubes that stopped sharing batches
        // would raise this number while the draw count stayed right.
        Assert.Equal(3, list.MeshBatches.Length);
    }
}
