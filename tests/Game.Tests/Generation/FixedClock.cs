namespace Aerowatch.Game.Tests.Generation;

/// <summary>A wall clock that always shows one moment, so that a clock-seeded choice repeats.</summary>
internal sealed class FixedClock(int millisecond) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(2024, 5, 17, 10, 30, 15, millisecond, TimeSpan.Zero);
}
