/*
 * Checks the placement arithmetic of Transform and the Rotation helpers, on objects that mostly
 * need no scene. Several tests share the three-level Chain, whose turn and scales make a wrong
 * order of scale, rotation and translation show up in the numbers. Results are compared through
 * Near, within a tolerance, and rotations as rotations, since different angles can describe the
 * same one.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

public sealed class TransformTests
{
    /// <summary>
    /// A quarter turn about up takes +Z to +X and +X to -Z; the expected values below rest on this.
    /// </summary>
    private static readonly Quaternion Yaw90 = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI / 2f);

    [Fact]
    public void WorldPlacementComposesScaleRotationAndPositionDownTheParentChain()
    {
        var (grand, parent, child) = Chain();

        // The parent's local (1,0,0) is scaled by 2 to (2,0,0), turned to (0,0,-2) and moved by
        // (0,0,5), which gives (0,0,3).
        Near.Equal(new Vector3(0, 0, 3), parent.Position);
        // The child's (0,0,1) becomes (1,0,3) in the grandparent's space, then (2,0,6) scaled,
        // (6,0,-2) turned and (6,0,3) moved.
        Near.Equal(new Vector3(6, 0, 3), child.Position);
        Near.SameRotation(Yaw90, child.Rotation);
        Near.Equal(new Vector3(6, 6, 6), child.WorldScale);
        Near.Equal(Axes.Right, child.Forward);
        Near.Equal(-Axes.Forward, child.Right);
        Near.Equal(child.Position, child.TransformPoint(Vector3.Zero));
        // The inverse undoes the steps in reverse: (12,0,3) less (6,0,3) is (6,0,0), turned back
        // (0,0,6), and divided by the world scale of 6 (0,0,1).
        Near.Equal(new Vector3(0, 0, 1), child.InverseTransformPoint(new Vector3(12, 0, 3)));

        grand.LocalPosition = Vector3.Zero;
        // World values follow a later change to an ancestor: without the grandparent's offset of
        // 5, z drops from 3 to -2.
        Near.Equal(new Vector3(6, 0, -2), child.Position);
    }

    [Fact]
    public void SettingWorldValuesOfAChildSolvesItsLocalValues()
    {
        var (_, _, child) = Chain();

        child.Position = Vector3.Zero;
        child.Rotation = Quaternion.Identity;

        // World zero lies at (0,0,-3) from the parent; turned back that is (3,0,0), and divided by
        // the parent's world scale of 6 it is (0.5,0,0).
        Near.Equal(new Vector3(0.5f, 0, 0), child.LocalPosition);
        Near.SameRotation(Quaternion.Inverse(Yaw90), child.LocalRotation);
        // Setting the rotation after the position must not shift the child.
        Near.Equal(Vector3.Zero, child.Position);
        Near.SameRotation(Quaternion.Identity, child.Rotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldPlacementOrLocalValuesAsAsked(bool keepWorldPlacement)
    {
        var parent = new SceneObject("Parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Yaw90;
        parent.LocalScale = new Vector3(2, 2, 2);
        var moved = new SceneObject("Moved").Transform;
        moved.LocalPosition = new Vector3(1, 2, 3);
        moved.LocalRotation = Rotation.FromEuler(0, 45, 0);
        moved.LocalScale = new Vector3(4, 4, 4);
        // Taken before the move, while there is no parent, so world and local values still agree.
        var (position, rotation, scale) = (moved.Position, moved.Rotation, moved.WorldScale);
        var (localPosition, localRotation, localScale) = (moved.LocalPosition, moved.LocalRotation, moved.LocalScale);

        moved.SetParent(parent, keepWorldPlacement);

        Assert.Same(parent, moved.Parent);
        Assert.Same(moved, Assert.Single(parent.Children));
        if (keepWorldPlacement)
        {
            Near.Equal(position, moved.Position);
            Near.SameRotation(rotation, moved.Rotation);
            Near.Equal(scale, moved.WorldScale);
        }
        else
        {
            Near.Equal(localPosition, moved.LocalPosition);
            Near.SameRotation(localRotation, moved.LocalRotation);
            Near.Equal(localScale, moved.LocalScale);
            // With local values kept, the world position is whatever the new parent makes of them.
            Near.Equal(parent.TransformPoint(localPosition), moved.Position);
        }

        (position, rotation, scale) = (moved.Position, moved.Rotation, moved.WorldScale);
        // Detaching keeps the world placement in both cases, so the values were read again above:
        // the world scale is 4 if it was kept before, and 8 (4 under a parent of 2) if not.
        moved.SetParent(null, keepWorldPlacement: true);
        Assert.Null(moved.Parent);
        Assert.Empty(parent.Children);
        Near.Equal(position, moved.Position);
        Near.SameRotation(rotation, moved.Rotation);
        // Without a parent the local scale has to carry the whole world scale.
        Near.Equal(scale, moved.LocalScale);
    }

    [Fact]
    public void ReparentingInsideASceneMovesTheObjectBetweenTopLevelAndChildren()
    {
        var world = new TestWorld();
        var scene = world.Load(s =>
        {
            s.CreateObject("A");
            s.CreateObject("B");
        });
        var (a, b) = (scene.RootObjects[0], scene.RootObjects[1]);

        b.Transform.SetParent(a.Transform);
        // A child is not listed among the root objects, though it still belongs to the scene.
        Assert.Equal([a], scene.RootObjects);
        Assert.Same(scene, b.Scene);

        b.Transform.DetachFromParent();
        Assert.Equal([a, b], scene.RootObjects);
    }

    [Fact]
    public void AnObjectCannotBeParentedUnderItselfOrItsDescendant()
    {
        var (grand, parent, child) = Chain();

        // Either call would close a loop in the parent chain; the links checked afterwards show
        // that a refused call changes nothing.
        Assert.Throws<InvalidOperationException>(() => grand.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        Assert.Same(grand, parent.Parent);
        Assert.Same(parent, child.Parent);
        Assert.Null(grand.Parent);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 60f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-30f, 200f, 45f)]
    [InlineData(45f, -135f, 170f)]
    [InlineData(89.5f, 10f, 20f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 0f, 40f)]
    [InlineData(270f, 15f, 0f)]
    [InlineData(359f, 1f, 358f)]
    public void EulerAnglesRoundTripToTheSameRotationWithAnglesInRange(float x, float y, float z)
    {
        var rotation = Rotation.FromEuler(x, y, z);

        var angles = Rotation.ToEuler(rotation);

        // At a pitch of 90 or -90 degrees yaw and roll turn about the same axis, so the angles
        // read back may differ from those given; only the rotation has to match.
        Near.SameRotation(rotation, Rotation.FromEuler(angles));
        foreach (var angle in new[] { angles.X, angles.Y, angles.Z })
        {
            Assert.InRange(angle, 0f, 360f);
            // InRange includes its upper bound, so 360 itself is ruled out here, leaving 0 up to
            // but not including 360.
            Assert.NotEqual(360f, angle);
        }
    }

    [Fact]
    public void EulerAnglesApplyRollThenPitchThenYaw()
    {
        static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

        // In a quaternion product the right-hand factor applies first: roll about forward, then
        // pitch about right, then yaw about up.
        var expected = About(Axes.Up, 40f) * About(Axes.Right, 30f) * About(Axes.Forward, 50f);

        Near.SameRotation(expected, Rotation.FromEuler(30f, 40f, 50f));
        Near.Equal(Axes.Right, Vector3.Transform(Axes.Forward, Rotation.FromEuler(0f, 90f, 0f)));
        // A positive pitch tips forward downwards.
        Near.Equal(-Axes.Up, Vector3.Transform(Axes.Forward, Rotation.FromEuler(90f, 0f, 0f)));
    }

    [Fact]
    public void EulerPropertiesOfAChildReadAndWriteInTheirOwnSpace()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("Child", parent.SceneObject.Transform).Transform;

        child.EulerAngles = new Vector3(0, 120, 0);

        // The parent supplies 90 of the 120 degrees of world yaw, which leaves 30 for the child.
        Near.Equal(new Vector3(0, 30, 0), child.LocalEulerAngles);
        Near.Equal(new Vector3(0, 120, 0), child.EulerAngles);
    }

    /// <summary>
    /// The last three run along or almost along the up axis, where up gives little or no help in
    /// fixing the roll.
    /// </summary>
    public static TheoryData<Vector3> LookDirections =>
    [
        Axes.Forward, Axes.Right, -Axes.Forward, new(1, 1, 1), new(-3, 0.5f, 2), new(0, -2, 0.001f), Axes.Up, -Axes.Up,
    ];

    [Theory]
    [MemberData(nameof(LookDirections))]
    public void LookRotationTurnsForwardAlongTheDirectionAndKeepsTheHorizonLevel(Vector3 direction)
    {
        var rotation = Rotation.LookRotation(direction, Axes.Up);

        Near.Equal(Vector3.Normalize(direction), Vector3.Transform(Axes.Forward, rotation));
        var up = Vector3.Transform(Axes.Up, rotation);
        Assert.InRange(Vector3.Dot(up, Vector3.Normalize(direction)), -Near.Tolerance, Near.Tolerance);
        // Close to vertical there is no horizon to keep level, so only the direction and the right
        // angle between it and up are checked there.
        if (MathF.Abs(Vector3.Normalize(direction).Y) < 0.99f)
        {
            Assert.InRange(Vector3.Transform(Axes.Right, rotation).Y, -Near.Tolerance, Near.Tolerance);
            Assert.True(up.Y > 0f, $"up {up} points below the horizon");
        }
    }

    [Fact]
    public void LookRotationOfAZeroDirectionIsTheIdentity() =>
        Assert.Equal(Quaternion.Identity, Rotation.LookRotation(Vector3.Zero, Axes.Up));

    /// <summary>Grand at (0,0,5) turned 90° and scaled 2; parent 1 along its x, scaled 3; child 1 along z.</summary>
    private static (Transform Grand, Transform Parent, Transform Child) Chain()
    {
        var grand = new SceneObject("Grand").Transform;
        grand.LocalPosition = new Vector3(0, 0, 5);
        grand.LocalRotation = Yaw90;
        grand.LocalScale = new Vector3(2, 2, 2);
        var parent = new SceneObject("Parent", grand).Transform;
        parent.LocalPosition = new Vector3(1, 0, 0);
        parent.LocalScale = new Vector3(3, 3, 3);
        var child = new SceneObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        return (grand, parent, child);
    }
}
