using Aerowatch.Engine.Scenes;

/// <summary>
/// "Some blocks move: watch them!": shown for a few seconds the first time, in a save, that a
/// moving obstacle is on the screen while the rocket flies, once the hint about all blocks has been shown and has faded.
/// </summary>
public sealed class MovingBlockHint : ObstacleHint
{
    public const string MOVING_BLOCK_HINT_PREFS_KEY = "MovingBlockHintShown";

    /// <summary>The hint about all blocks; this one waits until that one has been shown. Set in the scene.</summary>
    public ObstacleHint? After { get; init; }

    protected override string PreferenceKey => MOVING_BLOCK_HINT_PREFS_KEY;

    protected override bool ShouldShow() => After is not { IsDone: false } && base.ShouldShow();

    protected override bool Watches(SceneObject obstacle) => obstacle.GetComponent<MovingObstacle>() is not null;
}
