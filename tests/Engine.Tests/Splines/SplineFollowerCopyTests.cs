/*
 * Copies an object tree whose follower runs on a path built from sibling nodes, and checks that
 * the copy's path refers to the copied nodes. The copied route is then moved to show that the two
 * paths no longer affect each other.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Splines;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Splines;

public sealed class SplineFollowerCopyTests
{
    [Fact]
    public void ACopyFollowsItsOwnControlNodesAndLeavesTheTemplatesPathAlone()
    {
        var world = new TestWorld();
        world.Load(_ => { });
        var template = new SceneObject("Flight");
        // Creation order fixes the child order: the route is child 0 and the aircraft child 1,
        // which the lookups in the copy rely on.
        var route = new SceneObject("Route", template.Transform);
        var nodes = new Transform[3];
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i] = new SceneObject($"Point {i}", route.Transform).Transform;
            nodes[i].LocalPosition = new Vector3(0, 0, i * 10);
        }

        var aircraft = new SceneObject("Aircraft", template.Transform).AddComponent<SplineFollower>();
        aircraft.Path = new SplinePath(nodes);
        var heard = 0;
        aircraft.ControlPointPassed += _ => heard++;

        var copy = world.Runtime.Copy(template);
        var copiedRoute = copy.Transform.GetChild(0);
        var copiedFollower = copy.Transform.GetChild(1).SceneObject.GetComponent<SplineFollower>()!;
        var copiedPath = copiedFollower.Path!;

        Assert.NotSame(aircraft.Path, copiedPath);
        Assert.Same(copiedRoute.GetChild(2), copiedPath.GetNode(2));

        copiedRoute.LocalPosition = new Vector3(50, 0, 0);
        // A path reads its nodes only when built or rebuilt, so without this call the moved route
        // would go unnoticed.
        copiedPath.Rebuild();
        copiedFollower.Speed = 10f;
        copiedFollower.RelativePosition = 0.5f;
        world.Step();

        Assert.True(copiedFollower.Transform.Position.X > 49f);
        Near.Equal(new Vector3(0, 0, 20), aircraft.Path.PositionAt(1f));
        // The copy moved off from its middle node, yet the listener added to the template's
        // follower must not hear it.
        Assert.Equal(0, heard);
    }
}
