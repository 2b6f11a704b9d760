using System.Numerics;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// A pointer event handed to a receiver. Positions are in screen pixels, origin bottom-left;
/// <see cref="Delta"/> is the movement since this pointer's previous event.
/// </summary>
/// <param name="PointerId">The finger's id, as the input reports it.</param>
/// <param name="Position">Where the pointer is now.</param>
/// <param name="Delta">Movement since this pointer's previous event (zero for the down event).</param>
/// <param name="PressPosition">Where the pointer went down.</param>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
