using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>The candidates of one decision, shared by the level and the default selection.</summary>
internal static class PieceCandidates
{
    /// <summary>
    /// Fills <paramref name="candidates"/> with the pieces for <paramref name="number"/>, each with
    /// its distance: the special pieces that apply there, in list order, or else every regular
    /// piece. The distance is the number minus the one at which the piece was last chosen, 0 if never.
    /// </summary>
    public static void Gather(
        List<PieceWithDistance> candidates,
        List<SpecialPiece> specialPieces,
        List<SceneObject> regularPieces,
        Dictionary<SceneObject, int> lastChosenAt,
        int number,
        Component owner)
    {
        candidates.Clear();
        foreach (var special in specialPieces)
        {
            if (special.AppliesAt(number))
            {
                Add(candidates, special.Template, lastChosenAt, number, owner);
            }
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

    private static void Add(List<PieceWithDistance> candidates, SceneObject? template, Dictionary<SceneObject, int> lastChosenAt, int number, Component owner)
    {
        var index = candidates.Count;
        if (template is null)
        {
            throw new InvalidOperationException($"{owner} has an empty piece slot among the candidates at number {number} (candidate {index}).");
        }

        var distance = lastChosenAt.TryGetValue(template, out var chosenAt) ? number - chosenAt : 0;
        candidates.Add(new PieceWithDistance(template, index, distance));
    }
}
