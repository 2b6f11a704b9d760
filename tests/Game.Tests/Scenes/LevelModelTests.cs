/*
 * Loads shipped levels and inspects the objects built from them, in some tests over a run of
 * frames to watch an animation. LoadLevel registers the shipped content, opens Main and returns
 * the loaded level; Objects and Components then flatten its hierarchy for lookups by name, tag or
 * type. The lookups use Single wherever exactly one match is expected, so a missing or doubled
 * object fails there. The level names matter, since each was picked for what it contains.
 */
using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// The models a shipped level is built of, as play needs them: each breaks the way its blast
/// expects, what moves stays out of the scenery merge, the warning lights and the marker arrow
/// animate, and the launch pad stands level under the waiting rocket.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelModelTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    [Fact]
    public void A_finish_house_is_walls_and_roof_on_one_breakable_object_so_a_blast_takes_both()
    {
        var scene = LoadLevel("level-01");
        var house = Objects(scene).Single(o => o.Name == "House 1");

        // GetComponents looks at this one object and not its children, so finding two renderers
        // proves that walls and roof share it.
        var renderers = house.GetComponents<MeshRenderer>();
        Assert.Equal(2, renderers.Count);
        Assert.NotNull(house.GetComponent<BoxCollider>());
        Assert.True(house.GetComponent<FragmentableBody>()!.Demolish());
        // The renderers were collected before the blast, so both have to be hidden by that single
        // Demolish call.
        Assert.All(renderers, r => Assert.False(r.Enabled));
    }

    [Fact]
    public void An_obstacle_light_blinks_and_goes_out_when_the_obstacle_breaks()
    {
        // The first level with a block: the one the player learns to steer around.
        var scene = LoadLevel("level-03");
        var obstacle = Objects(scene).First(o => o.Tag == PlayerCollisionController.ObstacleTag);
        var beacon = obstacle.GetComponentsInChildren<BeaconBlink>().Single();
        var light = beacon.SceneObject.GetComponent<MeshRenderer>()!;

        // A set keeps distinct colours only. Exactly two over 60 frames means the light switches
        // between on and off with no fade, and that both states occur within a second.
        var glows = new HashSet<Color>();
        for (var frame = 0; frame < 60; frame++)
        {
            _world.Step();
            glows.Add(light.Material.EmissionColor);
        }

        Assert.Equal(2, glows.Count);
        obstacle.GetComponent<FragmentableBody>()!.Demolish();
        // The light is a separate object below the obstacle, so it is given one frame to react to
        // the break.
        _world.Step();
        Assert.False(light.Enabled);
    }

    [Fact]
    public void Only_the_aircraft_that_fires_the_rocket_carries_the_arrow_and_the_arrow_bobs_over_it()
    {
        // The first level with two aircraft, one of them marked: the lessons before it have one each.
        var scene = LoadLevel("level-06");
        var aircraft = Components<EnemyBehaviour>(scene);
        var marked = aircraft.Single(a => a.IsCallBackCall);
        // Together with the line above, this also requires exactly two aircraft: one marked and
        // one not.
        Assert.Empty(aircraft.Single(a => !a.IsCallBackCall).SceneObject.GetComponentsInChildren<MarkedAircraftArrow>());

        var arrow = marked.Body!.GetComponentsInChildren<MarkedAircraftArrow>().Single();
        // Heights are local to the parent, so the aircraft's own flight does not count as bobbing.
        var heights = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            _world.Step();
            heights.Add(arrow.Transform.LocalPosition.Y);
        }

        // The spread is the full travel from lowest to highest point; the next line checks that
        // the arrow stays clear above the aircraft even at its lowest.
        Assert.InRange(heights.Max() - heights.Min(), 0.3f, 0.6f);
        Assert.InRange(heights.Min(), 1.5f, 2.5f);
    }

    [Fact]
    public void Every_part_of_an_aircraft_breaks_on_its_own_is_drawn_as_one_while_whole_and_none_is_merged_into_the_scenery()
    {
        var scene = LoadLevel("level-02");
        foreach (var aircraft in Components<EnemyBehaviour>(scene))
        {
            // Inactive objects are included so that a hidden part cannot escape the checks.
            var renderers = aircraft.Body!.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            Assert.All(renderers, r => Assert.False(r.Mergeable));
            var airframe = Assert.Single(renderers, r => r.SceneObject.Name == "Airframe");
            // Leaves the breakable parts: the airframe is the joined mesh and the arrow is only a
            // marker, so neither should break into pieces.
            var parts = renderers.Where(r => r != airframe && r.SceneObject.GetComponent<MarkedAircraftArrow>() is null).ToList();
            // Guards the checks on all parts, which would pass on an empty list.
            Assert.True(parts.Count >= 5);
            Assert.All(parts, r => Assert.NotNull(r.SceneObject.GetComponent<FragmentableBody>()));
            Assert.Equal(parts.Count, aircraft.BreakableBodies.Count);

            // The whole shows in one draw with every part's vertices; the parts only give their shapes to the pieces.
            Assert.True(airframe.Enabled);
            Assert.All(parts, r => Assert.False(r.Enabled));
            // Parts of 100 and 60 vertices must give an airframe of 160: fewer would mean a part
            // missing from the whole, more a part drawn twice.
            Assert.Equal(parts.Sum(r => r.Mesh!.VertexCount), airframe.Mesh!.VertexCount);
        }
    }

    [Theory]
    [InlineData("level-01")]
    [InlineData("level-05")]
    public void The_launch_pad_stands_level_while_the_rocket_waits_on_its_climb(string level)
    {
        var scene = LoadLevel(level);
        _world.Step(30);

        var pad = Objects(scene).Single(o => o.Name == "Launcher");
        // A dot product above 0.9999 allows a tilt of about 0.8 degrees.
        Assert.True(Vector3.Dot(pad.Transform.Up, Axes.Up) > 0.9999f, $"The pad's up is {pad.Transform.Up}.");
    }

    /// <summary>
    /// Main is loaded before the level, and the load gets two frames to complete. If it fails, the
    /// operation's error becomes the test's message.
    /// </summary>
    private Scene LoadLevel(string name)
    {
        LevelCatalog.Register(_world.Runtime, new ContentCatalog(ShippedContent.Folder), 2);
        _world.LoadMain();
        var operation = _world.Runtime.Scenes.LoadAsync(name);
        _world.Step(2);
        Assert.True(operation.Scene is { IsLoaded: true }, operation.Error);
        return operation.Scene;
    }

    private static List<SceneObject> Objects(Scene scene) => [.. scene.RootObjects.SelectMany(root => Below(root.Transform))];

    /// <summary>
    /// Yields a node before its descendants, depth first, so First on the flattened list follows
    /// the hierarchy's order.
    /// </summary>
    private static IEnumerable<SceneObject> Below(Transform node) => node.Children.SelectMany(Below).Prepend(node.SceneObject);

    private static List<T> Components<T>(Scene scene) where T : Component =>
        [.. scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<T>())];
}
