/*
 * Checks the wire shapes that the authoring view draws for colliders. Each test builds objects in
 * an AuthoringWorld, runs a frame or two and then reads the runtime's debug shapes, looking them
 * up by kind and comparing place, size, turn and colour. The colour depends on whether a collider
 * is solid, a trigger, or part of the selected object's hierarchy.
 */
using System.Numerics;
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Physics;

namespace Aerowatch.Engine.Tests.Authoring;

public class ColliderOutlineTests
{
    private readonly AuthoringWorld _world = new();

    [Fact]
    public void Every_enabled_collider_is_outlined_by_its_shape_and_triggers_in_their_own_colour()
    {
        var box = _world.Object("Box", new Vector3(1f, 2f, 3f)).AddComponent(new BoxCollider { Size = new Vector3(2f, 4f, 6f) });
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        _world.Object("Zone").AddComponent(new SphereCollider { Radius = 3f, IsTrigger = true });
        // Left disabled so that a second sphere in the list would make the Single call below fail.
        _world.Object("Off").AddComponent(new SphereCollider { Radius = 9f }).Enabled = false;
        _world.View.SetOn(true);

        _world.Step();

        var shapes = _world.Runtime.DebugDraw.Shapes;
        var outline = Assert.Single(shapes, s => s.Kind == DebugShapeKind.WireBox);
        Assert.Equal(new Vector3(1f, 2f, 3f), outline.From);
        // The object's scale is applied to the collider's size: 2 x 2 = 4 along X, with Y and Z
        // unchanged.
        Assert.Equal(new Vector3(4f, 4f, 6f), outline.Size);
        Assert.Equal(ColliderOutlines.Solid, outline.Color);
        var zone = Assert.Single(shapes, s => s.Kind == DebugShapeKind.WireSphere);
        Assert.Equal((3f, ColliderOutlines.Trigger), (zone.Radius, zone.Color));
    }

    [Fact]
    public void A_turned_box_keeps_its_turn_and_a_capsule_shows_both_ends_and_its_sides()
    {
        var turn = Quaternion.CreateFromAxisAngle(Axes.Up, 0.7f);
        var box = _world.Object("Box").AddComponent<BoxCollider>();
        box.Transform.Rotation = turn;
        _world.Object("Capsule").AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 4f });
        _world.View.SetOn(true);

        _world.Step();

        var shapes = _world.Runtime.DebugDraw.Shapes;
        var rotation = Assert.Single(shapes, s => s.Kind == DebugShapeKind.WireBox).Rotation;
        // A quaternion and its negative describe the same turn, so the sign of the dot product is
        // dropped before comparing.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, rotation)) > 0.9999f, $"{rotation} is not {turn}");
        var ends = shapes.Where(s => s.Kind == DebugShapeKind.WireSphere).Select(s => s.From.Y).Order();
        // The end spheres sit one radius inside the capsule's tips: 4 / 2 - 0.5 = 1.5 above and
        // below the centre.
        Assert.Equal([-1.5f, 1.5f], ends);
        // The count takes in the whole frame, so the four lines are the capsule's sides and the
        // box adds none.
        Assert.Equal(4, shapes.Count(s => s.Kind == DebugShapeKind.Line));
    }

    [Fact]
    public void The_selected_objects_colliders_and_its_childrens_take_the_selection_colour()
    {
        var parent = _world.Object("Parent");
        parent.AddComponent<BoxCollider>();
        // The child has no position of its own and stays at X = 0, while the other sphere is at X
        // = 5; the lookup below tells them apart by that.
        _world.Object("Child", parent: parent.Transform).AddComponent<SphereCollider>();
        _world.Object("Other", new Vector3(5f, 0f, 0f)).AddComponent<SphereCollider>();
        _world.View.SetOn(true);
        _world.View.Select(parent);

        _world.Step();

        var shapes = _world.Runtime.DebugDraw.Shapes;
        Assert.Equal(ColliderOutlines.Selection, Assert.Single(shapes, s => s.Kind == DebugShapeKind.WireBox).Color);
        // ToDictionary throws on a repeated key, so this also fails if a sphere is outlined twice.
        var spheres = shapes.Where(s => s.Kind == DebugShapeKind.WireSphere).ToDictionary(s => s.From.X, s => s.Color);
        Assert.Equal(ColliderOutlines.Selection, spheres[0f]);
        Assert.Equal(ColliderOutlines.Solid, spheres[5f]);
    }

    [Fact]
    public void Nothing_is_outlined_while_the_view_is_off()
    {
        _world.Object("Box").AddComponent<BoxCollider>();

        _world.Step(2);

        Assert.Empty(_world.Runtime.DebugDraw.Shapes);
    }
}
