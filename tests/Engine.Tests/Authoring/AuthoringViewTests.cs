/*
 * Covers how the authoring view shares a running game with its tools: switching on and off,
 * freezing and single-stepping, and deciding who gets a press. Each test but the recording one
 * drives an AuthoringWorld, where keys and pointer changes are fed in first and take effect in the
 * frame that Step then runs. What the game saw is read from a TouchLog component, what the tools
 * saw from a ClaimingTool, and the two are compared with the view's own state.
 */
using System.Numerics;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Replays;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Authoring;

public class AuthoringViewTests
{
    private readonly AuthoringWorld _world = new();

    [Fact]
    public void F3_turns_the_view_and_debug_drawing_on_and_off_together()
    {
        var draw = _world.Runtime.DebugDraw;
        _world.Step();
        Assert.False(_world.View.IsOn);

        _world.Tap(Key.F3);
        Assert.True(_world.View.IsOn);
        Assert.True(draw.Enabled);
        // Ten seconds would outlast the next frame by far, so the empty list below shows that
        // switching off clears the shapes and does not wait for them to expire.
        draw.Line(Vector3.Zero, Vector3.One, Color.Red, seconds: 10f);

        _world.Tap(Key.F3);
        Assert.False(_world.View.IsOn);
        Assert.False(draw.Enabled);
        Assert.Empty(draw.Shapes);
    }

    [Fact]
    public void The_view_stays_off_while_the_run_is_recorded()
    {
        var runtime = new Runtime(new MemoryPreferenceStore());
        var sink = new CapturingLogSink(LogLevel.Warning);
        runtime.Log.AddSink(sink);
        // Recording has to be under way before SetOn is called, since that is the state in which
        // the view refuses and logs a warning.
        ReplayRecorder.Start(runtime, []);

        runtime.Authoring.SetOn(true);

        Assert.False(runtime.Authoring.IsOn);
        Assert.False(runtime.DebugDraw.Enabled);
        Assert.Contains(sink.Messages(LogLevel.Warning), m => m.Contains("stays off while the run is recorded", StringComparison.Ordinal));
    }

    [Fact]
    public void Frozen_frames_run_no_game_and_F5_runs_exactly_one()
    {
        var log = _world.Object("Game").AddComponent<TouchLog>();
        var time = _world.Runtime.Time;
        _world.View.SetOn(true);
        _world.Step();

        // F4 freezes from the next frame on: the frame that read it was already under way.
        _world.Tap(Key.F4);
        Assert.True(_world.View.IsFrozen);
        // Taken after the tap, because the frame that read F4 still ran the game and has already
        // been counted.
        var (frames, gameFrames, clock) = (time.FrameCount, log.Frames, time.UnpausedTotal);

        _world.Step(5);
        Assert.Equal((frames, gameFrames, clock), (time.FrameCount, log.Frames, time.UnpausedTotal));

        _world.Tap(Key.F5);
        // With the frame inside Tap this makes five frames after F5, of which the game may run
        // only one.
        _world.Step(4);
        Assert.Equal(gameFrames + 1, log.Frames);
        Assert.Equal(frames + 1, time.FrameCount);

        // The frame that reads F4 is still a frozen one; the game runs from the next.
        _world.Tap(Key.F4);
        _world.Step(3);
        Assert.False(_world.View.IsFrozen);
        // One frame from F5 and three since the thaw make four; the frame that read F4 adds none.
        Assert.Equal(gameFrames + 4, log.Frames);
    }

    [Fact]
    public void A_frozen_frame_still_runs_the_tools_and_redraws_without_keeping_last_frames_shapes()
    {
        var tool = _world.Object("Tool").AddComponent<ClaimingTool>();
        _world.Object("Box").AddComponent<Engine.Physics.BoxCollider>();
        _world.View.SetOn(true);
        _world.View.SetFrozen(true);
        _world.Step();
        var calls = tool.Calls;
        // The baseline comes from a frame that was itself frozen, so the later count is compared
        // like with like.
        var shapes = _world.Runtime.DebugDraw.Shapes.Count;

        _world.Step(3);

        Assert.Equal(calls + 3, tool.Calls);
        // If old shapes were kept, the box outline would pile up once per frame and the count
        // would be four times as large.
        Assert.Equal(shapes, _world.Runtime.DebugDraw.Shapes.Count);
    }

