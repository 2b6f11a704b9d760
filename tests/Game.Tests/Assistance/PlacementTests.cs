/*
 * Tests picking random points on a circle, moving such points onto walkable ground, and deciding
 * whether a camera sees a renderer. The navigation tests load box colliders as floors into a
 * GameWorld and then query its runtime, so the scene has to be loaded before a point is requested.
 * Random results are checked by properties that hold for each draw, repeated many times, rather
 * than by exact coordinates. AddBox and LoadFloor build the floors.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Assistance;

public sealed class PlacementTests
{
    /// <summary>
    /// Passing a mask without this layer hides the floors from the search, which one of the failure
    /// cases relies on.
    /// </summary>
    private const int WalkableLayer = 8;

    private readonly GameWorld _world = new();

    [Theory]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(3f, 2f, 5f, -4f)]
    [InlineData(0.5f, -1f, -9f, 1f)]
    public void A_point_on_the_circle_lies_at_the_radius_in_the_horizontal_plane_at_height_0(float radius, float x, float y, float z)
    {
        var center = new Vector3(x, y, z);
        var random = new SharedRandom(4);
        for (var i = 0; i < 200; i++)
        {
            var point = Extensions.RandomOnUnitCircle(radius, center, random);

            // The height is 0 even when the centre is at 5 or -9. The distance on the next line
            // therefore has to ignore height, or it would exceed the radius.
            Assert.Equal(0f, point.Y);
            Assert.Equal(radius, point.Vector2Distance(center), 4);
        }
    }

    [Fact]
    public void Points_on_the_circle_go_all_the_way_round()
    {
        var random = new SharedRandom(2);
        var quadrants = new HashSet<(bool, bool)>();
        for (var i = 0; i < 100; i++)
        {
            var point = Extensions.RandomOnUnitCircle(1f, Vector3.Zero, random);
            // The signs of X and Z name one of four quadrants; the set keeps different pairs, so a
            // count of 4 means that each was reached. The fixed seed makes the outcome repeatable.
            quadrants.Add((point.X > 0f, point.Z > 0f));
        }

        Assert.Equal(4, quadrants.Count);
    }

    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0f, -0.6f)]
    [InlineData(7f, -0.2f)]
    [InlineData(-3f, 0.9f)]
    public void A_navigation_point_lies_on_the_walkable_surface_near_the_circle_at_the_centres_height(float height, float surfaceOffset)
    {
        var top = height + surfaceOffset;
        // The box is 0.6 high and centred 0.3 below the wanted surface, so its top lies exactly at
        // that height.
        LoadFloor(new Vector3(0f, top - 0.3f, 0f), new Vector3(40f, 0.6f, 40f));
        var center = new Vector3(2f, height, 3f);

        for (var i = 0; i < 50; i++)
        {
            var point = Extensions.GetRandomNavMeshPoint(5f, center, _world.Runtime);

            Assert.Equal(top, point.Y, 4);
            // Moving the point to the surface must change its height only, so the horizontal
            // distance to the centre is still 5.
            Assert.Equal(5f, point.Vector2Distance(center), 3);
        }
    }

    [Fact]
    public void Of_two_surfaces_near_the_point_the_nearer_one_is_taken()
    {
        _world.Load(0, "Main", scene =>
        {
            // The tops lie at 0.6 + 0.1 = 0.7 and -0.4 + 0.1 = -0.3. From height 0 the lower one
            // is nearer, although a search from above would meet the upper one first.
            AddBox(scene, new Vector3(0f, 0.6f, 0f), new Vector3(40f, 0.2f, 40f));
            AddBox(scene, new Vector3(0f, -0.4f, 0f), new Vector3(40f, 0.2f, 40f));
        });

        Assert.Equal(-0.3f, Extensions.GetRandomNavMeshPoint(5f, Vector3.Zero, _world.Runtime).Y, 4);
    }

    [Fact]
    public void Points_over_no_surface_are_drawn_again_until_one_is_over_the_surface()
    {
        // Only the half of the circle with x > 0 has ground.
        LoadFloor(new Vector3(10f, 0f, 0f), new Vector3(20f, 1f, 40f));

        for (var i = 0; i < 50; i++)
        {
            Assert.True(Extensions.GetRandomNavMeshPoint(5f, Vector3.Zero, _world.Runtime).X > 0f);
        }
    }

    /// <summary>
    /// The first row fails by distance, its floor being 1.5 below the centre with all layers
    /// allowed. The second has a floor within reach at 0.5 below, but on layer 8 while the mask
    /// admits layer 3.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, PhysicsWorld.AllLayers)]
    [InlineData(-0.5f, 1 << 3)]
    public void No_walkable_surface_near_the_circle_is_an_error_after_the_last_attempt(float floorTop, int walkableLayers)
    {
        LoadFloor(new Vector3(0f, floorTop - 0.5f, 0f), new Vector3(40f, 1f, 40f));

        var error = Assert.Throws<InvalidOperationException>(() => Extensions.GetRandomNavMeshPoint(5f, Vector3.Zero, _world.Runtime, walkableLayers));

        // The message is built from the same constant that limits the attempts, so changing the
        // limit does not break this check.
        Assert.Contains($"{Extensions.NAV_MESH_SAMPLE_ATTEMPTS} random points", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Triggers_are_not_walkable()
    {
        var floor = LoadFloor(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        // The floor's top is at height 0, level with the centre, so the trigger flag is what makes
        // the search fail.
        floor.GetComponent<BoxCollider>()!.IsTrigger = true;

        Assert.Throws<InvalidOperationException>(() => Extensions.GetRandomNavMeshPoint(5f, Vector3.Zero, _world.Runtime));
    }

    /// <summary>
    /// The camera stays at the origin and looks along positive z: a cube at z = 10 is seen and one
    /// at -10 is not. At that depth x = 3 is still in view and x = 50 is outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(50f, 0f, 10f, false)]
    [InlineData(3f, 0f, 10f, true)]
    public void A_renderer_is_visible_when_its_bounds_reach_into_the_cameras_view(float x, float y, float z, bool expected)
    {
        Camera? camera = null;
        MeshRenderer? cube = null;
        _world.Load(0, "Main", scene =>
        {
            camera = scene.CreateObject("Camera").AddComponent<Camera>();
            var obj = scene.CreateObject("Cube");
            obj.Transform.LocalPosition = new Vector3(x, y, z);
            cube = obj.AddComponent<MeshRenderer>();
            cube.Mesh = Primitives.Cube;
        });

        Assert.Equal(expected, cube!.IsVisibleFrom(camera!));
    }

    /// <summary>
    /// The size goes to the collider and the object is left unscaled, so the top surface is at
    /// center.Y + size.Y / 2.
    /// </summary>
    private static SceneObject AddBox(Scene scene, Vector3 center, Vector3 size)
    {
        var box = scene.CreateObject("Floor");
        box.Layer = WalkableLayer;
        box.Transform.LocalPosition = center;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    /// <summary>
    /// Returns the created object so that a test can alter it after loading, as the trigger test
    /// does.
    /// </summary>
    private SceneObject LoadFloor(Vector3 center, Vector3 size)
    {
        SceneObject? floor = null;
        _world.Load(0, "Main", scene => floor = AddBox(scene, center, size));
        return floor!;
    }
}
