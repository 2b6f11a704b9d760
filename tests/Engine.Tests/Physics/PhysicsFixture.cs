using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;
using Aerowatch.Engine.Timing;

namespace Aerowatch.Engine.Tests.Physics;

/// <summary>
/// A live, empty scene to place colliders in, with frames one physics step long, so each
/// <see cref="Step"/> runs exactly one contact pass.
/// </summary>
public sealed class PhysicsFixture
{
    public PhysicsFixture() => Scene = World.Load(_ => { });

    public TestWorld World { get; } = new();

    public Scene Scene { get; }

    public PhysicsWorld Physics => World.Runtime.Physics;

    public HookLog Calls => World.Calls;

    public IEnumerable<string> Errors => World.Errors;

    public void Step(int steps = 1) => World.Step(steps, Time.DefaultFixedStep);

    /// <summary>Runs one step and returns the contact hooks it delivered.</summary>
    public List<string> StepCalls()
    {
        Calls.Clear();
        Step();
        return [.. Calls];
    }

    public SceneObject Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false) =>
        Place(name, position, new SphereCollider { Radius = radius, IsTrigger = trigger });

    public SceneObject Box(string name, Vector3 position, Vector3? size = null, bool trigger = false) =>
        Place(name, position, new BoxCollider { Size = size ?? Vector3.One, IsTrigger = trigger });

    public SceneObject Capsule(string name, Vector3 position, CapsuleAxis axis = CapsuleAxis.Y, float height = 2f) =>
        Place(name, position, new CapsuleCollider { Axis = axis, Height = height });

    /// <summary>Makes an object with a collider and a recorder labelled with the object's name.</summary>
    public SceneObject Place(string name, Vector3 position, Collider collider, Transform? parent = null)
    {
        var obj = parent is null ? Scene.CreateObject(name) : new SceneObject(name, parent);
        obj.Transform.Position = position;
        obj.AddComponent(collider);
        Record(obj);
        return obj;
    }

    public ContactRecorder Record(SceneObject obj) => obj.AddComponent(new ContactRecorder(Calls, obj.Name));
}
