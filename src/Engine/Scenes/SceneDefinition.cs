namespace Aerowatch.Engine.Scenes;

/// <summary>
/// A scene of the catalogue: its build index, name and the code that builds its content.
/// </summary>
/// <param name="BuildIndex">Position in the catalogue.</param>
/// <param name="Name">Unique name used to load it.</param>
/// <param name="Build">Fills a new, not yet live scene with its objects.</param>
/// <param name="LoadFrames">Frames a load takes, at least 1; the progress grows over them.</param>
/// <param name="SharesBindings">True for the scene whose bindings later scenes fall back to.</param>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build, int LoadFrames = 1, bool SharesBindings = false);
