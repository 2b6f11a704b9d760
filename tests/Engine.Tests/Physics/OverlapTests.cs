/*
 * Places colliders around the origin, asks the physics world for those touching a sphere and
 * checks the list it fills. Results are appended to the caller's list, so the tests clear it
 * between queries. A query needs no physics step before it, as it works with the present positions
 * and enabled states.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;

namespace Aerowatch.Engine.Tests.Physics;

/// <summary>Finding the colliders that touch a sphere, by layer.</summary>
public sealed class OverlapTests
{
    private readonly PhysicsFixture _f = new();
    private readonly List<Collider> _found = [];

    [Fact]
    public void ASphereFindsTheCollidersItTouchesOnTheMasksLayers()
    {
        // A query of radius 2 touches a collider of radius 0.5 up to a distance of 2.5, so 2.4 is
        // found and 2.6 is not. The box's near face is at 1.5.
        var near0 = _f.Box("Near0", new Vector3(2f, 0f, 0f));
        var near1 = _f.Sphere("Near1", new Vector3(0f, 2.4f, 0f));
        var near2 = _f.Capsule("Near2", new Vector3(0f, 0f, -2.4f));
        var far1 = _f.Sphere("Far1", new Vector3(0f, 2.6f, 0f));
        near1.Layer = 1;
        far1.Layer = 1;
        near2.Layer = 2;

        // The mask holds one bit per layer. Near0 keeps its initial layer and is filtered out,
        // while Far1 is on an accepted layer and is left out by distance alone.
        var count = _f.Physics.FindInSphere(Vector3.Zero, 2f, _found, layerMask: (1 << 1) | (1 << 2));

        Assert.Equal(2, count);
        Assert.Equal(["Near1", "Near2"], _found.Select(c => c.SceneObject.Name).Order());

        _found.Clear();
        _f.Physics.FindInSphere(Vector3.Zero, 2f, _found);
        Assert.Equal(["Near0", "Near1", "Near2"], _found.Select(c => c.SceneObject.Name).Order());
        Assert.DoesNotContain(far1.GetComponent<Collider>(), _found);
        Assert.Contains(near0.GetComponent<Collider>(), _found);
    }

    [Fact]
    public void TriggersAreFoundUnlessLeftOutAndResultsAreAppended()
    {
        var zone = _f.Sphere("Zone", Vector3.Zero, trigger: true);
        _f.Sphere("Solid", new Vector3(1f, 0f, 0f));
        var earlier = new SphereCollider();
        _found.Add(earlier);

        // The return value counts what this call added, so it is 2 although the list now holds 3.
        Assert.Equal(2, _f.Physics.FindInSphere(Vector3.Zero, 1f, _found));
        Assert.Same(earlier, _found[0]);

        _found.Clear();
        _f.Physics.FindInSphere(Vector3.Zero, 1f, _found, includeTriggers: false);
        Assert.DoesNotContain(zone.GetComponent<Collider>(), _found);
        Assert.Single(_found);
    }

    [Fact]
    public void AnOverlapSeesObjectsWhereTheyAreNowAndIgnoresDisabledColliders()
    {
        var moved = _f.Sphere("Moved", new Vector3(10f, 0f, 0f));
        var disabled = _f.Sphere("Disabled", Vector3.Zero);
        // The step lets the world see the old state first, so a query that relied on positions
        // kept from it would miss Moved and find Disabled.
        _f.Step();
        moved.Transform.Position = new Vector3(0.5f, 0f, 0f);
        disabled.GetComponent<Collider>()!.Enabled = false;

        _f.Physics.FindInSphere(Vector3.Zero, 0.5f, _found);

        Assert.Same(moved.GetComponent<Collider>(), Assert.Single(_found));
    }

    [Fact]
    public void ANegativeRadiusIsRefused()
    {
        // The list plays no part in the refusal; the message has to name the radius.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _f.Physics.FindInSphere(Vector3.Zero, -1f, _found));
        Assert.Contains("radius", error.Message, StringComparison.Ordinal);
    }
}
