namespace Aerowatch.Engine.Desktop;

/// <summary>The render bench's figures: frame times in milliseconds and drawing's allocations.</summary>
public sealed record RenderFigures(FrameTimes EmptyWindow, FrameTimes EngineMeshes, FrameTimes PlainLoopMeshes, int Meshes, IReadOnlyList<LevelFrameFigures> Levels);
