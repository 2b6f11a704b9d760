using Aerowatch.Engine.Content;

namespace Tarvic.Authoring;

/// <summary>The file a level was read from: its name in the content folder the game runs on.</summary>
public sealed record LevelSource(ContentCatalog Content, string FileName);
