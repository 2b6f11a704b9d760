/*
 * Checks when renderers that stand still are merged into one mesh, and when such a merge is
 * dissolved. A merge forms one build after SceneryMerger.SettleBuilds unchanged builds, so the
 * tests step and build that many times, then once more. They then read the merges and the mesh
 * draws of the list. Two tables supply single changes: one set keeps a renderer out of a merge,
 * the other breaks up a merge that already exists.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Tests.Rendering;

/// <summary>Which still renderers merge into one draw, and how a change to a merged one shows at once.</summary>
public sealed class SceneryMergeTests
{
    private readonly RenderWorld _world = new();

    /// <summary>
    /// Each action changes one thing about a piece that could otherwise merge with two plain ones.
    /// The text serves as the failure message.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> KeptApart => new()
    {
        { "translucent colour", static r => r.Material.Color = new Color(1f, 1f, 1f, 0.9f) },
        { "faded", static r => r.Material.SetFloat(Material.OpacityId, 0.5f) },
        { "two materials", static r => r.SetSharedMaterials(new Material(), new Material()) },
        { "not mergeable", static r => r.Mergeable = false },
        { "glowing", static r => r.Material.EmissionColor = new Color(0.5f, 0f, 0f) },
        { "rimmed", static r => r.Material.SetColor(Material.RimColorId, new Color(1f, 1f, 1f, 0.5f)) },
        { "smooth among flat boxes", static r => r.Mesh = Primitives.Sphere },
    };

    [Fact]
    public void StillRenderersOfOneLookMergeIntoOneWorldSpaceDraw()
    {
        var a = Piece("A", new Vector3(1f, 0f, 0f), new Material());
        var b = Piece("B", new Vector3(-3f, 2f, 0f), new Material { Color = new Color(0f, 0f, 1f) });
        var other = Piece("Other", new Vector3(0f, 5f, 0f), new Material { EmissionColor = new Color(1f, 0f, 0f) });

        // The threshold is exact: after SettleBuilds builds the three pieces still draw apart, and
        // the next build merges two of them.
        Assert.Equal(3, SettleAndBuild(SceneryMerger.SettleBuilds).MeshDraws.Length);
        var list = SettleAndBuild(1);

        var merge = Assert.Single(list.MergedScenery);
        Assert.Equal([a, b], merge.Members);
        Assert.Equivalent(new[] { Primitives.Cube, merge.Mesh }, Meshes(list), strict: true);
        Assert.Same(other, list.MeshDraws.ToArray().Single(d => d.Mesh == Primitives.Cube).Renderer);
        // Positions are already baked into the merged vertices, so any world matrix but identity
        // would move the pieces twice.
        Assert.Equal(Matrix4x4.Identity, list.MeshDraws.ToArray().Single(d => d.Mesh == merge.Mesh).World);
        Assert.Equal(Primitives.Cube.Vertices[0] + a.Transform.Position, merge.Mesh.Vertices[0]);
        // Members' vertices follow one another in member order, so B's begin after the full vertex
        // count of A's cube.
        Assert.Equal(Primitives.Cube.Vertices[0] + b.Transform.Position, merge.Mesh.Vertices[Primitives.Cube.VertexCount]);

        // Colours differ within a look: each member's rides on its vertices, under a white material.
        Assert.Equal((Color.White, new Color(0f, 0f, 1f)), (merge.Mesh.Colors[0], merge.Mesh.Colors[Primitives.Cube.VertexCount]));
        Assert.Equal(Color.White, merge.Material!.Color);
    }

    [Theory]
    [MemberData(nameof(KeptApart))]
    public void OnlyOpaqueSingleMaterialRenderersMerge(string why, Action<MeshRenderer> make)
    {
        var odd = Piece("Odd", Vector3.Zero, new Material());
        make(odd);
        Piece("Plain", Vector3.One, null);
        Piece("Plain too", -Vector3.One, null);

        var list = SettleAndBuild(SceneryMerger.SettleBuilds + 1);

        // The two plain pieces must still merge. Without that, a merger that never merged anything
        // would pass.
        Assert.True(list.MergedScenery.Count == 1 && !list.MergedScenery[0].Members.Contains(odd), why);
    }

    [Fact]
    public void RenderersThatKeepMovingNeverMerge()
    {
        var moving = Piece("Moving", Vector3.Zero, null);
        Piece("Still", Vector3.One, null);
        // Twice the settling time, with a move before each build, so the piece never counts as
        // still. The other piece settles but has no partner.
        for (var i = 0; i < SceneryMerger.SettleBuilds * 2; i++)
        {
            moving.Transform.Position += Axes.Right;
            SettleAndBuild(1);
        }

        Assert.Empty(_world.Build().MergedScenery);
    }

    /// <summary>
    /// Each action is applied to one member of a finished merge. The change to the shared material
    /// reaches the other member too, and both must then draw apart.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> Changes => new()
    {
        { "moved", static r => r.Transform.Position += new Vector3(0f, 4f, 0f) },
        { "recoloured", static r => r.Material.Color = new Color(0f, 0f, 1f) },
        { "shared colour changed", static r => r.SharedMaterial!.EmissionColor = new Color(1f, 1f, 0f) },
        { "mesh swapped", static r => r.Mesh = Primitives.Sphere },
        { "switched off", static r => r.Enabled = false },
        { "made unmergeable", static r => r.Mergeable = false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeToAMergedRendererDissolvesItsMergeInTheSameBuild(string change, Action<MeshRenderer> apply)
    {
        var shared = new Material();
        var changed = Piece("Changed", Vector3.Zero, shared);
        var kept = Piece("Kept", Vector3.One, shared);
        Assert.Single(SettleAndBuild(SceneryMerger.SettleBuilds + 1).MergedScenery);

        // No step comes between the change and the build, so the build itself has to notice it, or
        // the old merged mesh would show for a frame.
        apply(changed);
        var list = _world.Build();

        Assert.True(list.MergedScenery.Count == 0, change);
        Assert.Null(kept.MergedInto);
        var drawn = list.MeshDraws.ToArray();
        Assert.Contains(drawn, d => d.Renderer == kept && d.World == kept.Transform.LocalToWorld);
        // A changed renderer draws by itself with its current mesh and place, except when switched
        // off: then the expected value is false and it must not appear.
        Assert.Equal(changed.Enabled, drawn.Any(d => d.Renderer == changed && d.World == changed.Transform.LocalToWorld && d.Mesh == changed.Mesh));
    }

    [Fact]
    public void ADissolvedMergeFormsAgainOnceItsRenderersStandStill()
    {
        var moved = Piece("Moved", Vector3.Zero, null);
        Piece("Kept", Vector3.One, null);
        SettleAndBuild(SceneryMerger.SettleBuilds + 1);
        moved.Transform.Position = new Vector3(5f, 0f, 0f);

        // The move restarts the full wait: SettleBuilds builds show no merge, and one more forms
        // it.
        Assert.Empty(SettleAndBuild(SceneryMerger.SettleBuilds).MergedScenery);
        var merge = Assert.Single(SettleAndBuild(1).MergedScenery);
        // Moved was placed first, so its vertices lead the new mesh, baked at x = 5 and not at the
        // old position.
        Assert.Equal(Primitives.Cube.Vertices[0] + moved.Transform.Position, merge.Mesh.Vertices[0]);
    }

    private MeshRenderer Piece(string name, Vector3 position, Material? material)
    {
        var renderer = _world.Add<MeshRenderer>(name, position);
        renderer.Mesh = Primitives.Cube;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Returns the list of the last build. The count must be at least 1, as zero would return null.
    /// </summary>
    private RenderList SettleAndBuild(int builds)
    {
        RenderList list = null!;
        for (var i = 0; i < builds; i++)
        {
            _world.Step();
            list = _world.Build();
        }

        return list;
    }

    private static Mesh[] Meshes(RenderList list) => [.. list.MeshDraws.ToArray().Select(static d => d.Mesh)];
}
