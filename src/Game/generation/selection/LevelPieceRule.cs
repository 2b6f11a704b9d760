using Aerowatch.Engine.Randomness;

namespace Tarvic.Core;

/// <summary>
/// The level selection's choice among one decision's candidates: the first listed of the pieces
/// never chosen, or, when every one was chosen before, a random one of the half chosen longest ago.
/// </summary>
internal static class LevelPieceRule
{
    /// <summary>Sorts <paramref name="candidates"/> and returns the chosen one's template; draws from <paramref name="random"/> only when every candidate was chosen before.</summary>
    public static TPiece Choose<TPiece>(List<PieceWithDistance<TPiece>> candidates, SharedRandom random)
        where TPiece : class
    {
        candidates.Sort(LongestAgoFirst);
        var count = candidates.Count;
        var last = candidates[count - 1];
        return last.Distance != 0 ? candidates[random.Range(0, count / 2)].Template : last.Template;
    }

    // Greatest distance first; equal distances by list position, greatest first, so the last
    // entry is the first listed of those never chosen.
    private static int LongestAgoFirst<TPiece>(PieceWithDistance<TPiece> a, PieceWithDistance<TPiece> b)
        where TPiece : class =>
        a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : b.Index.CompareTo(a.Index);
}
