/*
 * Checks how long debug shapes stay recorded, using a headless host that advances the runtime by a
 * fixed frame time. Shapes are drawn between runs and read back from the Shapes list, so each
 * count of frames passed to Run decides which of them should have expired. Recording has to be
 * enabled first.
 */
using System.Numerics;
using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Debugging;

public class DebugDrawTests
{
    private readonly Runtime _runtime = new(new MemoryPreferenceStore());

    [Fact]
    public void Nothing_is_recorded_while_off()
    {
        _runtime.DebugDraw.Line(Vector3.Zero, Vector3.One, Color.Red);
        _runtime.DebugDraw.WireSphere(Vector3.Zero, 1f, Color.Red, seconds: 5f);

        Assert.Empty(_runtime.DebugDraw.Shapes);
    }

    [Fact]
    public void A_shape_lasts_one_frame_and_a_timed_shape_its_seconds()
    {
        var host = new HeadlessHost(_runtime) { FrameTime = 0.25f };
        var draw = _runtime.DebugDraw;
        draw.Enabled = true;
        host.Run(1);
        draw.Line(Vector3.Zero, Axes.Right, Color.Red);
        draw.WireBox(Vector3.One, new Vector3(1f, 2f, 3f), Color.Green, seconds: 0.6f);

        Assert.Equal([DebugShapeKind.Line, DebugShapeKind.WireBox], draw.Shapes.Select(s => s.Kind));

        // At 0.25 s a frame, the box has 0.35 s of its 0.6 s left here, while the untimed line is
        // gone. Two more frames make 0.75 s, which outlasts the box too.
        host.Run(1);
        Assert.Equal([DebugShapeKind.WireBox], draw.Shapes.Select(s => s.Kind));
        Assert.Equal(new Vector3(1f, 2f, 3f), draw.Shapes[0].Size);

        host.Run(2);
        Assert.Empty(draw.Shapes);
    }

    /// <summary>
    /// NaN has its own row because it compares false with everything, so a plain check for negative
    /// values would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_bad_lifetime_is_refused(float seconds)
    {
        _runtime.DebugDraw.Enabled = true;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _runtime.DebugDraw.SolidSphere(Vector3.Zero, 1f, Color.Red, seconds));

        Assert.Contains("lasts 0 seconds", error.Message);
    }
}
