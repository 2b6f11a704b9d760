/*
 * Tests the gizmo component by setting its fields, calling DrawAuthoring directly and reading the
 * shapes collected by the runtime's DebugDraw. The constructor loads a scene holding one gizmo on
 * a child of a displaced parent and switches debug drawing on, so each test starts with an empty
 * shape list and a gizmo with its default values. The edit tests call OnEdited themselves after
 * changing fields, because that call is what brings the cube sizing and the panel conditions into
 * line with the type.
 */
using System.Numerics;
using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Assistance.Gizmos;

/// <summary>
/// A gizmo draws its shape in its colour at its object's world position, a cube sized by its
/// scale type and a sphere by its radius, or nothing when switched off; after an edit a sphere
/// has no cube sizing and a cube always has one.
/// </summary>
public sealed class DrawGizmosTests
{
    /// <summary>
    /// The sum of the parent's (4, 0, 10) and the child's (0, 3, 2), neither being rotated or
    /// scaled. A gizmo that used its local position would draw at (0, 3, 2) and fail.
    /// </summary>
    private static readonly Vector3 WorldPosition = new(4f, 3f, 12f);
    private static readonly Color Orange = new(1f, 0.5f, 0f, 0.6f);

    private readonly GameWorld _world = new();
    /// <summary>
    /// Made here rather than by the scene, so that tests can set its fields directly; the
    /// constructor attaches this same instance to the object.
    /// </summary>
    private readonly DrawGizmos _gizmo = new();

    public DrawGizmosTests()
    {
        _world.Load(0, "Gizmos", scene =>
        {
            var parent = scene.CreateObject("Anchor");
            parent.Transform.LocalPosition = new Vector3(4f, 0f, 10f);
            var marked = new SceneObject("Spawn point", parent.Transform);
            marked.Transform.LocalPosition = new Vector3(0f, 3f, 2f);
            marked.AddComponent(_gizmo);
        });
        _world.Runtime.DebugDraw.Enabled = true;
    }

    private IReadOnlyList<DebugShape> Shapes => _world.Runtime.DebugDraw.Shapes;

