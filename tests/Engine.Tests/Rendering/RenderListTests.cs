/*
 * Checks what a render list holds after a build: which renderers it draws, how mesh draws are
 * batched, and what it carries of sprites, figures, camera, lights and fog. Each test places
 * objects in the world, builds the list and compares its spans with values worked out by hand. The
 * list shows the state at the time of the build, so a test that changes something builds again
 * before it looks. The allocation test also steps the world through many frames, since merging and
 * trails depend on what happened in earlier ones.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that share this collection
/// do not overlap the allocation measurement below.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class RenderListTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so nothing placed here is seen
    /// by another test.
    /// </summary>
    private readonly RenderWorld _world = new();

    [Fact]
    public void CollectsOnlyRenderersEnabledOnActiveObjects()
    {
        var shown = Renderer("Shown");
        var hidden = Renderer("Hidden");
        hidden.SceneObject.SetActive(false);
        var switchedOff = Renderer("SwitchedOff");
        switchedOff.Enabled = false;
        var parent = _world.Object("Parent");
        // Made without the world's helper: the parent's transform is what brings it into the
        // scene. The template below has no parent and was never added, so it must not be drawn
        // although it is active and has a mesh.
        var underHidden = new SceneObject("UnderHidden", parent.Transform).AddComponent<MeshRenderer>();
        underHidden.Mesh = Primitives.Cube;
        parent.SetActive(false);
        var destroyed = Renderer("Destroyed");
        var template = new SceneObject("Template").AddComponent<MeshRenderer>();
        template.Mesh = Primitives.Cube;
        var withoutMesh = _world.Add<MeshRenderer>("WithoutMesh");
        _world.Runtime.Destroy(destroyed.SceneObject);
        _world.Step();

        Assert.Equal(["Shown"], Drawn());

        // Flips three states without a step in between, so the next build has to read them afresh.
        // UnderHidden comes back through its parent alone; its own active flag was never touched.
        switchedOff.Enabled = true;
        parent.SetActive(true);
        shown.SceneObject.SetActive(false);
        Assert.Equal(["SwitchedOff", "UnderHidden"], Drawn());
        // Confirms that this renderer was left out for want of a mesh, not because some default
        // mesh went undrawn.
        Assert.Null(withoutMesh.Mesh);
    }

    [Fact]
    public void DrawsOfOneMeshAndMaterialAreGroupedInTheOrderFirstMet()
    {
        var stone = new Material(name: "Stone");
        var grass = new Material(name: "Grass");
        // The pairs are interleaved on purpose. Cube with stone is met first, sphere with stone
        // second and cube with grass third, which gives batches of 3, 2 and 1 whatever comes
        // between.
        var placed = new[]
        {
            Renderer("CubeStone1", Primitives.Cube, stone, new Vector3(1f, 0f, 0f)),
            Renderer("SphereStone1", Primitives.Sphere, stone, new Vector3(2f, 0f, 0f)),
            Renderer("CubeGrass", Primitives.Cube, grass, new Vector3(3f, 0f, 0f)),
            Renderer("CubeStone2", Primitives.Cube, stone, new Vector3(4f, 0f, 0f)),
            Renderer("SphereStone2", Primitives.Sphere, stone, new Vector3(5f, 0f, 0f)),
            Renderer("CubeStone3", Primitives.Cube, stone, new Vector3(6f, 0f, 0f)),
        };

        var list = _world.Build();

        var batches = list.MeshBatches.ToArray();
        Assert.Equal(
            [(Primitives.Cube, stone, 3), (Primitives.Sphere, stone, 2), (Primitives.Cube, grass, 1)],
            batches.Select(b => (b.Mesh, b.Material!, b.Count)));
        // Batches must lie end to end in the draw span: they start at 0, 3 and 5, and the last
        // ends at 6.
        var start = 0;
        foreach (var batch in batches)
        {
            Assert.Equal(start, batch.Start);
            start += batch.Count;
            var draws = list.MeshDraws.Slice(batch.Start, batch.Count).ToArray();
            Assert.All(draws, d => Assert.Equal((batch.Mesh, batch.Material), (d.Mesh, d.Material)));
            // The matrices of a batch must be in the same order as its draws, or instances would
            // appear in each other's places.
            Assert.Equal(draws.Select(d => d.Renderer.Transform.LocalToWorld), list.WorldsOf(batch).ToArray());
        }

        Assert.Equal(placed.Length, list.MeshDraws.Length);
    }

    [Fact]
    public void RendererDrawsWithItsOwnMaterialOnceItHasOne()
    {
        var shared = new Material();
        var faded = Renderer("Faded", Primitives.Cube, shared);
        Renderer("Plain", Primitives.Cube, shared);

        // Reading Material gives the renderer a material of its own, so the change leaves the
        // shared one alone. Plain still draws with the shared material, and one mesh now needs two
        // batches.
        faded.Material.SetFloat(Material.OpacityId, 0.1f);
        var list = _world.Build();

        Assert.Equal(2, list.MeshBatches.Length);
        Assert.Contains(list.MeshDraws.ToArray(), d => d.Renderer == faded && d.Material == faded.Material);
    }

    [Fact]
    public void FigurePartsFollowTheirBonesAndCopiesFollowTheirOwnBones()
    {
        var template = new SceneObject("Figure");
        var arm = new SceneObject("Arm", template.Transform);
        var hand = new SceneObject("Hand", arm.Transform);
        var figure = template.AddComponent<SkinnedMeshRenderer>();
        figure.SetSharedMaterials(new Material(name: "Skin"), new Material(name: "Cloth"));
        figure.AddPart(Primitives.Cube, arm.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 1f, 0.2f), materialIndex: 1);
        // Only materials 0 and 1 exist, so index 7 is past the end. The part then draws with the
        // last one, Cloth, as asserted below.
        figure.AddPart(Primitives.Sphere, hand.Transform, Vector3.Zero, new Vector3(0.3f), materialIndex: 7);
        // Set after the part was added: a part follows its bone's current transform, not the pose
        // at the time of adding.
        hand.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        var copy = _world.Runtime.CopyAt(template, new Vector3(10f, 0f, 0f), Quaternion.Identity);
        var copiedArm = copy.Transform.GetChild(0);
        copiedArm.LocalRotation = Rotation.FromEuler(0f, 0f, 90f);

        var draws = _world.Build().MeshDraws.ToArray();
        // Two draws are the copy's two parts. The template itself was never placed in the world
        // and adds none.
        Assert.Equal(2, draws.Length);
        var parts = copy.GetComponent<SkinnedMeshRenderer>()!.Parts;
        Assert.Same(copiedArm, parts[0].Bone);
        Assert.Same(copiedArm.GetChild(0), parts[1].Bone);
        var handDraw = draws.Single(d => d.Mesh == Primitives.Sphere);
        // The quarter turn about Z takes the hand's offset (0, 1, 0) to (-1, 0, 0), and the copy
        // stands at x = 10, so the hand lands at x = 9.
        Near.Equal(new Vector3(9f, 0f, 0f), handDraw.World.Translation, 1e-4f);
        Assert.Equal("Cloth", handDraw.Material!.Name);

        // Hiding a bone's object hides the part bound to it, while the arm's cube stays.
        copiedArm.GetChild(0).SceneObject.SetActive(false);
        Assert.Equal([Primitives.Cube], _world.Build().MeshDraws.ToArray().Select(d => d.Mesh));
    }

    [Fact]
    public void SpritesComeFarToNearWithTheirSizeAndTint()
    {
        _world.Camera(new Vector3(0f, 0f, -10f));
        // Near is added before Far, so the expected order can come only from sorting by depth.
        var near = _world.Add<SpriteRenderer>("Near", new Vector3(0f, 0f, 1f));
        var far = _world.Add<SpriteRenderer>("Far", new Vector3(0f, 0f, 30f));
        _world.Add<SpriteRenderer>("Empty");
        near.Sprite = far.Sprite = new Sprite("coin.png", 200, 100);
        near.Color = Color.Yellow;

        var sprites = _world.Build().SpriteDraws.ToArray();

        Assert.Equal([far, near], sprites.Select(s => s.Renderer));
        // 200 by 100 pixels become 2 by 1 units, so 100 pixels make a unit. The depth is measured
        // from the camera at z = -10 to the sprite at z = 1, hence 11.
        Assert.Equal((new Vector2(2f, 1f), Color.Yellow, 11f), (sprites[1].Size, sprites[1].Tint, sprites[1].Depth));
    }

    [Fact]
    public void CarriesTheMainCameraLightsAmbientAndFog()
    {
        var camera = _world.Camera(new Vector3(0f, 5f, -10f), Rotation.FromEuler(20f, 0f, 0f));
        camera.BackgroundColor = Color.Blue;
        var sun = _world.Add<DirectionalLight>("Sun");
        sun.Transform.Rotation = Rotation.FromEuler(90f, 0f, 0f);
        sun.Intensity = 1.5f;
        var environment = _world.Runtime.Service<RenderEnvironment>();
        environment.AmbientColor = Color.Gray;
        environment.Fog.Enabled = true;
        environment.Fog.Color = Color.Red;
        (environment.Fog.Start, environment.Fog.End) = (10f, 60f);

        var list = _world.Build();

        Assert.Same(camera, list.Camera);
        Assert.Equal((Color.Blue, 540, 960), (list.Background, list.ScreenWidth, list.ScreenHeight));
        // With row vectors the view matrix applies first, so it stands on the left.
        Assert.Equal(camera.ViewMatrix * camera.ProjectionMatrix, list.ViewProjection);
        var light = Assert.Single(list.Lights.ToArray());
        // A pitch of 90 degrees turns the light from forward to straight down.
        Near.Equal(-Axes.Up, light.Direction);
        Assert.Equal(1.5f, light.Intensity);
        Assert.Equal((Color.Gray, true, Color.Red, 10f, 60f), (list.AmbientColor, list.FogEnabled, list.FogColor, list.FogStart, list.FogEnd));
        // Fog grows linearly from start to end: (35 - 10) / (60 - 10) = 0.5.
        Assert.Equal(0.5f, environment.Fog.Amount(35f));

        sun.Enabled = false;
        camera.Enabled = false;
        list = _world.Build();
        Assert.Equal((0, false), (list.Lights.Length, list.HasCamera));
    }

    /// <summary>
    /// Moving pieces give two meshes times three materials, six batches, plus the lone cube: 7.
    /// Still pieces merge into one draw of cubes and one of cones, plus the lone cube: 3.
    /// </summary>
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 3)]
    public void SteadyFramesOfManyRenderersAllocateNothing(bool still, int batches)
    {
        var camera = _world.Camera(new Vector3(0f, 0f, -20f));

        // The nearest pieces come within the near fade, merged or not.
        camera.NearFadeDistance = 21f;
        var environment = _world.Runtime.Service<RenderEnvironment>();
        environment.Sky.Enabled = true;
        environment.Fog.FollowsSkyHorizon = true;
        var materials = new[] { new Material(), new Material(), new Material() };
        var pieces = new MeshRenderer[500];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Twenty columns by 25 rows. Since 2 and 3 share no factor, the alternating meshes and
            // materials meet in six combinations.
            pieces[i] = Renderer($"Piece{i}", i % 2 == 0 ? Primitives.Cube : Primitives.Cone, materials[i % 3], new Vector3(i % 20, i / 20, 0f));
        }

        // Settled, but with a look of its own: nothing to merge it with, build after build.
        Renderer("Lone", Primitives.Cube, new Material { EmissionColor = Color.Red }, new Vector3(0f, -5f, 0f));
        for (var i = 0; i < 50; i++)
        {
            var sprite = _world.Add<SpriteRenderer>($"Sprite{i}", new Vector3(0f, 0f, i));
            sprite.Sprite = Sprite.Circle;
        }

        // Aloft and low over the ground, moving: their shadows shrink and fade from frame to frame.
        var shadows = new BlobShadow[20];
        for (var i = 0; i < shadows.Length; i++)
        {
            shadows[i] = _world.Add<BlobShadow>($"Shadow{i}", new Vector3(i, i % 5, 0f));
            shadows[i].FadeHeight = 8f;
        }

        // Still pieces settle and merge before the frames measured: by look (the three materials look alike), the flat cubes apart from the smooth cones.
        var trail = _world.Add<TrailRenderer>("Trail");
        Build(SceneryMerger.SettleBuilds + 30, trail, shadows, still ? [] : pieces);
        // The counter covers this thread only and never goes down, so the difference is what the
        // 60 frames allocated here, whether or not a collection runs meanwhile.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Build(60, trail, shadows, still ? [] : pieces);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Looked at only after the measurement, because ToArray allocates.
        var list = _world.Build();
        Assert.Equal(batches, list.MeshBatches.Length);
        Assert.NotEmpty(list.BlobShadows.ToArray());
        Assert.True(list.AnyNearFade);
        // Without subdivision a ribbon has one vertex for each point and one more at the object
        // itself.
        Assert.True(list.TrailVertices.Length > trail.PointCount + 1, "The steering trail was not subdivided.");
    }

    private void Build(int frames, TrailRenderer trail, BlobShadow[] shadows, MeshRenderer[] moving)
    {
        for (var i = 0; i < frames; i++)
        {
            // The trail steers from side to side, so its bends are subdivided.
            var frame = _world.Runtime.Time.FrameCount;
            trail.Transform.Position = new Vector3(MathF.Sin(frame * 0.7f) * 3f, 0f, frame);
            foreach (var piece in moving)
            {
                // A tiny move each frame is enough to keep a piece from settling. The still case
                // passes an empty array and skips this.
                piece.Transform.Position += new Vector3(0f, 0f, 0.01f);
            }

            foreach (var shadow in shadows)
            {
                shadow.Transform.Position += new Vector3(0f, 0.01f, 0f);
            }

            _world.Step();
            _world.Build();
        }
    }

    private MeshRenderer Renderer(string name, Mesh? mesh = null, Material? material = null, Vector3 position = default)
    {
        var renderer = _world.Add<MeshRenderer>(name, position);
        renderer.Mesh = mesh ?? Primitives.Cube;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Builds the list anew on each call. Names are sorted ordinally so the expected values do not
    /// depend on draw order.
    /// </summary>
    private string[] Drawn() => _world.Build().MeshDraws.ToArray().Select(d => d.Renderer.Name).Order(StringComparer.Ordinal).ToArray();
}
