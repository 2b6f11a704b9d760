using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Chooses the pieces of an open-ended track, piece by piece: special pieces at their piece
/// numbers, then a random piece among those never chosen, then among the half chosen longest
/// ago. It forgets its choices on every level change and re-seeds, from the clock, or from the
/// level number when <see cref="KeepSameLevels"/> is set, so that a level repeats its track.
/// </summary>
public sealed partial class DefaultProvider : SceneObjectProvider
{
    public List<SceneObject> pieces = [];

    /// <summary>Pieces bound to piece numbers.</summary>
    public List<SpecialPiece> specialPieces = [];

    /// <summary>Seed from the level number instead of the clock.</summary>
    public bool KeepSameLevels;

    // The last piece number at which each piece (by template identity) was chosen.
    private readonly Dictionary<SceneObject, int> occurrency = [];

    // The decisions since the last re-seeding, by piece number.
    private readonly Dictionary<int, SceneObject> map = [];

    private static LevelManager? _levelManager;

    static DefaultProvider() => ProcessStatics.Register(static () => _levelManager = null);

    /// <summary>The wall clock whose milliseconds seed the choice unless <see cref="KeepSameLevels"/> is set.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    private static LevelManager InjectedLevelManager => _levelManager ?? throw new InvalidOperationException(
        "The default provider has no level manager: it must be injected first.");

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    /// <summary>Makes a fresh selector, the one before it no longer following level changes.</summary>
    public override void Initialize()
    {
        (selector as Selector)?.StopFollowingLevelChanges();
        selector = new Selector();
        base.Initialize();
    }

    protected override void OnDestroyed() => (selector as Selector)?.StopFollowingLevelChanges();
}
