using System.Numerics;

namespace Tarvic.Authoring;

/// <summary>One edit the designer can undo: a handle moved from one place to another, or a point added or removed.</summary>
internal readonly record struct LevelEdit(LevelEditKind Kind, LevelHandle Handle, Vector3 Before, Vector3 After);

internal enum LevelEditKind
{
    Move,
    Insert,
    Remove,
}
