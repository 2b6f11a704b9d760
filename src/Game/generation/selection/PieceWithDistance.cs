namespace Tarvic.Core;

/// <summary>
/// A candidate of one decision: its position in the candidate list and how many numbers ago it
/// was last chosen (0 for a piece never chosen).
/// </summary>
public readonly record struct PieceWithDistance<TPiece>(TPiece Template, int Index, int Distance)
    where TPiece : class;
