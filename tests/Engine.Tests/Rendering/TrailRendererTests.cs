/*
 * Checks how a trail gathers points as its object moves, drops them by age or number, and becomes
 * a ribbon in the render list. Points are laid and dropped by world steps, so tests set the
 * position first and then step. Building the list adds the object's current position as the
 * ribbon's newest end.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Rendering;

public sealed class TrailRendererTests
{
    private readonly RenderWorld _world = new();
    private readonly TrailRenderer _trail;

    public TrailRendererTests()
    {
        _trail = _world.Add<TrailRenderer>("Rocket");
        _trail.Lifetime = 0.5f;
        _trail.MinVertexDistance = 0.5f;
    }

    [Fact]
    public void PointsOlderThanTheLifetimeDrop()
    {
        for (var frame = 1; frame <= 12; frame++)
        {
            _trail.Transform.Position = new Vector3(frame, 0f, 0f);
            _world.Step();
        }

        // Frames are 1/8 s: points of the last 0.5 s, the one exactly 0.5 s old included.
        Assert.Equal(5, _trail.PointCount);
        Assert.Equal(new Vector3(8f, 0f, 0f), _trail.GetPoint(0).Position);
        Assert.Equal(new Vector3(12f, 0f, 0f), _trail.GetPoint(4).Position);

        // After four more steps the point at x = 12 is exactly 0.5 s old and remains. The fifth
        // step drops it and lays a new one at the same place, so the count stays 1 but the time is
        // the present.
        _world.Step(4);
        Assert.Equal(1, _trail.PointCount);
        _world.Step();
        Assert.Equal(1, _trail.PointCount);
        Assert.Equal(_world.Runtime.Time.ScaledTotal, _trail.GetPoint(0).Time);
    }

    [Fact]
    public void PointsNeedTheMinimumDistanceAndStopWhenNotEmitting()
    {
        _trail.Lifetime = 10f;
        foreach (var x in new[] { 0f, 0.2f, 0.4f, 0.6f, 1f })
        {
            _trail.Transform.Position = new Vector3(x, 0f, 0f);
            _world.Step();
        }

        // Distance is measured from the last point kept, not from the last frame: 0.2 and 0.4 are
        // too near 0, and 1 is only 0.4 from 0.6.
        Assert.Equal([0f, 0.6f], Xs());

        _trail.Emitting = false;
        _trail.Transform.Position = new Vector3(5f, 0f, 0f);
        _world.Step();
        Assert.Equal([0f, 0.6f], Xs());
    }

    [Fact]
    public void FullRingGivesUpItsOldestPoint()
    {
        _trail.Lifetime = 10f;
        _trail.MaxPoints = 3;
        for (var frame = 1; frame <= 5; frame++)
        {
            _trail.Transform.Position = new Vector3(frame, 0f, 0f);
            _world.Step();
        }

        // The lifetime is too long to matter here, so only the limit of three removes points 1 and
        // 2.
        Assert.Equal([3f, 4f, 5f], Xs());
    }

    [Fact]
    public void RibbonRunsFromTheOldestPointToTheObjectWithWidthAndColourByAge()
    {
        _trail.Lifetime = 1f;
        _trail.StartWidth = 1f;
        _trail.EndWidth = 0f;
        _trail.Gradient = ColorGradient.Between(Color.White, Color.Black);
        _trail.Transform.Position = Vector3.Zero;
        _world.Step();
        _trail.Transform.Position = new Vector3(0f, 0f, 1f);
        _world.Step(4);
        // Moved without a step, so no point is laid; the ribbon's end must still reach the object.
        _trail.Transform.Position = new Vector3(0f, 0f, 1.2f);

        var list = _world.Build();

        var strip = Assert.Single(list.TrailStrips.ToArray());
        var vertices = list.TrailVertices.Slice(strip.Start, strip.Count).ToArray();
        Assert.Equal([0f, 1f, 1.2f], vertices.Select(v => v.Position.Z));
        // Width is 1 - age over a lifetime of 1 s. The first point is four frames old, 0.5 s, and
        // the second three, 0.375 s.
        Assert.Equal([0.5f, 0.625f, 1f], vertices.Select(v => v.Width));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), vertices[0].Color);
        Assert.Equal(Color.White, vertices[2].Color);
    }

    [Fact]
    public void EnablingAgainStartsAFreshTrail()
    {
        _trail.Transform.Position = Vector3.Zero;
        _world.Step();
        _trail.Transform.Position = Vector3.One;
        _world.Step();
        Assert.Equal(2, _trail.PointCount);

        _trail.Enabled = false;
        _trail.Enabled = true;

        Assert.Equal(0, _trail.PointCount);
    }

    /// <summary>
    /// Point 0 is the oldest, so the values run from the tail to the newest point.
    /// </summary>
    private float[] Xs() => Enumerable.Range(0, _trail.PointCount).Select(i => _trail.GetPoint(i).Position.X).ToArray();
}
