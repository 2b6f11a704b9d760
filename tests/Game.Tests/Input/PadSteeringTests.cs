using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Aerowatch.Game.Tests.Gameplay.Rocket;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Input;

/// <summary>
/// A pad steers the rocket in flight as the steering keys do: the same drags, in proportion to
/// the stick's tilt, at full speed from the d-pad, and never a drag left hanging by a pad pulled out.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class PadSteeringTests : ProcessStaticsTest
{
    private const int SteerFrames = 10;

    public static TheoryData<string, Vector2, PadButton?, float> PadsAndShareOfAKeysSteer => new()
    {
        // The share of a held Right key's shift; negative is to the left.
        { "stick at full tilt right", new Vector2(1f, 0f), null, 1f },
        { "stick at full tilt left, a little up", new Vector2(-1f, 0.3f), null, -1f },
        { "stick at half tilt right", new Vector2(0.5f, 0f), null, 0.5f },
        { "stick resting inside the dead zone", new Vector2(0.15f, 0.05f), null, 0f },
        { "stick pushed straight up", new Vector2(0f, 1f), null, 0f },
        { "d-pad right", Vector2.Zero, PadButton.DpadRight, 1f },
        { "d-pad left over a stick held right", new Vector2(0.6f, 0f), PadButton.DpadLeft, -1f },
    };

    [Theory]
    [MemberData(nameof(PadsAndShareOfAKeysSteer))]
    public void A_pad_shifts_the_body_by_its_share_of_what_the_steering_key_does_in_as_long(string name, Vector2 stick, PadButton? dpad, float share)
    {
        var level = Flying();
        var pad = level.World.Runtime.Gamepads[0];
        pad.SetConnected(true);
        var keys = level.World.Runtime.Keyboard;

        // From the middle a key to the left, then the pad, so that either stays inside the side offset.
        var start = level.BodyX;
        keys.Set(Key.Left, down: true);
        level.World.Step(SteerFrames);
        keys.Set(Key.Left, down: false);
        level.World.Step();
        var keyShift = start - level.BodyX;

        var beforePad = level.BodyX;
        pad.SetLeftStick(stick);
        if (dpad is { } button)
        {
            pad.SetButton(button, down: true);
        }

        level.World.Step(SteerFrames);
        pad.SetLeftStick(Vector2.Zero);
        if (dpad is { } held)
        {
            pad.SetButton(held, down: false);
        }

        level.World.Step(5);

        Assert.True(keyShift > 0.5f, $"the key barely steered: {keyShift}");
        Assert.True(MathF.Abs(share * keyShift - (level.BodyX - beforePad)) < 1e-3f, $"{name}: shifted {level.BodyX - beforePad}, expected {share * keyShift}");
    }

    [Fact]
    public void A_pad_pulled_out_mid_steer_ends_its_drag_at_once_and_the_body_stays_where_it_got_to()
    {
        var level = Flying();
        var drags = new DragLog();
        UIEventsBroadcast.RegisterReciever(drags);
        var script = level.World.Pads;
        var frame = level.World.Host.NextFrame;
        script.Connect(frame).Stick(frame, new Vector2(1f, 0f)).Disconnect(frame + 5);

        level.World.Step(5);
        var reached = level.BodyX;
        level.World.Step(30);

        Assert.Equal(["begin -2", "drag -2", "drag -2", "drag -2", "drag -2", "drag -2", "end -2"], drags.Heard);
        Assert.True(reached > 0.2f, $"the stick never steered: {reached}");
        Assert.Equal(reached, level.BodyX);

        // Plugged back in, the pad reports afresh: its old tilt is gone.
        script.Connect(level.World.Host.NextFrame);
        level.World.Step(10);
        Assert.Equal(reached, level.BodyX);
        Assert.Equal(7, drags.Heard.Count);
    }

    [Fact]
    public void Steering_with_a_pad_allocates_nothing_per_frame()
    {
        var level = Flying();
        var pad = level.World.Runtime.Gamepads[0];
        pad.SetConnected(true);
        pad.SetLeftStick(new Vector2(0.7f, 0f));
        level.World.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            pad.SetLeftStick(new Vector2(i % 2 == 0 ? 0.7f : -0.7f, 0f));
            pad.SetButton(PadButton.DpadLeft, down: i % 5 == 0);
            level.World.Runtime.RunFrame(GameWorld.FrameSeconds);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static PlayableLevel Flying()
    {
        var level = new PlayableLevel([new LevelAircraft
        {
            Path = [new Vector3(0f, 8f, 20f), new Vector3(0f, 8f, 80f), new Vector3(0f, 8f, 88f)],
            Speed = 1f,
            StartSpeed = 1f,
            FiresRocket = false,
        }]);
        level.Launch();
        level.Seconds(0.6f);
        return level;
    }

    /// <summary>Every drag event the broadcast hands on, with the pointer that made it.</summary>
    private sealed class DragLog : IEventReciever
    {
        public List<string> Heard { get; } = [];

        public void OnBeginDrag(in PointerEvent pointer) => Heard.Add($"begin {pointer.PointerId}");

        public void OnDrag(in PointerEvent pointer) => Heard.Add($"drag {pointer.PointerId}");

        public void OnEndDrag(in PointerEvent pointer) => Heard.Add($"end {pointer.PointerId}");
    }
}
