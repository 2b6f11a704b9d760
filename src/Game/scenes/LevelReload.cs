using Aerowatch.Engine.Content;

/// <summary>What reading a level file again came to: the level it is, and why it could not be used when it could not.</summary>
/// <param name="SceneName">The level's scene, named after its file.</param>
/// <param name="Level">The level number that plays it in the first pass; 0 when it has no slot.</param>
/// <param name="IsNew">The file was not in the catalogue before: it has been added after the other levels.</param>
/// <param name="IsMissing">The file is gone: the catalogue keeps what it read last.</param>
/// <param name="Fault">Why the file cannot be used; the catalogue keeps what it read last.</param>
public sealed record LevelReload(string SceneName, int Level, bool IsNew = false, bool IsMissing = false, ContentException? Fault = null);
