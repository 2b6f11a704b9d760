namespace Aerowatch.Engine.Audio;

/// <summary>
/// The music's fade as a straight ramp on the mixer's clock: from a level at a start time to a
/// target over some seconds, then held. A function of time, so a skipped tick loses nothing.
/// </summary>
internal readonly record struct MusicFade(float From, float To, double Start, float Seconds)
{
    public static MusicFade Held(float level) => new(level, level, 0d, 0f);

    public float LevelAt(double now)
    {
        if (Seconds <= 0f || now >= Start + Seconds)
        {
            return To;
        }

        var progress = (float)Math.Max(0d, (now - Start) / Seconds);
        return From + ((To - From) * progress);
    }

    public bool IsDoneAt(double now) => Seconds <= 0f || now >= Start + Seconds;
}