    /// <summary>
    /// The last two columns are the expected size and radius. Boxes must report radius 0 and
    /// spheres a zero size, so a measure meant for the other shape is noticed.
    /// </summary>
    public static TheoryData<GizmosType, ScaleType, DebugShapeKind, Vector3, float> Shapes_by_type => new()
    {
        { GizmosType.Cube, ScaleType.UniformScale, DebugShapeKind.SolidBox, new Vector3(0.8f), 0f },
        { GizmosType.Cube, ScaleType.Vector3Scale, DebugShapeKind.SolidBox, new Vector3(1f, 2f, 3f), 0f },
        { GizmosType.WireCube, ScaleType.UniformScale, DebugShapeKind.WireBox, new Vector3(0.8f), 0f },
        { GizmosType.WireCube, ScaleType.Vector3Scale, DebugShapeKind.WireBox, new Vector3(1f, 2f, 3f), 0f },
        { GizmosType.Sphere, ScaleType.None, DebugShapeKind.SolidSphere, Vector3.Zero, 1.5f },
        { GizmosType.WireSphere, ScaleType.None, DebugShapeKind.WireSphere, Vector3.Zero, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes_by_type))]
    public void Each_type_draws_its_shape_at_the_world_position_in_its_colour_and_size(GizmosType type, ScaleType scaleType, DebugShapeKind kind, Vector3 size, float radius)
    {
        // Both cube sizes and the radius are set in every case, with different values, so the
        // result shows which one the type and scale type selected.
        _gizmo.Type = type;
        _gizmo.CubeScaleType = scaleType;
        _gizmo.Color = Orange;
        _gizmo.UniformScale = 0.8f;
        _gizmo.Scale = new Vector3(1f, 2f, 3f);
        _gizmo.Radius = 1.5f;

        _gizmo.DrawAuthoring(_world.Runtime.DebugDraw);

        // Exactly one shape is expected, so a type that drew both its solid and its wire form
        // would fail here.
        var shape = Assert.Single(Shapes);
        Assert.Equal(kind, shape.Kind);
        Assert.Equal(WorldPosition, shape.From);
        Assert.Equal(Orange, shape.Color);
        Assert.Equal(size, shape.Size);
        Assert.Equal(radius, shape.Radius);
    }

    [Fact]
    public void A_gizmo_left_as_made_draws_a_black_cube_of_half_a_unit()
    {
        // No field is touched first: this pins the defaults, namely a solid cube, black, drawn and
        // sized 0.5 along each axis.
        _gizmo.DrawAuthoring(_world.Runtime.DebugDraw);

        var shape = Assert.Single(Shapes);
        Assert.Equal(DebugShapeKind.SolidBox, shape.Kind);
        Assert.Equal(Color.Black, shape.Color);
        Assert.Equal(new Vector3(0.5f), shape.Size);
    }

    [Theory]
    [InlineData(GizmosType.Cube)]
    [InlineData(GizmosType.WireSphere)]
    public void Switched_off_it_draws_nothing(GizmosType type)
    {
        // One box and one sphere type are tried, so the switch must hold for both ways of drawing.
        _gizmo.Type = type;
        _gizmo.IsDraw = false;

        _gizmo.DrawAuthoring(_world.Runtime.DebugDraw);

        Assert.Empty(Shapes);
    }

    /// <summary>
    /// Spheres lose whatever sizing they had. A cube gets uniform sizing only when it has none; the
    /// last two rows show that an existing choice survives an edit.
    /// </summary>
    [Theory]
    [InlineData(GizmosType.Sphere, ScaleType.UniformScale, ScaleType.None)]
    [InlineData(GizmosType.WireSphere, ScaleType.Vector3Scale, ScaleType.None)]
    [InlineData(GizmosType.Cube, ScaleType.None, ScaleType.UniformScale)]
    [InlineData(GizmosType.WireCube, ScaleType.None, ScaleType.UniformScale)]
    [InlineData(GizmosType.Cube, ScaleType.Vector3Scale, ScaleType.Vector3Scale)]
    [InlineData(GizmosType.WireCube, ScaleType.UniformScale, ScaleType.UniformScale)]
    public void An_edit_gives_spheres_no_cube_sizing_and_cubes_one(GizmosType type, ScaleType before, ScaleType after)
    {
        _gizmo.Type = type;
        _gizmo.CubeScaleType = before;

        _gizmo.OnEdited();

        Assert.Equal(after, _gizmo.CubeScaleType);
    }

    [Fact]
    public void Turned_into_a_sphere_and_back_the_cube_is_sized_uniformly_and_the_panel_conditions_follow()
    {
        // The edit as a sphere overwrites Vector3Scale with None, so the earlier choice is gone
        // when the type returns to Cube and the uniform default is used instead.
        _gizmo.CubeScaleType = ScaleType.Vector3Scale;
        _gizmo.Type = GizmosType.Sphere;
        _gizmo.OnEdited();

        Assert.Equal(ScaleType.None, _gizmo.CubeScaleType);
        // The three flags follow the type and sizing: the first is set for a cube, and the other
        // two tell uniform from per-axis sizing. A sphere clears them all.
        Assert.Equal((false, false, false), (_gizmo._condition, _gizmo._uniformCondition, _gizmo._vector3Condition));

        _gizmo.Type = GizmosType.Cube;
        _gizmo.OnEdited();

        Assert.Equal(ScaleType.UniformScale, _gizmo.CubeScaleType);
        Assert.Equal((true, true, false), (_gizmo._condition, _gizmo._uniformCondition, _gizmo._vector3Condition));
        _gizmo.DrawAuthoring(_world.Runtime.DebugDraw);
        // The size 0.5 comes from the untouched UniformScale, confirming that drawing uses the
        // sizing the edit restored.
        Assert.Equal(new Vector3(0.5f), Assert.Single(Shapes).Size);
    }
}
