/// <summary>
/// One level of the funnel: how often it was started, won and lost; how many starts came before
/// the one that first won it (null while it was never won); and the median seconds from a start
/// to its result, won or lost (null while it was never finished).
/// </summary>
public sealed record LevelFunnelRow(int Level, int Starts, int Wins, int Losses, int? RetriesBeforeFirstWin, double? MedianSecondsToFinish);
