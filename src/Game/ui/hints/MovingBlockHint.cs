using Aerowatch.Engine.Scenes;

/// <summary>
/// "Some blocks move: watch them!": shown for a few seconds the first time, in a save, that a
/// moving obstacle is on the screen while the rocket flies, once the hint in the same place has faded.
/// </summary>
public sealed class MovingBlockHint : ObstacleHint
{
    public const string MOVING_BLOCK_HINT_PREFS_KEY = "MovingBlockHintShown";

    protected override string PreferenceKey => MOVING_BLOCK_HINT_PREFS_KEY;

    protected override bool Watches(SceneObject obstacle) => obstacle.GetComponent<MovingObstacle>() is not null;
}
