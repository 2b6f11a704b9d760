/*
 * Checks that camera settings refuse out-of-range numbers and that a refused write changes
 * nothing. The theory packs a setting's key and value into one string, turns the key into an
 * assignment and looks for the setting's name in the exception message. xUnit builds a new
 * instance per case, so the world starts fresh every time.
 */
using System.Numerics;
using Aerowatch.Engine.Cameras;

namespace Aerowatch.Engine.Tests.Cameras;

public sealed class BadValueTests
{
    private readonly CameraWorld _world = new();

    [Theory]
    [InlineData("blend -1", "blend time")]
    [InlineData("blend NaN", "blend time")]
    [InlineData("fov 0", "field of view")]
    [InlineData("fov 180", "field of view")]
    [InlineData("damping -0.1", "follow damping")]
    [InlineData("damping Infinity", "follow damping")]
    [InlineData("duration 0", "Duration")]
    [InlineData("frequency -3", "Frequency")]
    [InlineData("amplitude NaN", "Amplitude")]
    [InlineData("decay -1", "Decay")]
    [InlineData("radius -1", "full-strength radius")]
    [InlineData("falloff Infinity", "falloff distance")]
    [InlineData("gain -1", "gain")]
    public void OutOfRangeSettingsAreRefusedByName(string setting, string named)
    {
        var parts = setting.Split(' ');
        // The invariant culture keeps "-0.1" readable under any regional setting and also parses
        // "NaN" and "Infinity".
        var value = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        var view = _world.Virtual("View");
        var source = _world.Source();
        var signal = new ShakeSignal();

        // The lambdas delay the assignment so that it throws inside Assert.Throws. A new key needs
        // its own arm, because anything unlisted sets the listener's gain.
        Action set = parts[0] switch
        {
            "blend" => () => _world.Rig.BlendSeconds = value,
            "fov" => () => view.FieldOfView = value,
            "damping" => () => view.FollowDamping = new Vector3(0f, value, 0f),
            "duration" => () => signal.Duration = value,
            "frequency" => () => signal.Frequency = value,
            "amplitude" => () => signal.Amplitude = value,
            "decay" => () => signal.Decay = value,
            "radius" => () => source.FullStrengthRadius = value,
            "falloff" => () => source.FalloffDistance = value,
            _ => () => _world.Listener.Gain = value,
        };

        var error = Assert.Throws<ArgumentOutOfRangeException>(set);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnImpulseWithoutFiniteValuesOrASignalIsRefused()
    {
        var source = _world.Source();

        Assert.Throws<ArgumentException>(() => source.GenerateImpulse(Vector3.Zero, new Vector3(float.NaN, 0f, 0f)));
        Assert.Throws<ArgumentException>(() => source.GenerateImpulse(new Vector3(float.PositiveInfinity), Axes.Up));
        Assert.Throws<ArgumentNullException>(() => source.Signal = null!);
        // A count of zero shows that the refused impulses never stayed in the registry.
        Assert.Equal(0, _world.Runtime.Service<ImpulseRegistry>().Count);
    }

    [Fact]
    public void ARefusedValueLeavesTheOldOneInPlace()
    {
        // 45 differs from the helper's default of 60, so reading it back means the old value
        // survived, not a reset.
        var view = _world.Virtual("View", fieldOfView: 45f);

        Assert.Throws<ArgumentOutOfRangeException>(() => view.FieldOfView = -5f);

        Assert.Equal(45f, view.FieldOfView);
    }
}
