namespace Tarvic.Core;

/// <summary>One level scene of the level system: its name in the scene catalogue and how it may be replayed.</summary>
/// <param name="NotPlayableAfterComplete">Played only in the first pass (a tutorial, say), never chosen for a replay.</param>
/// <param name="BiomIndex">The designer's label for the scene's setting; loading does not read it.</param>
/// <param name="SceneName">The scene to load and unload; filled from the content, never typed by hand.</param>
public sealed record LevelSceneData(bool NotPlayableAfterComplete, int BiomIndex, string SceneName);
