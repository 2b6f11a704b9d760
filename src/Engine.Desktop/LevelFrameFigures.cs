namespace Aerowatch.Engine.Desktop;

/// <summary>
/// A level in play, drawn at a render scale, beside a bare window of the same size, in one run: frame times, the level's
/// frame as a multiple of the bare one, and the mesh draw calls of its last frame. Given features to
/// switch, the level is then drawn with them off and on in turns, so both see the same load on the
/// machine: <see cref="PlainInTurns"/>, <see cref="FeaturedInTurns"/> and the one over the other.
/// </summary>
public sealed record LevelFrameFigures(
    int Width,
    int Height,
    float RenderScale,
    FrameTimes BareWindow,
    FrameTimes Level,
    double TimesBare,
    int MeshDrawCalls,
    FrameTimes? PlainInTurns = null,
    FrameTimes? FeaturedInTurns = null,
    double? FeaturedTimesPlain = null);
