using Aerowatch.Engine.Scenes;

/// <summary>Labels a generated level piece with the level number it was generated for.</summary>
public sealed class LevelInfo : Component
{
    public int Level { get; private set; }

    public void SetLevel(int level) => Level = level;
}
