namespace Aerowatch.Engine.Desktop;

/// <summary>
/// A level in play, drawn at a render scale, beside a bare window of the same size, in one run: frame times, the level's
/// frame as a multiple of the bare one, and the mesh draw calls of its last frame.
/// </summary>
public sealed record LevelFrameFigures(int Width, int Height, float RenderScale, FrameTimes BareWindow, FrameTimes Level, double TimesBare, int MeshDrawCalls);
