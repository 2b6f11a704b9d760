/*
 * Loads the showcase scene into a fresh TestWorld and steps it frame by frame to check what its
 * moving pieces are doing at given moments. xUnit builds a new instance for each test, so the
 * constructor's load puts each one back at the scene's start. The tests find their component
 * through Runtime, step, then compare its state. Frame counts add up within a test, so changing
 * one step shifts the moment that later asserts look at.
 */
using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Showcase;
using Aerowatch.Engine.Splines;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Showcase;

/// <summary>The test scene's moving pieces, a second into the scene and later: what its screenshot should catch them doing.</summary>
public sealed class ShowcaseMotionTests
{
    private readonly TestWorld _world = new();

    public ShowcaseMotionTests() => _world.Load(scene => ShowcaseScene.Build(scene), ShowcaseScene.Name);

    private Runtime Runtime => _world.Runtime;

    [Fact]
    public void The_plane_flies_its_path_and_starts_a_new_lap_at_the_end()
    {
        var follower = Runtime.FindFirst<SplineFollower>()!;
        var path = follower.Path!;
        var before = follower.RelativePosition;
        _world.Step(60);

        // At 6 world units a second, 60 frames should cover 6 / Length of the path; the band
        // allows 10% either way.
        Assert.InRange(follower.RelativePosition - before, 0.9f * 6f / path.Length, 1.1f * 6f / path.Length);
        Near.Equal(path.PositionAt(follower.RelativePosition), follower.Transform.Position, 1e-3f);

        // Frames for one whole lap at 6 units a second. The plane is already part of the way
        // round, so this many more frames take it over the end exactly once.
        var lap = (int)MathF.Ceiling(path.Length / 6f / TestWorld.FrameSeconds);
        _world.Step(lap);

        Assert.Equal(1, follower.GetComponent<FollowerLoop>()!.Laps);
        Assert.False(follower.IsAtEnd);
        Assert.InRange(follower.RelativePosition, 0f, 0.5f);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_crate_breaks_soon_after_the_start_and_its_pieces_scatter_and_land()
    {
        var body = Runtime.FindFirst<FragmentableBody>()!;
        var centre = body.Transform.Position;
        _world.Step(10);
        Assert.False(body.IsDemolished);

        _world.Step(50);

        var pool = FragmentPool.Of(Runtime);
        Assert.True(body.IsDemolished);
        Assert.False(body.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(body.FragmentCount, pool.LiveCount);
        Assert.Contains(pool.LiveFragments, f => Vector3.Distance(f.Position, centre) > 1.5f);

        // Now 120 frames in: no piece may have expired yet, and each must rest near the ground.
        _world.Step(60);
        Assert.Equal(body.FragmentCount, pool.LiveCount);
        Assert.All(pool.LiveFragments, f => Assert.InRange(f.Position.Y, 0f, 1f));
    }

    [Fact]
    public void The_figure_waves_and_walks_again()
    {
        var animator = Runtime.FindFirst<Animator>()!;
        var arm = HumanoidFigure.FindNode(animator.Transform, HumanoidFigure.RightUpperArm)!;
        Assert.Equal("Walk", animator.CurrentState!.Name);

        _world.Step(60);
        Assert.Equal("Wave", animator.CurrentState!.Name);
        // Turns the straight-down direction by the arm's local rotation. It is a unit vector, so Y
        // above 0.5 means more than 30 degrees above the horizontal.
        var raised = Vector3.Transform(-Axes.Up, arm.LocalRotation);
        Assert.True(raised.Y > 0.5f, $"The waving arm points along {raised}.");

        _world.Step(60);
        Assert.Equal("Walk", animator.CurrentState!.Name);
    }

    [Fact]
    public void The_balloon_above_the_view_gets_an_edge_arrow_and_the_plane_a_box()
    {
        _world.Step(60);
        var indicators = OffScreenIndicators.Of(Runtime).Build(Runtime).ToArray();

        var balloon = Assert.Single(indicators, i => i.Marker.Name == "Balloon");
        Assert.True(balloon.ShowsArrow);
        Assert.False(balloon.ShowsBox);
        Assert.True(balloon.ShowsDistance);
        // A quarter turn is straight up, and the arrow sits within 60 units of ScreenHeight, so
        // screen Y grows upwards here.
        Assert.Equal(MathF.PI / 2f, balloon.ArrowAngle, 0.05f);
        Assert.InRange(balloon.EdgePoint.Y, Runtime.Input.ScreenHeight - 60f, Runtime.Input.ScreenHeight);

        var plane = Assert.Single(indicators, i => i.Marker.Name == "Plane");
        Assert.True(plane.ShowsBox);
        Assert.False(plane.ShowsArrow);
        Assert.InRange(plane.ScreenPoint.X, 0f, Runtime.Input.ScreenWidth);
    }
}
