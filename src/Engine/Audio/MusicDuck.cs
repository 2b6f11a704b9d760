namespace Aerowatch.Engine.Audio;

/// <summary>
/// The music lowered under a jingle: a quick ramp down to <see cref="Level"/>, held for
/// <see cref="HoldSeconds"/>, then a slower ramp back to full. A function of the mixer's clock.
/// </summary>
internal readonly record struct MusicDuck(float From, float Level, double Start, float HoldSeconds)
{
    /// <summary>Fast enough to clear the jingle's first note, slow enough not to click.</summary>
    public const float DownSeconds = 0.12f;

    /// <summary>Music coming back reads as a swell, not a jump.</summary>
    public const float UpSeconds = 0.6f;

    /// <summary>No duck: full level at any time.</summary>
    public static MusicDuck None => new(1f, 1f, double.NegativeInfinity, 0f);

    public float LevelAt(double now)
    {
        var since = now - Start;
        if (since < 0d)
        {
            return From;
        }

        if (since < DownSeconds)
        {
            return From + ((Level - From) * (float)(since / DownSeconds));
        }

        var rising = since - DownSeconds - HoldSeconds;
        if (rising < 0d)
        {
            return Level;
        }

        return rising >= UpSeconds ? 1f : Level + ((1f - Level) * (float)(rising / UpSeconds));
    }
}
