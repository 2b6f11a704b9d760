/*
 * Checks SplinePath, a smooth curve through control points that is addressed by relative position,
 * the fraction of its length from 0 to 1. The shape theories run over the PathShapes set, whose
 * corners and uneven legs would expose a curve that moves faster on long legs. Other tests cover
 * refused input and paths built from scene nodes, whose positions are read at construction and
 * again only on Rebuild.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Splines;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Splines;

public sealed class SplinePathTests
{
    public static TheoryData<string> Shapes => new(PathShapes.Names);

    [Fact]
    public void TwoPointsMakeAStraightLineWhoseRelativePositionIsTheFractionOfItsLength()
    {
        var start = new Vector3(1, 2, 3);
        var end = new Vector3(7, 2, -5);
        var path = new SplinePath(start, end);

        // The offset is (6, 0, -8), so the length is 10.
        Assert.Equal(10f, path.Length, 3);
        foreach (var relative in new[] { 0f, 0.1f, 0.25f, 0.5f, 0.9f, 1f })
        {
            Near.Equal(Vector3.Lerp(start, end, relative), path.PositionAt(relative));
            Near.Equal(Vector3.Normalize(end - start), path.TangentAt(relative));
        }

        Assert.Equal((0f, 1f), (path.RelativePositionOf(0), path.RelativePositionOf(1)));
    }

    [Fact]
    public void OnAnLWithUnequalLegsHalfwayIsAlongTheLongLegNotAtTheCorner()
    {
        var corner = new Vector3(12, 0, 0);
        var path = new SplinePath(Vector3.Zero, corner, new Vector3(12, 0, 4));

        // A curve through the points is a little longer than the legs.
        Assert.InRange(path.Length, 16f, 17f);
        // The corner lies 12 units along legs of 12 + 4, about 0.75 of the way.
        Assert.InRange(path.RelativePositionOf(1), 0.73f, 0.77f);
        var halfway = path.PositionAt(0.5f);
        // Half of roughly 16 units is 8, still on the long leg. Giving each leg an equal share
        // would put halfway at the corner instead.
        Assert.InRange(halfway.X, 7.5f, 8.5f);
        Assert.True(Vector3.Distance(corner, halfway) > 3f, $"Halfway is at {halfway}, near the corner.");
        Near.Equal(corner, path.PositionAt(path.RelativePositionOf(1)));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EqualStepsOfRelativePositionCoverEqualDistances(string shape)
    {
        var path = new SplinePath(PathShapes.Get(shape));
        const int steps = 500;
        var expected = path.Length / steps;
        var walked = 0f;
        var previous = path.PositionAt(0f);
        for (var i = 1; i <= steps; i++)
        {
            var point = path.PositionAt(i / (float)steps);
            var step = Vector3.Distance(previous, point);
            // Steps are measured as straight chords, slightly shorter than the curve in bends,
            // hence the 2% band instead of equality.
            Assert.InRange(step, expected * 0.98f, expected * 1.02f);
            walked += step;
            previous = point;
        }

        // Small errors of one sign could pass each step and still add up, so the total must match
        // the length within 0.2%.
        Assert.Equal(path.Length, walked, path.Length * 0.002f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheCurvePassesThroughEveryControlPointInOrderAndTurnsWithoutKinks(string shape)
    {
        var points = PathShapes.Get(shape);
        var path = new SplinePath(points);

        Assert.Equal(points.Length, path.ControlPointCount);
        for (var i = 0; i < points.Length; i++)
        {
            var relative = path.RelativePositionOf(i);
            Near.Equal(points[i], path.PositionAt(relative), 1e-3f);
            Near.Equal(points[i], path.GetControlPoint(i));
            if (i > 0)
            {
                // Strictly increasing positions let a follower report points in path order.
                Assert.True(relative > path.RelativePositionOf(i - 1), $"Control point {i} is not ahead of point {i - 1}.");
            }

            // The end points are left out because they have no curve on one of their sides to
            // compare with.
            if (i > 0 && i < points.Length - 1)
            {
                var before = path.TangentAt(relative - 1e-5f);
                var after = path.TangentAt(relative + 1e-5f);
                // Headings just before and just after a point may differ by about 2.5 degrees at
                // most, so a corner must be rounded and not turned on the spot.
                Assert.True(Vector3.Dot(before, after) > 0.999f, $"The heading jumps at control point {i}: {before} then {after}.");
            }
        }

        // The ends are compared exactly, without a tolerance, so they must be 0 and 1 and not
        // merely close to them.
        Assert.Equal((0f, 1f), (path.RelativePositionOf(0), path.RelativePositionOf(points.Length - 1)));
    }

    [Fact]
    public void RelativePositionsOutsideTheRangeAreHeldAtTheEnds()
    {
        var path = new SplinePath(PathShapes.Get("zigzag"));

        // The path clamps what lies outside 0 to 1, unlike the follower's RelativePosition, which
        // throws.
        Near.Equal(path.PositionAt(0f), path.PositionAt(-0.5f));
        Near.Equal(path.PositionAt(1f), path.PositionAt(3f));
    }

    /// <summary>
    /// Each row pairs bad points with the text the error must contain, including the zero-based
    /// index of the culprit. Coinciding points are a fault when they are neighbours, as points 1
    /// and 2 are in the last row.
    /// </summary>
    public static TheoryData<Vector3[], string> BadPoints => new()
    {
        { [], "at least 2 control points; got 0" },
        { [Vector3.One], "at least 2 control points; got 1" },
        { [Vector3.Zero, new Vector3(float.NaN, 0, 0), Vector3.One], "Control point 1 of the path is not a finite position" },
        { [Vector3.Zero, new Vector3(0, float.PositiveInfinity, 0)], "Control point 1 of the path is not a finite position" },
        { [Vector3.Zero, Axes.Right, Axes.Right, Vector3.One], "Control points 1 and 2 of the path coincide" },
    };

    [Theory]
    [MemberData(nameof(BadPoints))]
    public void BadControlPointsAreRefusedNamingTheFault(Vector3[] points, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => new SplinePath(points));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ANaNRelativePositionIsRefused()
    {
        var path = new SplinePath(Vector3.Zero, Axes.Right);

        // Clamping cannot bring NaN into the range, so it is refused. Assert.Throws wants exactly
        // ArgumentException; a derived type would fail the test.
        Assert.Throws<ArgumentException>(() => path.PositionAt(float.NaN));
        Assert.Throws<ArgumentException>(() => path.TangentAt(float.NaN));
    }

    [Fact]
    public void NodesAreReadInWorldSpaceWhenBuiltAndAgainOnRebuild()
    {
        var route = new SceneObject("Route");
        route.Transform.LocalPosition = new Vector3(0, 5, 0);
        var nodes = new Transform[3];
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i] = new SceneObject($"Point {i}", route.Transform).Transform;
            nodes[i].LocalPosition = new Vector3(i * 4, 0, 0);
        }

        var path = new SplinePath(nodes);
        Assert.True(path.HasNodes);
        Assert.Equal(2, path.IndexOf(nodes[2]));
        Assert.Equal(-1, path.IndexOf(route.Transform));
        Assert.Same(nodes[1], path.GetNode(1));
        // The route's height of 5 is included, so the path holds world positions and not the
        // nodes' local ones.
        Near.Equal(new Vector3(8, 5, 0), path.PositionAt(1f));

        nodes[2].LocalPosition = new Vector3(8, 0, 6);
        // Moving a node alone changes nothing; the path keeps the positions it last read until
        // Rebuild.
        Near.Equal(new Vector3(8, 5, 0), path.PositionAt(1f));
        path.Rebuild();
        Near.Equal(new Vector3(8, 5, 6), path.PositionAt(1f));
        Near.Equal(nodes[1].Position, path.PositionAt(path.RelativePositionOf(1)), 1e-3f);
    }

    [Fact]
    public void ARefusedRebuildLeavesThePathAsItWas()
    {
        var nodes = new[] { new SceneObject("A").Transform, new SceneObject("B").Transform, new SceneObject("C").Transform };
        nodes[1].LocalPosition = new Vector3(3, 0, 0);
        nodes[2].LocalPosition = new Vector3(3, 0, 3);
        var path = new SplinePath(nodes);
        var (length, middle) = (path.Length, path.PositionAt(0.5f));

        // Puts the last node on top of the middle one, which makes the points invalid only after
        // the path was built.
        nodes[2].LocalPosition = nodes[1].LocalPosition;
        var error = Assert.Throws<ArgumentException>(path.Rebuild);

        Assert.Contains("Control points 1 and 2", error.Message, StringComparison.Ordinal);
        // Exact equality shows that the old curve is still in place, so Rebuild has to check the
        // new points before it replaces anything.
        Assert.Equal(length, path.Length);
        Near.Equal(middle, path.PositionAt(0.5f));
    }

    [Fact]
    public void AMissingNodeIsRefused()
    {
        var nodes = new[] { new SceneObject("A").Transform, null!, new SceneObject("C").Transform };

        var error = Assert.Throws<ArgumentException>(() => new SplinePath(nodes));
        Assert.Contains("Control node 1 of the path is missing", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APathOfPlainPositionsHasNoNodes()
    {
        var path = new SplinePath(Vector3.Zero, Axes.Right);

        Assert.False(path.HasNodes);
        Assert.Null(path.GetNode(0));
        // A path without nodes answers -1 for a transform it does not know instead of throwing.
        Assert.Equal(-1, path.IndexOf(new SceneObject("Elsewhere").Transform));
    }
}
