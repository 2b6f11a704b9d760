/*
 * Checks how frame time is turned into physics steps, by recording one object's hooks in a
 * TestWorld and counting them after frames of chosen length. Load already runs the first frame, so
 * the tests clear the recorded calls or count that frame in.
 */
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

/// <summary>Physics steps at the fixed 0.02 s step, run before the per-frame hooks.</summary>
public sealed class PhysicsStepTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void HooksOfOneFrameRunPhysicsThenFrameThenAfterFrame()
    {
        _world.Load(scene => _world.Record(scene.CreateObject("Obj"), "R"));
        _world.Calls.Clear();

        _world.Step(seconds: 0.02f);

        Assert.Equal(["R:physics", "R:frame", "R:after-frame"], _world.Calls);
    }

    /// <summary>
    /// At 0.02 s a step, 0.1 s gives 5 steps; 1 s would give 50 and is cut to the cap.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5)]
    [InlineData(1f, Aerowatch.Engine.Timing.Time.DefaultMaxStepsPerFrame)]
    public void LongFramesRunSeveralPhysicsStepsUpToTheCapAndLeaveNoBacklog(float frameSeconds, int expectedSteps)
    {
        _world.Load(scene => _world.Record(scene.CreateObject("Obj"), "R"));
        _world.Calls.Clear();

        _world.Step(seconds: frameSeconds);

        Assert.Equal(expectedSteps, _world.Calls.Of("physics").Count);
        Assert.Single(_world.Calls.Of("frame"));

        _world.Calls.Clear();
        _world.Step();
        // Steps dropped by the cap must not be caught up later, so an ordinary frame runs one at
        // most.
        Assert.InRange(_world.Calls.Of("physics").Count, 0, 1);
    }

    [Fact]
    public void FramesOfASixtiethOfASecondRunAtMostOnePhysicsStepEach()
    {
        _world.Load(scene => _world.Record(scene.CreateObject("Obj"), "R"));
        // Starts with the steps of frame 1, which Load ran; the loop adds frames 2 to 60.
        var total = _world.Calls.Of("physics").Count;

        for (var frame = 2; frame <= 60; frame++)
        {
            _world.Calls.Clear();
            _world.Step();
            var steps = _world.Calls.Of("physics").Count;
            Assert.InRange(steps, 0, 1);
            total += steps;
        }

        // One second of frames at a 0.02 s step.
        Assert.Equal(50, total);
    }
}
