/*
 * Sets key states directly on the runtime's keyboard, steps the world and checks what the frame
 * then shows. Reports take effect at the next step, which also ends the presses of the frame
 * before.
 */
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Input;

/// <summary>Key states reported by the host become, each frame, keys held and keys pressed since the last frame.</summary>
public sealed class KeyboardInputTests
{
    private readonly TestWorld _world = new();

    private KeyboardInput Keys => _world.Runtime.Keyboard;

    [Fact]
    public void A_key_held_over_several_frames_is_pressed_in_the_first_only_and_down_in_all()
    {
        Keys.Set(Key.Escape, down: true);
        // Down is reported once, before the loop, so the later frames show that a key stays held
        // without repeated reports.
        var seen = new List<(bool Down, bool Pressed)>();
        for (var i = 0; i < 3; i++)
        {
            _world.Step();
            seen.Add((Keys.IsDown(Key.Escape), Keys.WasPressed(Key.Escape)));
        }

        Keys.Set(Key.Escape, down: false);
        _world.Step();
        seen.Add((Keys.IsDown(Key.Escape), Keys.WasPressed(Key.Escape)));

        Assert.Equal([(true, true), (true, false), (true, false), (false, false)], seen);
    }

    [Fact]
    public void A_tap_between_two_frames_still_counts_as_one_press()
    {
        // Both reports arrive before a step, so the final state is up and the press survives only
        // if it is recorded apart from the held state.
        Keys.Set(Key.Space, down: true);
        Keys.Set(Key.Space, down: false);
        _world.Step();

        Assert.True(Keys.WasPressed(Key.Space));
        Assert.False(Keys.IsDown(Key.Space));
        Assert.False(Keys.WasPressed(Key.Enter));

        _world.Step();
        Assert.False(Keys.WasPressed(Key.Space));
    }

    [Fact]
    public void A_key_the_engine_does_not_know_is_refused()
    {
        // C# lets any number be cast to an enum, so the range check has to happen at run time.
        Assert.Throws<ArgumentOutOfRangeException>(() => Keys.Set((Key)99, down: true));
    }
}
