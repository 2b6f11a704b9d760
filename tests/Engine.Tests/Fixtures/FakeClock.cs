namespace Aerowatch.Engine.Tests.Fixtures;

/// <summary>Timestamps that move only when a test advances them, in nanoseconds as on Linux.</summary>
public sealed class FakeClock : TimeProvider
{
    public const long TicksPerSecond = 1_000_000_000;

    private long _ticks = 5 * TicksPerSecond;

    public override long TimestampFrequency => TicksPerSecond;

    public override long GetTimestamp() => _ticks;

    public void Advance(double milliseconds) => _ticks += (long)Math.Round(milliseconds * TicksPerSecond / 1000.0);
}
