/*
 * Checks how a SplineFollower moves, turns and raises its events. Most tests use FollowerWorld,
 * whose ruler path has a control point at each world unit, so that distance, point index and
 * tenths of relative position can be read off each other. Its Step clears the recorded events,
 * runs one frame and returns what that frame raised. Its own listeners are added first, so they
 * record a point before a listener added by a test reacts to it.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Splines;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Splines;

public sealed class SplineFollowerTests
{
    [Fact]
    public void MovesAtItsSpeedInWorldUnitsPerSecondOfScaledTime()
    {
        var f = FollowerWorld.OnRuler();
        f.Follower.Speed = 2f;

        f.Step(1f);
        Near.Equal(new Vector3(2, 0, 0), f.Position);

        // Half time scale turns a one-second frame into 2 * 0.5 = 1 unit, from x = 2 to 3. The
        // half-second frame below then adds 4 * 0.5 * 0.5 = 1 more.
        f.World.Runtime.Time.TimeScale = 0.5f;
        f.Step(1f);
        Near.Equal(new Vector3(3, 0, 0), f.Position);

        f.Follower.Speed = 4f;
        f.Step(0.5f);
        Near.Equal(new Vector3(4, 0, 0), f.Position);
        Assert.Equal(0.4f, f.Follower.RelativePosition, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FacesAlongThePathWithWorldUpOnAClimbingCurve(bool underATurnedParent)
    {
        var f = new FollowerWorld(new SplinePath(PathShapes.Get("climb")));
        if (underATurnedParent)
        {
            // Position and heading are compared in world space, so the follower must cancel the
            // offset and turn of its parent.
            var carrier = f.World.Runtime.CreateObject("Carrier");
            carrier.Transform.LocalPosition = new Vector3(3, -2, 7);
            carrier.Transform.LocalRotation = Rotation.FromEuler(10, 70, 0);
            f.Follower.Transform.SetParent(carrier.Transform);
        }

        f.Follower.Speed = 9f;
        // Twelve frames of 9 * 0.25 units cover 27 units, which ends before the path does, so each
        // check is made on the move.
        for (var frame = 0; frame < 12; frame++)
        {
            f.Step(0.25f);
            var t = f.Follower.Transform;
            var relative = f.Follower.RelativePosition;
            Near.Equal(f.Path.PositionAt(relative), t.Position, 1e-3f);
            Near.Equal(f.Path.TangentAt(relative), t.Forward, 1e-3f);
            // A level right axis means no roll; together with an up axis above the horizon it
            // rules out banking and flipping on the climb.
            Assert.Equal(0f, t.Right.Y, 3);
            Assert.True(t.Up.Y > 0f, $"Upside down at {relative}: up is {t.Up}.");
        }
    }

    [Fact]
    public void AFrameThatCoversSeveralControlPointsReportsEachOnceInOrder()
    {
        var f = FollowerWorld.OnRuler();
        f.Follower.Speed = 3.4f;

        // Travel runs 0 to 3.4, 3.4 to 6.8, then 6.8 to 10.2, which is cut at 10. The starting
        // point counts as reached on the first move, and the end follows the last point.
        Assert.Equal(["point 0", "point 1", "point 2", "point 3"], f.Step(1f));
        Assert.Equal(["point 4", "point 5", "point 6"], f.Step(1f));
        Assert.Equal(["point 7", "point 8", "point 9", "point 10", "end"], f.Step(1f));
    }

    [Fact]
    public void StopsAtTheEndAndRaisesTheEndOnceUntilPlacedBack()
    {
        var f = FollowerWorld.OnRuler();
        f.Follower.Speed = 4f;
        for (var frame = 0; frame < 3; frame++)
        {
            f.Step(1f);
        }

        Assert.True(f.Follower.IsAtEnd);
        Assert.Equal(1f, f.Follower.RelativePosition);
        Near.Equal(new Vector3(10, 0, 0), f.Position);
        // Further frames at the end stay silent even though Follow remains true and the speed is
        // not zero.
        Assert.Empty(f.Step(1f));
        Near.Equal(new Vector3(10, 0, 0), f.Position);
        Assert.True(f.Follower.Follow);

        // Placing the follower before the end arms the end event again, so the last point and the
        // end are reported a second time, and only once.
        f.Follower.RelativePosition = 0.95f;
        Assert.False(f.Follower.IsAtEnd);
        Near.Equal(new Vector3(9.5f, 0, 0), f.Position);
        Assert.Equal(["point 10", "end"], f.Step(1f));
        Assert.Empty(f.Step(1f));
    }

    [Fact]
    public void SettingTheRelativePositionPlacesAndTurnsTheObjectAtOnceAndRaisesNothing()
    {
        var f = new FollowerWorld(new SplinePath(PathShapes.Get("corner")));
        f.Follower.Speed = 1f;

        // This jump passes the corner, which lies near 0.75, without reporting it: only movement
        // during a frame raises events.
        f.Follower.RelativePosition = 0.9f;

        Near.Equal(f.Path.PositionAt(0.9f), f.Position);
        Near.Equal(f.Path.TangentAt(0.9f), f.Follower.Transform.Forward);
        Assert.Empty(f.Events);

        // Placed back exactly on the corner: the corner counts as reached on the next move.
        f.Follower.RelativePosition = f.Path.RelativePositionOf(1);
        Assert.Equal(["point 1"], f.Step());
    }

    [Fact]
    public void APlacementMadeBeforeThePathIsGivenIsKeptOnIt()
    {
        var f = FollowerWorld.OnRuler();
        var other = new SplinePath(new Vector3(0, 0, 0), new Vector3(0, 0, 20));

        f.Follower.Path = null;
        // With no path there is nothing to place the object on, so the value is only remembered.
        // The next path is 20 units long, and 0.25 of it gives z = 5.
        f.Follower.RelativePosition = 0.25f;
        f.Follower.Path = other;

        Near.Equal(new Vector3(0, 0, 5), f.Position);
        Near.Equal(Axes.Forward, f.Follower.Transform.Forward);
    }

    [Fact]
    public void HoldsItsPlaceWhileNotFollowingOrAtSpeedZero()
    {
        var f = FollowerWorld.OnRuler();
        f.Follower.RelativePosition = 0.3f;

        // No speed has been set yet, so this frame also shows that a new follower starts at speed
        // zero.
        Assert.Empty(f.Step(1f));
        f.Follower.Speed = 5f;
        f.Follower.Follow = false;
        Assert.Empty(f.Step(1f));
        Near.Equal(new Vector3(3, 0, 0), f.Position);

        f.Follower.Follow = true;
        // The paused second is not made up for: the move is 5 units, from 3 to 8. Point 3, where
        // the follower was waiting, is reported as it leaves, and point 8 as it arrives.
        Assert.Equal(["point 3", "point 4", "point 5", "point 6", "point 7", "point 8"], f.Step(1f));
        Near.Equal(new Vector3(8, 0, 0), f.Position);
    }

    [Fact]
    public void AListenerThatLeavesDuringAFrameHearsNoLaterPointsOfThatFrame()
    {
        var f = FollowerWorld.OnRuler();
        var heard = new List<int>();
        void Once(int index)
        {
            heard.Add(index);
            f.Follower.ControlPointPassed -= Once;
        }

        f.Follower.ControlPointPassed += Once;
        f.Follower.Speed = 3.5f;

        // The recorder still gets points 0 to 3, while the listener that removed itself gets only
        // the first. Removal must therefore take effect between two points of the same frame.
        Assert.Equal(4, f.Step(1f).Count);
        Assert.Equal([0], heard);
    }

    [Fact]
    public void AListenerThatPlacesTheFollowerEndsTheReportsOfThatFrame()
    {
        var f = FollowerWorld.OnRuler();
        f.Follower.ControlPointPassed += index =>
        {
            if (index == 2)
            {
                f.Follower.RelativePosition = 0f;
            }
        };
        f.Follower.Speed = 100f;

        // The speed would carry the follower past the end in this frame. The placement made at
        // point 2 wins: the remaining points and the end are dropped, and the frame's own target
        // does not overwrite the new position.
        Assert.Equal(["point 0", "point 1", "point 2"], f.Step(1f));
        Near.Equal(Vector3.Zero, f.Position);
        Assert.False(f.Follower.IsAtEnd);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.01f)]
    [InlineData(1.01f)]
    public void ABadRelativePositionIsRefusedAndChangesNothing(float relative)
    {
        var f = FollowerWorld.OnRuler();
        f.Follower.RelativePosition = 0.5f;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => f.Follower.RelativePosition = relative);

        Assert.Contains("Relative position of the follower on 'Follower'", error.Message, StringComparison.Ordinal);
        Assert.Equal(0.5f, f.Follower.RelativePosition);
        Near.Equal(new Vector3(5, 0, 0), f.Position);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void ABadSpeedIsRefusedAndChangesNothing(float speed)
    {
        var f = FollowerWorld.OnRuler();
        f.Follower.Speed = 2f;

        // Negative speeds are refused as well, so a follower only ever moves forwards along its
        // path.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => f.Follower.Speed = speed);

        Assert.Contains("Speed of the follower on 'Follower'", error.Message, StringComparison.Ordinal);
        Assert.Equal(2f, f.Follower.Speed);
    }

    [Fact]
    public void AFollowerOnNoObjectRefusesAPath()
    {
        // Created directly instead of through AddComponent, so there is no object to place; the
        // path must be refused before it is stored.
        var follower = new SplineFollower();

        Assert.Throws<InvalidOperationException>(() => follower.Path = new SplinePath(Vector3.Zero, Axes.Right));
        Assert.Null(follower.Path);
    }
}
