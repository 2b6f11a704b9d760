/*
 * Pins how impulses shake the main camera: direction, fading, adding up, attenuation by distance
 * and the return to rest. Most tests take a world from ShakingWorld, whose camera already stands
 * on a still view, fire a source using Signal and record the offsets with Swings. Since the signal
 * lasts 1 s and a frame 1/120 s, 120 frames play one impulse to its end. Recorded and Attenuated
 * wrap these steps so that whole runs can be compared sample by sample.
 */
using System.Numerics;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Cameras;

public sealed class ImpulseTests
{
    /// <summary>
    /// Fine enough to trace the 8 Hz test signal, at 15 frames per cycle.
    /// </summary>
    private const float Sample = 1f / 120f;

    private static readonly Vector3 ViewPosition = new(0f, 5f, -10f);

    [Fact]
    public void AShakeSwingsAlongItsVelocityFadesAndLeavesTheCameraExactlyOnItsView()
    {
        var world = ShakingWorld(out var view);
        world.Source(Signal()).GenerateImpulse(ViewPosition, new Vector3(0f, -2f, 0f));

        var swings = Swings(world, 120);
        var early = MaxAbs(swings, 0, 40);
        // Indices 80 to 119 are the last third of the shake; the lower bound below shows that it
        // is still moving there, the upper one that it has faded to under a quarter.
        var late = MaxAbs(swings, 80, 119);

        Assert.InRange(early, 0.5f, 2f);
        Assert.InRange(late, 1e-6f, early / 4f);
        Assert.All(swings, s => Assert.True(s.X == 0f && s.Z == 0f, $"A vertical impulse swung the camera sideways by {s}."));
        // Compared exactly: offsets must not pile up in the transform, and the finished impulse
        // must also leave the registry.
        Assert.Equal(ViewPosition, world.CameraPosition);
        Near.SameRotation(view.Transform.Rotation, world.CameraRotation, 1e-6f);
        Assert.Equal(0, world.Runtime.Service<ImpulseRegistry>().Count);
    }

    [Fact]
    public void AShakeTurnsTheCameraALittleAndTurnsItBack()
    {
        var world = ShakingWorld(out var view);
        world.Source(Signal()).GenerateImpulse(ViewPosition, Axes.Right);

        var largest = 0f;
        for (var i = 0; i < 120; i++)
        {
            world.Step(1, Sample);
            var dot = MathF.Abs(Quaternion.Dot(view.Transform.Rotation, world.CameraRotation));
            // The angle between two rotations is 2 acos |dot|. The absolute value treats q and -q
            // as the same rotation, and Min keeps rounding above 1 from turning Acos into NaN.
            largest = MathF.Max(largest, 2f * MathF.Acos(MathF.Min(1f, dot)) * 180f / MathF.PI);
        }

        Assert.InRange(largest, 0.5f, 4f);
        Near.SameRotation(view.Transform.Rotation, world.CameraRotation, 1e-6f);
    }

    [Fact]
    public void ShakesPlayingTogetherAddUp()
    {
        var both = Recorded(new Vector3(0f, 1f, 0f), new Vector3(0.5f, 0f, 0.5f));
        // A zero velocity stands in for the missing impulse, so all three runs keep the same
        // number of impulses at the same frames.
        var first = Recorded(new Vector3(0f, 1f, 0f), Vector3.Zero);
        var second = Recorded(Vector3.Zero, new Vector3(0.5f, 0f, 0.5f));

        for (var i = 0; i < both.Length; i++)
        {
            Near.Equal(first[i] + second[i], both[i], 1e-5f);
        }

        // Guards against a sum that holds trivially: at least one sample must have both shakes in
        // play.
        Assert.Contains(both, s => s.X != 0f && s.Y != 0f);
    }

    [Fact]
    public void TheSameImpulsesShakeTheSameWayOnEveryRun()
    {
        // Two fresh worlds must agree bit for bit, so the shake may not draw on a clock or an
        // unseeded random source.
        Assert.Equal(Recorded(Axes.Up, Axes.Right), Recorded(Axes.Up, Axes.Right));
    }

    /// <summary>Source radius 5 with 10 of falloff: full strength within 5, half at 10, nothing from 15.</summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(10f, 0.5f)]
    [InlineData(15f, 0f)]
    [InlineData(100f, 0f)]
    public void ImpulsesFarFromTheCameraAreHeardFainter(float distance, float share)
    {
        // The run at distance 0 is the full-strength reference. At 10 units, 5 of the 10 falloff
        // units are used up, so every sample must be half of it.
        var near = Attenuated(0f);
        var far = Attenuated(distance);

        for (var i = 0; i < near.Length; i++)
        {
            Near.Equal(near[i] * share, far[i], 1e-5f);
        }
    }

