/*
 * Checks the geometry of a trail ribbon after an object has been steered along a bending path.
 * Ribbon moves the trail's object one point per frame, builds the draw list and hands back the
 * vertices of its one strip, ordered from tail to head. The tests then look at positions, side
 * vectors and widths. The world and trail collect points as they go, so a test calls Ribbon once,
 * after setting the trail's properties.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class TrailRibbonTests
{
    private readonly RenderWorld _world = new();
    private readonly TrailRenderer _trail;

    public TrailRibbonTests()
    {
        _trail = _world.Add<TrailRenderer>("Rocket");
        _trail.Lifetime = 100f;
        // Neighbouring points in the paths lie at least 2 units apart, far beyond this distance,
        // so no point should be skipped for being too close.
        _trail.MinVertexDistance = 0.1f;
    }

    public static TheoryData<string, Vector3[], Vector3> SteeringPaths => new()
    {
        // Seen from behind and above, from the side, and from ahead: the ribbon turns across the view and towards it.
        { "zig-zag seen from behind", ZigZag(), new Vector3(0f, 6f, -12f) },
        { "zig-zag seen from the side", ZigZag(), new Vector3(20f, 1f, 4f) },
        { "hard turn seen from ahead", [new(0f, 0f, 0f), new(0f, 0f, 2f), new(0f, 0f, 4f), new(2f, 0f, 4.5f), new(4f, 0f, 4f), new(4f, 0f, 2f)], new Vector3(2f, 0.5f, 12f) },
    };

    [Theory]
    [MemberData(nameof(SteeringPaths))]
    public void SteeringLeavesACurveThroughEveryRecordedPoint(string path, Vector3[] points, Vector3 eye)
    {
        var vertices = Ribbon(points, eye);

        Assert.True(vertices.Length > points.Length, $"{path}: the bends were not subdivided.");
        // Matches greedily: next moves on only when its point turns up, so inserted vertices are
        // passed over while a missing or misplaced point leaves next short of the full count.
        // Positions are compared exactly, so smoothing may add vertices but may not shift the
        // recorded ones.
        var next = 0;
        foreach (var vertex in vertices)
        {
            if (next < points.Length && vertex.Position == points[next])
            {
                next++;
            }
        }

        Assert.Equal(points.Length, next);
    }

    [Theory]
    [MemberData(nameof(SteeringPaths))]
    public void RibbonSideIsSquareToTheViewAndNeverFlipsBetweenNeighbours(string path, Vector3[] points, Vector3 eye)
    {
        var vertices = Ribbon(points, eye);

        for (var i = 0; i < vertices.Length; i++)
        {
            var side = vertices[i].Side;
            Assert.Equal(1f, side.Length(), 1e-4f);
            Assert.Equal(0f, Vector3.Dot(side, Vector3.Normalize(eye - vertices[i].Position)), 1e-4f);
            if (i > 0)
            {
                // A positive dot product means neighbouring sides are less than 90 degrees apart;
                // a flip would twist the ribbon across itself.
                Assert.True(Vector3.Dot(side, vertices[i - 1].Side) > 0f, $"{path}: the side flips at vertex {i}.");
            }
        }
    }

    [Fact]
    public void SubdividedPointsTakeTheWidthBetweenTheirRecordedNeighbours()
    {
        _trail.StartWidth = 1f;
        _trail.EndWidth = 0f;
        _trail.Lifetime = 2f;

        var vertices = Ribbon(ZigZag(), new Vector3(0f, 6f, -12f));

        for (var i = 1; i < vertices.Length; i++)
        {
            Assert.True(vertices[i].Width >= vertices[i - 1].Width, $"The width shrinks towards the head at vertex {i}.");
        }
    }

    /// <summary>
    /// Gives (-1, 0, 0), (1, 0, 1.5), (-1, 0, 3) and so on: eight points, 2.5 units apart, with a
    /// sharp turn at each inner one.
    /// </summary>
    private static Vector3[] ZigZag() =>
        [.. Enumerable.Range(0, 8).Select(i => new Vector3(i % 2 == 0 ? -1f : 1f, 0f, i * 1.5f))];

    private TrailVertex[] Ribbon(Vector3[] points, Vector3 eye)
    {
        _world.Camera(eye, Quaternion.Identity);
        foreach (var point in points)
        {
            _trail.Transform.Position = point;
            _world.Step();
        }

        var list = _world.Build();
        // A trail broken into several strips, or none, fails here before its vertices are
        // examined.
        var strip = Assert.Single(list.TrailStrips.ToArray());
        return list.TrailVertices.Slice(strip.Start, strip.Count).ToArray();
    }
}
