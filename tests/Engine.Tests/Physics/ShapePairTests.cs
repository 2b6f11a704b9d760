using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Physics;

/// <summary>Whether two shapes touch, for each pair of kinds, placed with rotations and scales.</summary>
public sealed class ShapePairTests
{
    // Turns a whole case away from the world axes, so no bounding box can tell the shapes apart.
    private static readonly Quaternion Askew = Rotation.FromEuler(20f, 35f, 10f);

    /// <summary>A collider and its object's placement.</summary>
    public sealed record Body(string Shape, Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public Body Turned(Quaternion turn) => this with { Position = Vector3.Transform(Position, turn), Rotation = turn * Rotation };

        public override string ToString() => $"{Shape} at {Position} turned {Rotation} scaled {Scale}";
    }

    public static TheoryData<Body, Body, bool> Cases => new()
    {
        // Spheres: touching when the centres are within the sum of the radii; the largest scale sets the radius.
        { At("sphere", 0.95f, 0f, 0f), At("sphere", 0f, 0f, 0f), true },
        { At("sphere", 1.05f, 0f, 0f), At("sphere", 0f, 0f, 0f), false },
        { At("sphere", 1.45f, 0f, 0f, scale: new Vector3(1f, 2f, 1f)), At("sphere", 0f, 0f, 0f), true },
        { At("sphere", 1.55f, 0f, 0f, scale: new Vector3(1f, 2f, 1f)), At("sphere", 0f, 0f, 0f), false },

        // Sphere and box: a turned box reaches further with its corner; a scaled one with its face.
        { At("sphere", 1.15f, 0f, 0f), At("box", 0f, 0f, 0f, yaw: 45f), true },
        { At("sphere", 1.25f, 0f, 0f), At("box", 0f, 0f, 0f, yaw: 45f), false },
        { At("sphere", 1.9f, 0f, 0f), At("box", 0f, 0f, 0f, scale: new Vector3(3f, 1f, 1f)), true },
        { At("sphere", 2.05f, 0f, 0f), At("box", 0f, 0f, 0f, scale: new Vector3(3f, 1f, 1f)), false },
        { At("sphere", 0f, 0f, 0f), At("box", 0f, 0f, 0f, scale: new Vector3(5f, 5f, 5f)), true },

        // Boxes: faces, a corner into a face, and two crossed edges that only the edge axes separate.
        { At("box", 0.95f, 0f, 0f), At("box", 0f, 0f, 0f), true },
        { At("box", 1.05f, 0f, 0f), At("box", 0f, 0f, 0f), false },
        { At("box", 1.15f, 0f, 0f, yaw: 45f), At("box", 0f, 0f, 0f), true },
        { At("box", 1.25f, 0f, 0f, yaw: 45f), At("box", 0f, 0f, 0f), false },
        { At("box", 0f, 1.38f, 0f, pitch: 45f), At("box", 0f, 0f, 0f, roll: 45f), true },
        { At("box", 0f, 1.45f, 0f, pitch: 45f), At("box", 0f, 0f, 0f, roll: 45f), false },
        { At("box", 0f, 1.38f, 0f, pitch: 45f).Turned(Askew), At("box", 0f, 0f, 0f, roll: 45f).Turned(Askew), true },
        { At("box", 0f, 1.45f, 0f, pitch: 45f).Turned(Askew), At("box", 0f, 0f, 0f, roll: 45f).Turned(Askew), false },
        { At("box", 1.15f, 0f, 0f, yaw: 45f).Turned(Askew), At("box", 0f, 0f, 0f).Turned(Askew), true },
        { At("box", 1.25f, 0f, 0f, yaw: 45f).Turned(Askew), At("box", 0f, 0f, 0f).Turned(Askew), false },

        // Capsules (upright, 2 long, radius 0.5) against spheres: the caps and the side.
        { At("sphere", 0f, 1.45f, 0f), At("capsule", 0f, 0f, 0f), true },
        { At("sphere", 0f, 1.55f, 0f), At("capsule", 0f, 0f, 0f), false },
        { At("sphere", 0.95f, 0.3f, 0f), At("capsule", 0f, 0f, 0f), true },
        { At("sphere", 1.05f, 0.3f, 0f), At("capsule", 0f, 0f, 0f), false },
        { At("sphere", 1.45f, 0f, 0f), At("capsule", 0f, 0f, 0f, roll: 90f), true },
        { At("sphere", 0f, 1.05f, 0f), At("capsule", 0f, 0f, 0f, roll: 90f), false },

        // A capsule stretched along its axis grows in length only.
        { At("sphere", 0f, 3.45f, 0f), At("capsule", 0f, 0f, 0f, scale: new Vector3(1f, 3f, 1f)), true },
        { At("sphere", 1.05f, 0f, 0f), At("capsule", 0f, 0f, 0f, scale: new Vector3(1f, 3f, 1f)), false },

        // Crossed capsules.
        { At("capsule", 0f, 0f, 0.95f, roll: 90f), At("capsule", 0f, 0f, 0f), true },
        { At("capsule", 0f, 0f, 1.05f, roll: 90f), At("capsule", 0f, 0f, 0f), false },

        // Capsule and box: side against face, a tilted capsule across the box's edge.
        { At("capsule", 0.95f, 0f, 0f), At("box", 0f, 0f, 0f), true },
        { At("capsule", 1.05f, 0f, 0f), At("box", 0f, 0f, 0f), false },
        { At("capsule", 0f, 0.95f, 0f, roll: 90f), At("box", 0f, 0f, 0f), true },
        { At("capsule", 0.85f, 0.85f, 0f, roll: 45f), At("box", 0f, 0f, 0f), true },
        { At("capsule", 1.2f, 1.2f, 0f, roll: 45f), At("box", 0f, 0f, 0f), false },
        { At("capsule", 0.85f, 0.85f, 0f, roll: 45f).Turned(Askew), At("box", 0f, 0f, 0f).Turned(Askew), true },
        { At("capsule", 1.2f, 1.2f, 0f, roll: 45f).Turned(Askew), At("box", 0f, 0f, 0f).Turned(Askew), false },
        { At("capsule", 0f, 0f, 0f, roll: 30f), At("box", 0f, 0f, 0f, scale: new Vector3(6f, 6f, 6f)), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShapesTouchExactlyWhenTheirTransformedGeometryMeets(Body first, Body second, bool touching)
    {
        var f = new PhysicsFixture();
        Make(f, "First", first);
        Make(f, "Second", second);

        var calls = f.StepCalls();

        Assert.Equal(touching ? 2 : 0, calls.Count(c => c.Contains(":collision-enter:", StringComparison.Ordinal)));
    }

    /// <summary>The cases whose first body is a plain sphere, which a sphere query can stand in for.</summary>
    public static TheoryData<Body, Body, bool> SphereCases
    {
        get
        {
            var cases = new TheoryData<Body, Body, bool>();
            foreach (var row in Cases)
            {
                var first = (Body)row[0];
                if (first.Shape == "sphere" && first.Scale == Vector3.One)
                {
                    cases.Add(first, (Body)row[1], (bool)row[2]);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(SphereCases))]
    public void ASphereQueryAgreesWithContacts(Body first, Body second, bool touching)
    {
        var f = new PhysicsFixture();
        var target = Make(f, "Second", second);
        var found = new List<Collider>();

        f.Physics.FindInSphere(first.Position, 0.5f, found);

        Assert.Equal(touching, found.Contains(target));
    }

    [Fact]
    public void ACollidersPlacementFollowsItsParentsRotationAndScale()
    {
        var f = new PhysicsFixture();
        var parent = f.Scene.CreateObject("Parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.Transform.Position = new Vector3(10f, 0f, 0f);

        // The child lands at world (10, 2, 0); the collider's centre, half a unit further along the
        // child's turned x, at (10, 3, 0), with a radius of 1.
        var child = f.Place("Child", Vector3.Zero, new SphereCollider { Center = new Vector3(0.5f, 0f, 0f) }, parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var found = new List<Collider>();

        f.Physics.FindInSphere(new Vector3(10f, 3f + 1.95f, 0f), 1f, found);
        Assert.Single(found);
        found.Clear();
        f.Physics.FindInSphere(new Vector3(10f, 3f + 2.05f, 0f), 1f, found);
        Assert.Empty(found);
    }

    private static Body At(string shape, float x, float y, float z, float pitch = 0f, float yaw = 0f, float roll = 0f, Vector3? scale = null) =>
        new(shape, new Vector3(x, y, z), Rotation.FromEuler(pitch, yaw, roll), scale ?? Vector3.One);

    private static Collider Make(PhysicsFixture f, string name, Body body)
    {
        Collider collider = body.Shape switch
        {
            "sphere" => new SphereCollider(),
            "box" => new BoxCollider(),
            _ => new CapsuleCollider(),
        };
        var obj = f.Place(name, body.Position, collider);
        obj.Transform.LocalRotation = body.Rotation;
        obj.Transform.LocalScale = body.Scale;
        return collider;
    }
}
