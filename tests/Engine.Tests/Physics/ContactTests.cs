/*
 * Moves, switches off or destroys objects between physics steps and checks which contact hooks the
 * next steps deliver. PhysicsFixture gives each placed object a ContactRecorder, and these write
 * to one shared log that the tests read or clear around a step. A pair touching for the first time
 * gives enter, later steps give stay, and parting gives one exit. The allocation test uses its own
 * counting component in place of the recorder.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Physics;

/// <summary>Collision contacts between objects moved by code: enter, stay and exit on both sides.</summary>
[Collection(AllocationCollection.Name)]
public sealed class ContactTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so scene, log and errors start
    /// empty.
    /// </summary>
    private readonly PhysicsFixture _f = new();

    [Fact]
    public void AMoverPassingThroughGetsEnterThenStayThenExitOnBothSides()
    {
        // The sphere's radius and half the box's width are both 0.5, so they touch while their
        // centres are less than 1 apart along x: 0.8 enters, 0.3 stays and 3 exits.
        var mover = _f.Sphere("Mover", new Vector3(-3f, 0f, 0f));
        _f.Box("Wall", Vector3.Zero);

        Assert.Empty(_f.StepCalls());

        mover.Transform.Position = new Vector3(-0.8f, 0f, 0f);
        Assert.Equal(["Mover:collision-enter:Wall", "Wall:collision-enter:Mover"], _f.StepCalls());

        mover.Transform.Position = new Vector3(0.3f, 0f, 0f);
        Assert.Equal(["Mover:collision-stay:Wall", "Wall:collision-stay:Mover"], _f.StepCalls());

        mover.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(["Mover:collision-exit:Wall", "Wall:collision-exit:Mover"], _f.StepCalls());
        Assert.Empty(_f.StepCalls());
    }

    [Fact]
    public void TwoObjectsMovingIntoEachOtherAndOnTogetherEnterOnce()
    {
        var left = _f.Sphere("Left", new Vector3(-2f, 0f, 0f));
        var right = _f.Sphere("Right", new Vector3(2f, 0f, 0f));
        // At a distance of 4 nothing touches yet. This step gives both objects a known earlier
        // position before the loop begins.
        _f.Step();
        _f.Calls.Clear();

        for (var step = 0; step < 5; step++)
        {
            // Both move every step, first towards each other, then side by side.
            var x = step == 0 ? 0.4f : 0.4f + step;
            // Step 0 puts them at -0.4 and 0.4, and later steps shift both by the same amount. The
            // gap stays 0.8, below the 1 at which they touch, so five steps give one enter and
            // four stays.
            left.Transform.Position = new Vector3(x - 0.8f, step, 0f);
            right.Transform.Position = new Vector3(x, step, 0f);
            _f.Step();
        }

        Assert.Single(_f.Calls, "Left:collision-enter:Right");
        Assert.Single(_f.Calls, "Right:collision-enter:Left");
        Assert.Equal(4, _f.Calls.Count(c => c == "Left:collision-stay:Right"));
        Assert.DoesNotContain(_f.Calls, c => c.Contains("exit", StringComparison.Ordinal));
    }

    [Fact]
    public void ACollisionNamesTheOtherColliderAPointBetweenTheSurfacesAndTheRelativeVelocity()
    {
        var mover = _f.Sphere("Mover", new Vector3(-3f, 0f, 0f));
        var target = _f.Sphere("Target", Vector3.Zero);
        _f.Step();

        // 2.2 units in one 0.02 s step: 110 units per second.
        mover.Transform.Position = new Vector3(-0.8f, 0f, 0f);
        _f.Step();

        var seenByMover = Assert.Single(mover.GetComponent<ContactRecorder>()!.Collisions);
        var seenByTarget = Assert.Single(target.GetComponent<ContactRecorder>()!.Collisions);
        Assert.Same(target.GetComponent<SphereCollider>(), seenByMover.Other);
        Assert.Same(mover, seenByTarget.OtherObject);
        // The mover's surface reaches -0.8 + 0.5 = -0.3 and the target's begins at -0.5, so the
        // point lies halfway between, at -0.4.
        Near.Equal(new Vector3(-0.4f, 0f, 0f), seenByMover.Point);
        Near.Equal(seenByMover.Point, seenByTarget.Point);
        // Each side gets its own velocity minus the other's, so the two vectors are opposite.
        Near.Equal(new Vector3(110f, 0f, 0f), seenByMover.RelativeVelocity, 0.01f);
        Near.Equal(new Vector3(-110f, 0f, 0f), seenByTarget.RelativeVelocity, 0.01f);
    }

    /// <summary>
    /// The first two take away just the collider and leave the object active, so it can still hear
    /// the exit; the other three end the object's own activity.
    /// </summary>
    public enum Leaving
    {
        DisableCollider,
        DestroyCollider,
        DeactivateObject,
        DeactivateParent,
        DestroyObject,
    }

    [Theory]
    [InlineData(Leaving.DisableCollider, true)]
    [InlineData(Leaving.DestroyCollider, true)]
    [InlineData(Leaving.DeactivateObject, false)]
    [InlineData(Leaving.DeactivateParent, false)]
    [InlineData(Leaving.DestroyObject, false)]
    public void ASideThatLeavesEndsTheContactOnceAndItsObjectHearsOnlyWhileStillActive(Leaving how, bool leaverHearsExit)
    {
        var parent = _f.Scene.CreateObject("Parent");
        // The parent has no collider, so deactivating it can affect the contact only through its
        // child.
        var leaver = _f.Place("Leaver", new Vector3(0.5f, 0f, 0f), new SphereCollider(), parent.Transform);
        _f.Sphere("Stayer", Vector3.Zero);
        _f.Step();
        Assert.Contains("Stayer:collision-enter:Leaver", _f.Calls);

        var collider = leaver.GetComponent<SphereCollider>()!;
        switch (how)
        {
            case Leaving.DisableCollider:
                collider.Enabled = false;
                break;
            case Leaving.DestroyCollider:
                _f.World.Runtime.Destroy(collider);
                break;
            case Leaving.DeactivateObject:
                leaver.SetActive(false);
                break;
            case Leaving.DeactivateParent:
                parent.SetActive(false);
                break;
            default:
                leaver.Destroy();
                break;
        }

        // Clearing after the change means the exit has to come from a later step. Running three
        // steps shows that it comes once and is not repeated.
        _f.Calls.Clear();
        _f.Step(3);

        var exits = _f.Calls.Where(c => c.Contains("exit", StringComparison.Ordinal)).ToList();
        List<string> expected = leaverHearsExit
            ? ["Stayer:collision-exit:Leaver", "Leaver:collision-exit:Stayer"]
            : ["Stayer:collision-exit:Leaver"];
        // Both lists are sorted, because the order in which the two sides hear the exit is not
        // part of this rule.
        Assert.Equal(expected.Order(), exits.Order());
        // Skips to the first exit and then allows nothing but exits, so a stay or a new enter
        // after the contact ended would fail.
        Assert.DoesNotContain(_f.Calls.SkipWhile(c => !c.Contains("exit", StringComparison.Ordinal)), c => !c.Contains("exit", StringComparison.Ordinal));
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void AColliderSwitchedBackOnStartsANewContact()
    {
        var toggled = _f.Sphere("Toggled", new Vector3(0.5f, 0f, 0f));
        _f.Sphere("Still", Vector3.Zero);
        _f.Step();
        var collider = toggled.GetComponent<SphereCollider>()!;

        // No step runs between the two changes, so the collider is on in both steps. The contact
        // must still end and begin again, with both exits before both enters.
        collider.Enabled = false;
        collider.Enabled = true;

        Assert.Equal(
        [
            "Toggled:collision-exit:Still", "Still:collision-exit:Toggled",
            "Still:collision-enter:Toggled", "Toggled:collision-enter:Still",
        ], _f.StepCalls());
    }

    [Fact]
    public void HooksThatDestroyOrSwitchOffObjectsMidStepSkipWhatNoLongerTakesPart()
    {
        // Left touches Middle, Middle touches Right; the pairs are delivered left to right.
        var left = _f.Sphere("Left", new Vector3(-0.9f, 0f, 0f));
        // Neighbours are 0.9 apart and touch, while Left and Right are 1.8 apart and do not, so
        // there are just two pairs.
        var middle = _f.Sphere("Middle", Vector3.Zero);
        var right = _f.Sphere("Right", new Vector3(0.9f, 0f, 0f));
        left.GetComponent<ContactRecorder>()!.On(ContactRecorder.CollisionEnter, other =>
        {
            // This runs inside the first hook delivered. Middle is now inactive and misses its own
            // enter, and the pair of Middle and Right is dropped before either side hears of it.
            other.SceneObject.SetActive(false);
            right.Destroy();
        });

        _f.Step();

        Assert.Equal(["Left:collision-enter:Middle"], _f.Calls);
        Assert.True(right.IsDestroyed);

        // Left heard an enter and so is owed an exit. Middle is inactive, and the contact with
        // Right was never announced, so nothing else is delivered.
        Assert.Equal(["Left:collision-exit:Middle"], _f.StepCalls());
        Assert.Empty(_f.StepCalls());
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOtherComponentsStillHear()
    {
        var thrower = _f.Sphere("Thrower", Vector3.Zero);
        thrower.GetComponent<ContactRecorder>()!.On(ContactRecorder.CollisionEnter, _ => throw new InvalidOperationException("boom"));
        // This adds a second recorder with the same label. The first one logs its line before its
        // action throws, so two equal lines prove that the second was still called.
        _f.Record(thrower);
        _f.Sphere("Other", new Vector3(0.5f, 0f, 0f));

        _f.Step();

        Assert.Equal(2, _f.Calls.Count(c => c == "Thrower:collision-enter:Other"));
        Assert.Contains("Other:collision-enter:Thrower", _f.Calls);
        var error = Assert.Single(_f.Errors);
        // The log entry names the hook, the component type and the object, which is what it takes
        // to find the failing code.
        Assert.Contains("collision-enter hook of ContactRecorder on 'Thrower'", error, StringComparison.Ordinal);
        Assert.Contains("boom", error, StringComparison.Ordinal);
    }

    [Fact]
    public void ContactsReachTheCollidersOwnObjectAndOnlyItsEnabledComponents()
    {
        var parent = _f.Scene.CreateObject("Parent");
        _f.Record(parent);
        var child = _f.Place("Child", Vector3.Zero, new SphereCollider(), parent.Transform);
        // Place already added an enabled recorder, so the child has two and the disabled one must
        // stay silent. The parent's recorder would log under its own label and push the total past
        // four.
        _f.Record(child).Enabled = false;
        child.AddComponent(new BoxCollider());
        _f.Sphere("Other", new Vector3(0.5f, 0f, 0f));

        _f.Step();

        // Two colliders of the child touch the other one: two contacts, none between the child's own colliders.
        Assert.Equal(2, _f.Calls.Count(c => c == "Child:collision-enter:Other"));
        Assert.Equal(2, _f.Calls.Count(c => c == "Other:collision-enter:Child"));
        Assert.Equal(4, _f.Calls.Count);
    }

    [Fact]
    public void ContactsOfSteadyPlayAllocateNothing()
    {
        var movers = new List<Aerowatch.Engine.Scenes.SceneObject>();
        for (var i = 0; i < 40; i++)
        {
            var obj = _f.Scene.CreateObject($"Static {i}");
            obj.Transform.Position = new Vector3(i, 0f, 0f);
            // Even places get solid boxes, places 1, 5, 9 and so on get trigger spheres, and 3, 7,
            // 11 and so on get solid spheres, so both collision and trigger paths are exercised.
            obj.AddComponent<Collider>(i % 2 == 0 ? new BoxCollider() : new SphereCollider { IsTrigger = i % 4 == 1 });
            obj.AddComponent<ContactCounter>();
        }

        for (var i = 0; i < 10; i++)
        {
            var obj = _f.Scene.CreateObject($"Mover {i}");
            obj.AddComponent(new CapsuleCollider { Axis = CapsuleAxis.X });
            obj.AddComponent<ContactCounter>();
            movers.Add(obj);
        }

        // Every mover slides one unit per step through the row and wraps around every 40 steps.
        void Move(int step)
        {
            for (var i = 0; i < movers.Count; i++)
            {
                // Movers start 7 units apart, which spreads them over the row: at step 35 mover 1
                // is at (35 + 7) % 40 + 0.3 = 2.3.
                movers[i].Transform.Position = new Vector3(((step + (i * 7)) % 40) + 0.3f, 0f, 0f);
            }
        }

        // These 100 steps are a warm-up of two and a half trips along the row, so that lists reach
        // their working size and first-call costs are paid before measuring.
        for (var step = 0; step < 100; step++)
        {
            Move(step);
            _f.Step();
        }

        // The counter covers the current thread, so the figure includes just what is allocated on
        // the thread that runs the steps.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 100; step < 300; step++)
        {
            Move(step);
            _f.Step();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Without this check the test would also pass if no contact were ever delivered.
        Assert.True(movers[0].GetComponent<ContactCounter>()!.Count > 0);
    }

    /// <summary>
    /// Counts calls instead of logging them, because ContactRecorder builds a string per call and
    /// that would show up as allocation.
    /// </summary>
    private sealed class ContactCounter : Aerowatch.Engine.Scenes.Component
    {
        public int Count { get; private set; }

        protected internal override void OnCollisionEnter(Collision collision) => Count++;

        protected internal override void OnCollisionStay(Collision collision) => Count++;

        protected internal override void OnCollisionExit(Collision collision) => Count++;

        protected internal override void OnTriggerEnter(Collider other) => Count++;

        protected internal override void OnTriggerExit(Collider other) => Count++;
    }
}
