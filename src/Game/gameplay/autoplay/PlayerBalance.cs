/// <summary>How one player fared on one level over a number of seeds.</summary>
public sealed record PlayerBalance(BalancePlayer Player, IReadOnlyList<TrialResult> Plays)
{
    public int Wins => Plays.Count(p => p.IsWon);

    public double WinRate => Plays.Count == 0 ? 0d : (double)Wins / Plays.Count;

    public double MeanFlightSeconds => Plays.Count == 0 ? 0d : Plays.Average(p => p.FlightSeconds);

    public double MeanCoins => Plays.Count == 0 ? 0d : Plays.Average(p => p.CoinsEarned);

    /// <summary>The share of plays lost (a play with no result within the frames allowed is not lost).</summary>
    public double LossRate => Plays.Count == 0 ? 0d : (double)Plays.Count(p => p.IsLost) / Plays.Count;

    public double MeanCorrections => Plays.Count == 0 ? 0d : Plays.Average(p => p.Corrections);
}
