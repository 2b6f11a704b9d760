using Aerowatch.Engine.Content;
using static ContentLimits;

/// <summary>The timings and reward of the player's level sequences.</summary>
public sealed class PlayerGameSettings
{
    public const string ContentName = "settings/player-game.json";

    /// <summary>Second delay of the win sequence, in seconds.</summary>
    [ContentRange(0, MaxDelay)]
    public float WinLevelDelay = 1f;

    /// <summary>Second delay of the lose sequence, in seconds.</summary>
    [ContentRange(0, MaxDelay)]
    public float LoseLevelDelay = 1f;

    /// <summary>Seconds between the level start and the rocket's start of movement.</summary>
    [ContentRange(0, MaxDelay)]
    public float StartMoveDelay = 0.5f;

    /// <summary>First delay of the win sequence, in seconds.</summary>
    [ContentRange(0, MaxDelay)]
    public float WinLevelFirstDelay = 3f;

    /// <summary>First delay of the lose sequence, in seconds.</summary>
    [ContentRange(0, MaxDelay)]
    public float LoseLevelFirstDelay = 2f;

    /// <summary>Coins earned for each enemy destroyed.</summary>
    [ContentRange(0, MaxEnemyReward)]
    public int EnemyReward = 5;

    /// <summary>
    /// Past the last hand-made level, play generated levels (each proved winnable) instead of
    /// replaying the hand-made ones; off, the replay pool serves them.
    /// </summary>
    public bool GeneratedLevelsAfterHandMade;
}
