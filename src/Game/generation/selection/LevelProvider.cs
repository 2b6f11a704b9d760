using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Decides which level piece each level number gets: special pieces at their numbers, then
/// pieces never played, then a reproducible random choice among the half played longest ago.
/// Every decision is remembered for the rest of the run, so a level keeps its piece.
/// </summary>
public sealed partial class LevelProvider : Provider<LevelProvider, LevelSelectorAdapter, SceneObject>
{
    /// <summary>The regular pieces, in the designer's order.</summary>
    public List<SceneObject> levels = [];

    /// <summary>Pieces bound to level numbers.</summary>
    public List<SpecialPiece> specialLevels = [];

    /// <summary>Past the end of <see cref="levels"/>, cycle through it in order instead of choosing.</summary>
    public bool nonRandomProgression;

    public bool forcePlayLevel;

    public int forcePlayLevelIndex;

    // The last level number at which each piece (by template identity) was chosen.
    private readonly Dictionary<SceneObject, int> occurrency = [];

    // Every decision so far, by level number 1, 2, 3, ...
    private readonly Dictionary<int, SceneObject> map = [];

    // One for all providers, as every provider asks the one level manager for the current level.
    private static LevelManager? _levelManager;

    static LevelProvider() => ProcessStatics.Register(static () => _levelManager = null);

    /// <summary>A provider comes with its own selector adapter; the scene may give it another.</summary>
    public LevelProvider() => selector = new LevelSelectorAdapter();

    public bool NonRandomProgression => nonRandomProgression;

    public bool ForcePlayLevel => forcePlayLevel;

    public int ForcePlayLevelIndex => forcePlayLevelIndex;

    private static int CurrentLevel => (_levelManager ?? throw new InvalidOperationException(
        "The level provider has no level manager to ask for the current level: it must be injected first.")).Level;

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    /// <summary>The piece for <paramref name="level"/>; none below level 1.</summary>
    public SceneObject? Provide(int level) => CurrentSelector.Select(level);
}
