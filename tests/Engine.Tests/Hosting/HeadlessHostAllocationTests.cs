/*
 * Measures the bytes allocated while a HeadlessHost feeds scripted touches, keys and pad input
 * into its runtime. The same script is laid down twice, once for the warm-up frames and once for
 * the measured ones, and the AfterFrame callback counts presses to show that the input arrived.
 */
using System.Numerics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Hosting;

[Collection(AllocationCollection.Name)]
public sealed class HeadlessHostAllocationTests
{
    [Fact]
    public void Frames_that_feed_in_scripted_touches_keys_and_pads_allocate_nothing()
    {
        var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore()));
        var pressed = 0;
        var padPressed = 0;
        host.AfterFrame = r =>
        {
            pressed += r.Keyboard.WasPressed(Key.Space) ? 1 : 0;
            padPressed += r.Gamepads.FirstConnected?.WasPressed(PadButton.South) == true ? 1 : 0;
        };
        // The script from frame 2 falls within the warm-up, frames 1 to 30; the one from frame 40
        // ends at 52, within the measured frames 31 to 60.
        foreach (var start in new[] { 2, 40 })
        {
            host.Touches.Drag(start, new Vector2(100, 100), new Vector2(300, 400), frames: 10);
            host.Keys.Press(start + 3, Key.Space).Down(start + 5, Key.Left).Up(start + 9, Key.Left);
            host.Pads.Connect(start).Press(start + 4, PadButton.South).Stick(start + 6, new Vector2(0.7f, 0.1f)).Disconnect(start + 12);
        }

        host.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30, 0.02f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One press from each pass.
        Assert.Equal(2, pressed);
        Assert.Equal(2, padPressed);
    }
}
