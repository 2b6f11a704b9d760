namespace Aerowatch.Engine.Cameras;

/// <summary>
/// The wobble of one shake channel: a deterministic function of the impulse's seed, the
/// channel and the time, within [-1, 1] and 0 at the start, so a shake never jumps the
/// camera when it begins. Two sines at seeded ratios of the frequency keep the channels
/// (and impulses) from moving in step.
/// </summary>
internal static class ShakeWave
{
    private const float TwoPi = 2f * MathF.PI;

    public static float At(uint seed, uint channel, float frequency, float seconds)
    {
        var h1 = Mix((seed * 0x9E3779B9u) ^ (channel * 0x85EBCA6Bu));
        var h2 = Mix(h1 ^ 0xC2B2AE35u);
        var slow = frequency * (0.8f + (0.4f * Unit(h1)));
        var fast = frequency * (1.6f + (0.8f * Unit(h2)));
        var slowSign = (h1 & 1u) == 0u ? 1f : -1f;
        var fastSign = (h2 & 1u) == 0u ? 1f : -1f;
        return (0.65f * slowSign * MathF.Sin(TwoPi * slow * seconds)) + (0.35f * fastSign * MathF.Sin(TwoPi * fast * seconds));
    }

    // A 32-bit integer hash with good avalanche (the "lowbias32" mix).
    private static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }

    private static float Unit(uint h) => (h >> 8) * (1f / 16777216f);
}
