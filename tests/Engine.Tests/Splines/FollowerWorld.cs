using System.Numerics;
using Aerowatch.Engine.Splines;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Splines;

/// <summary>A live scene with one follower on a path, recording the events it raises in order.</summary>
internal sealed class FollowerWorld
{
    public FollowerWorld(SplinePath path)
    {
        SplineFollower? follower = null;
        World.Load(scene =>
        {
            follower = scene.CreateObject("Follower").AddComponent<SplineFollower>();
            follower.Path = path;
        });
        Follower = follower!;
        Follower.ControlPointPassed += index => Events.Add($"point {index}");
        Follower.EndReached += () => Events.Add("end");
    }

    /// <summary>A straight path along +X with a control point every world unit, from x = 0 to x = <paramref name="units"/>.</summary>
    public static FollowerWorld OnRuler(int units = 10)
    {
        var points = new Vector3[units + 1];
        for (var i = 0; i <= units; i++)
        {
            points[i] = new Vector3(i, 0, 0);
        }

        return new FollowerWorld(new SplinePath(points));
    }

    public TestWorld World { get; } = new();

    public SplineFollower Follower { get; }

    public SplinePath Path => Follower.Path!;

    public List<string> Events { get; } = [];

    public Vector3 Position => Follower.Transform.Position;

    /// <summary>Runs one frame lasting <paramref name="seconds"/> and returns the events it raised.</summary>
    public List<string> Step(float seconds = TestWorld.FrameSeconds)
    {
        Events.Clear();
        World.Step(1, seconds);
        return [.. Events];
    }
}
