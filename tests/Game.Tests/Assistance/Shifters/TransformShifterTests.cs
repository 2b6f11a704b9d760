/*
 * Checks the components that shift an object's position, rotation or scale by a random draw from a
 * range. Most of the work runs through Shifted, which puts a shifter on an object in a newly
 * loaded scene, steps one frame so that it starts, and hands it back for inspection. Exactly
 * builds a range with equal ends, which takes chance out of the result. All shifters of a test
 * share one world and its random generator, so the combined test must seed that generator before
 * it calls Shifted.
 */
using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Assistance.Shifters;

/// <summary>
/// Shifters move, turn or scale their object once when it starts, then remove themselves; the
/// object stays. Ranges whose ends meet make the draws exact where a case needs an exact value.
/// </summary>
public sealed class TransformShifterTests
{
    private static readonly Vector3 Offset = new(1f, 2f, 3f);

    private readonly GameWorld _world = new();

    /// <summary>
    /// The flag is the shifter's local setting. Local gives 10 + 2 * 1 = 12 on X, while world adds
    /// the offset unscaled, 10 + 1 = 11.
    /// </summary>
    public static TheoryData<bool, Vector3> PositionSpaces => new()
    {
        // The parent sits at (10, 0, 0) with scale 2: a local offset counts twice in the world.
        { true, new Vector3(12f, 4f, 6f) },
        { false, new Vector3(11f, 2f, 3f) },
    };

    [Theory]
    [MemberData(nameof(PositionSpaces))]
    public void A_position_shift_offsets_the_local_or_the_world_position_and_the_shifter_removes_itself(bool local, Vector3 world)
    {
        var shifter = Shifted(new TransformPositionShifter { range = Exactly(Offset), local = local }, underScaledParent: true);

        Assert.Equal(world, shifter.Transform.Position);
        Assert.True(shifter.IsDestroyed);
        Assert.False(shifter.SceneObject.IsDestroyed);
        // Looked up by the base type, so a shifter of any kind left on the object would be found.
        Assert.Null(shifter.SceneObject.GetComponent<TransformShifter>());
    }

    [Fact]
    public void A_shifter_that_does_not_shift_on_start_does_nothing_and_stays()
    {
        var shifter = Shifted(new TransformPositionShifter { range = Exactly(Offset), shiftOnStart = false });

        Assert.Equal(Vector3.Zero, shifter.Transform.LocalPosition);
        Assert.False(shifter.IsDestroyed);
    }

    [Fact]
    public void A_shifter_that_is_not_removed_after_its_shift_stays_and_can_shift_again()
    {
        var shifter = Shifted(new TransformPositionShifter { range = Exactly(Offset), autoDestroyOnshift = false });
        shifter.Shift();

        // The first offset comes from the start frame inside Shifted and the second from the
        // explicit call, hence twice the offset.
        Assert.Equal(2f * Offset, shifter.Transform.LocalPosition);
        Assert.True(shifter.IsActiveAndEnabled);
    }

