namespace Tarvic.Audio;

/// <summary>
/// The audio bench's figures: the main thread's audio work per frame of a level in play (mean,
/// 99th percentile, most), the frames and one-shot plays measured, the sounds' rendering on
/// workers and their registration on the main thread.
/// </summary>
public sealed record AudioFigures(
    double MeanMicroseconds,
    double P99Microseconds,
    double MaxMicroseconds,
    int Frames,
    int Plays,
    double RenderMilliseconds,
    double RegisterMilliseconds);
