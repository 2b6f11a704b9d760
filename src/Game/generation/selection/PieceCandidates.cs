using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>The candidates of one decision, shared by the level, the default and the generated-level selection.</summary>
internal static class PieceCandidates
{
    /// <summary>
    /// Fills <paramref name="candidates"/> with the pieces for <paramref name="number"/>, each with
    /// its distance: the special pieces that apply there, in list order, or else every regular
    /// piece. The distance is the number minus the one at which the piece was last chosen, 0 if never.
    /// </summary>
    public static void Gather<TPiece>(
        List<PieceWithDistance<TPiece>> candidates,
        IEnumerable<TPiece?> specialPiecesApplying,
        IReadOnlyList<TPiece> regularPieces,
        Dictionary<TPiece, int> lastChosenAt,
        int number,
        object owner)
        where TPiece : class
    {
        candidates.Clear();
        foreach (var special in specialPiecesApplying)
        {
            Add(candidates, special, lastChosenAt, number, owner);
        }

        if (candidates.Count > 0)
        {
            return;
        }

        if (regularPieces.Count == 0)
        {
            throw new InvalidOperationException(
                $"{owner} has no regular pieces to choose from at number {number}, and no special piece applies there.");
        }

        foreach (var piece in regularPieces)
        {
            Add(candidates, piece, lastChosenAt, number, owner);
        }
    }

    /// <summary>The templates of the special pieces that are candidates at <paramref name="number"/>, in list order.</summary>
    public static IEnumerable<SceneObject?> Applying(List<SpecialPiece> specialPieces, int number) =>
        specialPieces.Where(special => special.AppliesAt(number)).Select(special => special.Template);

    private static void Add<TPiece>(List<PieceWithDistance<TPiece>> candidates, TPiece? template, Dictionary<TPiece, int> lastChosenAt, int number, object owner)
        where TPiece : class
    {
        var index = candidates.Count;
        if (template is null)
        {
            throw new InvalidOperationException($"{owner} has an empty piece slot among the candidates at number {number} (candidate {index}).");
        }

        var distance = lastChosenAt.TryGetValue(template, out var chosenAt) ? number - chosenAt : 0;
        candidates.Add(new PieceWithDistance<TPiece>(template, index, distance));
    }
}
