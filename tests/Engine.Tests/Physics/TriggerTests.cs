/*
 * Checks which contact hooks fire, and in what order, when at least one of two touching colliders
 * is a trigger. Each test places objects through a physics fixture, steps it and compares logged
 * entries of the form receiver:hook:other. StepCalls gives the entries of the step it runs, so a
 * test can go through enter, stay and exit one at a time, while Calls is read after plain steps to
 * judge the run as a whole.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Physics;

/// <summary>Contacts where either side is a trigger: trigger hooks with the other collider, never collision hooks.</summary>
public sealed class TriggerTests
{
    private readonly PhysicsFixture _f = new();

    [Fact]
    public void ATriggerZoneSeesTheTagOfWhatEntersAndTheEntererSeesTheZone()
    {
        var zone = _f.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        zone.Tag = "Target";
        var aircraft = _f.Sphere("Aircraft", new Vector3(10f, 0f, 0f));
        aircraft.Tag = "Enemy";
        var tagsSeenByZone = new List<string>();
        var tagsSeenByAircraft = new List<string>();
        zone.GetComponent<ContactRecorder>()!.On(ContactRecorder.TriggerEnter, other => tagsSeenByZone.Add(other.SceneObject.Tag));
        aircraft.GetComponent<ContactRecorder>()!.On(ContactRecorder.TriggerEnter, other => tagsSeenByAircraft.Add(other.SceneObject.Tag));
        // Steps once with the two far apart, so that the enter below comes from the move and not
        // from the first placement.
        _f.Step();

        // The zone's face is at x = 2 and the sphere's radius is 0.5, so its near side is at 1.8,
        // inside the zone.
        aircraft.Transform.Position = new Vector3(2.3f, 0f, 0f);
        Assert.Equal(["Zone:trigger-enter:Aircraft", "Aircraft:trigger-enter:Zone"], _f.StepCalls());
        Assert.Equal(["Enemy"], tagsSeenByZone);
        Assert.Equal(["Target"], tagsSeenByAircraft);

        Assert.Equal(["Zone:trigger-stay:Aircraft", "Aircraft:trigger-stay:Zone"], _f.StepCalls());

        // Now the near side is at 2.6 - 0.5 = 2.1, just past the face at 2, which ends the
        // contact.
        aircraft.Transform.Position = new Vector3(2.6f, 0f, 0f);
        Assert.Equal(["Zone:trigger-exit:Aircraft", "Aircraft:trigger-exit:Zone"], _f.StepCalls());
        Assert.Empty(aircraft.GetComponent<ContactRecorder>()!.Collisions);
    }

    [Fact]
    public void TwoTriggersTouchingMakeATriggerContact()
    {
        _f.Sphere("First", Vector3.Zero, trigger: true);
        _f.Sphere("Second", new Vector3(0.5f, 0f, 0f), trigger: true);

        Assert.Equal(["First:trigger-enter:Second", "Second:trigger-enter:First"], _f.StepCalls());
    }

    [Fact]
    public void TurningAColliderIntoATriggerMidContactEndsTheCollisionAndBeginsATriggerContact()
    {
        var turning = _f.Sphere("Turning", Vector3.Zero);
        _f.Sphere("Other", new Vector3(0.5f, 0f, 0f));
        _f.Step();

        // Nothing moves here: the flag alone must end one kind of contact and begin the other
        // within a single step, exits before enters.
        turning.GetComponent<SphereCollider>()!.IsTrigger = true;

        Assert.Equal(
        [
            "Turning:collision-exit:Other", "Other:collision-exit:Turning",
            "Turning:trigger-enter:Other", "Other:trigger-enter:Turning",
        ], _f.StepCalls());
    }

    [Fact]
    public void AnObjectThatEntersAZoneAndIsDestroyedThereLeavesTheZoneOnce()
    {
        var zone = _f.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var visitor = _f.Sphere("Visitor", Vector3.Zero);
        zone.GetComponent<ContactRecorder>()!.On(ContactRecorder.TriggerEnter, other => other.SceneObject.Destroy());

        _f.Step(3);

        // The visitor still gets its own enter although the zone's hook has just destroyed it, but
        // it gets no exit. Three steps are run so that a repeated exit would show up.
        Assert.Equal(
        [
            "Zone:trigger-enter:Visitor", "Visitor:trigger-enter:Zone",
            "Zone:trigger-exit:Visitor",
        ], _f.Calls);
        Assert.True(visitor.IsDestroyed);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void ATemplateCopyOfATriggerIsATriggerOfItsOwn()
    {
        var template = new SceneObject("Zone");
        template.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
        // The recorder has to be on the template before it is copied, since the copies get theirs
        // from it.
        _f.Record(template);
        var first = _f.World.Runtime.CopyAt(template, Vector3.Zero, Quaternion.Identity);
        var second = _f.World.Runtime.CopyAt(template, new Vector3(10f, 0f, 0f), Quaternion.Identity);
        _f.Sphere("Visitor", new Vector3(10.5f, 0f, 0f));

        _f.Step();

        Assert.Equal(["Zone:trigger-enter:Visitor", "Visitor:trigger-enter:Zone"], _f.Calls);
        // Both copies log as "Zone", so the entries can't tell which one was touched; the queries
        // show that each collider stands at its own copy's place. The visitor reaches x = 10 too,
        // hence a check for membership rather than for a single result.
        Assert.Contains(second.GetComponent<SphereCollider>()!, FindAround(new Vector3(10f, 0f, 0f)));
        Assert.DoesNotContain(first.GetComponent<SphereCollider>()!, FindAround(new Vector3(10f, 0f, 0f)));
    }

    private List<Collider> FindAround(Vector3 point)
    {
        var found = new List<Collider>();
        _f.Physics.FindInSphere(point, 0.1f, found);
        return found;
    }
}
