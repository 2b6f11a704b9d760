using Aerowatch.Engine.Randomness;
using Tarvic.Core;

/// <summary>
/// Provides a generated level's pieces of one sort (its aircraft, or its obstacles) one by one,
/// counted from 1: <see cref="FirstPiece"/> at number 1, then the level piece selection's choice
/// among <see cref="Pieces"/>. Its selector draws from a generator of its own.
/// </summary>
public sealed class GeneratedPieceProvider<TPiece> : IProvider<TPiece>
    where TPiece : class
{
    private readonly GeneratedPieceSelector<TPiece> _selector;

    public GeneratedPieceProvider(TPiece firstPiece, IReadOnlyList<TPiece> pieces, SharedRandom random)
    {
        FirstPiece = firstPiece ?? throw new ArgumentNullException(nameof(firstPiece));
        Pieces = pieces ?? throw new ArgumentNullException(nameof(pieces));
        _selector = new GeneratedPieceSelector<TPiece>(random);
        _selector.Initialize(this);
    }

    public TPiece FirstPiece { get; }

    /// <summary>The regular pieces, in the order the selection prefers among those never chosen.</summary>
    public IReadOnlyList<TPiece> Pieces { get; }

    public TPiece Provide() => _selector.Select();

    public void ResetState() => _selector.Reset();
}
