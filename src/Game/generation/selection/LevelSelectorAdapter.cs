using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// The settings asset that owns a level provider's selector. Initialising it makes a fresh
/// selector seeded with 501; the provider keeps its memory of levels already decided.
/// </summary>
public sealed class LevelSelectorAdapter : SelectorAdapter<LevelProvider.LevelSelector, LevelProvider, SceneObject, SceneObject>
{
    public override void Initialize(LevelProvider provider)
    {
        Selector = new LevelProvider.LevelSelector();
        base.Initialize(provider);
    }

    /// <summary>The piece for <paramref name="level"/>; none below level 1.</summary>
    public SceneObject? Select(int level) => CurrentSelector.Select(level);
}