    [Fact]
    public void Turning_the_view_off_thaws_the_game_and_F4_does_nothing_while_it_is_off()
    {
        _world.View.SetOn(true);
        _world.View.SetFrozen(true);
        _world.Tap(Key.F3);
        Assert.False(_world.View.IsFrozen);

        _world.Tap(Key.F4);
        Assert.False(_world.View.IsFrozen);
        // Being frozen and holding the game are separate flags, and both must be clear for the
        // game to run on.
        Assert.False(_world.View.HoldsGame);
    }

    public enum PressPlace
    {
        OverPanel,
        ClaimedByTool,
        ElsewhereUnclaimed,
    }

    [Theory]
    [InlineData(PressPlace.OverPanel, false)]
    [InlineData(PressPlace.ClaimedByTool, false)]
    [InlineData(PressPlace.ElsewhereUnclaimed, true)]
    public void A_press_reaches_the_game_whole_or_not_at_all(PressPlace place, bool gameSeesIt)
    {
        var log = _world.Object("Game").AddComponent<TouchLog>();
        var tool = _world.Object("Tool").AddComponent<ClaimingTool>();
        // The tool claims presses outside the panel whenever it runs, so it is disabled in the
        // cases where nobody should claim.
        tool.Enabled = place == PressPlace.ClaimedByTool;
        _world.View.SetOn(true);
        _world.Step();
        // The panel is 162 wide on this screen, so x = 40 is over it and x = 400 is clear of it.
        var at = place == PressPlace.OverPanel ? new Vector2(40f, 500f) : new Vector2(400f, 500f);

        _world.PointerDown(at);
        // Pressing again while held moves the touch. The two frames that follow therefore give
        // Moved and then Stationary.
        _world.Runtime.Input.Press(0, at + new Vector2(30f, 10f));
        _world.Step(2);
        _world.PointerUp();
        _world.Step();

        TouchPhase[] whole = [TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended];
        // A partial list would fail in either direction: a game that saw Began without Ended would
        // be left with a touch that never finishes.
        Assert.Equal(gameSeesIt ? whole : [], log.Phases);
    }

    [Fact]
    public void A_claimed_press_stays_from_the_game_to_its_release_even_when_the_view_goes_off_meanwhile()
    {
        var log = _world.Object("Game").AddComponent<TouchLog>();
        _world.Object("Tool").AddComponent<ClaimingTool>();
        _world.View.SetOn(true);
        _world.Step();

        _world.PointerDown(new Vector2(400f, 500f));
        // The view goes off with the button still down, so the claim has to outlive the view that
        // granted it.
        _world.Tap(Key.F3);
        _world.PointerUp();
        _world.PointerDown(new Vector2(400f, 500f));

        // The one Began belongs to the second press, made with the view off; the claimed press
        // left no trace, not even its Ended.
        Assert.Equal([TouchPhase.Began], log.Phases);
    }

    [Fact]
    public void A_press_begun_while_frozen_stays_from_the_game_after_the_thaw()
    {
        var log = _world.Object("Game").AddComponent<TouchLog>();
        _world.View.SetOn(true);
        _world.View.SetFrozen(true);
        _world.PointerDown(new Vector2(400f, 500f));

        _world.Tap(Key.F4);
        // The game now runs with the button still held, which would show up as a touch if
        // ownership were decided anew each frame.
        _world.Step(2);
        _world.PointerUp();

        Assert.False(_world.View.IsFrozen);
        Assert.Empty(log.Phases);
    }

    [Fact]
    public void The_tools_see_the_pointer_and_their_status_line_is_kept()
    {
        var tool = _world.Object("Tool").AddComponent<ClaimingTool>();
        _world.View.SetOn(true);
        _world.PointerDown(new Vector2(400f, 500f));

        Assert.True(tool.SawDown);
        // The tool reports only in the frame where the press begins, which is the one PointerDown
        // has just run.
        Assert.Equal("Dragging", _world.View.Frame.Status);
        Assert.Same(_world.Camera, _world.View.Frame.Camera);
        Assert.Equal(new Vector2(400f, 500f), _world.View.Frame.Pointer);
    }
}
