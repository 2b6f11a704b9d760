namespace Tarvic.Core;

/// <summary>
/// How much of a finished level counts as done, in whole percent: the one figure the result
/// card prints and the level analytics report, so the two always agree.
/// </summary>
public static class CompletionPercentage
{
    /// <summary>
    /// 100 for a win, however far the rocket flew before the last aircraft fell; for a loss the
    /// share of the flight reached, clamped to 0..1 and rounded to the nearest percent (halves to even).
    /// </summary>
    public static int Of(bool won, float progress) =>
        won ? 100 : float.IsNaN(progress) ? 0 : (int)MathF.Round(Math.Clamp(progress, 0f, 1f) * 100f, MidpointRounding.ToEven);
}
