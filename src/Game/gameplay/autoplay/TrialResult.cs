using Tarvic.Core;

/// <summary>
/// How one play of a level ended: <see cref="LevelManager.LevelStateType.Won"/> or
/// <see cref="LevelManager.LevelStateType.Lost"/>, or null when no result came within the
/// frames allowed; the real seconds from the level start to the result (or to the last frame);
/// the coins the level paid; and the player's steering corrections (see <see cref="TouchScreenPlayer.Corrections"/>).
/// </summary>
public readonly record struct TrialResult(LevelManager.LevelStateType? Outcome, double FlightSeconds, int CoinsEarned, int Corrections = 0)
{
    public bool IsWon => Outcome == LevelManager.LevelStateType.Won;

    public bool IsLost => Outcome == LevelManager.LevelStateType.Lost;
}
