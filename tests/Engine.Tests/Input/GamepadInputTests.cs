/*
 * Scripts host pad reports by frame number, steps a TestWorld and checks what the runtime's
 * gamepads expose afterwards. Script frames count from 1, so a report for frame 2 shows after the
 * second step of that world. The last test leaves the script aside and writes to the pads
 * directly, to reach the argument and state checks. Reading always follows a step, because pressed
 * states hold for a single frame.
 */
using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Input;

/// <summary>
/// Pads reported by the host become, each frame, pads plugged in or not, buttons held and
/// pressed, and a left stick read through the dead zone.
/// </summary>
public sealed class GamepadInputTests
{
    private readonly TestWorld _world = new();

    private GamepadInput Pads => _world.Runtime.Gamepads;

    [Fact]
    public void A_button_held_over_frames_is_pressed_in_the_first_only_and_a_tap_between_frames_still_presses()
    {
        // South is held in frames 2 and 3, so it is down twice but pressed once. Start goes down
        // and up inside frame 5, so its press must be remembered although the button is already up
        // when the frame is read.
        _world.Pads.Connect(1).Down(2, PadButton.South).Up(4, PadButton.South).Down(5, PadButton.Start).Up(5, PadButton.Start);
        var seen = new List<(bool Down, bool Pressed, bool StartPressed)>();
        for (var frame = 1; frame <= 6; frame++)
        {
            _world.Step();
            var pad = Pads[0];
            seen.Add((pad.IsDown(PadButton.South), pad.WasPressed(PadButton.South), pad.WasPressed(PadButton.Start)));
        }

        Assert.Equal(
            [(false, false, false), (true, true, false), (true, false, false), (false, false, false), (false, false, true), (false, false, false)],
            seen);
    }

    /// <summary>
    /// The zone is tested on the length of the tilt, not per axis: (0.15, -0.1) is about 0.18 long
    /// and reads zero, while (0.15, 0.15) is about 0.21 long and passes unchanged. Clamping is per
    /// axis, so (1.3, -2) gives (1, -1), and one NaN axis zeroes the whole reading.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> TiltsAndReadings => new()
    {
        { "at rest", Vector2.Zero, Vector2.Zero },
        { "a drift inside the dead zone", new Vector2(0.15f, -0.1f), Vector2.Zero },
        { "two axes each small but together past the zone", new Vector2(0.15f, 0.15f), new Vector2(0.15f, 0.15f) },
        { "half tilt, unchanged", new Vector2(-0.5f, 0f), new Vector2(-0.5f, 0f) },
        { "full tilt", new Vector2(1f, 0f), new Vector2(1f, 0f) },
        { "past full tilt, held to it per axis", new Vector2(1.3f, -2f), new Vector2(1f, -1f) },
        { "not a number", new Vector2(float.NaN, 0.5f), Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(TiltsAndReadings))]
    public void The_left_stick_reads_zero_inside_the_dead_zone_and_the_tilt_outside_it(string name, Vector2 tilt, Vector2 reading)
    {
        _world.Pads.Connect(1).Stick(1, tilt);
        _world.Step();

        // The comparison is exact, so a tilt outside the zone must not be rescaled, even slightly.
        Assert.True(Pads[0].LeftStick == reading, $"{name}: read {Pads[0].LeftStick}, expected {reading}");
    }

    [Fact]
    public void A_pad_plugged_in_shows_the_next_frame_and_unplugged_it_lets_go_of_everything()
    {
        _world.Step();
        Assert.Null(Pads.FirstConnected);

        // One frame has already run, so these reports are scripted for frame 2.
        _world.Pads.Connect(2, slot: 2).Down(2, PadButton.DpadLeft, slot: 2).Stick(2, new Vector2(0.8f, 0f), slot: 2);
        _world.Step();
        Assert.Same(Pads[2], Pads.FirstConnected);
        Assert.True(Pads[2].IsDown(PadButton.DpadLeft));

        // No button release or stick return is scripted, so the disconnect itself has to clear
        // both.
        _world.Pads.Disconnect(3, slot: 2);
        _world.Step();
        Assert.Equal((false, false, Vector2.Zero), (Pads[2].IsConnected, Pads[2].IsDown(PadButton.DpadLeft), Pads[2].LeftStick));
        Assert.Null(Pads.FirstConnected);
    }

    [Fact]
    public void The_first_connected_pad_is_the_lowest_slot_and_presses_count_from_any_pad()
    {
        // Slot 3 is connected before slot 1 and is the one that presses Back, so neither
        // connection order nor the first pad alone could give the expected answers.
        _world.Pads.Connect(1, slot: 3).Connect(1, slot: 1).Press(1, PadButton.Back, slot: 3);
        _world.Step();

        Assert.Same(Pads[1], Pads.FirstConnected);
        Assert.True(Pads.WasPressedOnAny(PadButton.Back));
        Assert.False(Pads.WasPressedOnAny(PadButton.Start));
    }

    [Fact]
    public void Reports_for_an_empty_slot_an_unknown_button_a_slot_out_of_range_or_an_absurd_dead_zone_are_refused()
    {
        Assert.Throws<InvalidOperationException>(() => Pads[0].SetButton(PadButton.South, down: true));
        Assert.Throws<InvalidOperationException>(() => Pads[0].SetLeftStick(Vector2.One));
        // The slot is connected first, so the next refusal comes from the unknown button and not
        // from the empty slot.
        Pads[0].SetConnected(true);
        Assert.Throws<ArgumentOutOfRangeException>(() => Pads[0].SetButton((PadButton)99, down: true));
        // Slots count from zero, so SlotCount is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Pads[GamepadInput.SlotCount]);
        Assert.Throws<ArgumentOutOfRangeException>(() => Pads.DeadZone = 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Pads.DeadZone = float.NaN);
    }
}