    [Fact]
    public void Turning_about_the_own_axes_keeps_the_own_axis_and_about_the_world_axes_keeps_the_world_axis()
    {
        // Yawed a quarter turn, the object's right points along world -Z; then a quarter turn about X.
        var own = Shifted(new TransformRotationShifter { range = Exactly(new Vector3(90f, 0f, 0f)), space = RotationAxes.Own }, yaw: 90f);
        var world = Shifted(new TransformRotationShifter { range = Exactly(new Vector3(90f, 0f, 0f)), space = RotationAxes.World }, yaw: 90f);

        // A turn about the object's own right axis leaves that axis at -Z. About world X, the same
        // quarter turn lifts -Z to up, while forward, which the yaw had laid along X, stays there.
        Near.Equal(-Axes.Forward, own.Transform.Right);
        Near.Equal(Axes.Up, world.Transform.Right);
        Near.Equal(Axes.Right, world.Transform.Forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_zero_scale_range_leaves_the_scale_unchanged(bool uniformScaling)
    {
        // The range holds growth that is added to the scale, not a factor, so zero keeps the scale
        // at one.
        var shifter = Shifted(new TransformScaleShifter { range = Exactly(Vector3.Zero), uniformScaling = uniformScaling });

        Assert.Equal(Vector3.One, shifter.Transform.LocalScale);
    }

    [Fact]
    public void A_uniform_scale_shift_grows_the_axes_in_proportion_and_a_free_one_draws_each_axis()
    {
        // A uniform shift picks one point on the line from (0, 0, 0) to (2, 4, 6), so Y grows
        // twice and Z three times as much as X.
        var range = new RangeVector3(Vector3.Zero, new Vector3(2f, 4f, 6f));
        var uniform = new List<Vector3>();
        var free = new List<Vector3>();
        // A single free draw could fall near that line by chance; among twenty, one that is
        // clearly off it is enough.
        for (var i = 0; i < 20; i++)
        {
            uniform.Add(Shifted(new TransformScaleShifter { range = range, uniformScaling = true }).Transform.LocalScale - Vector3.One);
            free.Add(Shifted(new TransformScaleShifter { range = range, uniformScaling = false }).Transform.LocalScale - Vector3.One);
        }

        Assert.All(uniform, growth => Near.Equal(growth.X * new Vector3(1f, 2f, 3f), growth));
        Assert.Contains(free, growth => MathF.Abs((growth.X * 2f) - growth.Y) > 0.1f);
        Assert.All(free, growth => Assert.InRange(growth.Z, 0f, 6f));
    }

    [Fact]
    public void The_combined_shifter_draws_position_then_rotation_then_scale()
    {
        var positions = new RangeVector3(new Vector3(-5f), new Vector3(5f));
        var rotations = new RangeVector3(Vector3.Zero, new Vector3(0f, 180f, 0f));
        var scales = new RangeVector3(Vector3.Zero, Vector3.One);
        // A second generator with the same seed predicts the draws. The three calls below must
        // keep the shifter's order, since each draw depends on how many values were taken before
        // it.
        var expected = new Aerowatch.Engine.Randomness.SharedRandom(7);
        var position = positions.GetRandom(expected);
        var yaw = rotations.GetRandom(expected).Y;
        // The scale is drawn as a point on the line because the combined shifter, left at its
        // defaults, is expected to scale uniformly.
        var scale = scales.GetRandomPointOnLine(expected);

        // The draws happen during the step inside Shifted, so the seed must be set first, and
        // loading the scene in between must take nothing from the generator.
        _world.Runtime.Random.Seed(7);
        var shifter = Shifted(new TransformPRSShifter { positionRange = positions, rotationRange = rotations, localScaleRange = scales });

        Assert.Equal(position, shifter.Transform.LocalPosition);
        Assert.Equal(yaw, shifter.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(Vector3.One + scale, shifter.Transform.LocalScale);
    }

    [Fact]
    public void A_missing_range_names_the_field_and_the_combined_shifter_then_moves_nothing()
    {
        // With shiftOnStart off, the failure comes from the explicit call below and not from the
        // start frame. The position range is valid, so an unmoved object shows that the ranges are
        // checked before anything is shifted.
        var shifter = Shifted(new TransformPRSShifter { positionRange = Exactly(Offset), rotationRange = null, shiftOnStart = false });

        var fault = Assert.Throws<InvalidOperationException>(shifter.Shift);

        Assert.Contains("rotationRange", fault.Message, StringComparison.Ordinal);
        Assert.Equal(Vector3.Zero, shifter.Transform.LocalPosition);
    }

    private static RangeVector3 Exactly(Vector3 value) => new(value, value);

    /// <summary>The shifter on an object of its own in a fresh scene, after the frame it started in.</summary>
    private T Shifted<T>(T shifter, bool underScaledParent = false, float yaw = 0f) where T : TransformShifter
    {
        // The catalogue count serves as the next free index and makes the name unique, so one test
        // can load many scenes in a row.
        _world.Load(_world.Runtime.Scenes.CatalogueCount, $"Shift {_world.Runtime.Scenes.CatalogueCount}", scene =>
        {
            Transform? parent = null;
            if (underScaledParent)
            {
                parent = scene.CreateObject("Parent").Transform;
                parent.LocalPosition = new Vector3(10f, 0f, 0f);
                parent.LocalScale = new Vector3(2f);
            }

            var obj = parent is null ? scene.CreateObject("Piece") : new SceneObject("Piece", parent);
            obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            obj.AddComponent(shifter);
        });
        // The shifter starts in this frame. It may have removed itself by the time it is returned,
        // yet the tests still read its transform and object.
        _world.Step();
        return shifter;
    }
}
