using Aerowatch.Engine.Randomness;
using Tarvic.Core;

/// <summary>
/// The level piece selection counted in pieces within one generated level: each call decides
/// the next number. Its draws come from the generator it is given, which nothing else shares,
/// so a level's pieces never depend on what ran before.
/// </summary>
public sealed class GeneratedPieceSelector<TPiece>(SharedRandom random) : Selector<GeneratedPieceProvider<TPiece>, TPiece, TPiece>
    where TPiece : class
{
    // By identity: two kinds alike in every value are still two entries of the table.
    private readonly Dictionary<TPiece, int> _lastChosenAt = new(ReferenceEqualityComparer.Instance);
    private readonly List<PieceWithDistance<TPiece>> _candidates = [];
    private int _number;

    private GeneratedPieceProvider<TPiece> Owner => provider ?? throw new InvalidOperationException(
        "The generated piece selector has no provider: it is initialised with one before it selects.");

    public override TPiece Select()
    {
        var owner = Owner;
        _number++;
        TPiece?[] first = _number == 1 ? [owner.FirstPiece] : [];
        PieceCandidates.Gather(_candidates, first, owner.Pieces, _lastChosenAt, _number, owner);
        var chosen = LevelPieceRule.Choose(_candidates, random);
        _lastChosenAt[chosen] = _number;
        return chosen;
    }

    /// <summary>A level's pieces are decided once, in order.</summary>
    public override void Reset() => throw new NotSupportedException("A generated level's piece selection cannot start again: build the level anew.");
}