    [Fact]
    public void WithNoViewLiveTheShakeIsPlayedAroundWhereOtherCodePutsTheCamera()
    {
        var world = new CameraWorld();
        var source = world.Source(Signal());
        world.Camera.Transform.Position = ViewPosition;
        world.Camera.Transform.Rotation = Rotation.FromEuler(10f, 20f, 30f);
        var placed = world.CameraRotation;
        source.GenerateImpulse(ViewPosition, Vector3.One);
        // A quarter of a second in, the shake is under way; the next 100 frames bring the total to
        // 130, past its end.
        world.Step(30, Sample);
        Assert.NotEqual(ViewPosition, world.CameraPosition);
        world.Step(100, Sample);
        Assert.Equal(ViewPosition, world.CameraPosition);
        Assert.Equal(placed, world.CameraRotation);

        source.GenerateImpulse(ViewPosition, Vector3.One);
        world.Step(50, Sample);
        // The move is added to a position that already holds the shake. The listener must take
        // back its own offset and keep the 3 units, which is why a small tolerance is allowed at
        // the end.
        world.Camera.Transform.Position += new Vector3(3f, 0f, 0f);
        world.Step(80, Sample);

        Near.Equal(ViewPosition + new Vector3(3f, 0f, 0f), world.CameraPosition, 1e-5f);
        Near.SameRotation(placed, world.CameraRotation, 1e-6f);
    }

    [Fact]
    public void ASilencedOrSwitchedOffListenerPlaysNoShake()
    {
        var world = ShakingWorld(out _);
        var source = world.Source(Signal());
        world.Listener.Gain = 0f;
        source.GenerateImpulse(ViewPosition, Axes.Up);
        Assert.All(Swings(world, 20), s => Assert.Equal(Vector3.Zero, s));

        world.Listener.Gain = 1f;
        world.Listener.Enabled = false;
        // The first impulse has run for 20 of its 120 frames, so two are pending here, and a
        // disabled listener must play neither.
        source.GenerateImpulse(ViewPosition, Axes.Up);
        Assert.All(Swings(world, 20), s => Assert.Equal(Vector3.Zero, s));
    }

    [Fact]
    public void AnImpulseKeepsTheSignalItStartedWith()
    {
        var signal = Signal();
        var changed = ShakingWorld(out _);
        changed.Source(signal).GenerateImpulse(ViewPosition, Axes.Up);
        // Changed after the impulse started but before any frame played it, so reading the signal
        // live would silence the shake.
        signal.Duration = 0.1f;
        signal.Amplitude = 0f;
        var kept = ShakingWorld(out _);
        kept.Source(Signal()).GenerateImpulse(ViewPosition, Axes.Up);

        Assert.Equal(Swings(kept, 120), Swings(changed, 120));
    }

    [Fact]
    public void TheDefaultImpulseStartsAtTheSourceWithItsDefaultVelocity()
    {
        var world = ShakingWorld(out _);
        var source = world.Source(Signal());
        source.Transform.Position = ViewPosition;
        source.DefaultVelocity = new Vector3(0f, 0f, 3f);
        // Radius 1 without falloff makes the start point matter: an impulse at the world origin,
        // 11.2 units from the view, would not be heard.
        source.FullStrengthRadius = 1f;
        source.FalloffDistance = 0f;
        source.GenerateImpulse();

        var swings = Swings(world, 60);

        Assert.All(swings, s => Assert.True(s.X == 0f && s.Y == 0f));
        Assert.Contains(swings, s => s.Z != 0f);
    }

    /// <summary>
    /// A new object per call, because signals are mutable and one test changes its own after use.
    /// </summary>
    private static ShakeSignal Signal() => new() { Amplitude = 0.5f, Frequency = 8f, Duration = 1f, Decay = 2f, RotationAmplitude = 1.5f };

    private static CameraWorld ShakingWorld(out VirtualCamera view)
    {
        var world = new CameraWorld();
        view = world.Virtual("View", position: ViewPosition);
        // Puts the camera on the view before anything is fired; otherwise the first swing would
        // include the jump there.
        world.Step(1, Sample);
        return world;
    }

    /// <summary>The camera's swing off its view, one sample a frame, for two impulses started five frames apart.</summary>
    private static Vector3[] Recorded(Vector3 firstVelocity, Vector3 secondVelocity)
    {
        var world = ShakingWorld(out _);
        var source = world.Source(Signal());
        source.GenerateImpulse(ViewPosition, firstVelocity);
        world.Step(5, Sample);
        source.GenerateImpulse(ViewPosition + Axes.Right, secondVelocity);
        // 130 frames outlast the second impulse's 120, so the recording ends with both shakes
        // over.
        return Swings(world, 130);
    }

    private static Vector3[] Attenuated(float distance)
    {
        var world = ShakingWorld(out _);
        var source = world.Source(Signal());
        source.FullStrengthRadius = 5f;
        source.FalloffDistance = 10f;
        source.GenerateImpulse(ViewPosition + new Vector3(0f, 0f, distance), Axes.Up);
        return Swings(world, 120);
    }

    private static Vector3[] Swings(CameraWorld world, int frames)
    {
        var swings = new Vector3[frames];
        for (var i = 0; i < frames; i++)
        {
            // Stepping comes before reading, so sample 0 is the state one frame after the call,
            // not the resting position.
            world.Step(1, Sample);
            swings[i] = world.CameraPosition - ViewPosition;
        }

        return swings;
    }

    private static float MaxAbs(Vector3[] swings, int from, int to)
    {
        var max = 0f;
        // The upper index is inclusive, so it must stay below the array's length.
        for (var i = from; i <= to; i++)
        {
            max = MathF.Max(max, swings[i].Length());
        }

        return max;
    }
}
